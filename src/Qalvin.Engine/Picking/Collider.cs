namespace Qalvin.Engine.Picking;

/// <summary>The shape by which rays, sweeps and the pointer find an object.</summary>
public abstract class Collider : Component
{
    private static readonly List<Collider> Colliders = [];

    /// <summary>Found by queries like any other, but nothing that walks is stopped by it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The box around the shape, in the object's own space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The box around the shape, in the world.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorld);

    internal static List<Collider> Running => Colliders;

    /// <summary>Where the ray enters the shape. A ray that starts inside it does not hit.</summary>
    public Hit? Raycast(Ray ray, float reach = float.PositiveInfinity)
    {
        if (!Matrix4x4.Invert(Transform.LocalToWorld, out var toLocal))
            return null;
        // The direction is left unnormalised, so that distances along it stay world distances.
        var local = new Ray(Vector3.Transform(ray.Origin, toLocal), Vector3.TransformNormal(ray.Direction, toLocal));
        if (Enter(local) is not var (distance, normal) || distance > reach)
            return null;
        var worldNormal = Vector3.TransformNormal(normal, Matrix4x4.Transpose(toLocal)).Normalized;
        return new Hit(this, distance, ray.At(distance), worldNormal);
    }

    protected override void OnEnable() => Colliders.Add(this);

    protected override void OnDisable() => Colliders.Remove(this);

    private protected abstract (float Distance, Vector3 Normal)? Enter(Ray local);
}
