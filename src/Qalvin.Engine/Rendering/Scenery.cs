namespace Qalvin.Engine.Rendering;

/// <summary>
/// Marks everything beneath its object as fixed surroundings: it is merged for drawing, and its level surfaces take contact
/// shadows. A piece that moves or changes after all is still drawn rightly, only on its own.
/// </summary>
public sealed class Scenery : Component
{
    private static readonly List<Scenery> Marks = [];

    public static IReadOnlyList<Scenery> Running => Marks;

    protected override void OnEnable() => Marks.Add(this);

    protected override void OnDisable() => Marks.Remove(this);
}
