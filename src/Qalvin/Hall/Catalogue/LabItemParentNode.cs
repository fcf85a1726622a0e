using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Resources;

namespace Qalvin.Hall.Catalogue;

/// <summary>Whether a category shows its labs.</summary>
public enum NodeState { Open, Down }

/// <summary>One category of the older list. A click folds or unfolds its labs, and the categories below make room.</summary>
public class LabItemParentNode : UIComponent
{
    public const string TemplateName = "实验分类node";
    public const string ListBoxParentName = "列表父节点";

    /// <summary>The node of each second-level category, from the top down.</summary>
    public static readonly OrderedDictionary<string, Transform> LabTypeNodes = [];

    /// <summary>The icon of each course; null where the hall's package has none.</summary>
    public static readonly Dictionary<string, Texture?> labTypeImgs = [];

    /// <summary>The node's own button, unless another is set.</summary>
    public Button? button;

    [NotSaved] public NodeState nodeState = NodeState.Down;

    private const float TopMargin = 5;
    private const float Pitch = 130;
    private const float TurnSeconds = 0.2f;

    private static SceneObject? nodoCopy;

    /// <summary>Holds the nodes. It is remembered, since a hidden object cannot be found.</summary>
    public static SceneObject? ListBoxParent => field = field.OrNull() ?? SceneObject.Find(ListBoxParentName);

    public string NodeType { get; private set; } = "";

    public RawImage? NodeTypeImg => Transform.Find("NodeTypeImg")?.Get<RawImage>();

    public Image? ArrowsImg => Transform.Find("ArrowsImg")?.Get<Image>();

    /// <summary>Holds the entries of the category's labs.</summary>
    public RectTransform? Node => Transform.Find("Node") as RectTransform;

    private static List<LabItemParentNode> Nodes =>
        [.. LabTypeNodes.Values.Select(node => node.OrNull()?.Get<LabItemParentNode>()).OfType<LabItemParentNode>()];

    private NodeState Opposite => nodeState == NodeState.Open ? NodeState.Down : NodeState.Open;

    /// <summary>Builds the tree once, and again only after its nodes have been destroyed.</summary>
    public static void CreateNodeTrans(LabItemArray labItemArray)
    {
        nodoCopy = nodoCopy.OrNull() ?? Config.UIassetBundle?.LoadAsset<SceneObject>(TemplateName);
        foreach (var (category, _) in LabTypeNodes.Where(entry => !entry.Value.Exists()).ToList())
            LabTypeNodes.Remove(category);
        if (LabTypeNodes.Count > 0 || nodoCopy is null)
            return;
        foreach (var lab in labItemArray.Dic_LabItem.Values.DistinctBy(lab => lab.cjd))
        {
            var node = nodoCopy.Copy(ListBoxParent?.Transform).GetOrAdd<LabItemParentNode>();
            node.Transform.LocalScale = Vector3.One;
            node.RectTransform.AnchoredPosition = new Vector2(0, -TopMargin - Pitch * LabTypeNodes.Count);
            node.Describe(lab);
            LabTypeNodes.Add(lab.cjd, node.Transform);
        }
    }

    public static void AddTextureToLabTypeImgs(string labtype) =>
        labTypeImgs[labtype] = labTypeImgs.GetValueOrDefault(labtype) ?? Config.UIassetBundle?.LoadAsset<Texture>(labtype);

    /// <summary>Moves the lab's entry into its category. Without such a category it stays where it is.</summary>
    public static void SetParentOfNode(LabItem labItem)
    {
        if (labItem.labTrans.OrNull() is not { } entry || Nodes.Find(node => node.NodeType == labItem.cjd)?.Node is not { } list)
            return;
        entry.SetParent(list, keepWorldPose: false);
        entry.LocalScale = Vector3.One;
        ContentSizeHelper.UpdateContentSize(list);
    }

    /// <summary>Hides the labs of every category, whatever its state.</summary>
    public static void DisplayAllLabTypeNode() => Nodes.ForEach(node => node.Node?.Owner.SetActive(false));

    public static void OpenAllLabType() => ListBoxParent?.SetActive(true);

    public static void DownAllLabType() => ListBoxParent?.SetActive(false);

    public static void OpenAllLabTypeNode() => Nodes.ForEach(node => node.SetTranOfNodeState(NodeState.Open));

    public static void DownAllLabTypeNode() => Nodes.ForEach(node => node.SetTranOfNodeState(NodeState.Down));

    public void SetTranOfNodeState(NodeState nodeState)
    {
        if (nodeState != this.nodeState)
            SetTranOfNodeState();
    }

    /// <summary>Folds or unfolds, and moves the nodes below by the height of this one's labs.</summary>
    public void SetTranOfNodeState()
    {
        UpdateNodeState();
        var shift = new Vector2(0, Node?.Size.Y ?? 0) * (nodeState == NodeState.Open ? -1 : 1);
        foreach (var below in Nodes.SkipWhile(node => node != this).Skip(1))
            below.RectTransform.AnchoredPosition += shift;
    }

    /// <summary>Stores the state without showing it.</summary>
    public void SetNodeState(NodeState nodeState) => this.nodeState = nodeState;

    /// <summary>Folds or unfolds, and leaves the other nodes where they are.</summary>
    public void UpdateNodeState()
    {
        nodeState = Opposite;
        Node?.Owner.SetActive(nodeState == NodeState.Open);
        if (ArrowsImg?.Transform is not { } arrow)
            return;
        Tween.Kill(arrow);
        arrow.RotateLocalTo(new Vector3(0, 0, nodeState == NodeState.Open ? 90 : 0), TurnSeconds);
    }

    protected override void Start() => (button ??= Get<Button>())?.Clicked.Add(SetTranOfNodeState);

    private void Describe(LabItem lab)
    {
        NodeType = lab.cjd;
        Owner.GetInChildren<Text>(includeInactive: true)?.Content = lab.cjd;
        AddTextureToLabTypeImgs(lab.nKcid);
        if (labTypeImgs[lab.nKcid] is { } icon)
            NodeTypeImg?.Texture = icon;
    }
}
