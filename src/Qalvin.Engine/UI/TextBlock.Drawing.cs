/*
 * Turns the lines set by the constructor into text blobs and draws them. Draw and DrawOutline
 * share one list of runs: the first call has Shape build it and later calls reuse it, which holds
 * because letters and lines stay as they are after construction. Positions in a run count from the
 * block's own corner, so the same list serves wherever the block is drawn, and the final colour is
 * chosen only while drawing.
 */
using SkiaSharp;

namespace Qalvin.Engine.UI;

public sealed partial class TextBlock
{
    private List<Run>? runs;

    /// <summary>Draws from the top left corner. Colours from tags take on the opacity of <paramref name="color"/>.</summary>
    public void Draw(SKCanvas canvas, float x, float y, Color color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach (var run in runs ??= Shape())
        {
            paint.Color = (run.Color is { } own ? own with { A = own.A * color.A } : color).ToSkia();
            canvas.DrawText(run.Glyphs, x, y, paint);
            if (run.Underline is { } line)
                canvas.DrawRect(x + line.Left, y + line.Top, line.Width, line.Height, paint);
        }
    }

    /// <summary>Draws the rim that goes beneath the letters, <paramref name="width"/> beyond their edges.</summary>
    public void DrawOutline(SKCanvas canvas, float x, float y, Color color, float width)
    {
        // A stroke lies half inside and half outside a letter's edge, so a rim of 3 needs a stroke
        // of 6. Round joins keep sharp corners from growing spikes.
        using var paint = new SKPaint { IsAntialias = true, IsStroke = true, StrokeJoin = SKStrokeJoin.Round };
        (paint.Color, paint.StrokeWidth) = (color.ToSkia(), 2 * width);
        foreach (var run in runs ??= Shape())
            canvas.DrawText(run.Glyphs, x, y, paint);
    }

    private List<Run> Shape()
    {
        var shaped = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        foreach (var line in lines)
        {
            var x = LeftOf(line);
            for (int start = line.Start, end = start; start < line.End; start = end)
            {
                // The look includes colour and link, so a change of either also ends the run. The
                // first test compares start with itself, so a run takes at least one letter and
                // the outer loop moves on.
                while (end < line.End && FontOf(end) == FontOf(start))
                    end++;
                if (Shape(builder, start, end, ref x, line.Baseline) is { } run)
                    shaped.Add(run);
            }
        }
        return shaped;
    }

    private Run? Shape(SKTextBlobBuilder builder, int start, int end, ref float x, float baseline)
    {
        var (face, look) = FontOf(start);
        var (ids, positions) = (new ushort[end - start], new float[end - start]);
        for (var i = start; i < end; i++)
        {
            (ids[i - start], positions[i - start]) = (Fonts.GlyphOf(letters[i].Rune).Id, x);
            // The caller's x moves along too, so the next run on the line starts where this one
            // stopped.
            x += AdvanceOf(i);
        }

        using var font = Fonts.Create(face, look.Size, look.Style);
        builder.AddHorizontalRun(ids, font, positions, baseline - look.Rise);
        // At a size of 32 the bar lies 5.12 below the baseline and is 2 thick. It ignores the
        // rise, so it stays level with the line under raised letters.
        var underline = SKRect.Create(positions[0], baseline + look.Size * 0.16f, x - positions[0], look.Size / 16);
        var isUnderlined = look.Style.HasFlag(FontStyle.Underline);
        return builder.Build() is { } glyphs ? new Run(glyphs, look.Color, isUnderlined ? underline : null) : null;
    }

    private (SKTypeface Face, Lettering Look) FontOf(int letter)
    {
        var (glyph, look) = (Fonts.GlyphOf(letters[letter].Rune), letters[letter].Look);
        return (glyph.Face, look with { Size = look.Size * glyph.Scale, Rise = look.Rise + look.Size * glyph.Rise });
    }

    /// <summary>Neighbours on one line that share a typeface and a look.</summary>
    private sealed record Run(SKTextBlob Glyphs, Color? Color, SKRect? Underline);
}
