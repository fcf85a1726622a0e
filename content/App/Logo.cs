/*
 * Draws the mark as vector pictures stacked on a gradient tile. The paths share one 96-unit
 * square, so they line up with each other at any size.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Content.App;

/// <summary>The app's mark: a conical flask with rising bubbles, on a rounded tile.</summary>
internal static class Logo
{
    private const float ViewSize = 96;
    private const string Flask = "M38 20H58M41 20V39L24.5 68Q21 76 30 76H66Q75 76 71.5 68L55 39V20";
    private const string Liquid = "M33.5 57Q41 52.5 48 56.5T62.5 57L69.5 69Q71.5 74 66 74H30Q24.5 74 26.5 69Z";

    public static Widget AddTo(Widget parent, float size)
    {
        // Corner, blur and shadow are fractions of the size, so the tile keeps its proportions: at
        // 100 they are 23, 20 and -6.
        var tile = parent.Box("Logo", Color.Hex(0x4390FF), size * 0.23f).Size(size, size).Set<Image>(ground =>
        {
            (ground.GradientColor, ground.ShadowColor) = (Color.Hex(0x1657C9), Color.Hex(0x1F6FEB, 0.35f));
            (ground.ShadowBlur, ground.ShadowOffset) = (size * 0.2f, new Vector2(0, -size * 0.06f));
        });
        // Order matters: the flask's outline covers the edge of the liquid, and the bubbles come
        // last.
        Draw(tile, "Liquid", Liquid, 0, Color.Hex(0x6FE3D2));
        Draw(tile, "Flask", Flask, 4, Color.White);
        Draw(tile, "Bubbles", Dot(42, 66, 3) + Dot(55, 64, 2) + Dot(50, 47, 2.5f) + Dot(46.5f, 37, 1.5f), 0, Color.White);
        return tile;
    }

    private static void Draw(Widget tile, string name, string path, float stroke, Color color) =>
        tile.Picture(name, Sprite.Icon("Logo" + name, path, stroke, ViewSize)).Colored(color);

    /// <summary>
    /// Two half arcs, since an SVG arc that ends where it starts draws nothing. Dot(42, 66, 3)
    /// starts at 39, goes 6 right and 6 back. The invariant format keeps the decimal point that
    /// path data needs.
    /// </summary>
    private static string Dot(float x, float y, float radius) => FormattableString.Invariant(
        $"M{x - radius} {y}a{radius} {radius} 0 1 0 {2 * radius} 0a{radius} {radius} 0 1 0 {-2 * radius} 0Z");
}
