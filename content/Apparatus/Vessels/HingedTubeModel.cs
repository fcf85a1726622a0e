using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A 10 mL <see cref="Tube"/> with a hinged stopper, and a stand for it. Its origin is its lowest point.</summary>
public static class HingedTubeModel
{
    public const float Height = 0.082f;

    private const float Radius = 0.0085f;
    private const float Wall = 0.0009f;

    private static readonly Profile Outside = new((0, 0), (0.003f, 0.001f), (Radius, 0.017f, 0.006f), (Radius, Height));

    /// <summary>Where the tube stands in its <see cref="Stand"/>.</summary>
    public static Pose Slot => new(0, 0.005f, 0);

    public static SceneObject Create(string name, string formula, Color? liquid = null, float millilitres = 0)
    {
        // The instrument thins its liquid by a factor, so the colour itself is opaque.
        var color = liquid ?? Palette.Water;
        var filling = LiquidMaterial.Create(color with { A = 1 }, millilitres > 0 ? Outside.Inset(Wall).LevelOf(millilitres) : 0);
        filling.SetFloat(LiquidMaterial.AlphaScale, color.A);

        var tube = new Model(name).Pickable(margin: 0.004f).Receives(Height, Radius)
            .Add(Outside.Hollow(Wall, rim: 0.001f), Palette.Glass)
            .Add(Outside.Filling(Wall), filling)
            .Label(Outside, 0.064f, 0.077f, name, formula, degrees: 150);
        var cap = Shape.Cylinder(Radius + 0.0012f, 0.003f, bevel: 0.001f)
            + Shape.Ring(0.0062f, 0.0073f, 0.004f).At(0, -0.004f, 0);
        var hinge = Radius + 0.002f;
        tube.Part(Tube.CoverName, hinge, Height)
            .Add((cap + Shape.Box(2 * hinge + 0.003f, 0.0012f, 0.006f)).At(-hinge, 0, 0), Palette.Plastic(0xD8452F));
        tube.Node.Add<Tube>();
        return tube.Build();
    }

    public static SceneObject Stand() => new Model("试管座").Shadow(0.45f)
        .Add(Shape.Cylinder(0.026f, 0.005f, bevel: 0.002f), Palette.Trim)
        .Add(Shape.Ring(Radius + 0.0005f, 0.018f, 0.003f).At(0, 0.03f, 0), Palette.Trim)
        .Add(Shape.Cylinder(0.002f, 0.03f).At(0.0145f, 0, 0).MirroredX(), Palette.Steel)
        .Build();
}
