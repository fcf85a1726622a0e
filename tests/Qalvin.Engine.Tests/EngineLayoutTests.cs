/*
 * Checks layout and hit testing by exact numbers on a canvas that has scale 1 at 1280 by 720.
 * Screen coordinates grow upwards from the bottom left. Sizes and positions are read straight
 * after a change, with no frame run, so layout has to be brought up to date by the read itself.
 * Box makes the small top-left rectangles that most tests are built from.
 */
using Qalvin.Engine.UI;

namespace Qalvin.Engine.Tests;

public sealed class EngineLayoutTests : EngineTest
{
    private readonly RectTransform root = RectTransform.Create("Canvas", null);

    public EngineLayoutTests()
    {
        Screen.Resize(1280, 720);
        root.Owner.Add<Canvas>();
    }

    public override void Dispose()
    {
        // The window size outlives a test, and some tests change it.
        Screen.Resize(1280, 720);
        base.Dispose();
    }

    [Fact]
    public void AnchorsFollowTheWindowThroughTheCanvasScale()
    {
        // Insets run left, top, right, bottom: width 1280 - 10 - 30 = 1240, height 720 - 20 - 40 =
        // 660. The badge starts at 1250 - 5 - 50 = 1195.
        var panel = RectTransform.Create("Panel", root).Stretch(new Insets(10, 20, 30, 40));
        var badge = RectTransform.Create("Badge", panel).Pin(Alignment.TopRight, new(-5, -5), new(50, 20));
        Assert.Equal(new Rect(10, 40, 1240, 660), panel.ScreenRect);
        Assert.Equal(new Rect(1195, 675, 50, 20), badge.ScreenRect);

        Screen.Resize(3000, 1440);
        // The scale is 1440 / 720 = 2, not 3000 / 1280, so the canvas becomes 1500 wide and the
        // badge is drawn at twice its size.
        Assert.Equal(new Vector2(1500, 720), root.Size);
        Assert.Equal(new Rect(2830, 1350, 100, 40), badge.ScreenRect);
        Assert.True(Vector2.Distance(new(-50, -20), badge.ScreenToLocal(new(2830, 1350))) < 0.01f);

        // This is the panel's top right corner, 1470 by 700 at scale 2, where the badge is
        // anchored; its offset becomes zero. The new parent must then leave it in place.
        badge.Position = new Vector3(2940, 1400, 0);
        Assert.True(badge.AnchoredPosition.Length() < 0.01f);
        badge.SetParent(root);
        AssertNear(new Vector3(2940, 1400, 0), badge.Position, 0.01f);
    }

    [Fact]
    public void AColumnOfWrappedTextCanBeReadAtOnceAfterEveryChange()
    {
        var column = Box(root, 120, 0);
        column.Owner.Add(new VerticalLayout { Padding = new(10), Spacing = 4, ControlsWidth = true, ControlsHeight = true });
        column.Owner.Add(new SizeFitter { FitsHeight = true });
        var first = Box(column).Owner.Add(new Text { Content = "烧杯" });
        var second = Box(column).Owner.Add(new Text { Content = "量筒" }).RectTransform;
        // Padding of 10 above and below, two lines of 22 and one gap of 4.
        Assert.Equal(20 + 22 + 4 + 22, column.Size.Y);
        var top = second.Position.Y;

        // Ten characters no longer fit the inner width of 100 and wrap to a second line, pushing
        // the next text down by 22.
        first.Content = "向离心管中滴加硝酸银";
        Assert.Equal(top - 22, second.Position.Y);
        column.SetSize(0, 300);
        Assert.Equal(top, second.Position.Y);
        first.Owner.SetActive(false);
        // A hidden child takes its gap with it.
        Assert.Equal(20 + 22, column.Size.Y);
        second.Owner.DestroyNow();
        Assert.Equal(20, column.Size.Y);
    }

    /// <summary>
    /// At 400 the flexible box takes the spare 200. At 130 the minimums 40 and 20 leave 70, half of
    /// the 140 wanted, so each gets half its wish: 40 + 30 and 20 + 40. At 10 both keep their
    /// minimums and overflow.
    /// </summary>
    [Theory]
    [InlineData(400, 100, 300)]
    [InlineData(200, 100, 100)]
    [InlineData(130, 70, 60)]
    [InlineData(10, 40, 20)]
    public void ARowSharesItsWidth(float width, float fixedWidth, float flexibleWidth)
    {
        var row = Box(root, width, 30);
        row.Owner.Add(new HorizontalLayout { ControlsWidth = true });
        var left = Box(row).Owner.Add(new LayoutElement { MinWidth = 40, PreferredWidth = 100 }).RectTransform;
        Box(row).Owner.Add(new LayoutElement { IgnoreLayout = true, MinWidth = 500 });
        var right = Box(row);
        right.Owner.Add(new LayoutElement { MinWidth = 20, PreferredWidth = 100, FlexibleWidth = 1 });

        Assert.Equal((fixedWidth, flexibleWidth), (left.Size.X, right.Size.X));
        Assert.Equal(fixedWidth, right.ScreenRect.X);
    }

    [Fact]
    public void AStretchedGridReflowsWhenTheWindowChanges()
    {
        var grid = RectTransform.Create("Grid", RectTransform.Create("Page", root).Stretch()).Stretch();
        grid.Owner.Add(new GridLayout { CellSize = new(400, 100), Spacing = new(40, 10) });
        var cells = Enumerable.Range(0, 4).Select(_ => Box(grid)).ToList();
        // Three cells and two gaps fill 1280 exactly, so the fourth starts a second row; 1720 has
        // room for all four.
        Assert.Equal(new Rect(0, 510, 400, 100), cells[3].ScreenRect);

        Screen.Resize(1720, 720);
        Assert.Equal(new Rect(1320, 620, 400, 100), cells[3].ScreenRect);
        cells[3].SetAsFirstSibling();
        Assert.Equal(0, cells[3].ScreenRect.X);
    }

    [Fact]
    public void ThePointerMeetsWhatIsDrawnOnTop()
    {
        // Inside the ground and the content, but outside the 100 by 100 window that holds the
        // content.
        var point = new Vector2(150, 650);
        var ground = Box(root, 400, 400).Owner.Add<Image>();
        var window = Box(root, 100, 100).Owner;
        var content = Box(window.Transform, 300, 300).Owner.Add<Image>();
        Assert.Equal([content, ground], CanvasHits.All(point));

        window.Add<Mask>();
        Assert.Same(ground, CanvasHits.Top(point));
        // A canvas with its own sorting escapes the window's mask, so the content is hit again, in
        // front or behind by its order.
        var lifted = content.Owner.Add(new Canvas { OverridesSorting = true, SortingOrder = 1 });
        Assert.Equal([content, ground], CanvasHits.All(point));
        lifted.SortingOrder = -1;
        Assert.Equal([ground, content], CanvasHits.All(point));

        // The group still reaches the content despite its own canvas, and a scale of zero leaves
        // the ground nothing to hit.
        window.Add(new CanvasGroup { BlocksRaycasts = false });
        ground.Transform.LocalScale = Vector3.Zero;
        Assert.Null(CanvasHits.Top(point));
    }

    private static RectTransform Box(Transform parent, float width = 10, float height = 10) =>
        RectTransform.Create("Box", parent).Pin(Alignment.TopLeft, Vector2.Zero, new(width, height));
}
