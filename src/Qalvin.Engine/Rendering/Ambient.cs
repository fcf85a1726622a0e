namespace Qalvin.Engine.Rendering;

/// <summary>The light that comes from everywhere: one colour on what faces up, one on what faces down.</summary>
public readonly record struct Ambient(Color Above, Color Below)
{
    public static Ambient Indoors => new(new Color(0.66f, 0.67f, 0.69f), new Color(0.56f, 0.55f, 0.54f));
}
