namespace Qalvin.Foundation.Panels;

/// <summary>The base of the older runtime's panels.</summary>
public class UIPanelBase : Panel
{
    public UIPanelType uIPanelType = UIPanelType.PopUpWindow;

    internal override UIPanelType Kind => uIPanelType;

    public override void Init()
    {
        base.Init();
        uIPanelType = UIPanelType.PopUpWindow;
    }

    public void OpenUIPanel(UIPanelNameEnum uIPanelNameEnum) => UIPanelManager.Instance?.ShowPanel(uIPanelNameEnum);

    public void DownUIPanel(UIPanelNameEnum uIPanelNameEnum) => UIPanelManager.Instance?.ClosePanel(uIPanelNameEnum);
}
