using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Widgets;

namespace Lab.UI;

/// <summary>Asks whether to leave the lab, and whether the score is uploaded first.</summary>
[UI(LabUI_NameEnum.退出实验提示Panel, 5, "", null, null)]
public sealed class LabUI_QuitGame : LabUI_PanelBase
{
    /// <summary>The anchored heights of the upload choice and of its note, while the upload is chosen.</summary>
    public const float ChoiceY = -45, NoteY = -92;

    public const string UploadChosen = "提示：已选择上传成绩！";

    /// <summary>Asked in order before the upload. One that refuses must tell the student why.</summary>
    public Func<bool>? Ac_OnUpLoadGradesBefore;

    /// <summary>For a lab's script; nothing here reads it.</summary>
    [NotSaved] public bool isSaveProg;

    [NotSaved] public bool isUploadGrades;

    [UIComponentPath("")] private UIPanelAnimation OtherAnim = null!;
    [UIComponentPath("bg/CloseBtn")] private Button CloseBtn = null!;
    [UIComponentPath("bg/确定Btn")] private Button SureBtn = null!;
    [UIComponentPath("bg/保存进度Btn")] private Button SaveProgressBtn = null!;
    [UIComponentPath("bg/上传成绩Btn")] private Button UploadGradesBtn = null!;
    [UIComponentPath("bg/上传成绩Btn")] private ButtonTools UploadGradesBtnTools = null!;
    [UIComponentPath("bg/上传成绩Btn")] private RectTransform UploadGradesRect = null!;
    [UIComponentPath("bg/hint")] private Text HintText = null!;
    [UIComponentPath("bg/hint")] private RectTransform HintRect = null!;

    /// <summary>The warning about leaving without an upload is showing.</summary>
    private bool isHintWhetherUpLoadScoreState;

    public override void Init()
    {
        base.Init();
        isSaveProg = isUploadGrades = true;
        CloseBtn.Clicked.Add(OnClickCloseBtn);
        SureBtn.Clicked.Add(OnClickSureBtn);
        SaveProgressBtn.Clicked.Add(OnClickSaveProgressBtn);
        UploadGradesBtn.Clicked.Add(OnClickUploadGradesBtn);
    }

    public override void OnEnter() => OpenWith(OtherAnim);

    public override void OnExit()
    {
        CloseWith(OtherAnim);
        UploadGradesBtnTools.OnChecked();
        OnChangedSubmitState(isUploadGrades = true);
    }

    public void OnClickCloseBtn() => OnExit();

    public void OnClickSaveProgressBtn() => isSaveProg = !isSaveProg;

    public void OnClickUploadGradesBtn() => OnChangedSubmitState(isUploadGrades = !isUploadGrades);

    public void OnChangedSubmitState(bool isUploading)
    {
        if (!isUploading)
            PlayHintSureNoUpLoadScoreAnim();
        else if (isHintWhetherUpLoadScoreState)
            PlayReturnStartStateAnim();
        isHintWhetherUpLoadScoreState = !isUploading;
    }

    public void PlayHintSureNoUpLoadScoreAnim() =>
        Arrange("确定“不上传成绩”，并退出实验？", noteY: -152, choiceY: -75, choiceScale: 0.8f, seconds: 0.3f);

    public void PlayReturnStartStateAnim() => Arrange(UploadChosen, NoteY, ChoiceY, choiceScale: 1, seconds: 0.5f);

    public void OnClickSureBtn()
    {
        if (!isUploadGrades)
        {
            CloseWith(OtherAnim, () => LabApplicattion.instance?.LabRestart());
            return;
        }
        foreach (var allows in Delegate.EnumerateInvocationList(Ac_OnUpLoadGradesBefore))
        {
            if (!allows())
                return;
        }
        LabApplicattion.instance?.LabEnd();
        CloseWith(OtherAnim);
    }

    private void Arrange(string note, float noteY, float choiceY, float choiceScale, float seconds)
    {
        // The way back takes longer, and would otherwise have the last word over a warning that follows it quickly.
        Tween.Kill(HintRect);
        Tween.Kill(UploadGradesRect);
        HintText.Content = note;
        HintRect.MoveAnchoredYTo(noteY, seconds);
        UploadGradesRect.MoveAnchoredYTo(choiceY, seconds);
        UploadGradesRect.ScaleTo(choiceScale, seconds);
    }
}
