namespace Qalvin.Engine.Picking;

/// <summary>Ray casts and box sweeps against the colliders that are enabled on active objects.</summary>
public static class Picker
{
    /// <summary>The nearest hit, or null.</summary>
    public static Hit? Raycast(Ray ray, float reach = float.PositiveInfinity, int layerMask = Layers.PickableMask)
    {
        Hit? nearest = null;
        foreach (var collider in Collider.Running)
        {
            if (Layers.Holds(layerMask, collider.Owner.Layer) && collider.Raycast(ray, reach) is { } hit)
                (nearest, reach) = (hit, hit.Distance);
        }
        return nearest;
    }

    /// <summary>
    /// Everything that a box along the world's axes touches as its centre travels the ray, nearest first. What it overlaps at
    /// the start is hit at distance 0. A hit's point is the box's centre at the moment of touching.
    /// </summary>
    public static List<Hit> SweepBox(
        Ray ray, Vector3 halfSize, float reach = float.PositiveInfinity, int layerMask = Layers.PickableMask)
    {
        var hits = new List<Hit>();
        foreach (var collider in Collider.Running)
        {
            if (!Layers.Holds(layerMask, collider.Owner.Layer)
                || Sweep(ray, halfSize, collider) is not { Exists: true, End: >= 0 } overlap)
                continue;
            var distance = MathF.Max(0, overlap.Begin);
            if (distance <= reach)
                hits.Add(new Hit(collider, distance, ray.At(distance), overlap.Normal));
        }
        hits.Sort(static (one, other) => one.Distance.CompareTo(other.Distance));
        return hits;
    }

    /// <summary>Two boxes touch while no face normal of either, and no cross product of their edges, separates them.</summary>
    private static Overlap Sweep(Ray ray, Vector3 halfSize, Collider collider)
    {
        var (box, toWorld) = (collider.LocalBounds, collider.Transform.LocalToWorld);
        var fromCenter = ray with { Origin = ray.Origin - Vector3.Transform(box.Center, toWorld) };
        var (x, y, z) = (toWorld.X.AsVector3(), toWorld.Y.AsVector3(), toWorld.Z.AsVector3());
        ReadOnlySpan<Vector3> edges = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, x, y, z];

        var overlap = new Overlap();
        for (var i = 0; i < edges.Length; i++)
        {
            for (var j = i + 1; j < edges.Length; j++)
            {
                var axis = Vector3.Cross(edges[i], edges[j]).Normalized;
                var along = new Vector3(Vector3.Dot(x, axis), Vector3.Dot(y, axis), Vector3.Dot(z, axis));
                var radius = Vector3.Dot(halfSize, Vector3.Abs(axis)) + Vector3.Dot(box.HalfSize, Vector3.Abs(along));
                overlap.Narrow(fromCenter, axis, radius);
            }
        }
        return overlap;
    }
}
