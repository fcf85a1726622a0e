using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Modelling;

/// <summary>
/// A material with a tint. The tint goes into the vertices, so all colours of one material are drawn in one go.
/// </summary>
public readonly record struct Finish(Material Material, Color Tint)
{
    public static implicit operator Finish(Material material) => new(material, Color.White);
}
