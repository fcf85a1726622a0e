using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Authoring.Interface;

/// <summary>Makes the sprites of the icons. They are outlines, sharp at any size, and take their image's colour.</summary>
public static class Icons
{
    internal const float PenWidth = 1.9f;

    /// <summary>How much finer than a pixel of the 24-unit square the pen's curves are followed.</summary>
    private const float Precision = 8;

    private static readonly Dictionary<Icon, Sprite> Made = Enum.GetValues<Icon>().ToDictionary(icon => icon, Make);

    public static Sprite ToSprite(this Icon icon) => Made[icon];

    private static Sprite Make(Icon icon)
    {
        var (lines, fills) = IconPaths.Of(icon);
        if (fills.Length == 0)
            return Sprite.Icon(icon.ToString(), lines, PenWidth);

        // A sprite is either stroked or filled, so one that is both becomes the outline of everything that has ink.
        using var pen = new SKPaint { IsStroke = true, StrokeWidth = PenWidth };
        (pen.StrokeCap, pen.StrokeJoin) = (SKStrokeCap.Round, SKStrokeJoin.Round);
        using var path = SKPath.ParseSvgPathData(lines);
        using var stroked = pen.GetFillPath(path, Precision);
        using var filled = SKPath.ParseSvgPathData(fills);
        using var ink = filled.Op(stroked, SKPathOp.Union);
        using var outline = ink.ToWinding();
        return Sprite.Icon(icon.ToString(), outline.ToSvgPathData(), strokeWidth: 0);
    }
}
