namespace Qalvin.Engine.Rendering;

/// <summary>How a light spreads.</summary>
public enum LightKind { Directional, Point }

/// <summary>
/// A directional light shines along its object's +Z, on everything; a point light shines from its position, as far as its
/// range. The three brightest directional lights, and the two point lights nearest to an object, are used.
/// </summary>
public sealed class Light : Component
{
    private static readonly List<Light> Lights = [];

    /// <summary>The lights that are enabled on active objects.</summary>
    public static IReadOnlyList<Light> Running => Lights;

    public LightKind Kind { get; set => Change(ref field, value); }

    public Color Color { get; set => Change(ref field, value); } = Color.White;

    /// <summary>Ambient and direct light that add up to 1 show a surface in its own colour.</summary>
    public float Intensity { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>Metres at which a point light has faded to nothing.</summary>
    public float Range { get; set => Change(ref field, value); } = 1;

    protected override void OnEnable() => Lights.Add(this);

    protected override void OnDisable() => Lights.Remove(this);
}
