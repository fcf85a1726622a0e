/*
 * Follows the upload through the events of PostDataInfo and turns each into a state with its
 * words, picture and buttons. The state also decides whether the run counts as sent, which the
 * rest of the scoring reads from Scoring.isSenddata. Trying again goes through Scoring, so the
 * result is sent as it stands at the click.
 */
using Qalvin.Assessment.Upload;
using Qalvin.Engine.Animation;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment;

/// <summary>Shows how the upload of the score stands, and offers to try again or to leave.</summary>
[UI(UIPanelNameEnum.成绩上传Hint, 5)]
public sealed class ResultsUploadHint : UIPanelBase
{
    public Text? hintInfo;

    /// <summary>Its object's animator spins it during the upload.</summary>
    public Image? hintState;

    public Button? quitgamebtn;
    public Button? uploadbtn;

    /// <summary>One picture for each <see cref="ResultsUploadState"/>.</summary>
    public Sprite[] hintStateImgs = [];

    public enum ResultsUploadState { Uploading, Succeed, Error }

    public ResultsUploadState resultsUploadState { get; private set; }

    public override void Init()
    {
        base.Init();
        uploadbtn?.Clicked.Add(OnClickUpload);
        quitgamebtn?.Clicked.Add(OnClickQuit);
        if (PostDataInfo.intance is not { } upload)
            return;
        upload.OnBeginUpload += () => UpdataState(ResultsUploadState.Uploading);
        upload.OnUploadSucceed += () => UpdataState(ResultsUploadState.Succeed);
        upload.OnUploadError += () => UpdataState(ResultsUploadState.Error);
        // An upload may have begun before this panel was initialised, and its events are then
        // missed, so the last known state is shown at once.
        if (upload.LastState is { } state)
            UpdataState(state);
    }

    public void UpdataState(ResultsUploadState state)
    {
        resultsUploadState = state;
        Present(resultsUploadState, hintInfo, hintState, hintStateImgs);
        uploadbtn?.Interactable = state == ResultsUploadState.Error;
        // Uploading leaves the flag alone, since SendData has set it beforehand. An error clears
        // it, so the result counts as unsent again.
        if (state != ResultsUploadState.Uploading)
            Scoring.isSenddata = state == ResultsUploadState.Succeed;
    }

    public void OnClickUpload() => Scoring.instance?.SendData(false);

    public void OnClickQuit() => ExperimentOver.intance?.OnclickOverBtn();

    /// <summary>The words and the picture for a state, which are the same on both runtimes.</summary>
    internal static void Present(ResultsUploadState state, Text? words, Image? icon, Sprite[] pictures)
    {
        words?.Content = state switch
        {
            ResultsUploadState.Uploading => "成绩正在上传，请勿关闭页面！",
            ResultsUploadState.Succeed => "成绩已上传至平台，\r\n请到平台实验上我的成绩内查看确认！",
            _ => "成绩上传失败，请尝试重新上传！",
        };
        // The state's number is the index, so the order of the enum must match the pictures: Error
        // takes the third. A missing picture gives null.
        icon?.Sprite = pictures.ElementAtOrDefault((int)state);
        icon?.Get<Animator>()?.Enabled = state == ResultsUploadState.Uploading;
        // The animator may stop at any angle, so the picture is set upright again.
        icon?.Transform.LocalRotation = Quaternion.Identity;
    }
}
