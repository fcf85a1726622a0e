namespace Qalvin.Engine.UI.Controls;

/// <summary>A box to type in. It edits while it has the keyboard focus.</summary>
public partial class InputField : Selectable, IDragListener
{
    public Signal<string> Changed = new();

    /// <summary>Raised on Enter and on any other loss of the focus.</summary>
    public Signal<string> EditEnded = new();

    /// <summary>Raised on Enter alone, after <see cref="EditEnded"/>.</summary>
    public Signal<string> Submitted = new();

    /// <summary>Shows the text. It fills a masked parent, in which it slides to keep the caret in view.</summary>
    public Text? Label;

    /// <summary>Enabled while the field is empty; whether its object is active is left to the owner.</summary>
    public Text? Placeholder;

    /// <summary>Of the caret, the selection and, while editing, the target's border.</summary>
    public Color FocusColor = Color.Hex(0x1F6FEB);

    /// <summary>The most characters that can be typed; 0 for no limit.</summary>
    public int Limit;

    [Saved] private string text = "";
    [Saved] private InputKind kind;
    private int caret;
    private int anchor;
    private string composition = "";
    private long focusFrame;

    /// <summary>Code may set any text; the kind and the limit bind only what is typed.</summary>
    public string Text
    {
        get => text;
        set => Apply(WithText(value), notify: true);
    }

    public InputKind Kind
    {
        get => kind;
        set
        {
            kind = value;
            Show();
        }
    }

    private EditedText Edited => new(text, caret, anchor);

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(string value) => Apply(WithText(value), notify: false);

    public override void OnPointerDown(PointerEvent pointer)
    {
        if (Accepts(pointer))
            Apply(pointer.ClickCount > 1 ? Edited.AllSelected : Edited.MovedTo(IndexAt(pointer.Position), Input.IsShiftHeld));
    }

    public bool WantsDrag(PointerEvent pointer) => Accepts(pointer);

    public void OnDrag(PointerEvent pointer) => Apply(Edited.MovedTo(IndexAt(pointer.Position), extendSelection: true));

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        (composition, focusFrame) = ("", Time.Frame);
        ShowBorder(hasFocus);
        Apply(hasFocus ? Edited.AllSelected : Edited.MovedTo(0, extendSelection: false));
        if (hasFocus)
            return;
        Devices.Keyboard?.StopTextInput();
        EditEnded.Raise(text);
    }

    protected override void Update()
    {
        // The key that brought the focus here is not for this field.
        if (!IsSelected || Time.Frame == focusFrame)
            return;
        Blink();
        if (Input.TypedText.Length > 0)
            Type(Input.TypedText);
        if (IsSelected && composition != Input.Composition)
        {
            composition = Input.Composition;
            Apply(Edited.DeletedTo(caret));
        }
        if (composition.Length == 0 && Input.TypedKey != Key.None)
            Press(Input.TypedKey);
    }

    private EditedText WithText(string? value)
    {
        value ??= "";
        return value == text ? Edited : new EditedText(value, 0, 0).MovedTo(IsSelected ? value.Length : 0, false);
    }

    private void Type(string typed) => Apply(Edited.Typed(typed, kind, Limit));

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Enter when kind == InputKind.MultiLine: Type("\n"); break;
            case Key.Enter: Submit(); break;
            case Key.Escape: Deselect(); break;
            case Key.Backspace: Apply(Edited.DeletedTo(Edited.Previous)); break;
            case Key.Delete: Apply(Edited.DeletedTo(Edited.Next)); break;
            case Key.A when Input.IsControlHeld: Apply(Edited.AllSelected); break;
            case Key.C or Key.X when Input.IsControlHeld: CopySelection(cut: key == Key.X); break;
            case Key.V when Input.IsControlHeld: Type(Devices.Keyboard?.Clipboard ?? ""); break;
            default:
                if (Destination(key) is { } position)
                    Apply(Edited.MovedTo(position, Input.IsShiftHeld));
                break;
        }
    }

    private int? Destination(Key key)
    {
        var collapses = caret != anchor && !Input.IsShiftHeld;
        return key switch
        {
            Key.Left => collapses ? Edited.Start : Edited.Previous,
            Key.Right => collapses ? Edited.End : Edited.Next,
            Key.Home => Edited.LineStart,
            Key.End => Edited.LineEnd,
            Key.Up => IndexOnLine(1),
            Key.Down => IndexOnLine(-1),
            _ => null,
        };
    }

    private void Submit()
    {
        Deselect();
        Submitted.Raise(text);
    }

    private void CopySelection(bool cut)
    {
        if (kind == InputKind.Password || caret == anchor)
            return;
        Devices.Keyboard?.Clipboard = Edited.Selection;
        if (cut)
            Apply(Edited.DeletedTo(caret));
    }

    private void Apply(EditedText edited, bool notify = true)
    {
        var differs = edited.Text != text;
        (text, caret, anchor) = edited;
        Show();
        if (differs && notify)
            Changed.Raise(text);
    }
}
