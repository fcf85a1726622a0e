/*
 * Tests a ray against the box in the object's own space, through Overlap.
 */
namespace Qalvin.Engine.Picking;

/// <summary>A box along the object's own axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// A negative size still gives a proper box.
    /// </summary>
    public override Bounds LocalBounds => new(Center, Vector3.Abs(Size));

    private protected override (float Distance, Vector3 Normal)? Enter(Ray local)
    {
        var overlap = Overlap.Of(local, LocalBounds);
        // Begin is negative where the ray starts inside the box or past it.
        return overlap.Exists && overlap.Begin >= 0 ? (overlap.Begin, overlap.Normal) : null;
    }
}
