using Qalvin.Engine.UI;

namespace Qalvin.Steps.Hints;

/// <summary>A text that lays itself out by its length: centred or indented as a hint, cut short as a label.</summary>
public sealed class TishiText : Text
{
    private const char WideSpace = '\u3000';

    /// <summary>The width of the text on one line.</summary>
    public int GetTextLength() => (int)MathF.Ceiling(Fonts.Measure(IsRich ? Markup.Strip(Content) : Content, FontSize));

    /// <summary>Centres a text that fits on a line, and indents a longer one like a paragraph.</summary>
    public void SetTextStyle()
    {
        if (RectTransform.Size.X >= GetTextLength())
            Alignment = Alignment.Center;
        else if (!Content.StartsWith(WideSpace))
            (Content, Alignment) = ($"{WideSpace}{WideSpace}{Content}", Alignment.Left);
    }

    /// <summary>The index of the first character that reaches the right edge, or -1.</summary>
    public int GetTextCharInLengthAsThisMaxWidth()
    {
        var room = RectTransform.Size.X;
        for (var index = 0; index < Content.Length; index++)
        {
            room -= Fonts.Measure(Content[index].ToString(), FontSize);
            if (room <= 0)
                return index;
        }
        return -1;
    }

    /// <summary>Ends a text that is too long for its line with "...".</summary>
    public void SetTextStyleAsOmit()
    {
        if (GetTextCharInLengthAsThisMaxWidth() is >= 0 and var cut)
            Content = Content[..Math.Max(0, cut - 2)] + "...";
    }
}
