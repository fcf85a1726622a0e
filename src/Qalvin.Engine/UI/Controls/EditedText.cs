using System.Globalization;
using System.Text.RegularExpressions;

namespace Qalvin.Engine.UI.Controls;

/// <summary>What an input field lets the student type.</summary>
public enum InputKind { Text, MultiLine, Password, Integer, Decimal }

/// <summary>A text with a caret and a selection, and the rules of editing it. Positions count UTF-16 units.</summary>
internal readonly partial record struct EditedText(string Text, int Caret, int Anchor)
{
    public int Start => Math.Min(Caret, Anchor);

    public int End => Math.Max(Caret, Anchor);

    public string Selection => Text[Start..End];

    public EditedText AllSelected => new(Text, Text.Length, 0);

    /// <summary>The position one whole character before the caret, which may be several units away.</summary>
    public int Previous
    {
        get
        {
            var caret = Caret;
            return StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < caret);
        }
    }

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public int LineStart => Text.AsSpan(0, Caret).LastIndexOf('\n') + 1;

    public int LineEnd => Text.IndexOf('\n', Caret) is >= 0 and var end ? end : Text.Length;

    public EditedText MovedTo(int position, bool extendSelection)
    {
        position = Math.Clamp(position, 0, Text.Length);
        return new EditedText(Text, position, extendSelection ? Anchor : position);
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and <paramref name="position"/>.</summary>
    public EditedText DeletedTo(int position) => (Start == End ? this with { Anchor = position } : this).Replaced("");

    /// <summary>Types over the selection, leaving out the characters that the kind or the limit (0: none) refuses.</summary>
    public EditedText Typed(string typed, InputKind kind, int limit)
    {
        var result = this;
        foreach (var rune in typed.ReplaceLineEndings("\n").EnumerateRunes())
        {
            if (System.Text.Rune.IsControl(rune) && !(rune.Value == '\n' && kind == InputKind.MultiLine))
                continue;
            var next = result.Replaced(rune.ToString());
            if ((limit <= 0 || next.Text.Length <= limit) && Fits(next.Text, kind))
                result = next;
        }
        return result;
    }

    private static bool Fits(string text, InputKind kind) => kind switch
    {
        InputKind.Integer => PartOfInteger().IsMatch(text),
        InputKind.Decimal => PartOfDecimal().IsMatch(text),
        _ => true,
    };

    [GeneratedRegex("^-?[0-9]*$")]
    private static partial Regex PartOfInteger();

    [GeneratedRegex(@"^-?[0-9]*\.?[0-9]*$")]
    private static partial Regex PartOfDecimal();

    private EditedText Replaced(string selection) =>
        new(Text[..Start] + selection + Text[End..], Start + selection.Length, Start + selection.Length);
}
