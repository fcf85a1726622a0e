using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Authoring.Interface;

public sealed partial class Widget
{
    private const float HandleSize = 20;

    /// <summary>The column, row or grid that a scroll list moves.</summary>
    public Widget Content => new(Get<ScrollArea>().Content ?? rect, theme);

    /// <summary>Children: "Icon" when one is given, "Placeholder", and "Viewport" with "Text".</summary>
    public Widget Field(string name, string placeholder = "", InputKind kind = InputKind.Text, Icon? icon = null, int limit = 0)
    {
        var isTall = kind == InputKind.MultiLine;
        var (align, left, edge) = (isTall ? Alignment.TopLeft : Alignment.Left, icon is null ? 12 : 44, isTall ? 10 : 2);
        var box = FieldBox(name, isTall ? 120 : theme.ControlHeight);
        if (icon is { } shown)
            box.Icon("Icon", shown, 20, theme.Muted).At(Alignment.Left, 14);
        var hint = box.Label("Placeholder", placeholder, align: align).Colored(theme.Past).Fill(left, edge, 12, edge);
        hint.Get<Text>().Overflow = TextOverflow.Ellipsis;
        var label = box.Child("Viewport").Fill(left, edge, 12, edge).Clipped().Label("Text", align: align).Fill();
        return box.With(new InputField
        {
            Target = box.Get<Image>(),
            HoverOverlay = theme.Hover with { A = theme.Hover.A / 3 },
            FocusColor = theme.Accent,
            Label = label.Get<Text>(),
            Placeholder = hint.Get<Text>(),
            Kind = kind,
            Limit = limit,
        });
    }

    /// <summary>Children: "Track" with "Fill" and "Handle".</summary>
    public Widget Slider(string name, float min = 0, float max = 1, float value = 0, bool wholeNumbers = false)
    {
        var root = Box(name, Color.Clear).Natural(160, 32);
        var track = root.Box("Track", theme.Track, Round).Fill(HandleSize / 2, 0, HandleSize / 2, 0).Length(1, 6);
        var fill = track.Box("Fill", theme.Accent, Round);
        var handle = track.Box("Handle", Color.White, Round).Border(theme.Accent, 2).Shadow(6).Size(HandleSize, HandleSize);
        var slider = new Slider { Fill = fill.Rect, Handle = handle.Rect, WholeNumbers = wholeNumbers, Min = min, Max = max };
        (slider.Value, slider.Target, slider.HoverOverlay) = (value, handle.Get<Image>(), theme.Highlight);
        slider.PressOverlay = theme.Accent;
        return root.With(slider);
    }

    /// <summary>A progress bar that is set like a slider, from 0 to 1, and takes no input. Child: "Fill".</summary>
    public Widget Gauge(string name, float value = 0)
    {
        var track = Box(name, theme.Track, Round).Inert().Natural(160, 8);
        return track.With(new Slider { Fill = track.Box("Fill", theme.Accent, Round).Inert().Rect, Value = value });
    }

    /// <summary>Children: "Label", "Arrow" and the list "Template". <paramref name="control"/> may be of a subclass.</summary>
    public Widget Dropdown(string name, string[] options, Dropdown? control = null)
    {
        control ??= new Dropdown();
        var box = DropdownBox(name);
        control.Caption = box.Label("Label").Fill(12, 0, 40, 0).Get<Text>();
        control.Caption.Overflow = TextOverflow.Ellipsis;
        var list = box.OptionList("Template");
        var item = list.Content.Child("Item").Height(40);
        var mark = item.Box("Mark", theme.Highlight, Theme.Corner).Inert();
        mark.Icon("Icon", Interface.Icon.Check, 18, theme.Accent).At(Alignment.Right, 10);
        item.Label("Text").Fill(8, 0, 32, 0).Set<Text>(text => text.Overflow = TextOverflow.Ellipsis);
        (control.List, control.Item) = (list.Get<ScrollArea>(), item.Toggles(mark).Hidden().Get<Toggle>());
        control.Options = options;
        return box.Clickable(control);
    }

    /// <summary>A hidden scroll list that hangs below this rectangle, for a drop-down's options.</summary>
    public Widget OptionList(string name, float height = 168)
    {
        var list = ScrollList(name, gap: 0, padding: 4).Ground(theme.Sheet, Theme.Corner).Border(theme.Line).Shadow(16);
        list.Dock(Alignment.Bottom, height, inset: -4).Rect.Pivot = new Vector2(0.5f, 1);
        return list.Hidden();
    }

    /// <summary>
    /// Scrolls a column, <see cref="Content"/>, which may be made a grid. Children: "Viewport" with "Content", and "Scrollbar".
    /// </summary>
    public Widget ScrollList(string name, float gap = 8, float padding = 0)
    {
        var list = Box(name, Color.Clear);
        var content = list.Child("Viewport").Clipped().Column("Content", gap: gap, padding: padding);
        content.Dock(Alignment.Top, 0).FitHeight();
        var area = list.Object.Add(new ScrollArea { Content = content.Rect });
        var bar = list.Box("Scrollbar", Color.Clear).Dock(Alignment.Right, 10, ends: 4);
        var handle = bar.Box("Handle", theme.Past with { A = 0.55f }, Round).Fill(3, 0, 3, 0).Hidden();
        bar.With(new Scrollbar { Area = area, Handle = handle.Rect, Target = handle.Get<Image>(), HoverOverlay = theme.Muted });
        return list;
    }

    /// <summary>Scrolls a row, <see cref="Content"/>, sideways. Child: "Viewport" with "Content".</summary>
    public Widget ScrollRow(string name, float gap = 8, float padding = 0)
    {
        var strip = Box(name, Color.Clear);
        var viewport = strip.Child("Viewport").Clipped();
        var content = viewport.Row("Content", gap: gap).Padding(padding, 0).FitWidth();
        // With both origins on the left, the content's local X is how far it has scrolled, and its size delta how far it can.
        viewport.Rect.Pivot = content.Rect.Pivot = new Vector2(0, 0.5f);
        return strip.With(new ScrollArea { Content = content.Rect, ScrollsHorizontally = true, ScrollsVertically = false });
    }

    private Widget FieldBox(string name, float height) =>
        Box(name, theme.Field, Theme.Corner).Border(theme.Line, 1.5f).Natural(160, height);

    private Widget DropdownBox(string name)
    {
        var box = FieldBox(name, theme.ControlHeight);
        box.Icon("Arrow", Interface.Icon.Down, 18, theme.Muted).At(Alignment.Right, 12);
        return box;
    }
}
