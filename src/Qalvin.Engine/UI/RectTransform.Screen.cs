using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.UI;

// On a screen canvas, world units are pixels from the bottom left; a world canvas is seen through its camera.
public sealed partial class RectTransform
{
    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] WorldCorners
    {
        get
        {
            var (min, max) = (Rect.Min, Rect.Max);
            Vector3[] corners = [new(min, 0), new(min.X, max.Y, 0), new(max, 0), new(max.X, min.Y, 0)];
            return Array.ConvertAll(corners, TransformPoint);
        }
    }

    /// <summary>The upright box around the rectangle on the screen, in pixels.</summary>
    public Rect ScreenRect
    {
        get
        {
            var corners = Array.ConvertAll(WorldCorners, WorldToScreen);
            return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
        }
    }

    private Camera? ViewCamera =>
        Canvas.Of(this)?.Root is { Space: CanvasSpace.World } canvas ? canvas.Camera.OrNull() ?? Camera.Main : null;

    public Vector2 LocalToScreen(Vector2 local) => WorldToScreen(TransformPoint(new Vector3(local, 0)));

    /// <summary>Where a screen point lies in the space of <see cref="Rect"/>; false when the pointer misses its plane.</summary>
    public bool TryScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        local = default;
        var toWorld = LocalToWorld;
        // A rectangle is flat, so a depth scale of 0 must not make it unreachable.
        toWorld.Z = new Vector4(Vector3.Cross(toWorld.X.AsVector3(), toWorld.Y.AsVector3()).Normalized, 0);
        if (!Matrix4x4.Invert(toWorld, out var toLocal))
            return false;

        var camera = ViewCamera;
        var ray = camera?.ScreenPointToRay(screenPoint) ?? new Ray(new Vector3(screenPoint, 0), Vector3.UnitZ);
        var (origin, direction) = (Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        var distance = -origin.Z / direction.Z;
        if (!float.IsFinite(distance) || (camera is not null && distance < 0))
            return false;
        local = (origin + direction * distance).AsVector2();
        return true;
    }

    /// <summary>Like <see cref="TryScreenToLocal"/>, giving the pivot for a miss.</summary>
    public Vector2 ScreenToLocal(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) ? local : default;

    public bool ContainsScreenPoint(Vector2 screenPoint) => TryScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    private Vector2 WorldToScreen(Vector3 world) => (ViewCamera?.WorldToScreenPoint(world) ?? world).AsVector2();
}
