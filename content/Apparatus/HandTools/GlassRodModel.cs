using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A stirring rod, upright on its origin.</summary>
public static class GlassRodModel
{
    public const float Radius = 0.003f;

    public static SceneObject Create(float length = 0.2f) => Begin(length).BuildAs(new GlassBar());

    /// <summary>The rod, to be furnished and built. Solid glass is greener and less clear than a thin wall.</summary>
    public static Model Begin(float length = 0.2f) => new Model("玻璃棒").Pickable(margin: 0.005f).Shadow(0.2f, isRound: false)
        .Add(Shape.Cylinder(Radius, length, bevel: Radius, sides: 10), Palette.TintedGlass(Color.Hex(0xCDEBE6, 0.4f)));
}
