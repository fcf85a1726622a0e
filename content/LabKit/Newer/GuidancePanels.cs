/*
 * Builds the four templates that lead the student through a lab and adds them to the app's lab
 * panels. The step bar stands below the top bar and is made active; the other three come from
 * Template and start hidden. The bottom hint and the progress bar are stacked from the lower edge
 * by shared constants, so a change to StripHeight moves the progress bar as well. Row templates
 * and drop-down lists are built hidden inside their panels.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using static Qalvin.Content.LabKit.Newer.NewerWidgets;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>The templates that guide the student: the step bar with its list, the progress bar and the two hints.</summary>
internal sealed class GuidancePanels : IAppPart
{
    private const float StepBarWidth = 616, StepBarHeight = 48, StripWidth = 840, StripHeight = 72;

    public void AddTo(AppContent app) => app.LabPanels.Add(StepBar(), ProgressBar(), Hint(), BottomHint());

    /// <summary>Active, since it builds its list in a routine.</summary>
    private static SceneObject StepBar()
    {
        // Made with Widget.Root and not with Template, which would hide it: a routine can't start
        // on an inactive object.
        var root = Widget.Root($"{LabUI_NameEnum.StepInfo}", Theme.Lab).With(new LabUI_StepLabel());
        // The root is wider than the visible bar by 112 on each side, room for a button of 104 and
        // a gap of 8. The whole comes to 616 + 224 = 840, the width of the bottom hint.
        root.Size(StepBarWidth + 2 * 112, StepBarHeight).At(Alignment.Top, 0, BarTop);
        root.Button("上一小步Btn", "上一步", Emphasis.Floating, Icon.Previous).Padding(8, 0).Size(104, StepBarHeight).At(Alignment.Left);
        root.Button("下一小步Btn", "下一步", Emphasis.Floating, Icon.Next).Padding(8, 0).Size(104, StepBarHeight).At(Alignment.Right);

        var bar = root.Panel("当前步骤").Size(StepBarWidth, StepBarHeight).AsRow(gap: 12).Padding(16, 0).Clickable();
        bar.Icon("Icon", Icon.List, 20, bar.Theme.Accent);
        bar.Label("当前步骤Text").OneLine().Grow();
        bar.Icon("Open", Icon.Down, 16, bar.Theme.Muted);

        // The list drops down from the bar: its top is at 48 + 4 = 52, outside the root's own
        // height, and it has the bar's width.
        var page = root.Box("步骤详情", root.Theme.Sheet, Theme.Corner).Border(root.Theme.Line).Hidden();
        page.Size(StepBarWidth, 424).At(Alignment.Top, 0, StepBarHeight + 4);
        AddRowTemplates(page.ScrollList("Scroll View", gap: 2).Fill(8, 8, 2, 8).Content.Padding(0, 0, 10, 0));
        return root.Object;
    }

    /// <summary>
    /// Puts one hidden row for a big step and one for a small step into the scrolled content. Their
    /// names and those of their children have to stay as they are, since the panel's script finds
    /// its controls by them.
    /// </summary>
    private static void AddRowTemplates(Widget list)
    {
        // The row is light while its block is open and bare while it is folded, so what stands on it has a ground of its own.
        var theme = list.Theme;
        var big = list.Box("BigStep", Color.Hex(0xC5D0DA), Theme.Corner).Height(36).Hidden();
        big.ButtonFace();
        // Disc and number have the same size and place; the number is added later and so is drawn
        // on top. The text begins at 40, which is 8 + 24 + 8, and ends 88 from the right, which
        // leaves 16 beside the badge of 64.
        big.Box("Disc", theme.Sheet, Widget.Round).Border(theme.Muted).Size(24, 24).At(Alignment.Left, 8);
        big.Label("序号", size: Theme.SmallText, align: Alignment.Center).Size(24, 24).At(Alignment.Left, 8);
        big.Label("内容").Bold().Fill(40, 0, 88, 0);
        big.Box("Icon选中", theme.Sheet, Widget.Round).Border(theme.Accent).Size(64, 24).At(Alignment.Right, 8).Hidden()
            .Caption("Text", "进行中", Alignment.Center).Colored(theme.Accent);

        // Hidden applies to the row at the end of the chain, not to the column around it: the
        // column stays active and only its sample row is out of sight.
        var small = list.Column("BigStep_StepInfo", gap: 0).Row("小步骤Btn").Padding(16, 6).Clickable().Hidden();
        small.Caption("序号").Width(16).Set<Text>(text => text.Wraps = false);
        small.Label("内容").Grow();
    }

    /// <summary>Above the bottom hint, so that both can show.</summary>
    private static SceneObject ProgressBar()
    {
        var strip = Template(LabUI_NameEnum.ProgressBar, new LabUI_ProgressBar()).AsPanel().AsRow(gap: 12).Padding(16, 0, 4, 0);
        // The distance from the lower edge is 16 + 72 + 8 = 96: the hint's margin, its height and
        // a gap.
        strip.Size(560, 40).At(Alignment.Bottom, 0, Margin + StripHeight + 8).Icon("Icon", Icon.Clock, 18, strip.Theme.Accent);
        strip.Label("Hint");
        strip.Gauge("Slider").Grow();
        var speed = strip.Row("倍速Btn", Alignment.Center, gap: 2).Size(96, 32).Clickable();
        speed.Caption("Title", "倍速 ×");
        speed.Label("Text_倍速", "1").Colored(strip.Theme.Accent);
        speed.Icon("Open", Icon.Up, 16, strip.Theme.Muted);

        // Opens upwards: its lower edge is 44 above that of the strip, which is 40 high.
        var list = strip.Box("倍速选择列表", strip.Theme.Sheet, Theme.Corner).Border(strip.Theme.Line).AsColumn(gap: 0, padding: 4);
        list.Width(104).At(Alignment.BottomRight, 0, 44).FitHeight().Hidden();
        // Each factor gives both the object's name and its caption, so 10 becomes "X10" and "×10".
        Array.ForEach([10, 5, 1], factor => list.Button($"X{factor}", $"×{factor}", Emphasis.Quiet).Height(32));
        return strip.Object;
    }

    private static SceneObject Hint()
    {
        var root = Template(LabUI_NameEnum.LabHint, new LabUI_LabHint()).PopsOpen();
        var box = root.Dialog("Box", width: 520);
        var head = box.Row("Head");
        head.Icon("Icon", Icon.Hint, 24, root.Theme.Accent);
        head.Title("Title", "提示");
        box.Child("Room").Height(160);

        // Scroll area and button are children of the root, laid over the box by coordinates. The
        // room in the box only gives it the height that they need.
        var area = root.ScrollList("Scroll View").Size(472, 104).At(Alignment.Center, 0, -8);
        // A single text is scrolled here instead of a list. The column that came with the list is
        // removed at once, and the scroll area has to be pointed at the label below, or it would
        // keep a reference to a destroyed object.
        area.Content.Object.DestroyNow();
        var text = area["Viewport"].Label("Hint").Dock(Alignment.Top, 104).Set<Text>(label => label.LineSpacing = 1.15f);
        area.Get<ScrollArea>().Content = text.Rect;
        // Its right edge is at 176 + 60 = 236 from the centre, in line with that of the text area,
        // 472 / 2.
        root.Button("确定Btn", "确定").Width(120).At(Alignment.Center, 176, 82);
        return root.Object;
    }

    private static SceneObject BottomHint()
    {
        var strip = Template(LabUI_NameEnum.LabHint_Bottom, new LabUI_LabHint_Bottom()).AsPanel();
        strip.Border(strip.Theme.Accent with { A = 0.6f }).Size(StripWidth, StripHeight).At(Alignment.Bottom, 0, Margin);
        strip.Icon("Icon", Icon.Hint, 24, strip.Theme.Accent).At(Alignment.Left, 16);
        strip.Label("Label").Bold().Colored(strip.Theme.Accent).Size(72, StripHeight).At(Alignment.Left, 48);
        // The left inset of 128 is 48 + 72 for the label and a gap of 8; the right one keeps long
        // text away from the close button.
        strip.Label("Hint").Fill(128, 4, 56, 4);
        strip.CloseButton("CloseBtn").At(Alignment.Right, 8);
        return strip.SlidesIn(0, -16).Object;
    }
}
