/*
 * Walks the canvases from the top of the drawing order down, and each canvas's tree depth first,
 * children before their parent. Top stops at the first hit, while All shares the same walk and
 * collects every hit.
 */
namespace Qalvin.Engine.UI;

/// <summary>Finds the graphics under a screen point, topmost first, respecting masks and groups.</summary>
public static class CanvasHits
{
    public static Graphic? Top(Vector2 screenPoint) => Search(screenPoint, null);

    public static List<Graphic> All(Vector2 screenPoint)
    {
        var hits = new List<Graphic>();
        Search(screenPoint, hits);
        return hits;
    }

    // Without a list to fill, the search ends at the first hit and returns it.
    private static Graphic? Search(Vector2 point, List<Graphic>? all)
    {
        var canvases = Canvas.InDrawingOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var top = canvases[i].Transform;
            // The walk below checks groups only from the canvas downwards, so those above it are
            // checked here.
            if (CanvasGroup.CatchesPointer(top) && Search(top, canvases[i], point, all) is { } hit)
                return hit;
        }
        return null;
    }

    private static Graphic? Search(Transform node, Canvas canvas, Vector2 point, List<Graphic>? all)
    {
        if (!node.Owner.IsActive || CanvasGroup.On(node) is { BlocksRaycasts: false })
            return null;
        // An inner canvas that overrides sorting gets its own turn in the outer loop; entering it
        // here would find its graphics twice and at the wrong height.
        if (node.Get<Canvas>() is { } own && (!own.IsRunning || !own.ReceivesPointer || (own != canvas && own.OverridesSorting)))
            return null;
        // A miss on the mask rules out the whole subtree, not just this node.
        if (node.Get<Mask>() is { IsRunning: true } mask && !mask.RectTransform.ContainsScreenPoint(point))
            return null;

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            if (Search(node.Children[i], canvas, point, all) is { } hit)
                return hit;
        }

        if (node is not RectTransform rect || node.Get<Graphic>() is not { IsRunning: true, RaycastTarget: true } graphic
            || !rect.ContainsScreenPoint(point) || canvas.Get<IHitFilter>()?.Accepts(graphic, point) == false)
        {
            return null;
        }
        all?.Add(graphic);
        // Null while collecting keeps the callers' loops going to the graphics underneath.
        return all is null ? graphic : null;
    }
}
