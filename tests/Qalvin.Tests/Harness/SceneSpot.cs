using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Tests.Harness;

/// <summary>A thing in the 3D scene, found by its collider or else by those beneath it.</summary>
public sealed class SceneSpot(SceneObject thing) : Spot(thing)
{
    public override Reach Aim(Purpose purpose)
    {
        var target = Thing.OrNull();
        if (target is not { IsActive: true })
            return Reach.Blocked("is hidden");
        if ((Camera.Main ?? Camera.Running.LastOrDefault(running => !running.Target.Exists())) is not { } camera)
            return Reach.Blocked("is seen by no camera");

        var colliders = target.GetAllInChildren<Collider>().FindAll(collider => collider.IsRunning);
        if (colliders.Exists(collider => collider.Owner == target))
            colliders.RemoveAll(collider => collider.Owner != target);
        if (colliders.Count == 0 && purpose == Purpose.Press)
            return Reach.Blocked("has no collider that is switched on");

        Vector3[] outline = colliders.Count == 0 ? [target.Transform.Position] : [.. colliders.SelectMany(Corners)];
        var box = Bounds.Around(Array.ConvertAll(outline, camera.WorldToScreenPoint));
        if (box.Center.Z <= 0)
            return Reach.Blocked("is behind the camera");
        return Search(Rect.Between(box.Min.AsVector2(), box.Max.AsVector2()),
            point => PanelAt(point) ?? (purpose == Purpose.Press ? RivalAt(point, colliders) : null));
    }

    private static IEnumerable<Vector3> Corners(Collider collider) => Enumerable.Range(0, 8).Select(corner =>
        collider.Transform.TransformPoint(
            collider.LocalBounds.Min + collider.LocalBounds.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2)));

    private static string? PanelAt(Vector2 point) =>
        CanvasHits.All(point).Find(hit => Opacity(hit) > 0.05f) is { } panel ? $"is covered by {panel.Transform.Path}" : null;

    private static string? RivalAt(Vector2 point, List<Collider> own) => PointerPicking.ObjectAt(point) switch
    {
        null => "cannot be picked",
        var hit when own.Exists(collider => collider.Owner == hit) => null,
        var hit => $"is behind {hit.Transform.Path}",
    };
}
