/*
 * Drives panels and widgets with mouse and keyboard after they have passed through signed
 * packages. A test builds its widgets as templates and hands them to Start, which packs and signs
 * them, lets Config load them and returns a copy of the canvas. The copy is what the pointer works
 * on, so components are looked up in it or through the panel manager, not in the widgets first
 * built. Message and its two subclasses are the panel classes that the manager matches to
 * templates by name.
 */
using Lab.UI;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Widgets;
using Qalvin.LabEntry.Menu;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Foundation;

/// <summary>Panels and widgets as they reach a student: packed, loaded from the app folder, and worked with the mouse.</summary>
public sealed class PanelFoundationJourney : Journey
{
    [Fact]
    public void PanelsFromTheSharedPackageOpenTakeMessagesAndClose() => Isolated(() =>
    {
        // The ID 5 on Panels is the number that Hint and Question give in their UI attribute, and
        // it decides where the manager puts them.
        var canvas = Widget.Canvas("Canvas", Theme.Lab).Ground(Color.Hex(0x8FA0A8)).With(new ObjID { ID = 1 });
        canvas.With(new UIPanelManager()).Child("Panels").With(new ObjID { ID = 5 });
        // The root's name has to equal the enum member's name, because templates are looked up by
        // it.
        var question = Widget.Root("退出实验警示UI", Theme.Lab).With(new Question()).PopsOpen();
        Fill(question.Dialog("Box", "退出实验"));
        var hint = Widget.Root("Tishi", Theme.Lab).With(new Hint()).Size(520, 72).At(Alignment.Bottom, 0, 24).SlidesIn(0, -96);
        Fill(hint.Panel("Box").AsRow(padding: 16));
        Start(canvas, question, hint);
        var panels = UIPanelManager.Instance!;

        foreach (var (name, look) in new[] { (UIPanelNameEnum.Tishi, "move"), (UIPanelNameEnum.退出实验警示UI, "size") })
        {
            // Sent before the panel has been shown, so the manager has to make the panel in order
            // to deliver the text.
            panels.SendMessage2UI(name, "SetLable", "本次实验的成绩还没有上传。");
            var panel = panels.ShowPanel(name)!;
            Frames(4);
            // Four frames in, the fade must be under way: an alpha of 0 or 1 would mean that the
            // opening was skipped or had jumped to its end.
            Assert.InRange(panel.Get<CanvasGroup>()!.Alpha, 0.2f, 0.8f);
            Screenshot($"{look}-opening");
            // Kept to compare with the settled panel: whether it slides or grows, its world matrix
            // has to change on the way.
            var onTheWay = panel.Transform.LocalToWorld;
            Seconds(0.3f);
            Assert.NotEqual(onTheWay, panel.Transform.LocalToWorld);
            Assert.True(Sees("本次实验的成绩还没有上传。"));
            Screenshot($"{look}-open");
            Click("知道了");
            WaitUntil(() => !panel.Owner.IsActive, 1);
        }

        // Both are remembered before the reload. Afterwards the loader must be a new one, while
        // the registered template must be the same object as before, in both panel managers.
        var (template, loader) = (UIPanelManager.UIObjAssets["Tishi"], Config.UIassetBundle);
        Config.instance.LoadUIassetBundle();
        WaitUntil(() => Config.UIassetBundle!.isDone);
        // Leaves time for what the client does with the templates once the bundle reports that it
        // is done.
        Seconds(0.5f);
        Assert.NotSame(loader, Config.UIassetBundle);
        Assert.Same(template, UIPanelManager.UIObjAssets["Tishi"]);
        Assert.Same(template, LabUIPanelManager.UIObjAssets["Tishi"]);

        // The child names Text and Close are the ends of the paths in Message, and callers name
        // the box Box. A change to one needs a change to the other.
        static void Fill(Widget box)
        {
            box.Label("Text");
            box.Spacer();
            box.Button("Close", "知道了");
        }
    });

    [Fact]
    public void TheOptionBarFollowsTheChoiceAndSurvivesASecondStart() => Isolated(() =>
    {
        var page = Page();
        page.OptionBar("Bar").Dock(Alignment.Top, 48).Ground(Color.White);
        var bar = Start(page).GetInChildren<OptionsSlider>()!;
        var option = bar.Transform.Find("Option")!.Owner;
        // Nine options are wider than the screen, so the bar has to scroll. Index 4 is 物理化学 and
        // the last is 食品科学.
        var buttons = "全部 无机化学 有机化学 分析化学 物理化学 生物化学 材料科学 环境工程 食品科学".Split(' ').Select(Option).ToList();
        bar.OnStart(buttons);

        Click("物理化学");
        Seconds(0.3f);
        Screenshot("option-bar");
        // The screen is 540 wide here, so 270 is its middle: the chosen option is scrolled there,
        // and the slider goes with it.
        Assert.Equal(270, buttons[4].RectTransform.ScreenRect.Center.X, 1f);
        Assert.Equal(270, bar.slider!.Position.X, 1f);
        Click("食品科学");
        Seconds(0.3f);
        // The last option cannot reach the middle without leaving a gap, so the bar stops with its
        // right end at the screen's edge.
        Assert.Equal(540, bar.ThisRect.ScreenRect.Max.X, 1f);

        // An empty start leaves the current option alone, while a start with buttons goes back to
        // the first one.
        bar.OnStart([]);
        Assert.Equal("食品科学", bar.CurrentOptionText!.Content);
        bar.OnStart(buttons);
        Assert.Equal("全部", bar.CurrentOptionText.Content);
        // Exactly one text may have the largest font size, so the earlier choice must have shrunk
        // again.
        Assert.Equal([bar.CurrentOptionText], bar.Owner.GetAllInChildren<Text>().Where(text => text.FontSize == bar.MaxFontSize));

        buttons[2..].ForEach(button => button.Owner.DestroyNow());
        bar.OnStart(buttons[..2]);
        Seconds(0.3f);
        // Measured from the left edge of the first to the right edge of the second: a set narrower
        // than the screen is centred as a whole.
        Assert.Equal(270, (buttons[0].RectTransform.ScreenRect.X + buttons[1].RectTransform.ScreenRect.Max.X) / 2, 1f);

        // One option and then two again, as when a reload changes what is offered: each set is centred by itself.
        buttons[1].Owner.DestroyNow();
        bar.OnStart(buttons[..1]);
        Seconds(0.3f);
        Assert.Equal(270, buttons[0].RectTransform.ScreenRect.Center.X, 1f);
        Button[] two = [buttons[0], Option("化学")];
        bar.OnStart(two);
        Seconds(0.3f);
        Assert.Equal(270, (two[0].RectTransform.ScreenRect.X + two[1].RectTransform.ScreenRect.Max.X) / 2, 1f);

        // Copies the bar's own template into the bar, for the nine options at the start and for
        // the fresh one near the end.
        Button Option(string name)
        {
            var copy = option.Copy(bar.Transform);
            copy.GetInChildren<Text>()!.Content = name;
            copy.SetActive(true);
            return copy.Get<Button>()!;
        }
    });

    /// <summary>
    /// Both rows expect the same result. Asking for six still gives five cards, since a sixth would
    /// run past the end of ABCDE, and the item's scale of 0.9 must not alter the spacing of 100.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(6, 0.9f)]
    public void TheCarouselKeepsItsPlacesAndOrderThroughQuickMoves(int amount, float itemScale) => Isolated(() =>
    {
        var (page, item) = (Page(), Widget.Root("Item", Theme.Hall).Size(160, 200).AsCard().AsRow(Alignment.Center));
        item.Title("Number").Colored(Theme.Hall.Accent);
        item.Rect.LocalScale = new Vector3(itemScale);
        var canvas = Start(page.With(new ScrollView { itemPrefab = item.Object, itemAmount = amount, xOffset = 100 }), item);
        var carousel = canvas.Get<ScrollView>()!;
        carousel.Init();
        // Letters are given from left to right, so A starts at -200 and C in the middle.
        foreach (var (index, card) in canvas.Transform.Children.OrderBy(card => card.Position.X).Index())
            card.Owner.GetInChildren<Text>()!.Content = "ABCDE"[index..(index + 1)];
        // Later children are drawn in front, so the outer cards come first and the centre card
        // last.
        Assert.Equal("A-200 B-100 E200 D100 C0", BackToFront());

        // The calls come 0.1 seconds apart, and the half second after the loop lets the cards
        // settle.
        foreach (var direction in new[] { 1, 1, -1, 7 })
        {
            carousel.Move(direction);
            Seconds(0.1f);
        }
        Seconds(0.5f);
        Screenshot("carousel");
        // In the end the cards stand one step further right: B has come from -100 to 0, and E has
        // wrapped round from 200 to -200. The child order is rearranged to match, with B now last.
        Assert.Equal("E-200 A-100 D200 C100 B0", BackToFront());

        string BackToFront() => string.Join(' ', canvas.Transform.Children
            .Select(card => card.Owner.GetInChildren<Text>()!.Content + (int)MathF.Round(card.LocalPosition.X)));
    });

    [Fact]
    public void AFormIsFilledWithTabsAPlainDropDownAndCheckButtons() => Isolated(() =>
    {
        var page = Page();
        // One group on the form is shared by the three stars, which makes them exclude each other.
        var form = page.Column("Form", gap: 16, padding: 24).With(new ButtonGroup());
        var stars = form.Row("Stars");
        foreach (var name in new[] { "One", "Two", "Three" })
        {
            stars.Icon(name, Icon.Star, 40, Theme.Hall.Warning).Clickable().With(new ButtonTools
            {
                butsprs = [Icon.Star.ToSprite(), Icon.StarFilled.ToSprite()],
                buttonGroup = form.Get<ButtonGroup>(),
            });
        }
        form.Slider("Speed", 1, 4, 1).Height(40).With(new ChangeValueOnBar());
        Widget[] fields = [form.Field("Name", "姓名"), form.Field("Number", "学号"), form.ComboBox("Class", "班级", "化学一班", "化学二班")];
        foreach (var field in fields)
            field.With(new InputNavigator { tabDirection = InputNavigator.TabDirection.Down });
        var canvas = Start(page);
        // Taken from the loaded copy, in child order, so index 1 is the star Two.
        var (checks, chosen) = (canvas.GetAllInChildren<ButtonTools>(), new List<string>());
        canvas.GetInChildren<MyDorpdown>()!.OnValueChanged.Add(chosen.Add);
        var (slider, speed) = (canvas.GetInChildren<Slider>()!, canvas.GetInChildren<ChangeValueOnBar>()!);
        // Connected here, on the loaded copy, so that the drag further down reaches SetSpeed.
        slider.Changed.Add(_ => speed.SetSpeed(slider));

        Click("One");
        // Checking Two releases One, which the click had just checked.
        checks[1].OnChecked();
        Assert.Equal([false, true, false], checks.Select(check => check.ischecked));
        Type("姓名", "李明");
        // The focus moves down to 学号, so the next text is typed without naming a field. The second
        // Tab reaches the drop-down, and the third finds nothing below it and logs that.
        Press(Key.Tab);
        Type("2024");
        Press(Key.Tab);
        Press(Key.Tab);
        Assert.True(HasLogged("找不到下一个控件"));
        Click("Arrow");
        Screenshot("form");
        Click("化学二班");
        // Two is checked already, so this click clears it, and no star is checked at the end.
        Click("Two");

        Assert.Equal(["李明", "2024", "化学二班"], canvas.GetAllInChildren<InputField>().Select(field => field.Text));
        Assert.Equal(["化学二班"], chosen);
        // Dragged far beyond the end, the slider stops at its maximum of 4 and the speed follows.
        DragBy("Speed", new Vector2(1000, 0));
        Assert.Equal((4, 4), (slider.Value, speed.speed));
        // The option that was not chosen is out of sight, so the list has closed again.
        Assert.False(Sees("化学一班") || checks.Exists(check => check.ischecked));
    });

    [Fact]
    public void HitShapesMouseButtonsAndTheCursorFollowThePointer() => Isolated(() =>
    {
        var cursor = new Cursor();
        Devices.Cursor = cursor;
        var page = Widget.Canvas("Canvas", Theme.Lab).With(new ClickSystemBtn()).With(new CustomRaycaster());
        // The three corners cover half of the 200 by 200 box, the half where x + y is at most 0.
        // The offset (-50, -50) lies in it, while (50, 50) is in the box but outside the shape.
        page.Box("Wedge", Color.White).Size(200, 200).With(new RightClick())
            .With(new HitShape { Corners = [new(-100, -100), new(100, -100), new(-100, 100)] });
        var canvas = Start(page);
        // The camera looks at the origin, where the collider stands behind the canvas, so the
        // pointer can reach it only where the interface lets it through.
        new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>().Transform.Position = new Vector3(0, 0, -2);
        var thing = new SceneObject("Thing");
        thing.Add<BoxCollider>();
        thing.Add<ChangeMouseIcon>();
        var (inside, outside) = (Screen.Size / 2 - new Vector2(50), Screen.Size / 2 + new Vector2(50));

        Click(inside, MouseButton.Middle);
        // The wedge is in the way, so the thing behind it does not change the cursor.
        Assert.Null(cursor.Picture);
        Hover(Vector2.One);
        Click(outside, MouseButton.Right);
        Assert.Equal((true, false), (HasLogged("Button Middle Click"), HasLogged("Button Right Click")));
        // In the cut-off half the right click passes the wedge by, and the thing behind sets its
        // picture.
        Assert.NotNull(cursor.Picture);
        thing.DestroyNow();
        // Destroying the thing under the pointer has to put the cursor back, as no later pointer
        // move would reach it.
        Assert.Null(cursor.Picture);

        ClickSystemBtn.instance!.InvokeOnClickStart();
        Assert.Equal(1, canvas.Get<Canvas>()!.SortingOrder);
    });

    private static Widget Page()
    {
        // Set before the canvas is built. The positions 270 and 540 in the option bar test depend
        // on this orientation.
        Screen.Orientation = ScreenOrientation.Portrait;
        return Widget.Canvas("Canvas", Theme.Hall).Ground(Theme.Hall.Page);
    }

    /// <summary>Puts the templates in the app folder, has the client load them, and shows the canvas.</summary>
    private SceneObject Start(Widget canvas, params Widget[] templates)
    {
        StartClient(scene: null);
        // Hint and Question are defined in this assembly, so their types are registered before a
        // package that contains them is loaded.
        PackageTypes.Register(GetType().Assembly);
        var config = new SceneObject("Config").Add<IEnumeratorTool>().Owner.Add<Config>();
        var folder = Directory.CreateDirectory(config.GetLocalAppAssetsPath(Config.OperatingMode.IO)).FullName;
        var shared = new PackageWriter("testui.assetbundle").Add(templates.Select(each => each.Object));
        // The canvas travels in the same package as the templates, with the event system that its
        // copy needs for input.
        shared.Add(canvas.With(new EventSystem()).Object);
        // Only the first package holds objects. Each is signed for the path it is written to,
        // because a signature is judged by its place.
        foreach (var package in new[] { shared, new("font.assetbundle"), new("uiassetbundle.assetbundle") })
            File.WriteAllBytes(Path.Combine(folder, package.Name), SignedFor(Path.Combine(folder, package.Name), package));

        config.LoadUIassetBundle();
        // A finished bundle is not enough: the copy below needs the canvas to be registered as a
        // template too.
        WaitUntil(() => Config.UIassetBundle!.isDone && UIPanelManager.UIObjAssets.ContainsKey("Canvas"));
        var shown = UIPanelManager.UIObjAssets["Canvas"].Copy();
        Frames();
        return shown;
    }

    /// <summary>
    /// Paths are relative to the panel's root, and an empty path means the root itself.
    /// </summary>
    public abstract class Message : UIPanelBase
    {
        [UIComponentPath("")] private UIPanelAnimation animation = null!;
        [UIComponentPath("Box/Text")] private Text label = null!;
        [UIComponentPath("Box/Close")] private Button close = null!;

        /// <summary>
        /// The button calls OnExit directly, so the panel closes itself without going through the
        /// manager.
        /// </summary>
        public override void Init() => close.Clicked.Add(OnExit);

        public override void OnEnter() => animation.OpenAnimation();

        public override void OnExit() => animation.CloseAnimation();

        /// <summary>
        /// Reached by its name as a string through SendMessage2UI, so renaming it would break the
        /// caller without a compile error.
        /// </summary>
        public void SetLable(string text) => label.Content = text;
    }

    [UI(UIPanelNameEnum.Tishi, 5)]
    public sealed class Hint : Message;

    [UI(UIPanelNameEnum.退出实验警示UI, 5)]
    public sealed class Question : Message;

    /// <summary>
    /// Keeps the last picture it was given, where null means that no special cursor is shown. The
    /// hot spot is ignored.
    /// </summary>
    private sealed class Cursor : IPointerShape
    {
        public Texture? Picture { get; private set; }

        public void Show(Texture? picture, Vector2 hotSpot) => Picture = picture;
    }
}
