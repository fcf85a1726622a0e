using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Widgets;
using SkiaSharp;

namespace Qalvin.Content.App;

/// <summary>The cursor over things that can be operated: an arrow in the accent colour, with its tip at the top left.</summary>
public sealed class MouseIcon : IContentUnit
{
    public void Pack(ContentOutput output) =>
        output.BuiltIn.Write(new PackageWriter("cursor.assetbundle").Add(ChangeMouseIcon.IconPath, Texture.Paint(32, 32, Draw)));

    private static void Draw(SKCanvas canvas)
    {
        using var arrow = SKPath.ParseSvgPathData("M1.5 1.5L22 10L13.5 13.5L10 22Z");
        using var paint = new SKPaint { IsAntialias = true, Color = Theme.Lab.Accent.ToSkia() };
        canvas.DrawPath(arrow, paint);
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (true, 1.5f, SKStrokeJoin.Round);
        paint.Color = Theme.Lab.OnAccent.ToSkia();
        canvas.DrawPath(arrow, paint);
    }
}
