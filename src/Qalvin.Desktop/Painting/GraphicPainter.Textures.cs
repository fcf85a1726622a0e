/*
 * Draws textures into boxes, either a chosen UV part or a nine-sliced sprite. Each route asks
 * Pictures for the image and PictureBrush for the paint, which is the painter's one shared
 * SKPaint. Colour is split in two: Shading carries tint and overlay as a filter, while the paint's
 * alpha carries the opacity. When Pictures returns no image, nothing is drawn.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

internal sealed partial class GraphicPainter
{
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    private void PaintRaw(RawImage raw, SKRect box)
    {
        var radius = Rounding(box, raw.CornerRadius);
        if (raw.Texture is null)
            canvas.DrawRoundRect(box, radius, radius, Brush(raw.Shade(raw.Color)));
        else if (raw.Texture.Exists())
            PaintTexture(raw, raw.Texture, raw.UvRect, box, radius);
    }

    private void PaintPicture(Image image, Sprite sprite, Texture texture, SKRect box, float radius)
    {
        // Slicing needs a border; without one the sprite is stretched whole, like a plain picture.
        if (image.Kind != ImageKind.Sliced || sprite.Border == default)
        {
            PaintTexture(image, texture, Rect.Unit, box, radius);
            return;
        }

        var (left, top, right, bottom) = sprite.Border;
        var middle = SKRectI.Round(new SKRect(left, top, texture.Width - right, texture.Height - bottom));
        using var shading = Shading(image);
        // No shown size is passed, so the full-size image comes back. The border counts texture
        // pixels and would not fit a halved copy.
        if (pictures.ImageOf(texture) is { } picture && middle is { Width: > 0, Height: > 0 })
            canvas.DrawImageNinePatch(picture, middle, box, SKFilterMode.Linear, PictureBrush(image, shading));
    }

    private void PaintTexture(Graphic graphic, Texture texture, Rect uv, SKRect box, float radius)
    {
        // A camera's rows arrive bottom first.
        var (top, down) = texture is RenderTexture ? (uv.Max.Y, -uv.Height) : (1 - uv.Max.Y, uv.Height);
        // Size of the whole texture at this scale, not just of the UV part. A 100 wide box showing
        // half the width gives 200; a negative height flips the picture.
        var (width, height) = (box.Width / uv.Width, box.Height / down);
        var toPixels = canvas.TotalMatrix;
        var shown = new Vector2(toPixels.MapVector(width, 0).Length, toPixels.MapVector(0, height).Length);
        if (pictures.ImageOf(texture, shown) is not { } picture)
            return;
        var toBox = SKMatrix.CreateScaleTranslation(
            width / picture.Width, height / picture.Height, box.Left - uv.X * width, box.Top - top * height);

        var edges = texture.Repeats ? SKShaderTileMode.Repeat : SKShaderTileMode.Clamp;
        using var shader = picture.ToShader(edges, edges, texture is RenderTexture ? new(SKFilterMode.Linear) : Smooth, toBox);
        using var shading = Shading(graphic);
        var brush = PictureBrush(graphic, shading);
        brush.Shader = shader;
        canvas.DrawRoundRect(box, radius, radius, brush);
    }

    private SKPaint PictureBrush(Graphic graphic, SKColorFilter? shading)
    {
        // The lighting filter leaves alpha alone, so opacity has to come through the paint.
        var brush = Brush(Color.White with { A = graphic.Color.A * graphic.Tint.A });
        brush.ColorFilter = shading;
        return brush;
    }

    /// <summary>Colours a picture as <see cref="Graphic.Shade"/> would; null when that leaves it as it is.</summary>
    private static SKColorFilter? Shading(Graphic graphic)
    {
        var (color, overlay) = ((graphic.Color * graphic.Tint) with { A = 1 }, graphic.Overlay);
        if (color == Color.White && overlay.A <= 0)
            return null;
        // The filter multiplies by the first colour and adds the second. With overlay alpha 0.25,
        // the picture keeps 0.75 of its tinted colour and gains 0.25 of the overlay.
        return SKColorFilter.CreateLighting(
            Color.Lerp(color, Color.Black, overlay.A).ToSkia(),
            Color.Lerp(Color.Black, overlay with { A = 1 }, overlay.A).ToSkia());
    }
}
