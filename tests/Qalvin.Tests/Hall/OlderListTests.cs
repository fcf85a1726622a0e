/*
 * Tests the tree-shaped list of labs, its download panel and the catalogue behind them. BuildList
 * puts together the canvas, the panel and a template entry that the list code expects, and then
 * fills the tree in the running hall. The tree, the catalogue and the loaded bundles are static
 * and shared by the classes under test, so each test enters the hall or sets up its own objects
 * first. Layout is checked by the nodes' vertical positions, which become more negative further
 * down.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Hall;

public sealed class OlderListTests : Journey
{
    /// <summary>
    /// Used both to build the template entry and to work out the expected positions, so the two
    /// cannot drift apart.
    /// </summary>
    private const float EntryHeight = 64;

    private static float[] NodeHeights =>
        [.. LabItemParentNode.LabTypeNodes.Values.Select(node => ((RectTransform)node).AnchoredPosition.Y)];

    [Fact]
    public void CategoriesMakeRoomForTheirLabsAndASearchHidesTheOthers() => Isolated(() =>
    {
        EnterHall();
        // Four labs in three categories, with two labs in 分析, give three nodes, 130 apart when
        // closed.
        LabItem[] labs = [Lab("1", "滴定", "分析"), Lab("2", "单摆", "力学"), Lab("3", "称量", "分析"), Lab("4", "透镜", "光学")];
        BuildList(LabItemControl.LabItemArray = new LabItemArray { Dic_LabItem = labs.ToDictionary(lab => lab.scan) });
        // A tree that is still standing is left alone: the new category adds no node, and the
        // three positions stay as they were.
        LabItemParentNode.CreateNodeTrans(new LabItemArray { Dic_LabItem = { ["5"] = Lab("5", "电桥", "电学") } });
        Assert.Equal([-5, -135, -265], NodeHeights);

        Click("分析");
        // Two open labs take 8 + 2 × 64 + 8 = 144, so the nodes below 分析 move from -135 and -265
        // to -279 and -409, while the open node itself stays.
        Assert.Equal([-5, -135 - LabsHeight(2), -265 - LabsHeight(2)], NodeHeights);
        // The search text is a regular expression: "^称" keeps only names that begin with 称. A
        // pattern that cannot be parsed, such as "[", gives false instead of an exception.
        Assert.True(LabItemControl.SearchLabitem("^称"));
        Assert.Equal((false, true), (Sees("滴定"), Sees("称量")));
        Assert.False(LabItemControl.SearchLabitem("["));
        LabItemControl.CloseSearchLabitem();
        LabItemParentNode.OpenAllLabTypeNode();
        // Opening what is already open must not add the room a second time, or closing would not
        // bring the nodes back to their first positions.
        LabItemParentNode.OpenAllLabTypeNode();
        Seconds(0.3f);
        Screenshot("tree");
        LabItemParentNode.DownAllLabTypeNode();
        Assert.Equal([-5, -135, -265], NodeHeights);

        // A tree whose nodes are gone is built again, for the catalogue of that moment.
        LabItemParentNode.LabTypeNodes.Values.ToList().ForEach(node => node.Owner.DestroyNow());
        LabItemParentNode.CreateNodeTrans(new LabItemArray { Dic_LabItem = { ["5"] = Lab("5", "电桥", "电学") } });
        Assert.Equal(["电学"], LabItemParentNode.LabTypeNodes.Keys);
        Assert.Equal([-5], NodeHeights);
    });

    [Fact]
    public void ThePanelDownloadsReportsADamagedLabAndEntersASoundOne() => Isolated(() =>
    {
        EnterHall();
        // Waits for the hall to show its labs, since the catalogue has to be filled before the lab
        // can be looked up.
        See("推荐实验");
        var lab = Assert.IsType<LabItem>(LabItemControl.GetLabItem("1001"));
        var panel = BuildList(new LabItemArray { Dic_LabItem = { [lab.scan] = lab } });
        LabItemParentNode.OpenAllLabTypeNode();
        Click("LoadLabBtn");
        WaitUntil(() => panel.beginBtn?.Interactable == true);

        var scene = Path.Combine(DataFolder, "LabAssets", lab.scan, LoadLabSceneControl.ScenePackage);
        // The file still exists but is no longer a valid package, so the damage only comes to
        // light when the lab is entered. The check after the message makes sure that no bundle
        // stays loaded after the failure.
        File.WriteAllText(scene, "damaged");
        Click("Begin");
        See("加载出错！请重试！或删除实验重新下载！");
        Assert.Empty(LabItemShowplane.assetBundles);

        Click("Discard");
        // Discarding has to do both: delete the file and disable the button, so that the lab
        // cannot be entered before it is downloaded again.
        Assert.False(File.Exists(scene) || panel.beginBtn?.Interactable == true);
        Click("LoadLabBtn");
        Click("Begin");
        WaitUntil(() => Scenes.Find(LoadLabSceneControl.LabScene) is not null);
        Assert.Equal(2, LabItemShowplane.assetBundles.Count);
    });

    [Fact]
    public void ReloadingRebuildsTheIndexesAndACheckOfAllLabsFindsTheDownloadedOne() => Isolated(() =>
    {
        EnterHall();
        DownloadLab("混合阳离子的分离与鉴定");
        var category = LabItemControl.GetLabItem("1001")!.classificationName!;
        var count = LabItemControl.LabItemArray!.GetLabCountOfLevel1(category);
        Finish(LabItemControl.instance.IReloadAllLabItem(OnLoadEnd: null));
        // An index that was added to instead of rebuilt would count the category's labs twice. The
        // count must also be above zero, or the comparison would prove nothing.
        Assert.True(count > 0 && count == LabItemControl.LabItemArray.GetLabCountOfLevel1(category));

        Seconds(1);
        // Resets the states first, so that a lab marked as loaded afterwards got that mark from
        // the check and not from the earlier download.
        LabItemControl.instance.UpdateAllLabItemStateToDefault();
        Finish(LabItemControl.IUpLoadAllLabState());
        var labs = LabItemControl.LabItemArray.Dic_LabItem.Values;
        Assert.Equal("1001", Assert.Single(labs, lab => lab._LabItemState == LabItem.LabItemState.Loaded).scan);
        WaitUntilGone("正在检查实验...");
    });

    [Fact]
    public void IconColoursComeInTurn() => Isolated(() =>
    {
        new SceneObject("Colours").Add<CurriculumIconColor>();
        Frames();
        var colors = Enumerable.Range(0, 12).Select(_ => CurriculumIconColor.GetColor()).ToList();
        // Twelve calls give eleven different colours, and the twelfth repeats the first.
        Assert.Equal((11, colors[0]), (colors.Distinct().Count(), colors[11]));
    });

    /// <summary>Of a node's labs: the room above them, and the entries with the gaps between them.</summary>
    private static float LabsHeight(int labs) => 8 + labs * EntryHeight + (labs - 1) * 8;

    /// <summary>
    /// The category goes into cjd, from which the tree takes its nodes.
    /// </summary>
    private static LabItem Lab(string scan, string name, string category) => new() { scan = scan, cName = name, cjd = category };

    /// <summary>
    /// The template entry must be in place before the list is filled, and the nodes are created
    /// before the entries that go under them. Begin starts out disabled, so a test that waits for
    /// it to become usable really waits for the download. The frames at the end let the list and
    /// its layout settle.
    /// </summary>
    private LabItemShowplane BuildList(LabItemArray labs)
    {
        var page = Widget.Canvas("Older", Theme.Hall, new SceneObject("Root").Transform, order: 10).Ground(Theme.Hall.Page);
        page.Child("列表父节点");
        var buttons = page.Row("Buttons").Dock(Alignment.Bottom, 64);
        var panel = page.Object.Add(new LabItemShowplane
        {
            beginBtn = buttons.Button("Begin", "进入").Disabled().Get<Button>(),
            removeBtn = buttons.Button("Discard", "移除").Get<Button>(),
        });
        var entry = Widget.Root("Entry", Theme.Hall).AsCard().Clickable().AsRow(padding: 8).Height(EntryHeight);
        entry.Label("labname");
        entry.Button("LoadLabBtn", "获取");
        LabItemControl.instance.labitemcopy = entry.Object;
        LabItemParentNode.CreateNodeTrans(labs);
        LabItemControl.instance.CreatLabItemAndCheckUpdate(labs);
        Frames(10);
        return panel;
    }
}
