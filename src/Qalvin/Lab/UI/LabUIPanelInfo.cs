/*
 * Hands a panel's placement unchanged to PanelPlacement, with shorter constructors for a parent
 * given by number or by node.
 */
using Qalvin.Foundation.Panels;

namespace Lab.UI;

/// <summary>Where a panel of the newer runtime is put.</summary>
public sealed class LabUIPanelInfo(LabUI_NameEnum UIEnum, int parentID, string? parent_Node, string? path_Node, string? path_Load)
    : PanelPlacement<LabUI_NameEnum>(UIEnum, parentID, parent_Node, path_Node, path_Load)
{
    public LabUIPanelInfo(LabUI_NameEnum UIEnum, int parentID) : this(UIEnum, parentID, null, null, null) { }

    /// <summary>
    /// The parent ID becomes 0 here, and both paths stay null.
    /// </summary>
    public LabUIPanelInfo(LabUI_NameEnum UIEnum, string parent_Node) : this(UIEnum, 0, parent_Node, null, null) { }
}
