using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Content.Hall;

/// <summary>What the hall's pages share. Grounds run to the window's edges; what is read stays in the middle.</summary>
internal static class HallLook
{
    public const float BarHeight = 64;
    public const float Margin = 16;

    private const float WidestContent = 800;

    public static Theme Look => Theme.Hall;

    /// <summary>A wash of the accent through which nothing shows.</summary>
    public static Color Tint => Color.Hex(0xE6EFFD);

    /// <summary>Text of second rank on the accent.</summary>
    public static Color Pale => Color.Hex(0xDCE9FF);

    public static Widget Template(string name) => Widget.Root(name, Look);

    public static Widget Page(string name) => Template(name).Ground(Look.Page);

    extension(Widget widget)
    {
        /// <summary>Keeps a rectangle that spans its parent to a readable width.</summary>
        public Widget Centred(float width = WidestContent) => widget.With(new WidthLimit { Max = width });

        /// <summary>Makes a card a button, whose hover is light enough to keep it apart from the page.</summary>
        public Widget Pressable() => widget.Clickable().Set<Button>(card => card.HoverOverlay = Look.Accent with { A = 0.03f });

        /// <summary>Gives this rectangle the blue ground of the hall's headers.</summary>
        public Widget Blue(float corner = 0) => widget.Ground(Color.Hex(0x1859C9), corner)
            .Set<Image>(image => (image.GradientColor, image.IsGradientHorizontal) = (Color.Hex(0x3D8BFF), true));

        /// <summary>A white band along the top or the bottom. Returns its centred inside.</summary>
        public Widget Band(string name, Alignment side, float height)
        {
            var band = widget.Box(name, Look.Panel).Dock(side, height);
            band.Box("Edge", Look.Line).Dock(side == Alignment.Top ? Alignment.Bottom : Alignment.Top, 1);
            return band.Child("Inside").Centred();
        }

        /// <summary>The band of a page that can be left: "Back", and the title in the middle.</summary>
        public Widget TitleBar(string title, float height = BarHeight)
        {
            var inside = widget.Band("Header", Alignment.Top, height);
            inside.Title("PageTitle", title, Alignment.Center).Dock(Alignment.Top, BarHeight);
            inside.IconButton("Back", Icon.Back).At(Alignment.TopLeft, 8, 8);
            return inside;
        }

        /// <summary>The page's scrolling "List" between its bands. Returns the column that scrolls.</summary>
        public Widget Body(float top, float bottom = 0)
        {
            var list = widget.ScrollList("List", gap: Margin, padding: Margin).Fill(0, top, 0, bottom);
            list.Rect.SetAsFirstSibling();
            var pull = list.Box("Pull", Look.Panel, Widget.Round).AsRow(Alignment.Center, gap: 6).Padding(16, 0).Border(Look.Line);
            pull.Icon("Icon", Icon.Refresh, 18, Look.Accent);
            pull.Caption("Text", "下拉刷新").Colored(Look.Accent).OneLine();
            pull.Size(144, 36).At(Alignment.Top, 0, 12).ClickThrough().Hidden();
            return list.Content.Centred();
        }

        /// <summary>Adds "State", for a list that is loading, empty or has failed, and returns the column "Items".</summary>
        public Widget Listing(Icon emptyIcon, string emptyText, string failedText, float gap = 8, float stateHeight = 440)
        {
            var state = widget.Child("State").Height(stateHeight);
            state.Notice("Loading", Icon.Loading, "正在加载…");
            state.Notice("Empty", emptyIcon, emptyText).Hidden();
            state.Notice("Failed", Icon.Warning, failedText + "，请检查网络后重试").Hidden()
                .Button("Retry", "重新加载", Emphasis.Secondary, Icon.Refresh);
            return widget.Column("Items", gap: gap);
        }

        /// <summary>A bar of the accent, "Text", and "Count" at the far end.</summary>
        public Widget Heading(string text)
        {
            var row = widget.Row("Heading").Height(32);
            row.Box("Bar", Look.Accent, Widget.Round).Size(4, 16);
            row.Label("Text", text).Bold().OneLine().Grow();
            row.Caption("Count", align: Alignment.Right);
            return row;
        }

        /// <summary>A small "Icon" before one line of "Text".</summary>
        public Widget Fact(string name, Icon icon, string text = "", Color? color = null)
        {
            var row = widget.Row(name);
            row.Icon("Icon", icon, 18, color ?? Look.Past);
            row.Caption("Text", text).Colored(color ?? Look.Muted).OneLine().Grow();
            return row;
        }

        /// <summary>A fact on a wash of its colour.</summary>
        public Widget Banner(string name, Icon icon, Color color, string text = "") =>
            widget.Fact(name, icon, text, color).Ground(color with { A = 0.09f }, Theme.Corner).Padding(12, 0).Height(40);

        /// <summary>A tag whose width follows its "Text".</summary>
        public Widget Tag(string name, Color color)
        {
            var tag = widget.Badge(name, "", color);
            tag.Set<LayoutElement>(element => element.MinWidth = null);
            return tag;
        }

        /// <summary>A frame for a lab's "Picture", with a flask that shows until that has come.</summary>
        public Widget Cover(float corner = 6)
        {
            var cover = widget.Box("Cover", Tint, corner).ClickThrough();
            cover.Icon("Flask", Icon.Flask, 40, Look.Accent with { A = 0.35f });
            cover.View("Picture", corner: corner).Hidden();
            return cover;
        }

        /// <summary>A lab's button, of which one of "Fetch", "Busy" and "Start" shows at a time.</summary>
        public Widget LabButton(bool isWide)
        {
            var action = widget.Child("Action");
            var (corner, size) = isWide ? (Theme.Corner, Theme.BodyText) : (Widget.Round, Theme.SmallText);
            Face(action.Box("Fetch", isWide ? Look.Accent : Tint, corner).Clickable(), isWide ? Look.OnAccent : Look.Accent);
            Face(action.Box("Start", Look.Accent, corner).Clickable().Hidden(), Look.OnAccent);
            var busy = action.Box("Busy", Tint, corner).Clipped().Hidden();
            busy.Box("Fill", Color.Hex(0xADCBFA)).Set<Image>(fill => (fill.Kind, fill.FillAmount) = (ImageKind.Filled, 0));
            Face(busy, Color.Hex(0x1450B4));
            return isWide ? action.Height(Look.ControlHeight).Grow() : action.Size(72, 32);

            void Face(Widget ground, Color ink) => ground.Label("Text", "", size, Alignment.Center).Colored(ink).Fill();
        }

        /// <summary>An icon on a wash of its colour.</summary>
        public Widget Emblem(Icon icon, Color color, float size = 40)
        {
            var emblem = widget.Box("Emblem", color with { A = 0.12f }, Theme.Corner).Size(size, size).ClickThrough();
            emblem.Icon("Icon", icon, size * 0.6f, color);
            return emblem;
        }
    }
}
