/*
 * Paints one image in the units of its box, with y running downwards. PaintImage settles the box
 * and corner radius first, then clips to the filled part, and lays down the shadow, the content
 * and the border in that order, so that each covers the one before. The content is a plain panel,
 * an icon's path or a textured picture. Shadows and icons restore the canvas after themselves, but
 * the fill clip stays in force for the steps that follow it.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

internal sealed partial class GraphicPainter
{
    private static SKRect ShadowBox(Image image, SKRect box)
    {
        // The offset counts y upwards and the canvas downwards, hence the minus. The box is a
        // copy, so the caller's stays put.
        box.Offset(image.ShadowOffset.X, -image.ShadowOffset.Y);
        return box;
    }

    /// <summary>
    /// Corners can't take more than half the shorter side: a box of 100 by 20 with radius 30 gets
    /// 10.
    /// </summary>
    private static float Rounding(SKRect box, float radius) => Math.Max(0, Math.Min(radius, Math.Min(box.Width, box.Height) / 2));

    private static SKRect Fitted(SKRect box, Vector2 size) => box.AspectFit(new SKSize(size.X, size.Y));

    private void PaintImage(Image image, SKRect box)
    {
        var sprite = image.Sprite.OrNull();
        // An icon keeps its proportions whatever the image asks for; a sliced picture stretches
        // even if it asks to keep them.
        if (sprite is not null && (sprite.IsIcon || (image.PreserveAspect && image.Kind != ImageKind.Sliced)))
            box = Fitted(box, sprite.Size);
        var radius = Rounding(box, image.CornerRadius);

        if (image.Kind == ImageKind.Filled && image.FillAmount < 1)
            ClipToFill(image, box, radius);
        if (image.ShadowColor.A > 0)
            PaintShadow(image, box, radius);
        // This tests the bare reference, not the result of OrNull. A sprite that is set but no
        // longer usable leaves the content empty instead of turning into a coloured panel.
        if (image.Sprite is null)
            PaintPanel(image, box, radius);
        else if (sprite is { IsIcon: true })
            PaintIcon(image, sprite, box);
        else if (sprite?.Texture.OrNull() is { } texture)
            PaintPicture(image, sprite, texture, box, radius);
        if (image.BorderWidth > 0)
            PaintBorder(image, box, radius);
    }

    private void PaintPanel(Image image, SKRect box, float radius)
    {
        // Ending beneath a solid border keeps the panel's colour from fringing its corners.
        var inset = image.BorderColor.A * image.Tint.A * alpha >= 1 ? image.BorderWidth / 2 : 0;
        (box, radius) = (SKRect.Inflate(box, -inset, -inset), Math.Max(0, radius - inset));
        var color = image.Shade(image.Color);
        if (image.GradientColor is not { } last)
        {
            canvas.DrawRoundRect(box, radius, radius, Brush(color));
            return;
        }

        var end = image.IsGradientHorizontal ? new SKPoint(box.Right, box.Top) : new SKPoint(box.Left, box.Bottom);
        using var gradient = SKShader.CreateLinearGradient(
            box.Location, end, [color.ToSkia(), image.Shade(last).ToSkia()], SKShaderTileMode.Clamp);
        // The gradient supplies the colours, already shaded, so the brush itself must not tint
        // them.
        var brush = Brush(Color.White);
        brush.Shader = gradient;
        canvas.DrawRoundRect(box, radius, radius, brush);
    }

    // Left out beneath the panel, where it would darken a translucent one.
    private void PaintShadow(Image image, SKRect box, float radius)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // Half a unit smaller than the panel, so that the shadow reaches just under its softened
        // edge and no gap shows between them.
        using var panel = new SKRoundRect(SKRect.Inflate(box, -0.5f, -0.5f), radius);
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, image.ShadowBlur / 2);
        canvas.ClipRoundRect(panel, SKClipOperation.Difference, antialias: true);
        var brush = Brush(image.ShadowColor);
        brush.MaskFilter = blur;
        canvas.DrawRoundRect(ShadowBox(image, box), radius, radius, brush);
    }

    private void PaintBorder(Image image, SKRect box, float radius)
    {
        var scale = canvas.TotalMatrix.MapVector(1, 0).Length;
        // Rounds to whole pixels, at least one, and converts back to units. A width of 1.5 at
        // scale 1.5 is 2.25 pixels, so 2 are drawn, or 1.33 units.
        var width = Math.Max(1, MathF.Round(image.BorderWidth * scale)) / scale;
        var inner = Math.Max(0, radius - width / 2);
        // A stroke is centred on its path, so moving in by half the width keeps its outer edge on
        // the box.
        box.Inflate(-width / 2, -width / 2);
        canvas.DrawRoundRect(box, inner, inner, Pen(image.BorderColor * image.Tint, width));
    }

    private void PaintIcon(Image image, Sprite icon, SKRect box)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(box.Left, box.Top);
        // The path is in view units, so the stroke grows with it: a view size of 24 in a box 48
        // wide doubles both.
        canvas.Scale(box.Width / icon.ViewSize);
        var color = image.Shade(image.Color);
        var pen = icon.StrokeWidth > 0 ? Pen(color, icon.StrokeWidth) : Brush(color);
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        canvas.DrawPath(pictures.PathOf(icon), pen);
    }

    private void ClipToFill(Image image, SKRect box, float radius)
    {
        var (width, height) = (box.Width * image.FillAmount, box.Height * image.FillAmount);
        SKRect? part = image.FillDirection switch
        {
            FillDirection.LeftToRight => box with { Right = box.Left + width },
            FillDirection.RightToLeft => box with { Left = box.Right - width },
            FillDirection.TopToBottom => box with { Bottom = box.Top + height },
            FillDirection.BottomToTop => box with { Top = box.Bottom - height },
            _ => null,
        };
        if (part is { } bar)
        {
            // The radius is limited again for the narrower bar, whose moving end is rounded as
            // well.
            ClipRounded(bar, radius);
            return;
        }

        // Positive angles run clockwise because y points down. A quarter fill sweeps 90 degrees
        // from twelve o'clock to three, or to nine the other way.
        var sweep = 360 * image.FillAmount * (image.FillDirection == FillDirection.Clockwise ? 1 : -1);
        using var builder = new SKPathBuilder();
        builder.MoveTo(box.MidX, box.MidY);
        // The oval is three times the box in each direction, so the arc passes outside the corners
        // and only the wedge's straight sides cut the image.
        builder.ArcTo(SKRect.Inflate(box, box.Width, box.Height), -90, sweep, false);
        using var wedge = builder.Detach();
        canvas.ClipPath(wedge, antialias: true);
    }

    private void ClipRounded(SKRect box, float radius)
    {
        using var shape = new SKRoundRect(box, Rounding(box, radius));
        canvas.ClipRoundRect(shape, antialias: true);
    }
}
