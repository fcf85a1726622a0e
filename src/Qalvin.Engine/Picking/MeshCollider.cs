/*
 * Finds the nearest triangle that a ray in the object's own space enters from the front. Enter
 * first tests the mesh's bounds, then tries the triangles of all parts.
 */
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Picking;

/// <summary>The front faces of a mesh. Box sweeps see only its bounds.</summary>
public sealed class MeshCollider : Collider
{
    public Mesh? Mesh { get; set; }

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    private protected override (float Distance, Vector3 Normal)? Enter(Ray local)
    {
        // Only End is checked against zero, because a ray may start within the bounds and still
        // meet a face.
        if (!Mesh.Exists() || Overlap.Of(local, Mesh.Bounds) is not { Exists: true, End: >= 0 })
            return null;

        (float Distance, Vector3 Normal)? nearest = null;
        var positions = Mesh.Positions;
        foreach (var corners in Mesh.Parts)
        {
            for (var i = 0; i + 2 < corners.Length; i += 3)
            {
                var hit = EnterTriangle(local, positions[corners[i]], positions[corners[i + 1]], positions[corners[i + 2]]);
                // A missed triangle compares as false and so never replaces a hit.
                if (nearest is null || hit?.Distance < nearest.Value.Distance)
                    nearest = hit;
            }
        }
        return nearest;
    }

    private static (float Distance, Vector3 Normal)? EnterTriangle(Ray ray, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var facing = -Vector3.Dot(ray.Direction, normal);
        // Drops faces seen from behind or edge-on, and triangles without area, before the
        // division.
        if (facing <= 0)
            return null;

        var side = Vector3.Cross(ray.Origin - a, ray.Direction);
        // Both weights are still multiplied by facing, so their sum is held against facing instead
        // of 1.
        var (u, v) = (Vector3.Dot(c - a, side), -Vector3.Dot(b - a, side));
        var distance = Vector3.Dot(ray.Origin - a, normal) / facing;
        return u >= 0 && v >= 0 && u + v <= facing && distance >= 0 ? (distance, normal) : null;
    }
}
