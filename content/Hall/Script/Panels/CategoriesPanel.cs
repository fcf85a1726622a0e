using HotFixProject.Services;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;

namespace HotFixProject.UI;

/// <summary>The labs of one subject or of all, in a tree of their categories that the student folds and unfolds.</summary>
[Template("实验分类Panel")]
internal sealed class CategoriesPanel : ListPanel
{
    /// <summary>Below the lowest node, so that its shadow is not cut off.</summary>
    private const float FootRoom = 16;

    private readonly List<string?> subjectsShown = [];

    /// <summary>The labs that the tree was built for, category by category.</summary>
    private string treeShown = "";

    /// <summary>Null for all.</summary>
    private string? subject;

    /// <summary>A node has been built, folded or unfolded since the tree was last measured.</summary>
    private bool isTreeMoved;

    private Transform Tree => Part(LabItemParentNode.ListBoxParentName);

    private static IEnumerable<LabItemParentNode> Nodes =>
        LabItemParentNode.LabTypeNodes.Values.Select(node => node.OrNull()?.Get<LabItemParentNode>()).OfType<LabItemParentNode>();

    protected override void Init()
    {
        OnClick("Search", () => HotUIPanelManager.Show<SearchPanel>());
        ReloadOnPull(Catalogue.Reload);
        OnClick("Unfold", () => Move(LabItemParentNode.OpenAllLabTypeNode));
        OnClick("Fold", () => Move(LabItemParentNode.DownAllLabTypeNode));
    }

    protected override void Refresh()
    {
        // While the list is fetched again it is empty; the bar and the choice stay as they were until it is back.
        if (Catalogue.State == LoadState.Ready || subjectsShown.Count == 0)
        {
            List<string?> subjects = [null, .. Catalogue.Labs.Select(Catalogue.SubjectOf).Distinct()];
            if (Catalogue.State == LoadState.Ready && !subjects.Contains(subject))
                subject = null;
            ShowSubjects(subjects);
        }

        var labs = Catalogue.Labs.FindAll(lab => subject is null || Catalogue.SubjectOf(lab) == subject);
        var hasLabs = Inner<ListState>("State").Show(Catalogue.State, labs.Count, Catalogue.Reload);
        if (hasLabs)
            LabItemParentNode.OpenAllLabType();
        else
            LabItemParentNode.DownAllLabType();
        ShowTree(labs);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (isTreeMoved)
            Measure();
    }

    /// <summary>The nodes are placed by hand, so the list learns from here how tall they are.</summary>
    private void Measure()
    {
        isTreeMoved = false;
        var nodes = Nodes.ToList();
        var isAllOpen = nodes.TrueForAll(node => node.nodeState == NodeState.Open);
        SetShown("Unfold", nodes.Count > 0 && !isAllOpen);
        SetShown("Fold", nodes.Count > 0 && isAllOpen);
        var height = nodes.Count == 0 ? 0 : nodes.Max(Bottom) + FootRoom;
        if (Tree.Get<LayoutElement>() is { } room && room.MinHeight != height)
            (room.MinHeight, room.PreferredHeight) = (height, height);
    }

    private static float Bottom(LabItemParentNode node) => -node.RectTransform.AnchoredPosition.Y + node.RectTransform.Size.Y
        + (node.nodeState == NodeState.Open ? node.Node?.Size.Y ?? 0 : 0);

    /// <summary>Offers every subject in the bar, and marks the chosen one.</summary>
    private void ShowSubjects(List<string?> subjects)
    {
        if (subjects.SequenceEqual(subjectsShown))
            return;
        subjectsShown.Clear();
        subjectsShown.AddRange(subjects);
        Offer("Subjects", [.. subjects.Select(name => name ?? "全部")], subjects.IndexOf(subject), index => Choose(subjects[index]));
    }

    private void Move(Action fold)
    {
        fold();
        isTreeMoved = true;
    }

    private void Choose(string? name)
    {
        if (name == subject)
            return;
        subject = name;
        ScrollToTop();
        Refresh();
    }

    /// <summary>Builds the tree anew when other labs are to be shown; otherwise brings their rows up to date.</summary>
    private void ShowTree(List<LabItem> labs)
    {
        var categories = labs.GroupBy(lab => lab.cjd).ToList();
        var plan = string.Join('\n', categories.Select(category => category.Key + ":" + string.Join(',', category.Select(lab => lab.scan))));
        if (plan != treeShown || Nodes.Count() != categories.Count)
        {
            treeShown = plan;
            foreach (var node in Nodes.ToList())
                node.Owner.DestroyNow();
            CurriculumIconColor.Index = 0;
            LabItemParentNode.CreateNodeTrans(new LabItemArray { Dic_LabItem = labs.ToDictionary(lab => lab.scan) });
            foreach (var node in Nodes)
            {
                node.NodeTypeImg?.Color = CurriculumIconColor.GetColor();
                // After the node's own handler, which comes when it starts: clicks arrive before the late update.
                node.Get<Button>()?.Clicked.Add(() => isTreeMoved = true);
            }
        }
        isTreeMoved = true;

        foreach (var category in categories)
        {
            if (Nodes.FirstOrDefault(node => node.NodeType == category.Key) is not { Node: { } list } node)
                continue;
            var name = node.Owner.GetInChildren<Text>(includeInactive: true);
            name?.Content = Catalogue.CategoryOf(category.First());
            node.Transform.Find("Words/Count")?.Get<Text>()?.Content = $"{Catalogue.SubjectOf(category.First())} · {category.Count()} 个实验";
            var rows = list.Children.Select(child => child.Get<LabRow>()).OfType<LabRow>().ToList();
            foreach (var (index, lab) in category.Index())
            {
                var row = index < rows.Count ? rows[index] : (LabRow)Create(typeof(LabRow), Part("Spare"));
                row.Show(lab);
                lab.labTrans = row.Transform;
                LabItemParentNode.SetParentOfNode(lab);
            }
        }
    }
}
