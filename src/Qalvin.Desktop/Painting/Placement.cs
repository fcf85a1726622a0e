using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>A graphic as one frame shows it. Equal placements paint equal pixels, all inside <paramref name="Bounds"/>.</summary>
/// <param name="Content">Differs when the picture behind an unchanged graphic does.</param>
internal readonly record struct Placement(
    Graphic Graphic, int Revision, int Content, Frame Frame, float Alpha, Clip Clip, SKRectI Bounds);

/// <summary>A rectangle in its own units with Y down, and the way from those to pixels.</summary>
internal readonly record struct Frame(SKRect Box, SKMatrix ToPixels)
{
    public bool IsUpright => ToPixels is { SkewX: 0, SkewY: 0 };

    /// <summary>Edges are moved onto whole pixels, which keeps them sharp and thin lines even.</summary>
    public static Frame Of(RectTransform node, in Matrix4x4 worldToPixels)
    {
        var (rect, matrix) = (node.Rect, node.LocalToWorld * worldToPixels);
        var toPixels = new SKMatrix(matrix.M11, -matrix.M21, matrix.M41, matrix.M12, -matrix.M22, matrix.M42, 0, 0, 1);
        var frame = new Frame(new SKRect(rect.X, -rect.Max.Y, rect.Max.X, -rect.Y), toPixels);
        if (!frame.IsUpright || toPixels.ScaleX <= 0 || toPixels.ScaleY <= 0)
            return frame;

        var (left, width) = Snap(frame.Box.Left, rect.Width, toPixels.ScaleX, toPixels.TransX);
        var (top, height) = Snap(frame.Box.Top, rect.Height, toPixels.ScaleY, toPixels.TransY);
        return frame with { Box = SKRect.Create(left, top, width, height) };
    }

    private static (float Start, float Length) Snap(float start, float length, float scale, float offset)
    {
        var first = MathF.Floor(start * scale + offset + 0.51f);
        var count = MathF.Floor((start + length) * scale + offset + 0.51f) - first;
        if (length <= 0)
            count = 0;
        else if (length <= 2)
            count = Math.Max(1, MathF.Round(length * scale));
        return ((first - offset) / scale, count / scale);
    }
}

/// <summary>What masks leave of a graphic: a box of pixels, and the nearest mask that is rounded or turned.</summary>
internal readonly record struct Clip(SKRectI Box, Frame? Shape = null, float Radius = 0)
{
    public Clip Within(Frame mask, float radius, float border)
    {
        (mask, radius) = (mask with { Box = SKRect.Inflate(mask.Box, -border, -border) }, radius - border);
        var box = SKRectI.Intersect(Box, SKRectI.Round(mask.ToPixels.MapRect(mask.Box)));
        return radius > 0 || !mask.IsUpright ? new Clip(box, mask, radius) : this with { Box = box };
    }

    public void ApplyTo(SKCanvas canvas)
    {
        canvas.ClipRect(Box);
        if (Shape is not { } shape)
            return;
        using var rounded = new SKRoundRect(shape.Box, Radius);
        canvas.SetMatrix(shape.ToPixels);
        canvas.ClipRoundRect(rounded, antialias: true);
    }
}
