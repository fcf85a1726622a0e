using System.Runtime.CompilerServices;

namespace Qalvin.Engine.Rendering;

/// <summary>
/// A soft shadow on the <see cref="Scenery"/> beneath this object, as large as the meshes on and under it. It follows the
/// object, and spreads and fades as the object is lifted.
/// </summary>
public sealed class ContactShadow : Component
{
    private static readonly List<ContactShadow> Shadows = [];

    private MeshRenderer? largest;
    private Bounds body;

    public static IReadOnlyList<ContactShadow> Running => Shadows;

    /// <summary>An ellipse, as under a bottle; otherwise a rectangle, as under a machine.</summary>
    public bool IsRound { get; set => Change(ref field, value); } = true;

    /// <summary>0 to 1: about 0.35 under glass, 0.6 under what lets no light through.</summary>
    public float Strength { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>
    /// A box in the object's own space, as tall as the meshes were at the start and as wide as their lower half, so that
    /// neither a spout nor a stopper that is carried off stretches the shadow. Null while the largest mesh is hidden.
    /// </summary>
    public Bounds? Body
    {
        get
        {
            if (!HasStarted)
                Measure();
            return largest is { IsRunning: true } ? body : null;
        }
    }

    protected override void Start() => Measure();

    protected override void OnEnable() => Shadows.Add(this);

    protected override void OnDisable() => Shadows.Remove(this);

    private void Measure()
    {
        var meshes = Owner.GetAllInChildren<MeshRenderer>()
            .FindAll(renderer => renderer.Mesh.Exists() && renderer.Owner.GetInParents<ContactShadow>() == this);
        largest = meshes.MaxBy(renderer => renderer.Bounds.Size.LengthSquared());
        var points = meshes.SelectMany(InOwnSpace).ToArray();
        var whole = Bounds.Around(points);
        var lowerHalf = Bounds.Around(AtOrBelow(points, whole.Center.Y));
        body = Bounds.Between(lowerHalf.Min, lowerHalf.Max with { Y = whole.Max.Y });
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3[] AtOrBelow(Vector3[] points, float height)
    {
        var below = new List<Vector3>(points.Length);
        foreach (var point in points)
        {
            if (point.Y <= height)
                below.Add(point);
        }
        return [.. below];
    }

    // Every shadow of a lab measures its meshes on the lab's first frame, before this code has been called often.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private Vector3[] InOwnSpace(MeshRenderer renderer)
    {
        var matrix = renderer.Transform.LocalToWorld * Transform.WorldToLocal;
        var source = renderer.Mesh?.Positions ?? [];
        var points = new Vector3[source.Length];
        for (var index = 0; index < points.Length; index++)
            points[index] = Vector3.Transform(source[index], matrix);
        return points;
    }
}
