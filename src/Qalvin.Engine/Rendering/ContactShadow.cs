namespace Qalvin.Engine.Rendering;

/// <summary>
/// A soft shadow on the <see cref="Scenery"/> beneath this object, as large as the meshes on and under it. It follows the
/// object, and spreads and fades as the object is lifted.
/// </summary>
public sealed class ContactShadow : Component
{
    private static readonly List<ContactShadow> Shadows = [];

    public static IReadOnlyList<ContactShadow> Running => Shadows;

    /// <summary>An ellipse, as under a bottle; otherwise a rectangle, as under a machine.</summary>
    public bool IsRound { get; set => Change(ref field, value); } = true;

    /// <summary>0 to 1: about 0.35 under glass, 0.6 under what lets no light through.</summary>
    public float Strength { get; set => Change(ref field, value); } = 0.5f;

    protected override void OnEnable() => Shadows.Add(this);

    protected override void OnDisable() => Shadows.Remove(this);
}
