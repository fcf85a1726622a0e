/*
 * Draws text, boxes, arrows and pictures on a Skia canvas for the blocks of a teaching page. The
 * pen keeps no position: callers pass coordinates and move down by the height that Write returns.
 * Measuring and drawing both go through Set, so the same text, width and size give the same
 * height, even on a canvas that draws nothing.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>The colours and strokes of teaching pages, with Y down.</summary>
/// <param name="gap">Between the blocks of a column.</param>
public sealed class Pen(SKCanvas canvas, float gap)
{
    public const float BodySize = 18;

    public static readonly Color Paper = Color.Hex(0xFAFBFD);
    public static readonly Color Ink = Color.Hex(0x1B2533);
    public static readonly Color Muted = Color.Hex(0x5C6A7D);
    public static readonly Color Accent = Color.Hex(0x1F62C9);
    public static readonly Color Wash = Color.Hex(0xE9F0FB);
    public static readonly Color Rule = Color.Hex(0xD5DDE8);

    /// <summary>For a drawing of a lab's own.</summary>
    public SKCanvas Canvas => canvas;

    public float Gap => gap;

    public static TextBlock Set(string text, float width, float size = BodySize, float align = 0) =>
        new(text, new TextFormat(size) { IsRich = true, WrapWidth = width, Align = align, LineSpacing = 1.1f });

    /// <summary>Writes wrapped rich text, and returns its height.</summary>
    /// <param name="align">0 is left, 0.5 centred and 1 right.</param>
    public float Write(string text, float x, float y, float width, float size = BodySize, Color? color = null, float align = 0)
    {
        // The block may be narrower than the width asked for, so the space left over is shared out
        // by align: a block 80 wide in 200 at 0.5 starts at x + 60.
        var block = Set(text, width, size, align);
        block.Draw(canvas, x + (width - block.Width) * align, y, color ?? Ink);
        return block.Height;
    }

    /// <summary>Writes in the middle of a box.</summary>
    public void WriteIn(SKRect box, string text, float size = BodySize, Color? color = null) =>
        Write(text, box.Left, box.MidY - Set(text, box.Width, size).Height / 2, box.Width, size, color, align: 0.5f);

    public void Box(SKRect box, Color fill, Color? border = null, float corner = 8)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = fill.ToSkia() };
        canvas.DrawRoundRect(box, corner, corner, paint);
        if (border is null)
            return;
        (paint.IsStroke, paint.StrokeWidth, paint.Color) = (true, 1.5f, border.Value.ToSkia());
        canvas.DrawRoundRect(box, corner, corner, paint);
    }

    /// <summary>A line through the points, with a head at the last.</summary>
    public void Arrow(params SKPoint[] points)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Muted.ToSkia(),
            StrokeWidth = 1.75f,
            StrokeCap = SKStrokeCap.Round,
        };
        // Needs two points or more, the last two distinct, since their difference gives the head
        // its direction. The unit vector points from the tip back along the line.
        var (tip, back) = (points[^1], SKPoint.Normalize(points[^2] - points[^1]));
        canvas.DrawPoints(SKPointMode.Polygon, points, paint);
        canvas.DrawPoints(SKPointMode.Polygon, [Barb(1), tip, Barb(-1)], paint);

        // Goes 7 back from the tip and 4.5 to one side. For an arrow pointing right, back is (-1,
        // 0) and the barbs lie at (-7, -4.5) and (-7, 4.5) from the tip.
        SKPoint Barb(int side) => tip + new SKPoint(7 * back.X - 4.5f * side * back.Y, 7 * back.Y + 4.5f * side * back.X);
    }

    public void Picture(Texture picture, SKRect box)
    {
        using var image = picture.ToImage();
        using var frame = new SKRoundRect(box, 8);
        // Save and Restore keep the rounded clip from cutting off what is drawn later.
        canvas.Save();
        canvas.ClipRoundRect(frame, antialias: true);
        canvas.DrawImage(image, box, new SKSamplingOptions(SKCubicResampler.Mitchell));
        canvas.Restore();
    }
}
