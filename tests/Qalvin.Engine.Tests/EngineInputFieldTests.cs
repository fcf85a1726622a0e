/*
 * Checks text entry in an input field: filtering, editing keys, composition, the end of an edit,
 * and caret and selection. The constructor installs a fake keyboard, builds the field and clicks
 * it, so a test starts with the field selected and ready for Type. The fake records the clipboard
 * and the caret area, through which tests see whether text input is running.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Engine.Tests;

public sealed class EngineInputFieldTests : ControlTest
{
    private readonly Keyboard keyboard = new();
    private readonly Widget widget;
    private readonly InputField field;

    public EngineInputFieldTests()
    {
        // Set before the click below, which selects the field and starts text input on this
        // keyboard.
        Devices.Keyboard = keyboard;
        widget = Page.Field("Field", "请输入");
        field = widget.Get<InputField>();
        Click(widget);
    }

    public override void Dispose()
    {
        // The base moves the pointer and tears down the scene first, while the field still has its
        // keyboard.
        base.Dispose();
        Devices.Keyboard = null;
    }

    /// <summary>
    /// A limit of 0 means none. With 3, "ab" leaves room for one char; the emoji needs two and is
    /// dropped whole, then "c" fits. A minus counts only in front, and a decimal keeps its first
    /// point.
    /// </summary>
    [Theory]
    [InlineData(InputKind.Text, 0, "烧杯\r\n\tH₂O", "烧杯H₂O")]
    [InlineData(InputKind.MultiLine, 0, "一\r\n二", "一\n二")]
    [InlineData(InputKind.Integer, 0, "-1a2.-3", "-123")]
    [InlineData(InputKind.Decimal, 0, "-0.5.1e", "-0.51")]
    [InlineData(InputKind.Text, 3, "ab😀cd", "abc")]
    public void TypingObeysTheKindAndTheLimit(InputKind kind, int limit, string typed, string expected)
    {
        (field.Kind, field.Limit) = (kind, limit);
        Type(typed);
        Assert.Equal(expected, field.Text);
    }

    [Fact]
    public void KeysEditWholeCharactersAndUseTheClipboardExceptForPasswords()
    {
        Type("a😀bc");
        Strike(Key.Left);
        Strike(Key.Left);
        // The caret now stands between the emoji and "b", so Backspace must remove both chars of
        // the emoji. Shift+End then selects "bc", which is cut and pasted in front of "a".
        Strike(Key.Backspace);
        Strike(Key.LeftShift, Key.End);
        Strike(Key.LeftControl, Key.X);
        Strike(Key.Home);
        Strike(Key.LeftControl, Key.V);
        Assert.Equal("bca", field.Text);

        field.Kind = InputKind.Password;
        Strike(Key.LeftControl, Key.A);
        Strike(Key.LeftControl, Key.C);
        // The clipboard still holds the earlier cut, since copying from a password does nothing.
        Assert.Equal(("bc", "•••"), (keyboard.Clipboard, field.Label!.Content));
    }

    [Fact]
    public void ACompositionIsShownButIsNotTextAndKeepsTheKeysToItself()
    {
        Type("<b>");
        Act(new InputEvent.Composing("shao"));
        // While composing, Backspace must not delete from the text and Enter must not submit.
        Strike(Key.Backspace);
        Strike(Key.Enter);
        Assert.Equal(("<b>", "<b>shao", true), (field.Text, field.Label!.Content, field.IsSelected));

        Type("烧");
        Assert.Equal(("<b>烧", "<b>烧"), (field.Text, field.Label.Content));
    }

    [Theory]
    [InlineData("enter", "changed 25, ended 25, submitted 25")]
    [InlineData("click elsewhere", "changed 25, ended 25")]
    [InlineData("hide", "changed 25, ended 25")]
    public void AnEditEndsOnce(string how, string expected)
    {
        var heard = new List<string>();
        field.Changed.Add(text => heard.Add($"changed {text}"));
        field.EditEnded.Add(text => heard.Add($"ended {text}"));
        field.Submitted.Add(text => heard.Add($"submitted {text}"));
        Type("25");
        // Same text as before, so no second change is reported.
        field.Text = "25";
        Assert.Equal((true, false), (keyboard.Caret is not null, field.Placeholder!.Enabled));

        if (how == "enter")
            Strike(Key.Enter);
        else if (how == "hide")
            widget.Hidden();
        // Ends the edit in the "click elsewhere" case; after the other two it must not end it
        // again, and the "0" must go nowhere.
        Drag(Vector2.Zero);
        Type("0");

        Assert.Equal(expected, string.Join(", ", heard));
        Assert.Null(keyboard.Caret);
    }

    [Theory]
    [InlineData(InputKind.Text)]
    [InlineData(InputKind.MultiLine)]
    public void TheCaretStaysInViewAndThePointerSelects(InputKind kind)
    {
        field.Kind = kind;
        widget["Viewport/Text"].Get<Text>().Alignment = kind == InputKind.Text ? Alignment.Left : Alignment.TopLeft;
        var view = widget["Viewport"].Rect.ScreenRect;
        Type(new string('水', 40));
        Assert.True(view.Contains(keyboard.Caret!.Value.Center));

        Strike(Key.Home);
        var start = keyboard.Caret.Value.Center;
        Assert.True(view.Contains(start));
        // The 32 units cover the second and third characters, which one typed character replaces:
        // 1 + 1 + 37.
        Drag(start + new Vector2(16, 0), start + new Vector2(48, 0));
        Type("酸");
        Assert.Equal("水酸" + new string('水', 37), field.Text);
    }

    private static void Type(string text) => Act(new InputEvent.TextTyped(text));

    private sealed class Keyboard : IKeyboard
    {
        public string Clipboard { get; set; } = "";

        /// <summary>
        /// Null while text input is stopped.
        /// </summary>
        public Rect? Caret { get; private set; }

        public void StartTextInput(Rect caret) => Caret = caret;

        public void StopTextInput() => Caret = null;
    }
}
