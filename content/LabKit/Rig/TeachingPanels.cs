/*
 * Builds the two panels that page through teaching pictures, both on the sheet laid out by Reader.
 * Schematic is called for each lab as it is packed and goes into that lab's schematic package,
 * while AddTo registers the lessons panel once for the app, with the loaders and the two tab
 * sprites. Each panel adds its own title, tabs or closing button to the bars that Reader leaves
 * free, and hands Reader's controls to its component.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Content.App;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Teaching;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>The two panels that show teaching pages, and the hall's loaders, which fetch the pages and the lab.</summary>
internal sealed class TeachingPanels : IAppPart
{
    private const float PageWidth = 1024, PageHeight = 544, Margin = 16, Bar = 64;

    /// <summary>Inactive, since the panel does not open when it is active already.</summary>
    public static SceneObject Schematic(string labName)
    {
        var reader = Reader.Create(UIPanelNameEnum.开始原理图);
        // As high as the free bar above the page, so the title stays clear of the picture.
        reader.Box.Title("Title", labName).Height(Bar).At(Alignment.TopLeft, Margin + 8);
        var close = reader.Box.Button("Close", "进入实验", icon: Icon.Play).At(Alignment.BottomRight, Margin, 12);
        return reader.Root.Hidden().With(new BeginPorject
        {
            img = reader.Page,
            last = reader.Last,
            next = reader.Next,
            Counter = reader.Counter,
            close = close.Get<Button>(),
        }).Object;
    }

    public void AddTo(AppContent app)
    {
        app.Manager(new LoadLabSceneControl());
        app.Manager(new LoadTeachInfo());
        app.LabPanels.Add(Lessons());
        // Stored under the names that ClickChangeBtn holds, one for a plain tab and one for the
        // chosen tab.
        app.Resources.Add(ClickChangeBtn.PlainSprite, TabSprite(Theme.Lab.Card));
        app.Resources.Add(ClickChangeBtn.ChosenSprite, TabSprite(Theme.Lab.Highlight));
    }

    private static SceneObject Lessons()
    {
        var reader = Reader.Create(UIPanelNameEnum.课堂知识);
        // Measured from the bottom, the tabs start at 64 + 544 + 7 = 615, which is 7 above the
        // page, and end at 663 in a box 672 high. They are 968 wide and start at 14, which leaves
        // 74 of the box's 1056 free at the right.
        var tabs = reader.Box.Child("Tabs").Size(PageWidth - 56, 48).At(Alignment.BottomLeft, Margin - 2, Bar + PageHeight + 7);
        var tab = reader.Box.Button("Tab", "", Emphasis.Secondary).Width(136).At(Alignment.BottomLeft).Hidden();
        return reader.Root.With(new TeachUI
        {
            teachimage = reader.Page,
            last = reader.Last,
            next = reader.Next,
            txt_Page = reader.Counter,
            close = reader.Box.CloseButton().Get<Button>(),
            UpButtonParent = tabs.Rect,
            UpButtonItem = tab.Object,
        }).Object;
    }

    /// <summary>
    /// Paints a small rounded square whose insets equal its corner radius, so that only the middle
    /// stretches when it is drawn on a wider tab and the corners keep their shape.
    /// </summary>
    internal static Sprite TabSprite(Color color) => Sprite.From(Texture.Paint(24, 24, canvas =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color.ToSkia() };
        canvas.DrawRoundRect(SKRect.Create(24, 24), Theme.Corner, Theme.Corner, paint);
    }), new Insets(Theme.Corner));

    /// <summary>A sheet with a page, a free bar above it and the page's controls beneath.</summary>
    private sealed record Reader(Widget Root, Widget Box, RawImage Page, Button Last, Text Counter, Button Next)
    {
        public static Reader Create(UIPanelNameEnum panel)
        {
            var theme = Theme.Lab;
            var root = Widget.Root($"{panel}", theme).Ground(theme.Scrim with { A = 0.88f }).AboveHints();
            // Comes to 1056 by 672: the page with 16 at either side and a bar of 64 above and
            // beneath. Changing a constant moves the tabs, titles and pager along with it.
            var box = root.Box("Box", theme.Sheet, Theme.Corner).Border(theme.Line)
                .Size(PageWidth + 2 * Margin, PageHeight + 2 * Bar).At(Alignment.Center);
            // Added before the page, so that a picture shown there lies over the notice.
            box.Notice("Empty", Icon.Empty, "暂无教学图片");
            var page = box.View("Page", corner: Theme.Corner).Size(PageWidth, PageHeight);
            var pager = box.Row("Pager", Alignment.Center).Size(400, Bar).At(Alignment.Bottom);
            // Arguments are evaluated from left to right and each adds its widget to the pager, so
            // the order of the record's parameters is also the order in the row: last, counter,
            // next.
            return new Reader(
                root, box, page.Get<RawImage>(),
                pager.Button("Last", "上一页", Emphasis.Secondary).Get<Button>(),
                pager.Label("Counter", align: Alignment.Center).Width(64).Get<Text>(),
                pager.Button("Next", "下一页", Emphasis.Secondary).Get<Button>());
        }
    }
}
