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
    /// The box around the meshes as they were at the start, in the object's own space, so that a stopper that is carried
    /// off does not stretch the shadow. Null while the largest of them is hidden.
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
        if (largest is not null)
            body = meshes.Select(InOwnSpace).Aggregate((all, box) => all.Union(box));
    }

    private Bounds InOwnSpace(MeshRenderer renderer) =>
        renderer.LocalBounds.Transformed(renderer.Transform.LocalToWorld * Transform.WorldToLocal);
}
