/*
 * Breaks a text into lines at construction and answers for its size. The constructor reads the
 * text into letters and marks link words; SetLines then alternates FindEnd and NewLine until the
 * text or the height runs out, and has Cut shorten what does not fit. A Line is only a range of
 * indexes into letters, so letters between one line's End and the next line's Start, such as a
 * line feed, are neither measured nor drawn. LeftOf relies on Width, which is known only once the
 * lines are set.
 */
using System.Text;

namespace Qalvin.Engine.UI;

/// <summary>Text set in lines, ready to measure and draw. Its origin is the top left corner, with Y down.</summary>
public sealed partial class TextBlock
{
    /// <summary>A line's height for a font size of 1.</summary>
    public const float Leading = 1.375f;

    /// <summary>From the middle of a line down to the baseline, for a font size of 1; centres Chinese characters.</summary>
    private const float BaselineDrop = 0.36f;

    /// <summary>Keeps rounding from breaking a line in a box that was sized for it.</summary>
    private const float Slack = 0.02f;

    private readonly List<Letter> letters;
    private readonly List<Line> lines = [];
    private readonly int sourceLength;

    public TextBlock(string text, TextFormat format)
    {
        (Format, sourceLength) = (format, text.Length);
        letters = Markup.Read(text, new Lettering(format.Size * format.Scale, format.Style), format.IsRich, format.Scale);
        if (format.LinkWords is not null)
            MarkLinks(format.LinkWords);
        // Comes after the links, because a cut writes "…" over a letter and could spoil a word
        // before it is found. At least one line is added, even for an empty text, so Width, Height
        // and FirstBaseline have a line to read.
        SetLines();
        Width = lines.Max(line => line.Width);
    }

    public TextFormat Format { get; }

    public float Width { get; }

    public float Height => lines[^1].Top + lines[^1].Height;

    public float FirstBaseline => lines[0].Baseline;

    /// <summary>The visible characters of each line.</summary>
    public IEnumerable<string> Lines =>
        lines.Select(line => string.Concat(letters[line.Start..line.End].Select(letter => letter.Rune)));

    public bool FitsIn(Vector2 size) => Width <= size.X + Slack && Height <= size.Y + Slack;

    private float AdvanceOf(int letter) => Fonts.GlyphOf(letters[letter].Rune).Advance * letters[letter].Look.Size;

    private float WidthOf(int start, int end)
    {
        var width = 0f;
        for (var i = start; i < end; i++)
            width += AdvanceOf(i);
        return width;
    }

    /// <summary>
    /// Lines are aligned within the widest line, not within WrapWidth: in a block 100 wide, a
    /// centred line of 60 starts at 20.
    /// </summary>
    private float LeftOf(Line line) => (Width - line.Width) * Format.Align;

    private void MarkLinks(IReadOnlyDictionary<string, Color> words)
    {
        foreach (var (word, color) in words)
        {
            var runes = word.EnumerateRunes().ToArray();
            for (var start = 0; start + runes.Length <= letters.Count; start++)
            {
                if (!letters.Skip(start).Take(runes.Length).Select(letter => letter.Rune).SequenceEqual(runes))
                    continue;
                // Only the look changes, so later words still match here, and where two overlap
                // the later one wins.
                for (var i = start; i < start + runes.Length; i++)
                    letters[i] = letters[i] with { Look = letters[i].Look with { Color = color, Link = word } };
            }
        }
    }

    private void SetLines()
    {
        var (start, top) = (0, 0f);
        while (true)
        {
            var (end, next) = FindEnd(start);
            var line = NewLine(start, end, top);
            // At size 16 a line is 22 high. With a LineSpacing of 1 and a height limit of 50, two
            // lines end at 44; a third would reach 66 and is left out.
            if (lines.Count > 0 && top + line.Height > Format.Limit.Y + Slack)
            {
                if (start < letters.Count && Format.MarksCut)
                    lines[^1] = Cut(lines[^1]);
                return;
            }
            lines.Add(end > start && line.Width > Format.Limit.X + Slack ? Cut(line) : line);
            // FindEnd goes past Count only when the text has run out. After a final line feed next
            // equals Count, which still adds an empty last line.
            if (next > letters.Count)
                return;
            (start, top) = (next, top + line.Height * Format.LineSpacing);
        }
    }

    /// <summary>Where the line that begins at <paramref name="start"/> ends, and where the next begins.</summary>
    private (int End, int Next) FindEnd(int start)
    {
        var (width, lastBreak) = (0f, start);
        for (var i = start; i < letters.Count; i++)
        {
            var rune = letters[i].Rune;
            if (rune.Value == '\n')
                return (i, i + 1);
            if (i > start && LineBreaks.Allows(letters[i - 1].Rune, rune))
                lastBreak = i;
            width += AdvanceOf(i);
            // The first letter is kept however wide it is; otherwise a narrow WrapWidth would
            // yield empty lines without end.
            if (i == start || width <= Format.WrapWidth + Slack || LineBreaks.Hangs(rune))
                continue;

            // Without a permitted break the line is split just before the letter that overflowed.
            // Hanging letters are then taken off the end but not carried over to the next line.
            var next = lastBreak > start ? lastBreak : i;
            var end = next;
            while (end > start && LineBreaks.Hangs(letters[end - 1].Rune))
                end--;
            return (end, next);
        }
        return (letters.Count, letters.Count + 1);
    }

    private Line NewLine(int start, int end, float top)
    {
        var size = start == end ? Format.Size * Format.Scale : 0;
        for (var i = start; i < end; i++)
            size = Math.Max(size, letters[i].Look.Size);
        return new Line(start, end, top, size, WidthOf(start, end));
    }

    private Line Cut(Line line)
    {
        var dots = new Rune('…');
        var reserved = Format.MarksCut ? Fonts.GlyphOf(dots).Advance * line.Size : 0;
        var room = Math.Min(Format.Limit.X, Format.WrapWidth) + Slack - reserved;
        var end = line.End;
        for (var width = line.Width; end > line.Start && width > room; end--)
            width -= AdvanceOf(end - 1);
        // The index on the left is evaluated before end++, so the dots replace the letter at the
        // old end and keep its look and Index. If no letter was dropped, that is the one just past
        // the line.
        if (Format.MarksCut)
            letters[end] = letters[end++] with { Rune = dots };
        return line with { End = end, Width = WidthOf(line.Start, end) };
    }

    private readonly record struct Line(int Start, int End, float Top, float Size, float Width)
    {
        public float Height => Size * Leading;

        public float Baseline => Top + Height / 2 + Size * BaselineDrop;
    }
}
