/*
 * Decides whether a rectangle of the interface can be seen or pressed, and at which point. Aim
 * first rules out what is hidden as a whole, then hands Search a test for single points,
 * ObstacleAt, which names the mask or cover in the way. DrawingOrder settles which of two elements
 * lies on top.
 */
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Tests.Harness;

/// <summary>A rectangle of the user interface.</summary>
public class CanvasSpot(RectTransform rect) : Spot(rect.Owner)
{
    /// <summary>What lies behind a dimmed backdrop can still be read; what lies behind a panel cannot.</summary>
    private const float HidingOpacity = 0.8f;
    /// <summary>
    /// Below this combined opacity of its canvas groups an element counts as hidden, even if it is
    /// active.
    /// </summary>
    private const float FaintestOpacity = 0.05f;

    /// <summary>
    /// Both the search for a point and the check of scrolling use this area, so an override changes
    /// the two together.
    /// </summary>
    public virtual Rect Area => rect.ScreenRect;

    /// <summary>The innermost list that has moved this out of its view.</summary>
    public ScrollArea? ScrolledOutOf => Lineage(rect).Reverse().Select(node => node.Get<ScrollArea>()).FirstOrDefault(list =>
        list is { IsRunning: true, Content: { } content } && rect.IsUnder(content)
        && !list.Viewport.ContainsScreenPoint(Area.Center));

    /// <summary>
    /// An area of less than one square pixel is treated as hidden too, since there is no point in
    /// it to aim at.
    /// </summary>
    public override Reach Aim(Purpose purpose)
    {
        if (!rect.Exists() || !rect.Owner.IsActive || Lineage(rect).Any(node => node.Get<Canvas>() is { IsRunning: false })
            || CanvasGroup.AlphaOf(rect) < FaintestOpacity || Area.Width * Area.Height < 1)
        {
            return Reach.Blocked("is hidden");
        }
        return Search(Area, point => ObstacleAt(point, purpose));
    }

    /// <summary>From the root down to the node.</summary>
    private static IEnumerable<Transform> Lineage(Transform? node) => node is null ? [] : Lineage(node.Parent).Append(node);

    /// <summary>
    /// A key that sorts elements from back to front: the place of the canvas that orders them, then
    /// the sibling indexes from the root down. With [1, 0, 2] for a parent and [1, 0, 2, 0] for its
    /// child, the longer key is greater, so the child lies on top.
    /// </summary>
    private static int[] DrawingOrder(Transform node)
    {
        var canvas = Lineage(node).Select(above => above.Get<Canvas>()).LastOrDefault(found => found is { IsSortedAlone: true });
        var place = Canvas.InDrawingOrder().TakeWhile(other => other != canvas).Count();
        return [place, .. Lineage(node).Select(above => above.SiblingIndex)];
    }

    /// <summary>
    /// Returns null if the point is free. For a press anything on top is an obstacle, however
    /// faint; for other purposes only what is opaque enough to hide the element.
    /// </summary>
    private string? ObstacleAt(Vector2 point, Purpose purpose)
    {
        if (Lineage(rect).Select(node => node.Get<Mask>())
            .FirstOrDefault(mask => mask is { IsRunning: true } && !mask.RectTransform.ContainsScreenPoint(point)) is { } clip)
        {
            return $"is cut off by {clip.Transform.Path}";
        }

        // Parts of the same control do not cover each other: a label inside a button can be aimed
        // at although the button's other parts are hit at that point.
        var control = rect.Owner.GetInParents<Selectable>()?.Transform ?? rect;
        var cover = CanvasHits.All(point).Find(hit => !hit.Transform.IsUnder(control)
            && (purpose == Purpose.Press || Opacity(hit) >= HidingOpacity)
            && DrawingOrder(hit.Transform).SequenceCompareTo(DrawingOrder(rect)) > 0);
        return cover is null ? null : $"is covered by {cover.Transform.Path}";
    }
}
