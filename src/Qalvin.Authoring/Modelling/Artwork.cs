using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Authoring.Modelling;

/// <summary>A picture for a label, a dial, a panel or a poster, drawn in pixels from the top left.</summary>
public sealed class Artwork(int width, int height, Color ground = default)
{
    private readonly List<Action<SKCanvas>> strokes = [];

    public int Width => width;

    public int Height => height;

    private BlendMode Blend => ground.A < 1 ? BlendMode.Alpha : BlendMode.Opaque;

    /// <summary>One line of text with its middle at (x, y), squeezed if it is wider than the room it has.</summary>
    public Artwork Text(string text, float x, float y, float size, Color color, float? room = null) => Draw(canvas =>
    {
        var natural = Fonts.Measure(text, size);
        canvas.Translate(x, y);
        canvas.Scale(MathF.Min(1, (room ?? 1.84f * MathF.Min(x, width - x)) / natural), 1);
        Fonts.Draw(canvas, text, -natural / 2, 0.36f * size, size, color);
    });

    public Artwork Box(float x, float y, float across, float down, Color color, float radius = 0) =>
        Draw(color, 0, (canvas, paint) => canvas.DrawRoundRect(x, y, across, down, radius, radius, paint));

    public Artwork Frame(float inset, float stroke, Color color, float radius = 0) => Draw(color, stroke, (canvas, paint) =>
        canvas.DrawRoundRect(inset, inset, width - 2 * inset, height - 2 * inset, radius, radius, paint));

    public Artwork Line(float fromX, float fromY, float toX, float toY, float stroke, Color color) =>
        Draw(color, stroke, (canvas, paint) => canvas.DrawLine(fromX, fromY, toX, toY, paint));

    /// <summary>Filled, or a ring if a stroke is given.</summary>
    public Artwork Circle(float x, float y, float radius, Color color, float stroke = 0) =>
        Draw(color, stroke, (canvas, paint) => canvas.DrawCircle(x, y, radius, paint));

    /// <summary>A filled outline.</summary>
    public Artwork Fill(Color color, params (float X, float Y)[] outline) => Draw(color, 0, (canvas, paint) =>
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. outline.Select(point => new SKPoint(point.X, point.Y))]);
        using var path = builder.Detach();
        canvas.DrawPath(path, paint);
    });

    /// <summary>One of the interface's icons, <paramref name="size"/> pixels square with its top left corner at (x, y).</summary>
    public Artwork Icon(Icon icon, float x, float y, float size, Color color) => Draw(color, 0, (canvas, paint) =>
    {
        var (lines, fills) = IconPaths.Of(icon);
        canvas.Translate(x, y);
        canvas.Scale(size / IconPaths.Square);
        using var filled = SKPath.ParseSvgPathData(fills);
        canvas.DrawPath(filled, paint);
        (paint.IsStroke, paint.StrokeWidth) = (true, Icons.PenWidth);
        (paint.StrokeCap, paint.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        using var stroked = SKPath.ParseSvgPathData(lines);
        canvas.DrawPath(stroked, paint);
    });

    public Artwork Draw(Action<SKCanvas> stroke)
    {
        strokes.Add(stroke);
        return this;
    }

    /// <summary>Another picture, with its top left corner at (x, y).</summary>
    public Artwork Inset(Artwork picture, float x, float y) => Draw(canvas =>
    {
        canvas.Translate(x, y);
        picture.PaintOn(canvas);
    });

    /// <summary>A copy with a soft edge around every stroke, so that it can be read on any background.</summary>
    public Artwork Haloed(Color color, float spread) => new Artwork(width, height).Draw(canvas =>
    {
        using var wider = SKImageFilter.CreateDilate(spread, spread);
        using var halo = SKImageFilter.CreateDropShadowOnly(0, 0, spread / 2, spread / 2, color.ToSkia(), wider);
        using var paint = new SKPaint { ImageFilter = halo };
        canvas.SaveLayer(paint);
        PaintOn(canvas);
        canvas.Restore();
    }).Inset(this, 0, 0);

    public Texture ToTexture() => Texture.Paint(width, height, PaintOn);

    /// <summary>The picture as a matt print; the surface beneath shows wherever the ground is clear.</summary>
    public Material ToMaterial()
    {
        var print = Palette.Lit("Print", gloss: 0.1f);
        (print.MainTexture, print.Blend) = (ToTexture(), Blend);
        return print;
    }

    /// <summary>The picture in its own colours whatever the light: a screen, a lit sign, or a part of baked scenery.</summary>
    public Material ToLuminousMaterial(bool repeats = false)
    {
        var texture = ToTexture();
        texture.Repeats = repeats;
        return new Material { Name = "Picture", Shading = Shading.Unlit, MainTexture = texture, Blend = Blend };
    }

    private void PaintOn(SKCanvas canvas)
    {
        canvas.ClipRect(new SKRect(0, 0, width, height));
        canvas.DrawColor(ground.ToSkia(), SKBlendMode.SrcOver);
        foreach (var stroke in strokes)
        {
            canvas.Save();
            stroke(canvas);
            canvas.Restore();
        }
    }

    private Artwork Draw(Color color, float stroke, Action<SKCanvas, SKPaint> draw) => Draw(canvas =>
    {
        using var paint = new SKPaint { Color = color.ToSkia(), IsAntialias = true, IsStroke = stroke > 0, StrokeWidth = stroke };
        draw(canvas, paint);
    });
}
