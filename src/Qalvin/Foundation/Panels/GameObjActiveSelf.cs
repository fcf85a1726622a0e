using Qalvin.Engine;

namespace Qalvin.Foundation.Panels;

/// <summary>Lets a control that is bound in a scene switch this object, or a panel along with it.</summary>
public sealed class GameObjActiveSelf : Component
{
    public void SetActiveSelf() => Owner.SetActive(!Owner.IsActiveSelf);

    /// <summary>Shows the named panel while this object is switched on, and else closes it.</summary>
    public void SetActiveSelfOfUI(string UIname)
    {
        if (!Enum.GetNames<UIPanelNameEnum>().Contains(UIname))
            return;
        var panel = Enum.Parse<UIPanelNameEnum>(UIname);
        if (Owner.IsActiveSelf)
            UIPanelManager.Instance?.ShowPanel(panel);
        else
            UIPanelManager.Instance?.ClosePanel(panel);
    }
}
