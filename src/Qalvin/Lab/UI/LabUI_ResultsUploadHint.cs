/*
 * Turns the three events of the upload into one state, and UpdataState derives the text, the
 * picture and the usable buttons from it. The handlers are attached in Init and removed in
 * OnDestroy, not on opening and closing, so the panel is up to date whenever it is shown. Retrying
 * and leaving are both handed to LabApplicattion.
 */
using Lab.Data;
using Qalvin.Assessment;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using ResultsUploadState = Qalvin.Assessment.ResultsUploadHint.ResultsUploadState;

namespace Lab.UI;

/// <summary>Follows the upload of the score from its creation on, shown or not, and offers to retry or to leave.</summary>
[UI(LabUI_NameEnum.实验成绩上传Hint, 5)]
public sealed class LabUI_ResultsUploadHint : LabUI_PanelBase
{
    /// <summary>One picture for each <see cref="ResultsUploadState"/>.</summary>
    public Sprite[] hintStateImgs = [];

    [UIComponentPath("")] private UIPanelAnimation panelAnimation = null!;
    [UIComponentPath("bg/tishiText")] private Text hintInfo = null!;
    [UIComponentPath("bg/tishiText/状态图标")] private Image hintState = null!;
    [UIComponentPath("bg/Quit")] private Button quitgamebtn = null!;
    [UIComponentPath("bg/UploadBtn")] private Button uploadbtn = null!;

    public ResultsUploadState resultsUploadState { get; private set; }

    public override void Init()
    {
        base.Init();
        // The upload data must exist by now, since a null one is passed over and its events would
        // not reach this panel.
        LabDataManager.uploadLabData?.OnBeginUpload += OnGradesUploading;
        LabDataManager.uploadLabData?.OnUploadSucceed += OnGradesSucceed;
        LabDataManager.uploadLabData?.OnUploadError += OnGradesError;
        uploadbtn.Clicked.Add(OnClickUpload);
        quitgamebtn.Clicked.Add(OnClickQuit);
    }

    public override void OnEnter() => OpenWith(panelAnimation);

    public override void OnExit() => CloseWith(panelAnimation);

    public void OnClickUpload()
    {
        LabApplicattion.instance?.UpLoadLabData();
        // Both buttons stay off until the next UpdataState, so a double click does not ask for two
        // uploads.
        uploadbtn.Interactable = quitgamebtn.Interactable = false;
    }

    public void OnClickQuit() => LabApplicattion.instance?.LabRestart();

    public void UpdataState(ResultsUploadState state)
    {
        resultsUploadState = state;
        ResultsUploadHint.Present(state, hintInfo, hintState, hintStateImgs);
        // Uploading turns both buttons off, Succeed leaves only the way out, and Error allows a
        // retry as well as leaving without an uploaded score.
        uploadbtn.Interactable = state == ResultsUploadState.Error;
        quitgamebtn.Interactable = state != ResultsUploadState.Uploading;
    }

    public void OnGradesUploading() => UpdataState(ResultsUploadState.Uploading);

    public void OnGradesSucceed() => UpdataState(ResultsUploadState.Succeed);

    public void OnGradesError() => UpdataState(ResultsUploadState.Error);

    protected override void OnDestroy()
    {
        // The events belong to an object that LabDataManager holds, not to this panel. Handlers
        // left there would still be called after the panel is destroyed.
        LabDataManager.uploadLabData?.OnBeginUpload -= OnGradesUploading;
        LabDataManager.uploadLabData?.OnUploadSucceed -= OnGradesSucceed;
        LabDataManager.uploadLabData?.OnUploadError -= OnGradesError;
        base.OnDestroy();
    }
}
