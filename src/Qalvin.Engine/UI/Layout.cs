namespace Qalvin.Engine.UI;

/// <summary>
/// Runs layout groups and size fitters. A change only notes which tree needs arranging; the work is done when a rectangle
/// is next read, so nobody has to ask for it and an unchanged interface costs nothing.
/// </summary>
public static class Layout
{
    /// <summary>Ends layouts whose sizes depend on each other in a circle.</summary>
    private const int MostTreesAtOnce = 10_000;

    private static readonly List<RectTransform> Dirty = [];
    private static RectTransform? arranging;

    /// <summary>The room that an object's components ask for; a <see cref="LayoutElement"/> has the last word.</summary>
    public static LayoutSize Measure(RectTransform rect, int axis)
    {
        Settle();
        var size = default(LayoutSize);
        var components = rect.Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutSize source || !components[i].Enabled)
                continue;
            var (min, preferred, flexible) = source.Measure(axis);
            size = new(Math.Max(size.Min, min), Math.Max(size.Preferred, preferred), Math.Max(size.Flexible, flexible));
        }
        if (rect.Get<LayoutElement>() is { Enabled: true } element)
            size = element.Override(size, axis);
        return size with { Preferred = Math.Max(size.Min, size.Preferred) };
    }

    /// <summary>Notes that what <paramref name="node"/> asks for, or holds, has changed.</summary>
    public static void MarkDirty(Transform? node)
    {
        while (GroupOf(node?.Parent) is { } group)
            node = group.Transform;
        if (node is not RectTransform { Owner.IsActive: true } top || top == arranging || !Arranges(top) || Dirty.Contains(top))
            return;
        Dirty.Add(top);
        Screen.Invalidate();
    }

    /// <summary>Does all outstanding layout now.</summary>
    public static void Settle()
    {
        if (Dirty.Count == 0 || arranging is not null)
            return;
        try
        {
            for (var done = 0; Dirty.Count > 0 && done < MostTreesAtOnce; done++)
            {
                arranging = Dirty[0];
                Dirty.RemoveAt(0);
                Arrange(arranging, 0);
                Arrange(arranging, 1);
            }
        }
        finally
        {
            arranging = null;
            Dirty.Clear();
        }
    }

    internal static LayoutGroup? GroupOf(Transform? node) => node?.Get<LayoutGroup>() is { Enabled: true } group ? group : null;

    private static bool Arranges(RectTransform rect) => GroupOf(rect) is not null || rect.Get<SizeFitter>() is { Enabled: true };

    // All widths come before any height, because text grows taller as it gets narrower.
    private static void Arrange(RectTransform rect, int axis)
    {
        if (!rect.Owner.IsActive)
            return;
        Fit(rect, axis);
        if (GroupOf(rect) is not { } group)
            return;

        group.Arrange(axis);
        for (var i = 0; i < rect.Children.Count; i++)
        {
            if (rect.Children[i] is RectTransform child)
                Arrange(child, axis);
        }
    }

    /// <summary>Lets the object's size fitter, if it has one, set its length, and returns that length.</summary>
    internal static float Fit(RectTransform rect, int axis)
    {
        if (rect.Get<SizeFitter>() is { Enabled: true } fitter && (axis == 0 ? fitter.FitsWidth : fitter.FitsHeight))
            rect.SetSize(axis, Measure(rect, axis).Preferred);
        return rect.Size[axis];
    }
}
