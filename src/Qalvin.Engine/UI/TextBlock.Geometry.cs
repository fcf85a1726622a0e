using SkiaSharp;

namespace Qalvin.Engine.UI;

// Indexes count the UTF-16 units of the source text.
public sealed partial class TextBlock
{
    /// <summary>The place before that index: no width, and as tall as its line.</summary>
    public SKRect CaretAt(int index)
    {
        var letter = LetterAt(index);
        var line = lines.FindLast(line => line.Start <= letter);
        return SKRect.Create(XOf(line, letter), line.Top, 0, line.Height);
    }

    /// <summary>The index of the caret position nearest to the point.</summary>
    public int IndexAt(SKPoint point)
    {
        var line = LineAt(point.Y);
        var letter = line.Start;
        for (var x = LeftOf(line); letter < line.End && x + AdvanceOf(letter) / 2 < point.X; letter++)
            x += AdvanceOf(letter);
        // The end of a wrapped line is also the start of the next, where the caret would then be shown.
        if (letter > line.Start && lines.Exists(next => next.Start == letter))
            letter--;
        return letter < letters.Count ? letters[letter].Index : sourceLength;
    }

    /// <summary>One box for each line that the range touches.</summary>
    public IEnumerable<SKRect> BoxesOf(int from, int to)
    {
        var (first, last) = (LetterAt(Math.Min(from, to)), LetterAt(Math.Max(from, to)));
        return lines.Where(line => first < last && first <= line.End && last > line.Start)
            .Select(line => new SKRect(XOf(line, first), line.Top, XOf(line, last), line.Top + line.Height));
    }

    public string? LinkAt(SKPoint point)
    {
        var line = LineAt(point.Y);
        var x = LeftOf(line);
        if (point.Y < line.Top || point.Y > line.Top + line.Height || point.X < x)
            return null;
        for (var letter = line.Start; letter < line.End; letter++)
        {
            x += AdvanceOf(letter);
            if (point.X < x)
                return letters[letter].Look.Link;
        }
        return null;
    }

    private int LetterAt(int index) => letters.FindIndex(letter => letter.Index >= index) is >= 0 and var at ? at : letters.Count;

    private Line LineAt(float y) => lines[Math.Max(0, lines.FindLastIndex(line => line.Top <= y))];

    private float XOf(Line line, int letter) => LeftOf(line) + WidthOf(line.Start, Math.Min(letter, line.End));
}
