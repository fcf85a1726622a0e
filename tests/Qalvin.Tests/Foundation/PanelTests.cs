/*
 * Tests the panel manager, the panel animations and the rectangle and pointer tools on a canvas
 * put straight into the active scene, with no packages involved. Stage has to come first in a
 * test, because it builds the canvas that the other steps use. Register then adds a template under
 * an enum name, and the manager makes a panel from it when one is asked for. Probe is the panel
 * class behind Tishi, and its label shows which template or message reached it.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.Tests.Harness;
using static Qalvin.Foundation.Panels.UIPanelNameEnum;

namespace Qalvin.Tests.Foundation;

public sealed class PanelTests : InteractiveTest
{
    /// <summary>
    /// Null until Stage assigns it.
    /// </summary>
    private Widget canvas = null!;

    [Fact]
    public void APanelIsMadeOnceFromTheFirstLivingTemplateAndFailuresAreTriedAgain() => Isolated(() =>
    {
        var panels = Stage();
        Assert.Null(panels.ShowPanel(Tishi));
        Assert.True(HasLogged("Tishi创建UI时出错："));

        // The first template registered under a name is kept while it lives, and the second is not
        // held in reserve.
        var first = Register(Tishi, "first");
        Register(Tishi, "second");
        // Closing a panel that does not exist yet makes it and leaves it inactive, which gives a
        // way to get a panel without showing it.
        var panel = Assert.IsType<Probe>(panels.ClosePanel(Tishi));
        Assert.Equal(("first", "/Canvas/Panels/Tishi", false), (panel.Words, panel.Transform.Path, panel.Owner.IsActive));
        // A field whose path leads nowhere is logged, and the panel is made all the same.
        Assert.True(HasLogged("不存在当前路径: Absent"));
        Assert.Same(panel, panels.ShowPanel(Tishi));

        panels.DestoryPanel(Tishi);
        first.DestroyNow();
        // With the first template destroyed there is nothing to copy, as the second was never
        // kept. The third can then take the empty place, so an earlier failure is not remembered.
        Assert.Null(panels.ShowPanel(Tishi));
        Assert.True(HasLogged("未在testui资源中找到：Tishi"));
        Register(Tishi, "third");
        Frames();
        // The words come from the new template, and the old panel object is gone by now.
        Assert.Equal(("third", false), (((Probe)panels.ShowPanel(Tishi)!).Words, panel.Exists()));

        // A template alone is not enough, and the failed attempt must leave no object under the
        // canvas.
        Register(反馈, "no class is marked as this one");
        Assert.Null(panels.GetPanel(反馈));
        Assert.Null(canvas.Rect.Find("反馈"));
    });

    [Fact]
    public void PagesCloseAllButHintsAndCanBeOpenedAgain() => Isolated(() =>
    {
        var panels = Stage();
        var (page, window, hint, never) = (Make(Tishi, UIPanelType.NewPage), Make(试题, UIPanelType.PopUpWindow),
            Make(反馈, UIPanelType.PopUpHint), Make(实验帮助, UIPanelType.ReverseChange));
        // The page comes last so that it finds the others open, and it is shown twice to prove
        // that it does not close itself.
        foreach (var name in new[] { 试题, 反馈, 实验帮助, Tishi, Tishi })
            panels.ShowPanel(name);
        Assert.Equal([true, false, true, false], new[] { page, window, hint, never }.Select(panel => panel.Owner.IsActive));
        // These panels ask for ID 6, which no object on this stage has, so they land on the canvas
        // itself.
        Assert.Same(canvas.Rect, window.Transform.Parent);

        panels.DestoryPanel(试题);
        panels.ClosePanel(Tishi);
        Frames();
        panels.ShowPanel(Tishi);
        // The count fits the four panels less the destroyed 试题, and reopening the page must not
        // stumble over the missing one.
        Assert.Equal((true, 3), (page.Owner.IsActive, panels.On_ShowpanelDict.Count));

        UIPanelBase Make(UIPanelNameEnum name, UIPanelType type)
        {
            // Built only for the effect of its constructor: without it 反馈 has no class, as the
            // test above shows, and ClosePanel would return null.
            _ = new UIAttribute(name, name == Tishi ? 5 : 6);
            Register(name, "");
            var panel = panels.ClosePanel(name)!;
            panel.uIPanelType = type;
            return panel;
        }
    });

    [Fact]
    public void MessagesFillDefaultsDropASurplusAndReachPublicMethodsOnly() => Isolated(() =>
    {
        var panels = Stage();
        Register(Tishi, "");
        (string Message, object[] Values, string Words)[] cases =
        [
            ("Wait", ["加热", 3], "加热 3 s"),
            ("Wait", ["加热", 2.5f, "min"], "加热 2.5 min"),
            ("Wait", ["加热", 1, "h", true], "four"),
            ("Say", ["一", "二"], "一"),
            ("Secret", [], "一"),
            ("Unknown", [], "一"),
        ];
        // The cases share one panel and run in order. Say drops its second value and leaves 一, and
        // the last two expect that same word, because neither a private method nor an unknown name
        // may change it.
        foreach (var (message, values, words) in cases)
        {
            panels.SendMessage2UI(Tishi, message, values);
            Assert.Equal(words, ((Probe)panels.GetPanel(Tishi)!).Words);
        }
    });

    [Fact]
    public void EveryAnimationRunsItsCallbacksUnlessItsOppositeStopsIt() => Isolated(() =>
    {
        Stage();
        foreach (var type in Enum.GetValues<UIPanelAnimationType>())
        {
            var (heard, panel) = (new List<string>(), canvas.Panel("Panel").Size(200, 100).SlidesIn(0, -50));
            var animation = panel.Get<UIPanelAnimation>();
            animation.animationType = type;
            // The sliding type keeps the place that SlidesIn gave it, and the others are centred,
            // so both kinds end at an anchored position of zero.
            if (type != UIPanelAnimationType.Move)
                panel.At(Alignment.Center);
            Frames();
            Assert.False(panel.Object.IsActive);

            animation.OpenAnimation(() => heard.Add("opened"));
            Seconds(0.2f);
            // The opening has had 0.2 seconds and is complete. This closing gets only 0.1 before
            // the next opening cuts it off, so its callback should be lost.
            animation.CloseAnimation(() => heard.Add("closed early"));
            Seconds(0.1f);
            animation.OpenAnimation();
            Seconds(0.3f);
            // Whatever the interrupted closing had begun to change must be fully restored.
            Assert.Equal((true, Vector3.One, Vector2.Zero, 1f),
                (panel.Object.IsActive, panel.Rect.LocalScale, panel.Rect.AnchoredPosition, panel.Get<CanvasGroup>().Alpha));

            animation.CloseAnimation(() => heard.Add($"closed, active {panel.Object.IsActive}"));
            Seconds(0.2f);
            // Without an animation the closing ends at once and cannot be interrupted, so only
            // None is heard early. Remove also takes the entry out, which lets the next line
            // expect the same list for each type.
            Assert.Equal(type == UIPanelAnimationType.None, heard.Remove("closed early"));
            Assert.Equal(["opened", "closed, active False"], heard);
        }
    });

    [Fact]
    public void TheToolsCompareRectanglesAndSeeWhatIsUnderThePointerInAnyWindow() => Isolated(() =>
    {
        Stage();
        Screen.Resize(2560, 1440);
        var pad = canvas.Box("Pad", Color.Clear).Size(100, 100);
        var other = canvas.Box("Other", Color.Clear).Size(100, 100).At(Alignment.Center, 100);
        // The pad spans -50 to 50 and the other 50 to 150 across, and touching edges do not count
        // as an overlap.
        Assert.False(UITool.IsRectTransformOverlap(pad.Rect, other.Rect));
        Assert.True(UITool.IsRectTransLeft(pad.Rect, other.Rect));
        Hover(pad.Object);
        // The name given is the one to leave out. Only the pad is under the pointer, so leaving it
        // out finds nothing, while leaving out the other still finds the pad.
        Assert.False(EventSystemTool.IsPointerOverUIObject("Pad"));
        Assert.True(EventSystemTool.IsPointerOverUIObject("Other"));

        // Now it spans -10 to 90 across, so it overlaps the pad and also covers the pointer at the
        // centre.
        other.At(Alignment.Center, 40, 40);
        Assert.True(UITool.IsRectTransformOverlap(pad.Rect, other.Rect));
        Assert.False(UITool.IsRectTransUnder(other.Rect, pad.Rect));
        Assert.True(EventSystemTool.IsPointerOverUIObject("Pad"));
        Assert.False(EventSystemTool.IsPointerOverUIObject(["Pad", "Other"]));
        // Without names the topmost object is returned, here the box that was added later.
        Assert.Same(other.Object, EventSystemTool.IsPointerOverUIObject());

        var before = other.Rect.ScreenRect;
        // Turns the present place into anchors relative to the parent without moving the box, so
        // doubling the screen's width from 2560 to 5120 stretches it from 100 to 200.
        other.Object.Add<UIAnchorChangedTool>().AnchorToAllOverBody();
        Assert.True(Vector2.Distance(before.Max, other.Rect.ScreenRect.Max) < 0.01f);
        Screen.Resize(5120, 1440);
        Assert.Equal(200, other.Rect.Size.X, 0.01f);
    });

    /// <summary>
    /// The names Box and Text have to match the path in Probe. The template is returned so that a
    /// test can destroy it.
    /// </summary>
    private static SceneObject Register(UIPanelNameEnum name, string words)
    {
        var template = Widget.Root(name.ToString(), Theme.Lab).With(new Probe());
        template.Child("Box").Label("Text", words);
        UIPanelManager.AddUIObjAssets(template.Object);
        return template.Object;
    }

    /// <summary>
    /// Panels carries ID 5, the number in Probe's attribute, so a Tishi panel ends up at
    /// /Canvas/Panels/Tishi.
    /// </summary>
    private UIPanelManager Stage()
    {
        canvas = Widget.Canvas("Canvas", Theme.Lab).With(new ObjID { ID = 1 }).With(new EventSystem()).With(new UIPanelManager());
        canvas.Child("Panels").With(new ObjID { ID = 5 });
        Scenes.Active.Adopt([canvas.Object]);
        return canvas.Get<UIPanelManager>();
    }

    [UI(Tishi, 5)]
    private sealed class Probe : UIPanelBase
    {
        /// <summary>
        /// The template has no child of this name, so making a Probe logs the missing path.
        /// </summary>
        [UIComponentPath("Absent")] public SceneObject? Absent = null;
        [UIComponentPath("Box/Text")] private Text label = null!;

        public string Words => label.Content;

        public void Say(string words) => label.Content = words;

        /// <summary>
        /// Formatted invariantly, so 2.5 keeps its point under any culture, and a whole 3 is
        /// written without decimals.
        /// </summary>
        public void Wait(string what, float length, string unit = "s") =>
            Say(FormattableString.Invariant($"{what} {length} {unit}"));

        /// <summary>
        /// Shares its name with the method above, so only the number of values can tell them apart.
        /// </summary>
        public void Wait(string what, float length, string unit, bool isFourth) => Say("four");

        private void Secret() => Say("secret");
    }
}
