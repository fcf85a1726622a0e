using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The resident buttons for the videos and the question book, and room for those of the lab's own.</summary>
[UI(LabUI_NameEnum.常驻菜单按键Panel, 5, "", null, null)]
public sealed class LabUI_RFKPanel : LabUI_PanelBase
{
    [UIComponentPath("按键区域1")] private SceneObject btnArea = null!;
    [UIComponentPath("按键区域1/视频Btn")] private Button videoBtn = null!;

    /// <summary>It wires itself to the book once it is shown, so a hidden one puts no questions before the upload.</summary>
    [UIComponentPath("按键区域1/试题Btn")] private LabQuestionBtn questionBtn = null!;

    public override void Init()
    {
        base.Init();
        videoBtn.Clicked.Add(OnClickVideoBtn);
    }

    /// <summary>Takes an <see cref="RFK"/>, which says what buttons to show.</summary>
    public override void OnEnter(object?[] objects)
    {
        if (objects is [RFK shown, ..])
        {
            videoBtn.Owner.SetActive(shown.VideoBtn);
            questionBtn.Owner.SetActive(shown.QuestionBtn);
        }
        OnEnter();
    }

    public void OnClickVideoBtn() => LabUIAgencyManager.OpenVideoPlayerPanel();

    public void OnClickQuesBtn() => OpenQues();

    public void OpenQues() => questionBtn.OpenQues();

    public void CloseQuesBtn() => questionBtn.CloseQuesBtn();

    public void AddRFKBtn(SceneObject? button) => button?.Transform.SetParent(btnArea.Transform);
}
