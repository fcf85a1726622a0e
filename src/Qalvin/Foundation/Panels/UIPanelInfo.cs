namespace Qalvin.Foundation.Panels;

/// <summary>Where a panel of the older runtime is put.</summary>
public sealed class UIPanelInfo(UIPanelNameEnum UIEnum, int parentID, string? parent_Node, string? path_Node, string? path_Load)
    : PanelPlacement<UIPanelNameEnum>(UIEnum, parentID, parent_Node, path_Node, path_Load)
{
    public UIPanelInfo(UIPanelNameEnum UIEnum, int parentID) : this(UIEnum, parentID, null, null, null) { }

    public UIPanelInfo(UIPanelNameEnum UIEnum, string parent_Node) : this(UIEnum, 0, parent_Node, null, null) { }
}
