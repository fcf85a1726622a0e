using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;

namespace Qalvin.Assessment.Hazards;

/// <summary>Asks whether to hand in the hazards that have been found so far.</summary>
[UI(UIPanelNameEnum.隐患主动提交分数UI, 5)]
public sealed class DangerSubmitScorePanel : UIPanelBase
{
    public Text? hint;
    public Button? SureBtn;
    public Button? CloseBtn;
    public UIPanelAnimation? uIPanelAnimation;

    public override void Init()
    {
        base.Init();
        SureBtn?.Clicked.Add(ClickSubmitScore);
        CloseBtn?.Clicked.Add(OnExit);
    }

    /// <param name="objects">The question; without one the panel stays closed.</param>
    public override void OnEnter(object?[] objects)
    {
        if (objects is not [string { Length: > 0 } question, ..])
            return;
        uIPanelAnimation?.OpenAnimation();
        hint?.Content = question;
        OnEnter();
    }

    public override void OnExit() => uIPanelAnimation?.CloseAnimation();

    public void ClickSubmitScore() => DangerManager.instance?.EndLab();
}
