using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Foundation.Panels;

/// <summary>Creates the panels that must be listening from the start of a lab.</summary>
public sealed class UIApplication : Component
{
    private const int PanelParentID = 5;

    public static void Init()
    {
        UIAttribute.uIPanelInfos.Add(new UIPanelInfo(UIPanelNameEnum.试题, PanelParentID));
        if (ObjID.GetObjByID<UIPanelManager>(UIPanelManager.ObjectID) is not { } panels)
            return;
        panels.GetPanel(UIPanelNameEnum.拉取步骤信息Hint);
        panels.ShowPanel(UIPanelNameEnum.ObjInfoShow);
        panels.GetPanel(UIPanelNameEnum.试题);
        panels.GetPanel(UIPanelNameEnum.成绩上传Hint);
    }

    protected override void Start() => Init();
}
