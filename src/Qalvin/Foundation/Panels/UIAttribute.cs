using System.Reflection;
using Lab.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>Says which panel a class is and where it is put. Reading it registers that; the first record wins.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UIAttribute : Attribute
{
    public static readonly List<LabUIPanelInfo> LabUI_PanelInfos = [];
    public static readonly List<UIPanelInfo> uIPanelInfos = [];

    public UIAttribute(UIPanelNameEnum UIEnum, int parentID) : this(UIEnum, parentID, null, null, null) { }

    public UIAttribute(UIPanelNameEnum UIEnum, string parent_Node) : this(UIEnum, 0, parent_Node, null, null) { }

    public UIAttribute(UIPanelNameEnum UIEnum, int parentID, string? parent_Node, string? path_Node, string? path_Load)
    {
        if (!Contains(UIEnum))
            uIPanelInfos.Add(new UIPanelInfo(UIEnum, parentID, parent_Node, path_Node, path_Load));
    }

    public UIAttribute(LabUI_NameEnum UIEnum, int parentID) : this(UIEnum, parentID, null, null, null) { }

    public UIAttribute(LabUI_NameEnum UIEnum, string parent_Node) : this(UIEnum, 0, parent_Node, null, null) { }

    public UIAttribute(LabUI_NameEnum UIEnum, int parentID, string? parent_Node, string? path_Node, string? path_Load)
    {
        if (!Contains(UIEnum))
            LabUI_PanelInfos.Add(new LabUIPanelInfo(UIEnum, parentID, parent_Node, path_Node, path_Load));
    }

    public static bool Contains(UIPanelNameEnum _UIEnum) => uIPanelInfos.Exists(info => info.UIEnum == _UIEnum);

    public static bool Contains(LabUI_NameEnum _UIEnum) => LabUI_PanelInfos.Exists(info => info.UIEnum == _UIEnum);

    /// <summary>Registers the panel's class, then looks for the record of the value, whichever class gave it.</summary>
    public static UIPanelInfo? GetUIPanelInfoOfUIEnum(UIPanelNameEnum _UIEnum, UIPanelBase uIPanelBase)
    {
        Register(uIPanelBase);
        return uIPanelInfos.Find(info => info.UIEnum == _UIEnum);
    }

    /// <inheritdoc cref="GetUIPanelInfoOfUIEnum(UIPanelNameEnum, UIPanelBase)"/>
    public static LabUIPanelInfo? GetUIPanelInfoOfUIEnum(LabUI_NameEnum _UIEnum, LabUI_PanelBase uIPanelBase)
    {
        Register(uIPanelBase);
        return LabUI_PanelInfos.Find(info => info.UIEnum == _UIEnum);
    }

    private static void Register(Panel panel) => _ = panel.GetType().GetCustomAttribute<UIAttribute>();
}
