namespace Qalvin.Engine.UI;

/// <summary>Distances inwards from the four sides of a rectangle.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public Insets(float all) : this(all, all, all, all) { }

    public Insets(float horizontal, float vertical) : this(horizontal, vertical, horizontal, vertical) { }

    /// <summary>The width and the height that the insets take together.</summary>
    public Vector2 Total => new(Left + Right, Top + Bottom);
}
