using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Authoring.Interface;

public sealed partial class Widget
{
    /// <summary>Makes any rectangle, such as a card or a row of a list, a button or another kind of control.</summary>
    public Widget Clickable(Selectable? control = null)
    {
        if (Object.Get<Graphic>() is null)
            Ground(Color.Clear, Theme.Corner);
        control ??= new Button();
        (control.Target, control.HoverOverlay, control.PressOverlay) = (Get<Graphic>(), theme.Hover, theme.Press);
        control.Target.RaycastTarget = true;
        return With(control);
    }

    /// <summary>Has a button call a component's method, in a way that survives packing.</summary>
    public Widget Calls(Component target, string method) => Set<Button>(button => button.Clicked.Bind(target, method));

    public Widget Disabled() => Set<Selectable>(control => control.Interactable = false);

    /// <summary>Children: "Icon" when one is given, and "Text". <paramref name="control"/> may be of a subclass.</summary>
    public Widget Button(
        string name, string text, Emphasis emphasis = Emphasis.Primary, Icon? icon = null, Button? control = null)
    {
        var (button, ink) = ButtonBody(name, emphasis, control);
        button.AsRow(Alignment.Center).Padding(16, 0);
        if (icon is { } shown)
            button.Icon("Icon", shown, 20, ink);
        var width = button.Line("Text", text).Colored(ink).Rect.SizeDelta.X + 24 + (icon is null ? 0 : 28);
        return button.Natural(Math.Max(width, emphasis is Emphasis.Quiet or Emphasis.Link ? 0 : 88), theme.ControlHeight);
    }

    /// <summary>A square button with a child "Icon".</summary>
    public Widget IconButton(string name, Icon icon, Emphasis emphasis = Emphasis.Quiet)
    {
        var (button, ink) = ButtonBody(name, emphasis, null);
        button.Icon("Icon", icon, 24, ink);
        return button.Size(theme.ControlHeight, theme.ControlHeight);
    }

    /// <summary>A button of a tool bar: "Icon" above a small "Text".</summary>
    public Widget ToolButton(string name, Icon icon, string text, Emphasis emphasis = Emphasis.Quiet)
    {
        var (button, ink) = ButtonBody(name, emphasis, null);
        return button.Stacked(icon, text, ink);
    }

    /// <summary>The cross in the top right corner of a dialog or panel.</summary>
    public Widget CloseButton(string name = "Close") =>
        IconButton(name, Interface.Icon.Close).Set<Image>(ground => ground.CornerRadius = Round).At(Alignment.TopRight, 12, 12);

    /// <summary>Children: "Background" with "Checkmark", and "Label".</summary>
    public Widget CheckBox(string name, string text, bool isOn = false)
    {
        var (row, box) = MarkedRow(name, text, 4);
        var mark = box.Box("Checkmark", theme.Accent, 4).Inert();
        mark.Icon("Icon", Interface.Icon.Check, 18, theme.OnAccent);
        return row.Toggles(mark, null, isOn);
    }

    /// <summary>One of the choices among its siblings. Children: "Background" with "Checkmark", and "Label".</summary>
    public Widget Radio(string name, string text, bool isOn = false)
    {
        var (row, box) = MarkedRow(name, text, Round);
        var mark = box.Box("Checkmark", Color.Clear, Round).Border(theme.Accent, 2).Inert();
        mark.Box("Dot", theme.Accent, Round).Inert().Fill(5);
        return row.Toggles(mark, null, isOn).InGroupOf(this);
    }

    /// <summary>A sliding switch without a text. Children: "Off" and "On".</summary>
    public Widget Switch(string name, bool isOn = false)
    {
        var track = Box(name, theme.Track, Round).Size(44, 24);
        var off = track.Box("Off", Color.White, Round).Inert().Size(18, 18).At(Alignment.Left, 3);
        var on = track.Box("On", theme.Accent, Round).Inert();
        on.Box("Knob", theme.OnAccent, Round).Inert().Size(18, 18).At(Alignment.Right, 3);
        return track.Toggles(on, off, isOn);
    }

    /// <summary>A square toggle that shows one of two icons, "Off" and "On".</summary>
    public Widget IconToggle(string name, Icon off, Icon on, bool isOn = false, Emphasis emphasis = Emphasis.Quiet)
    {
        var toggle = Child(name).Styled(emphasis, out var ink).Size(theme.ControlHeight, theme.ControlHeight);
        return toggle.Toggles(toggle.Icon("On", on, 24, theme.Accent), toggle.Icon("Off", off, 24, ink), isOn);
    }

    /// <summary>One of the tabs among its siblings. Children: "Mark" and "Text".</summary>
    public Widget Tab(string name, string text, bool isOn = false)
    {
        var tab = Row(name, Alignment.Center).Padding(16, 0);
        var mark = tab.Box("Mark", theme.Highlight, Theme.Corner).Border(theme.Accent).Inert().Fill();
        return tab.Natural(tab.Line("Text", text).Rect.SizeDelta.X + 24, 40).Toggles(mark, null, isOn).InGroupOf(this);
    }

    /// <summary>One of the tabs of a bar among its siblings. Children: "Off" and "On", each an "Icon" above a "Text".</summary>
    public Widget BarTab(string name, Icon icon, string text, bool isOn = false)
    {
        var tab = Child(name).Size(64, 56).Grow();
        var off = tab.Child("Off").Stacked(icon, text, theme.Muted).Fill();
        return tab.Toggles(tab.Child("On").Stacked(icon, text, theme.Accent).Fill(), off, isOn).InGroupOf(this);
    }

    /// <summary>Makes any rectangle a toggle that shows one child while on and, if given, another while off.</summary>
    public Widget Toggles(Widget? on, Widget? off = null, bool isOn = false)
    {
        on?.Object.SetActive(isOn);
        off?.Object.SetActive(!isOn);
        return Clickable(new Toggle { OnMark = on?.Object, OffMark = off?.Object, IsOn = isOn });
    }

    /// <summary>Puts this toggle in the group on <paramref name="owner"/>, which gets one if it has none.</summary>
    public Widget InGroupOf(Widget owner) => Set<Toggle>(toggle => toggle.Group = owner.Object.GetOrAdd<ToggleGroup>());

    private (Widget Button, Color Ink) ButtonBody(string name, Emphasis emphasis, Button? control) =>
        (Child(name).Styled(emphasis, out var ink).Clickable(control), ink);

    private Widget Styled(Emphasis emphasis, out Color ink)
    {
        (var ground, ink) = emphasis switch
        {
            Emphasis.Primary => (theme.Accent, theme.OnAccent),
            Emphasis.Secondary => (theme.Card, theme.Text),
            Emphasis.Link => (Color.Clear, theme.Accent),
            Emphasis.Danger => (theme.Danger, Color.White),
            Emphasis.Floating => (theme.Panel, theme.Text),
            _ => (Color.Clear, theme.Text),
        };
        Ground(ground, Theme.Corner);
        return emphasis is Emphasis.Secondary or Emphasis.Floating ? Border(theme.Line) : this;
    }

    private Widget Stacked(Icon icon, string text, Color ink)
    {
        AsColumn(Alignment.Center, gap: 2).Icon("Icon", icon, 24, ink);
        return Size(Math.Max(56, Line("Text", text, Theme.SmallText).Colored(ink).Rect.SizeDelta.X + 8), 56);
    }

    private (Widget Row, Widget Box) MarkedRow(string name, string text, float corner)
    {
        var row = Row(name).Padding(8, 8);
        var box = row.Box("Background", theme.Field, corner).Border(theme.Past, 1.5f).Inert().Size(20, 20);
        row.Element.MinHeight = 40;
        return (row.Length(0, row.Label("Label", text).Rect.SizeDelta.X + 44).Length(1, 40), box);
    }
}
