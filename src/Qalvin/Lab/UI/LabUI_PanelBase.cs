using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>The base of the newer runtime's panels.</summary>
public class LabUI_PanelBase : Panel
{
    public LabUIPanelType uIPanelType = LabUIPanelType.PopUpWindow;

    internal override UIPanelType Kind => (UIPanelType)uIPanelType;

    public override void Init()
    {
        base.Init();
        uIPanelType = LabUIPanelType.PopUpWindow;
    }

    public void OpenUIPanel(LabUI_NameEnum name, object?[] objects) => LabUIPanelManager.Instance?.ShowPanel(name, objects);

    public void DownUIPanel(LabUI_NameEnum name) => LabUIPanelManager.Instance?.ClosePanel(name);

    /// <summary>Shows the panel above its siblings, through its own animation.</summary>
    private protected void OpenWith(UIPanelAnimation animation)
    {
        base.OnEnter();
        animation.OpenAnimation();
        Get<CanvasGroup>()?.Interactable = true;
    }

    /// <summary>While it fades the panel answers no more, so that a double click counts once.</summary>
    private protected void CloseWith(UIPanelAnimation animation, Action? closed = null)
    {
        animation.CloseAnimation(closed);
        Get<CanvasGroup>()?.Interactable = false;
    }
}
