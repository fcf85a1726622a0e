/*
 * Draws the field's text into its label, with any composition inserted at the caret, and marks the
 * caret and selection with child images. Apply calls Show after each edit or caret move; Show
 * redraws from the fields, and Blink only changes the caret's opacity in between. IndexAt and
 * IndexOnLine go the other way, from a place on the label to a text position.
 */
namespace Qalvin.Engine.UI.Controls;

public partial class InputField
{
    private const float CaretWidth = 1.5f;
    private const double BlinkSeconds = 0.55;

    private Image? caretMark;
    private Color restingBorder;
    private double lastChange;

    private void Show()
    {
        if (!Label.Exists())
            return;
        var shown = text.Insert(caret, composition);
        (Label.IsRich, Label.Wraps) = (false, kind == InputKind.MultiLine);
        // One bullet for each UTF-16 unit keeps the label's indices equal to positions in the
        // text.
        Label.Content = kind == InputKind.Password ? new string('•', shown.Length) : shown;
        Placeholder.OrNull()?.Enabled = shown.Length == 0;
        if (IsSelected)
        {
            ShowEditing(Label);
            return;
        }

        Label.RectTransform.AnchoredPosition = default;
        foreach (var mark in Label.Transform.Children)
            mark.Owner.SetActive(false);
    }

    private void ShowEditing(Text label)
    {
        var at = label.CaretRect(caret + composition.Length);
        // Comes first, since the caret's screen rectangle is read below and must be where the
        // label has moved it.
        Slide(label, at);
        ShowSelection(label, label.CaretRect(Edited.Start), label.CaretRect(Edited.End + composition.Length));
        caretMark = Mark(label, "Caret", at with { Width = CaretWidth }, FocusColor);
        lastChange = Time.RealNow;
        Devices.Keyboard?.StartTextInput(caretMark.RectTransform.ScreenRect);
    }

    /// <summary>Text that an input method is composing is marked like a selection.</summary>
    private void ShowSelection(Text label, Rect start, Rect end)
    {
        var (box, color, isOneLine) = (label.RectTransform.Rect, FocusColor with { A = 0.3f }, start.Y == end.Y);
        Mark(label, "First line", start with { Width = (isOneLine ? end.X : box.Max.X) - start.X }, color);
        // Y grows upwards: a start at 60 and an end from 0 to 20 leave 40 between. On one line the
        // height is negative, so Mark hides it.
        Mark(label, "Whole lines", box with { Y = end.Max.Y, Height = start.Y - end.Max.Y }, color);
        Mark(label, "Last line", end with { X = box.X, Width = isOneLine ? 0 : end.X - box.X }, color);
    }

    private void Slide(Text label, Rect at)
    {
        var (box, last) = (label.RectTransform.Rect, label.CaretRect(label.Content.Length));
        // These limits keep the caret in the box and bare no space past the text. In a box from 0
        // to 100, text up to 150 and a zero-width caret at 120 allow shifts from -51.5 to -21.5.
        var least = Vector2.Max(box.Min - at.Min, new Vector2(Math.Min(0, box.Max.X - last.X - CaretWidth), 0));
        var most = Vector2.Min(box.Max - at.Max - new Vector2(CaretWidth, 0), new Vector2(0, Math.Max(0, box.Y - last.Y)));
        var shift = Vector2.Min(most, Vector2.Max(least, label.RectTransform.AnchoredPosition));
        label.RectTransform.AnchoredPosition = shift * (kind == InputKind.MultiLine ? Vector2.UnitY : Vector2.UnitX);
    }

    private static Image Mark(Text label, string name, Rect area, Color color)
    {
        var rect = label.Transform.Find(name) as RectTransform ?? RectTransform.Create(name, label.Transform);
        rect.Pin(Alignment.BottomLeft, area.Min - label.RectTransform.Rect.Min, Vector2.Max(Vector2.Zero, area.Size));
        rect.Owner.SetActive(area is { Width: > 0, Height: > 0 });
        var image = rect.Owner.GetOrAdd<Image>();
        (image.Color, image.RaycastTarget) = (color, false);
        return image;
    }

    private void Blink() => caretMark.OrNull()?.Alpha = (int)((Time.RealNow - lastChange) / BlinkSeconds) % 2 == 0 ? 1 : 0;

    private void ShowBorder(bool hasFocus)
    {
        if (Target.OrNull() is not Image box)
            return;
        // Must be read before the next line overwrites it with the focus colour.
        if (hasFocus)
            restingBorder = box.BorderColor;
        box.BorderColor = hasFocus ? FocusColor : restingBorder;
    }

    private int IndexAt(Vector2 screenPoint) =>
        Label.Exists() ? Label.IndexAt(Label.RectTransform.ScreenToLocal(screenPoint)) : 0;

    /// <summary>The position that many lines above the caret.</summary>
    private int? IndexOnLine(int linesUp)
    {
        if (!Label.Exists())
            return null;
        // Keys get here only without a composition, so the caret is also the label's index.
        var at = Label.CaretRect(caret);
        return Label.IndexAt(at.Center + new Vector2(0, linesUp * at.Height));
    }
}
