/*
 * Builds the interface kit's widgets in code, sends them through a package and operates what comes
 * out with simulated input. Gallery and its three section helpers describe one canvas, and Show
 * packs it, loads the bytes and returns a copy, so both tests see what survived packing and not
 * the tree they built. The first test works the controls in one look per case; the second counts
 * lit pixels in a screenshot of the icons. Show must run before any input, since it also adds the
 * event system.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Interface;

/// <summary>Every piece of the kit, packed, loaded and operated in both themes.</summary>
public sealed class ControlsJourney : InteractiveTest
{
    [Theory]
    [InlineData("lab")]
    [InlineData("hall")]
    public void AStudentWorksEveryControl(string look) => Isolated(() =>
    {
        var theme = look == "lab" ? Theme.Lab : Theme.Hall;
        Screen.Orientation = look == "lab" ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;
        var gallery = Show(Gallery(theme));
        Screenshot($"{look}-at-rest");

        Click("显示提示");
        Click("Switch");
        Click("考核模式");
        Click("已下载");
        // Order follows the tree, from the buttons section to the lists. Practice, All and Home
        // start on; clicking Exam and Downloaded must have turned Practice and All off, and Home
        // was not touched.
        Assert.Equal(["Hints", "Exam", "Switch", "Downloaded", "Home"], gallery.GetAllInChildren<Toggle>()
            .Where(toggle => toggle.IsOn).Select(toggle => toggle.Owner.Name));

        // The drag is far longer than the track, so the value has to stop at the upper limit of
        // 100 after starting at 40.
        DragBy("Handle", new Vector2(2000, 0));
        Assert.Equal(100, Part<Slider>("Slider").Value);
        Type("请输入密码", "secret");
        // Six dots stand for the six letters of the password, so the field shows its length and
        // not its text.
        Assert.Contains("••••••", VisibleTexts);
        Type("请描述遇到的问题", "离心管放入离心机后，\n没有看到沉淀。");
        Type("搜索实验", "烧杯 H₂SO₄");
        Press(Key.LeftShift, Key.Left);
        Hover("取消");
        Screenshot($"{look}-edited");

        Click("Dropdown");
        Hover("1500 r/min");
        Screenshot($"{look}-dropdown");
        Click("4500 r/min");
        // Value is a zero-based index. The entries run from 500 in steps of 500, so 4500 is the
        // ninth and has index 8.
        Assert.Equal(8, Part<Dropdown>("Dropdown").Value);

        // The list is too short for twelve cards, so with the twelfth in reach the first must have
        // left the view.
        Click("第 12 步");
        Assert.False(Sees("第 1 步"));
        // The gallery is packed without click handlers, so the one that opens the dialog is
        // attached to the loaded copy. It has to be in place before 删除 is clicked.
        Part<Button>("Delete").Clicked.Add(() => gallery.Transform.Find("Question")!.Owner.SetActive(true));
        Click("删除");
        See("删除后需要重新下载");
        Screenshot($"{look}-dialog");

        // Single makes a missing name fail the test, and likewise a name used twice among
        // components of the same type.
        T Part<T>(string name) where T : Component => gallery.GetAllInChildren<T>().Single(part => part.Owner.Name == name);
    });

    [Fact]
    public void EveryIconHasInk() => Isolated(() =>
    {
        var sheet = Widget.Canvas("Icons", Theme.Lab).Ground(Theme.Lab.Page).AsGrid(88, 88).Padding(16, 16);
        foreach (var icon in Enum.GetValues<Icon>())
        {
            var cell = sheet.Column(icon.ToString(), Alignment.Center);
            cell.Icon("Icon", icon, 48);
            cell.Caption("Name", icon.ToString());
        }

        var shown = Show(sheet);
        var picture = Screenshot("icons");
        Assert.All(shown.Transform.Children, cell =>
        {
            // The icon is child 0 because it is added to its cell before the caption.
            var corner = ((RectTransform)cell.Children[0]).ScreenRect.Min;
            // Walks the 48 by 48 square row by row: i = 50 gives column 2 of row 1. A pixel counts
            // as ink when its red is above one half.
            var ink = Enumerable.Range(0, 48 * 48)
                .Count(i => picture.GetPixel((int)corner.X + i % 48, (int)corner.Y + i / 48).R > 0.5f);
            // Out of 2304 pixels, fewer than 60 would mean an almost blank icon and more than 1400
            // a nearly solid block.
            Assert.InRange(ink, 60, 1400);
        });
    });

    private SceneObject Show(Widget canvas)
    {
        new SceneObject("Events").Add<EventSystem>();
        var package = Package.Load(new PackageWriter("gallery.assetbundle").Add(canvas.Object).ToBytes())!;
        // The canvas is the first scene object of the package, and the copy of it is what the test
        // operates. Two frames then pass before the caller looks for anything.
        var shown = package.GetAll<SceneObject>()[0].Copy();
        Frames(2);
        return shown;
    }

    private static Widget Gallery(Theme theme)
    {
        var isLab = theme == Theme.Lab;
        var canvas = Widget.Canvas("Gallery", theme).Ground(isLab ? Color.Hex(0x8FA0A8) : theme.Page);
        var page = isLab ? canvas.Row("Page", Alignment.TopLeft, 16, 24) : canvas.Column("Page", padding: 8);
        Buttons(Section("按钮"));
        Inputs(Section("输入"));
        Lists(Section("列表"));

        // The dialog hangs from the canvas and not from the page, which keeps it out of the row or
        // column of sections. It stays hidden until the handler added by the test activates it.
        var question = canvas.Child("Question").Hidden();
        var box = question.Dialog("Box", "删除实验");
        box.CloseButton();
        box.Label("Text", "删除后需要重新下载才能进入实验，已经上传的成绩不受影响。确定删除吗？");
        var answers = box.Row("Answers", Alignment.Right);
        answers.Button("No", "再想想", Emphasis.Secondary);
        answers.Button("Yes", "确定");
        return canvas;

        // In the lab look a section shares the row's width and carries its own title; in the hall
        // look it is stacked with tighter gaps and gets no title widget.
        Widget Section(string title)
        {
            var section = page.Panel(title).AsColumn(gap: isLab ? 16 : 4, padding: isLab ? 16 : 8);
            if (isLab)
                section.Grow().Title("Title", title);
            return section;
        }
    }

    private static void Buttons(Widget section)
    {
        var main = section.Row("Main");
        main.Button("Start", "开始实验", icon: Icon.Play);
        main.Button("Cancel", "取消", Emphasis.Secondary);
        main.Button("Delete", "删除", Emphasis.Danger);
        var minor = section.Row("Minor");
        minor.Button("Submit", "提交").Disabled();
        minor.Button("Terms", "使用条款", Emphasis.Link);
        minor.IconButton("Help", Icon.Help);
        minor.IconToggle("Favourite", Icon.Star, Icon.StarFilled);
        minor.ToolButton("Hint", Icon.Hint, "提示");
        var choices = section.Row("Choices", gap: 0);
        choices.CheckBox("Hints", "显示提示");
        // One radio starts on, so that choosing the other also tests that the first is switched
        // off.
        choices.Radio("Practice", "练习", isOn: true);
        choices.Radio("Exam", "考核模式");
        choices.Switch("Switch");
        var tabs = section.Row("Tabs");
        tabs.Tab("All", "全部", isOn: true);
        tabs.Tab("Downloaded", "已下载");
        tabs.Badge("State", "可更新", section.Theme.Warning);
        tabs.Spinner("Busy", 24);
    }

    private static void Inputs(Widget section)
    {
        section.Field("Search", "搜索实验", icon: Icon.Search);
        section.Field("Password", "请输入密码", InputKind.Password, Icon.Lock);
        section.Dropdown("Dropdown", [.. Enumerable.Range(1, 10).Select(step => $"{step * 500} r/min")]);
        section.Field("Feedback", "请描述遇到的问题", InputKind.MultiLine).Height(80);
        section.Slider("Slider", 0, 100, 40, wholeNumbers: true);
        section.ProgressBar("Progress", 0.6f);
        section.Gauge("Gauge", 0.3f);
    }

    private static void Lists(Widget section)
    {
        var row = section.Row("Lists");
        // The fixed height, 400 or 280, is what forces the twelve cards to scroll.
        var list = row.ScrollList("Steps", padding: 12).Size(200, section.Theme == Theme.Lab ? 400 : 280);
        for (var step = 1; step <= 12; step++)
            list.Content.Card($"Step {step}").Clickable().AsRow(padding: 12).Label("Text", $"第 {step} 步");
        row.Notice("Empty", Icon.Empty, "还没有记录").Grow();
        section.Divider();
        var bar = section.Row("Bar");
        bar.BarTab("Home", Icon.Home, "首页", isOn: true);
        bar.BarTab("Labs", Icon.Flask, "实验");
        bar.BarTab("Mine", Icon.User, "我的");
    }
}
