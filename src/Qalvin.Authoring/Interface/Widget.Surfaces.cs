using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Authoring.Interface;

public sealed partial class Widget
{
    /// <summary>A corner radius that makes a pill or a disc of anything.</summary>
    public const float Round = 999;

    /// <summary>Gives this rectangle a ground of its own, which catches the pointer even when it is clear.</summary>
    public Widget Ground(Color color, float corner = 0)
    {
        var image = Object.GetOrAdd<Image>();
        (image.Color, image.CornerRadius) = (color, corner);
        return this;
    }

    public Widget Border(Color color, float width = 1) =>
        Set<Image>(image => (image.BorderColor, image.BorderWidth) = (color, width));

    public Widget Shadow(float blur = 12) => Set<Image>(image => (image.ShadowColor, image.ShadowBlur) = (theme.Shadow, blur));

    /// <summary>Recolours this rectangle's text, icon or ground.</summary>
    public Widget Colored(Color color) => Set<Graphic>(graphic => graphic.Color = color);

    /// <summary>Hides whatever of the children lies outside this rectangle.</summary>
    public Widget Clipped() => With(new Mask());

    public Widget AsPanel() => Ground(theme.Panel, Theme.Corner).Border(theme.Line);

    public Widget AsCard()
    {
        Ground(theme.Card, Theme.Corner);
        // A shadow would show through a translucent card.
        return theme.Card.A < 1 ? this : Border(theme.Line with { A = 0.6f }).Shadow(6);
    }

    /// <summary>A surface that lies on the scene or the page.</summary>
    public Widget Panel(string name) => Child(name).AsPanel();

    /// <summary>An item on a page or in a panel.</summary>
    public Widget Card(string name) => Child(name).AsCard();

    /// <summary>A plain area of colour.</summary>
    public Widget Box(string name, Color color, float corner = 0) => Child(name).Ground(color, corner);

    /// <summary>A hairline across a column or, in a row, down it.</summary>
    public Widget Divider(string name = "Divider")
    {
        var line = Box(name, theme.Line);
        return Object.Get<HorizontalLayout>() is null ? line.Height(1) : line.Size(1, 24);
    }

    /// <summary>
    /// Makes this rectangle a dimming sheet that blocks the pointer, and adds the dialog in its middle: a column as high as its
    /// content, which begins with "Title" when a title is given.
    /// </summary>
    public Widget Dialog(string name, string? title = null, float width = 440)
    {
        Ground(theme.Scrim);
        var box = Box(name, theme.Sheet, Theme.Corner).Border(theme.Line).Shadow(32).AsColumn(gap: 16, padding: 24);
        if (title is not null)
            box.Title("Title", title);
        return box.Width(width).At(Alignment.Center).FitHeight();
    }

    /// <summary>One line, as wide as its text, until it is given a size or stands in a column, where it wraps.</summary>
    public Widget Label(string name, string text = "", float size = Theme.BodyText, Alignment align = Alignment.Left)
    {
        var label = new Text { Content = text, FontSize = size, Alignment = align, Color = theme.Text, RaycastTarget = false };
        var child = Child(name).With(label);
        return child.Length(0, MathF.Ceiling(label.PreferredWidth) + 8).Length(1, MathF.Ceiling(label.LineHeight));
    }

    public Widget Title(string name, string text = "", Alignment align = Alignment.Left) =>
        Label(name, text, Theme.TitleText, align).Bold();

    /// <summary>Small text of second rank.</summary>
    public Widget Caption(string name, string text = "", Alignment align = Alignment.Left) =>
        Label(name, text, Theme.SmallText, align).Colored(theme.Muted);

    public Widget Bold() => Set<Text>(text => text.Style |= FontStyle.Bold);

    /// <summary>Keeps a label to one line, which ends in "…" when it is too long.</summary>
    public Widget OneLine() =>
        Set<Text>(text => text.Overflow = TextOverflow.Ellipsis).Height(MathF.Ceiling(Get<Text>().LineHeight));

    /// <summary>A small tinted tag with a child "Text".</summary>
    public Widget Badge(string name, string text, Color? color = null)
    {
        var ink = color ?? theme.Accent;
        var badge = Box(name, ink with { A = 0.14f }, Round).AsRow(Alignment.Center).Padding(8, 0).Inert();
        var width = badge.Line("Text", text, Theme.SmallText).Colored(ink).Rect.SizeDelta.X;
        badge.Element.FlexibleWidth = 0;
        return badge.Natural(width + 8, 24);
    }

    public Widget Icon(string name, Icon icon, float size = 24, Color? color = null) =>
        Child(name).With(new Image { Sprite = icon.ToSprite(), Color = color ?? theme.Text }).Inert().Size(size, size);

    /// <summary>An image for a sprite, whose proportions it keeps.</summary>
    public Widget Picture(string name, Sprite? sprite = null) =>
        Child(name).With(new Image { Sprite = sprite, PreserveAspect = true });

    /// <summary>A raw image for a texture, a camera's view or a video.</summary>
    public Widget View(string name, Texture? texture = null, float corner = 0) =>
        Child(name).With(new RawImage { Texture = texture, CornerRadius = corner });

    public Widget Spinner(string name, float size = 32) =>
        Icon(name, Interface.Icon.Loading, size, theme.Accent).With(new Spinner());

    /// <summary>Says that a list is loading, empty or has failed: "Icon" above "Text", in a centred column.</summary>
    public Widget Notice(string name, Icon icon, string text)
    {
        var notice = Column(name, Alignment.Center, gap: 16, padding: 24);
        _ = icon == Interface.Icon.Loading ? notice.Spinner("Icon", 40) : notice.Icon("Icon", icon, 56, theme.Past);
        notice.Label("Text", text, align: Alignment.Center).Colored(theme.Muted);
        return notice;
    }

    /// <summary>A track whose child "Fill" is an image that shows its <see cref="Image.FillAmount"/>.</summary>
    public Widget ProgressBar(string name, float amount = 0)
    {
        var track = Box(name, theme.Track, Round).Inert().Natural(160, 8);
        track.Box("Fill", theme.Accent, Round).Inert()
            .Set<Image>(fill => (fill.Kind, fill.FillAmount) = (ImageKind.Filled, amount));
        return track;
    }

    /// <summary>A label that never wraps.</summary>
    private Widget Line(string name, string text, float size = Theme.BodyText, Alignment align = Alignment.Center) =>
        Label(name, text, size, align).Set<Text>(label => label.Wraps = false);

    private Widget Inert() => Set<Graphic>(graphic => graphic.RaycastTarget = false);
}
