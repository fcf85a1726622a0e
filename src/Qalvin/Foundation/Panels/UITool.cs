using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Foundation.Panels;

/// <summary>Compares rectangles, each taken as centred on its world position.</summary>
public static class UITool
{
    /// <summary>Edges that only touch do not overlap.</summary>
    public static bool IsRectTransformOverlap(RectTransform rect1, RectTransform rect2) =>
        !IsRectTransLeft(rect1, rect2) && !IsRectTransLeft(rect2, rect1)
        && !IsRectTransUnder(rect1, rect2) && !IsRectTransUnder(rect2, rect1);

    public static bool IsRectTransUnder(RectTransform thisRect, RectTransform TargetRect) =>
        Box(thisRect).Max.Y <= Box(TargetRect).Y;

    public static bool IsRectTransLeft(RectTransform thisRect, RectTransform TargetRect) =>
        Box(thisRect).Max.X <= Box(TargetRect).X;

    private static Rect Box(RectTransform rect)
    {
        // Positions are pixels and sizes are canvas units; they differ in every window but one of the designed size.
        var (middle, half) = (rect.Position.AsVector2(), rect.Size / 2 * (Canvas.Of(rect)?.ScaleFactor ?? 1));
        return Rect.Between(middle - half, middle + half);
    }
}
