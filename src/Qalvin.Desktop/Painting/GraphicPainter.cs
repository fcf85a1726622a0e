/*
 * Draws text, images and raw images onto one canvas, and works out beforehand which area a graphic
 * may touch. Paint stores the placement's opacity in alpha, sets the clips and the matrix, then
 * hands over to the method for the graphic's type. Brush and Pen reuse one SKPaint and fade
 * colours by that alpha, so a painter handles one graphic at a time.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>Paints one graphic at a time, in the graphic's own units with Y down.</summary>
internal sealed partial class GraphicPainter(SKCanvas canvas, Pictures pictures) : IDisposable
{
    private const float OutlineWidth = 1.25f;

    private readonly SKPaint paint = new();
    private float alpha;

    /// <summary>All that a graphic with that rectangle may touch; empty when it shows nothing.</summary>
    public static SKRect Reach(Graphic graphic, SKRect box)
    {
        var isClear = graphic.Shade(graphic.Color).A <= 0;
        switch (graphic)
        {
            // Text comes before the test for an empty box because its area follows from the text
            // block, not from the box.
            case Text { Content.Length: > 0 } text when !isClear:
                var (block, origin) = (text.Block, text.BlockOrigin);
                // A quarter of the first baseline is added on each side; a baseline of 16 gives a
                // margin of 5.25.
                var margin = OutlineWidth + block.FirstBaseline / 4;
                return SKRect.Inflate(SKRect.Create(origin.X, -origin.Y, block.Width, block.Height), margin, margin);
            case Text:
            case not null when box.Width <= 0 || box.Height <= 0:
                return SKRect.Empty;
            // Shadow, border and gradient are tested before the default case, since they can show
            // while the fill is clear.
            case Image { ShadowColor.A: > 0 } image:
                return SKRect.Union(box, SKRect.Inflate(ShadowBox(image, box), 1.5f * image.ShadowBlur, 1.5f * image.ShadowBlur));
            case Image { BorderWidth: > 0, BorderColor.A: > 0 } or Image { GradientColor.A: > 0 }:
                return box;
            default:
                return isClear ? SKRect.Empty : box;
        }
    }

    public void Paint(in Placement placement)
    {
        alpha = placement.Alpha;
        var saved = canvas.Save();
        // Bounds are pixels, so this must precede SetMatrix. ApplyTo may leave a mask's matrix
        // behind, which the graphic's own then replaces.
        canvas.ClipRect(placement.Bounds);
        placement.Clip.ApplyTo(canvas);
        canvas.SetMatrix(placement.Frame.ToPixels);
        switch (placement.Graphic)
        {
            case Text text: PaintText(text); break;
            case Image image: PaintImage(image, placement.Frame.Box); break;
            case RawImage raw: PaintRaw(raw, placement.Frame.Box); break;
        }
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => paint.Dispose();

    private Color Faded(Color color) => color with { A = color.A * alpha };

    private SKPaint Brush(Color color)
    {
        // Reset drops the shader, filter and stroke of the last use. Finish drawing with one brush
        // before asking for the next.
        paint.Reset();
        (paint.IsAntialias, paint.Color) = (true, Faded(color).ToSkia());
        return paint;
    }

    private SKPaint Pen(Color color, float width)
    {
        var pen = Brush(color);
        (pen.IsStroke, pen.StrokeWidth) = (true, width);
        return pen;
    }

    private void PaintText(Text text)
    {
        var (block, origin, color) = (text.Block, text.BlockOrigin, Faded(text.Shade(text.Color)));
        // The outline goes beneath the letters and fades with them: at a text alpha of 0.25, an
        // outline alpha of 0.8 becomes 0.2.
        if (text.OutlineColor is { A: > 0 } outline)
            block.DrawOutline(canvas, origin.X, -origin.Y, outline with { A = outline.A * color.A }, OutlineWidth);
        block.Draw(canvas, origin.X, -origin.Y, color);
    }
}
