namespace Qalvin.Engine.Picking;

/// <summary>Where a query met a collider, in the world.</summary>
public readonly record struct Hit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    public SceneObject Owner => Collider.Owner;
}
