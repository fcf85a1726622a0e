/*
 * Builds the step bar at the bottom with its two lists, and the column of automatic operation
 * buttons at the right. AddStepBar and AddAutomation hang their widgets under the shared frame,
 * give them to runtime components and record in Modes what the help modes work on. Connect later
 * looks up the bar's labels by path, so AddStepBar must have run before it. The widget names are
 * therefore keys: renaming one here means changing its path in Connect too.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Menu;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace Qalvin.Content.LabKit.Menu;

// The step bar with its two lists, and the buttons of automatic operation.
public sealed partial class MenuFrame
{
    private const float StepBarHeight = 64, BigWidth = 220, SmallWidth = 616;

    /// <summary>Gives the step manager the labels of the step bar.</summary>
    public void Connect(stepManager steps)
    {
        var guide = frame["步骤提示/操作提示"];
        (steps.bigstepnow, steps.bigstepnum, steps.BigLabel) = LabelsOf(guide["大步骤Btn"]);
        (steps.smallstepnow, steps.smallstepnum, steps.smallLable) = LabelsOf(guide["小步骤Btn"]);
        // Both lists are children of the bar, so their paths start from the same widget as those
        // of the buttons.
        steps.bigMessage = guide["大步骤列表/Steps"].Get<Text>();
        steps.smallMessage = guide["小步骤列表/Steps"].Get<Text>();

        static (Text, Text, TishiText) LabelsOf(Widget part) =>
            (part["Count/Now"].Get<Text>(), part["Count/All"].Get<Text>(), part["Text"].Get<TishiText>());
    }

    /// <summary>The label of a big step ends in a line break, so it hangs from the top of its button.</summary>
    internal static SceneObject BigStepButton()
    {
        // The width of 300 is what the big list leaves inside: 220 + 96 = 316, less a padding of 8
        // on either side.
        var button = Widget.Root(stepManager.BigStepTemplate, Theme.Lab).Size(BigWidth + 80, 36).Clickable();
        button.Label("Text", align: Alignment.TopLeft).Fill(8, 7, 8, 0).Set<Text>(text => text.Wraps = false);
        return button.Object;
    }

    /// <summary>
    /// Builds one half of the bar, a counter above the current step's text. Connect reads
    /// Count/Now, Count/All and Text from it; the dashes stand until those labels are set.
    /// </summary>
    private static Widget StepPart(Widget bar, string name, string title, float width)
    {
        var part = bar.Column(name, Alignment.Left, gap: 2).Padding(12, 0).Size(width, StepBarHeight - 8).Clickable().Skinned();
        var count = part.Row("Count", gap: 4);
        count.Caption("Title", title);
        count.Caption("Now", "-").Colored(bar.Theme.Accent);
        count.Caption("Of", "/");
        count.Caption("All", "-").Grow();
        count.Icon("Open", Icon.Up, 16, bar.Theme.Muted);
        // The padding of 12 on either side leaves width - 24 for the text, which is kept to one
        // line because the bar's height is fixed.
        part.HintText("Text", width - 24).Height(22).Set<Text>(text => text.Wraps = false);
        return part;
    }

    /// <summary>
    /// The list starts hidden and sits 64 + 8 = 72 from the bar's bottom corner, which leaves a gap
    /// of 8 above the bar. The small list is 616 + 4 wide because its button ends 4 short of the
    /// bar's right corner; so their left edges meet.
    /// </summary>
    private static Widget StepList(Widget bar, string name, Widget opener, float width, Alignment corner) =>
        bar.Panel(name).Skinned(Skins.List).AsColumn().Width(width).At(corner, 0, StepBarHeight + 8).FitHeight().Hidden()
            .With(new Flyout { Opener = opener.Rect });

    private void AddStepBar()
    {
        var bottom = frame.Child("步骤提示").Dock(Alignment.Bottom, StepBarHeight + Margin);
        // The two buttons, the light and two gaps of 1 take 220 + 616 + 2 + 2 = 840. The bar's 848
        // leaves 4 at either end, as the button height of 64 - 8 does above and below.
        var bar = bottom.Panel("操作提示").Skinned().Size(BigWidth + SmallWidth + 12, StepBarHeight);
        bar.At(Alignment.Bottom, 0, CaozuoTishi.RestingHeight).AsRow(Alignment.Center, gap: 1);
        var big = StepPart(bar, "大步骤Btn", "大步", BigWidth);
        var light = bar.Box("Light", Color.Clear, Widget.Round).Size(2, 40);
        var small = StepPart(bar, "小步骤Btn", "小步", SmallWidth);

        var bigList = StepList(bar, "大步骤列表", big, BigWidth + 96, Alignment.BottomLeft).Padding(8, 8);
        // The texts are plain strings, not interpolated ones, so {0} reaches AutoCostLabel as a
        // placeholder for the points.
        bigList.Row("Cost").Padding(8, 4, 8, 0).Caption("Text").Grow()
            .With(new AutoCostLabel { Unpaid = "点击可跳转；首次跳转扣{0}分", Paid = "点击可跳转；已扣过{0}分，不再扣分" });
        bigList.Label("Steps").AsColumn(gap: 0);
        // The list's last line break stands in for the padding at its foot.
        var smallList = StepList(bar, "小步骤列表", small, SmallWidth + 4, Alignment.BottomRight).Padding(16, 16, 16, -8);
        smallList.Label("Steps", align: Alignment.TopLeft).Set<Text>(text => text.LineSpacing = 1.2f);

        // Comes last because it takes the finished buttons and lists.
        bar.With(new CaozuoTishi
        {
            bigstepBtn = big.Get<Button>(),
            smallstepBtn = small.Get<Button>(),
            bigstepshow = bigList.Object,
            smallstepshow = smallList.Object,
        });
        (Modes.Tishiobj, Modes.AllbtnInputtext) = (bar.Object, [light.Object]);
    }

    /// <summary>The buttons are what demonstration mode shows.</summary>
    private void AddAutomation()
    {
        // IconRestX is negated to serve as a width, so it has to be below zero.
        var right = frame.Child("右边bg").Size(-ClickSystemBtn.IconRestX, 296).At(Alignment.TopRight, 0, BarTop + 72);
        // As large as its parent, but separate from it: ListObj sits on the parent and so does not
        // go with this child when the mode hides it.
        var shown = right.Child("演示").Size(-ClickSystemBtn.IconRestX, 296).At(Alignment.TopLeft);
        var bar = shown.Panel("自动操作").Skinned().AsColumn(Alignment.Top, gap: 4, padding: 4);
        bar.Width(BarWidth).At(Alignment.TopRight, Margin + 1).FitHeight();
        // The bar stands at the right edge, so its tooltips open to the left.
        var next = bar.BarButton("自动操作Btn", Icon.Play, "自动操作").Tooltip("由程序连续完成后面的步骤", opensLeft: true);
        var small = bar.BarButton("单步操作Btn", Icon.Next, "单步操作").Tooltip("由程序完成当前这一步", opensLeft: true);
        bar.Caption("扣分说明", "", Alignment.Center).Size(72, 20).Set<Text>(text => text.Wraps = false)
            .With(new AutoCostLabel { Unpaid = "首次扣{0}分", Paid = "已扣{0}分" });
        bar.Divider().Width(56);
        var stop = bar.BarButton("停止Btn", Icon.Stop, "停止").Tooltip("停止自动操作", opensLeft: true);
        var last = bar.BarButton("上一大步Btn", Icon.Previous, "上一大步").Tooltip("回到上一大步的开始", opensLeft: true);
        // With returns the widget it was called on, so the next button gets its NextStepBtn and
        // still yields its Button here.
        right.With(new ListObj
        {
            nextBtn = next.With(new NextStepBtn()).Get<Button>(),
            smallBtn = small.Get<Button>(),
            stopBtn = stop.Get<Button>(),
            lastBtn = last.Get<Button>(),
        });
        Modes.ShowIcon = shown.Rect;
    }
}
