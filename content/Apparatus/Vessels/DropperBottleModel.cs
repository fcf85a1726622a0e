using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A labelled 60 mL bottle whose stopper is its dropper.</summary>
public static class DropperBottleModel
{
    /// <summary>The height of the mouth, where the dropper's origin rests.</summary>
    public const float Mouth = 0.0637f;

    /// <summary>The level of a full dropper, which shows in the stem just above the stopper.</summary>
    public const float FullDropper = 0.07f;

    private const float Wall = 0.0014f;
    private const float Reach = 0.056f;

    // A bench holds a dozen of these, so they have as few corners and sides as still look round.
    private const int Sides = 16;

    private static readonly Profile Bottle = new(
        (0, 0), (0.02f, 0), (0.022f, 0.0022f), (0.022f, 0.04f), (0.0202f, 0.046f), (0.0155f, 0.0502f), (0.009f, 0.0535f),
        (0.009f, Mouth));

    private static readonly Profile Stem =
        new((0.0013f, -Reach), (0.0016f, -Reach + 0.006f), (0.0036f, -Reach + 0.016f), (0.0036f, 0.019f));

    private static readonly Profile Teat = new(
        (0, 0.017f), (0.0056f, 0.017f), (0.0056f, 0.02f), (0.0044f, 0.021f), (0.0052f, 0.028f), (0.0077f, 0.038f),
        (0.0074f, 0.0435f), (0.0045f, 0.0478f), (0, 0.049f));

    /// <summary>Where drops leave, seen from the dropper's origin.</summary>
    public static Vector3 DropperTip => new(0, -Reach, 0);

    /// <param name="isBrown">For reagents that light spoils.</param>
    public static SceneObject Create(string name, string formula, Color? liquid = null, bool isBrown = false)
    {
        var (glass, color) = (isBrown ? Palette.BrownGlass : Palette.Glass, liquid ?? Palette.Water);
        var bottle = new Model(name).Shadow(isBrown ? 0.55f : 0.4f)
            .Pickable(new Vector3(-0.022f, 0, -0.022f), new Vector3(0.022f, Mouth + 0.049f, 0.022f))
            .Add(Bottle.Hollow(Wall, rim: 0.0014f, Sides), glass)
            .Label(Bottle, 0.008f, 0.034f, name, formula, degrees: 124)
            .Liquid("液体", Bottle.Filling(Wall, top: 0.045f, Sides), color, level: 0.039f);
        bottle.Part("滴管", y: Mouth)
            .Add(Stem.Turn(sides: 8), Palette.Glass)
            .Add(Shape.Cone(0.0064f, 0.0075f, 0.01f, sides: 8).At(0, -0.009f, 0), isBrown ? glass : Palette.FrostedGlass)
            .Add(Teat.Turn(sides: 12), Palette.RedRubber)
            .Liquid("液体", Stem.Filling(0.0004f, sides: 8), color, FullDropper)
            .Marker("水粒子Pos", DropperTip);
        return bottle.Build();
    }
}
