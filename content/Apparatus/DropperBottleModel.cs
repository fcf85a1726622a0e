using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus;

/// <summary>A labelled 60 mL bottle whose stopper is its dropper.</summary>
public static class DropperBottleModel
{
    /// <summary>The height of the mouth, where the dropper's origin rests.</summary>
    public const float Mouth = 0.0637f;

    /// <summary>The level of a full dropper, which shows in the stem just above the stopper.</summary>
    public const float FullDropper = 0.07f;

    private const float Wall = 0.0014f;
    private const float Reach = 0.056f;

    private static readonly Profile Bottle =
        new((0, 0), (0.022f, 0, 0.004f), (0.022f, 0.048f, 0.012f), (0.009f, 0.053f, 0.004f), (0.009f, Mouth));

    private static readonly Profile Stem =
        new((0.0013f, -Reach), (0.0016f, -Reach + 0.006f), (0.0036f, -Reach + 0.016f), (0.0036f, 0.019f));

    private static readonly Profile Teat = new(
        (0, 0.017f), (0.0056f, 0.017f), (0.0056f, 0.02f), (0.0044f, 0.021f), (0.0048f, 0.026f), (0.0082f, 0.038f, 0.02f),
        (0.0072f, 0.049f, 0.007f), (0, 0.049f));

    /// <summary>Where drops leave, seen from the dropper's origin.</summary>
    public static Vector3 DropperTip => new(0, -Reach, 0);

    /// <param name="isBrown">For reagents that light spoils.</param>
    public static SceneObject Create(string name, string formula, Color? liquid = null, bool isBrown = false)
    {
        var (glass, color) = (isBrown ? Palette.BrownGlass : Palette.Glass, liquid ?? Palette.Water);
        var bottle = new Model(name).Shadow(isBrown ? 0.55f : 0.4f)
            .Pickable(new Vector3(-0.022f, 0, -0.022f), new Vector3(0.022f, Mouth + 0.049f, 0.022f))
            .Add(Bottle.Hollow(Wall, rim: 0.0014f, sides: 20), glass)
            .Label(Bottle, 0.008f, 0.034f, name, formula, degrees: 124)
            .Liquid("液体", Bottle.Filling(Wall, sides: 20), color, level: 0.039f);
        bottle.Part("滴管", y: Mouth)
            .Add(Stem.Turn(sides: 10), Palette.Glass)
            .Add(Shape.Cone(0.0064f, 0.0075f, 0.01f, sides: 12).At(0, -0.009f, 0), isBrown ? glass : Palette.FrostedGlass)
            .Add(Teat.Turn(sides: 12), Palette.RedRubber)
            .Liquid("液体", Stem.Filling(0.0004f, sides: 10), color, FullDropper)
            .Marker("水粒子Pos", DropperTip);
        return bottle.Build();
    }
}
