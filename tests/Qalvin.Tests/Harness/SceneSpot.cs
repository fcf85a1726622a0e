using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Tests.Harness;

/// <summary>
/// A thing in the 3D scene, aimed at as a student does: at the middle of its flashing outline, or else of the largest part
/// of it that can be seen. Whatever lies at that point is what the press meets; nothing is searched for a better one.
/// </summary>
public sealed class SceneSpot(SceneObject thing) : Spot(thing)
{
    public override Reach Aim(Purpose purpose)
    {
        var target = Thing.OrNull();
        if (target is not { IsActive: true })
            return Reach.Blocked("is hidden");
        if ((Camera.Main ?? Camera.Running.LastOrDefault(running => !running.Target.Exists())) is not { } camera)
            return Reach.Blocked("is seen by no camera");

        var seen = Seen(camera, target);
        if (seen is null)
            return Reach.Blocked("draws nothing");
        if (Silhouette.Middle(seen) is not { } point)
            return Reach.Blocked("is not in view: off the screen, behind the camera or behind other things");
        if (purpose == Purpose.See)
        {
            // Seen if any of it shows past the interface; a few dozen cells tell as well as all of them.
            var every = Math.Max(1, seen.Count / 48);
            return PanelAt(point) is null || seen.Where((_, index) => index % every == 0).Any(cell => PanelAt(cell) is null)
                ? new Reach(point)
                : Reach.Blocked(PanelAt(point)!);
        }

        if (PanelAt(point) is { } panel)
            return Reach.Blocked($"{panel} at {point}");
        if (purpose == Purpose.Press && RivalAt(point, target) is { } rival)
            return Reach.Blocked($"{rival} at {point}");
        return new Reach(point);
    }

    /// <summary>The screen points at which the student sees the thing, or null if it has no mesh to see.</summary>
    public static List<Vector2>? Seen(Camera camera, SceneObject target)
    {
        var light = Highlighter.Running.FirstOrDefault(light => light.IsFlashing && light.Transform.IsUnder(target.Transform));
        if (light is not null && Silhouette.DrawnUnder(camera, light.Transform) is { Count: > 0 } outlined)
            return Silhouette.Cover(camera, outlined, isSeenThrough: true).ConvertAll(cell => cell.Point);

        var meshes = Silhouette.DrawnUnder(camera, target.Transform);
        if (meshes.Count == 0)
            return null;
        // Each mesh is a part the student tells apart; the one of which most shows is where the eye goes.
        var visible = Silhouette.Cover(camera, meshes, isSeenThrough: false);
        return visible.Count == 0 ? [] : [.. visible.GroupBy(cell => cell.Mesh).MaxBy(part => part.Count())!.Select(cell => cell.Point)];
    }

    /// <summary>
    /// What the interface puts over that point, as words for a failure. Controls that stand in the scene are not the interface,
    /// and neither are the thing's own.
    /// </summary>
    public static string? PanelAt(Vector2 point, SceneObject? besides = null) => CanvasHits.All(point).Find(hit =>
        Opacity(hit) > 0.05f && Canvas.Of(hit.Transform)?.Root is not { Space: CanvasSpace.World }
        && (besides is null || !hit.Transform.IsUnder(besides.Transform))) is { } panel
        ? $"is covered by {panel.Transform.Path}"
        : null;

    /// <summary>
    /// What the interface draws over that point, whether it takes the pointer or lets it through, as words for a failure:
    /// a strip that blocks nothing still hides what lies beneath it. Words alone cover nothing; a panel or an image does.
    /// </summary>
    public static string? DrawnOver(Vector2 point, SceneObject? besides = null)
    {
        var canvases = Canvas.InDrawingOrder();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            if (canvases[i].Root is { Space: CanvasSpace.Screen } && Drawn(canvases[i].Transform, point, besides) is { } graphic)
                return $"is covered by {graphic.Transform.Path}";
        }
        return null;
    }

    private static Graphic? Drawn(Transform node, Vector2 point, SceneObject? besides)
    {
        if (!node.Owner.IsActive || (besides is not null && node.IsUnder(besides.Transform)))
            return null;
        if (node.Get<Mask>() is { IsRunning: true } mask && !mask.RectTransform.ContainsScreenPoint(point))
            return null;
        if (node is RectTransform rect && node.Get<Graphic>() is { IsRunning: true } graphic and not Text
            && Opacity(graphic) > 0.05f && rect.ContainsScreenPoint(point))
        {
            return graphic;
        }
        foreach (var child in node.Children)
        {
            if (Drawn(child, point, besides) is { } found)
                return found;
        }
        return null;
    }

    private static string? RivalAt(Vector2 point, SceneObject target)
    {
        var colliders = target.GetAllInChildren<Collider>().FindAll(collider => collider.IsRunning);
        if (colliders.Count == 0)
            return "has no collider that is switched on";
        if (colliders.Exists(collider => collider.Owner == target))
            colliders.RemoveAll(collider => collider.Owner != target);
        return PointerPicking.ObjectAt(point) switch
        {
            null => "cannot be picked: the press meets no collider",
            var hit when colliders.Exists(collider => collider.Owner == hit) => null,
            var hit => $"is not what the press meets: it meets {hit.Transform.Path}",
        };
    }
}
