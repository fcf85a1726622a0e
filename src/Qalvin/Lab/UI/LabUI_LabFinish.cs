/*
 * Shows the first opening argument as its text; the button closes this panel and then opens the
 * one that follows the upload. Both forms of OnEnter end in the same opening animation.
 */
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The result of the run. Its button leads on to the outcome of the upload.</summary>
[UI(LabUI_NameEnum.LabFinish, 5, "", null, null)]
public sealed class LabUI_LabFinish : LabUI_PanelBase
{
    [UIComponentPath("bg/完成Btn")] private Button FinishBtn = null!;
    [UIComponentPath("bg/Hint")] private Text Lable = null!;
    [UIComponentPath("")] private UIPanelAnimation panelAnimation = null!;

    public override void Init()
    {
        base.Init();
        FinishBtn.Clicked.Add(OnClickFinishBtn);
    }

    public override void OnEnter(object?[] objects)
    {
        OnEnter();
        // An empty array leaves the text of the last opening in place, while a null first element
        // gives an empty text.
        if (objects is [var result, ..])
            Lable.Content = $"{result}";
    }

    public override void OnEnter() => OpenWith(panelAnimation);

    public override void OnExit() => CloseWith(panelAnimation);

    public void OnClickFinishBtn()
    {
        OnExit();
        OpenUIPanel(LabUI_NameEnum.实验成绩上传Hint, []);
    }
}
