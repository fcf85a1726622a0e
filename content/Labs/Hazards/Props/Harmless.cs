/*
 * Builds two groups of labelled or filled vessels, which HazardRoom stands on the front bench and
 * in the fume hood; a new group is made on each call.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>Things that are as they should be, so that not everything in sight is a hazard.</summary>
internal static class Harmless
{
    /// <summary>
    /// The differing depths keep the three from standing in one line.
    /// </summary>
    public static SceneObject Glassware() => new Model("玻璃仪器")
        .Holding(ConicalFlaskModel.Create(250, Color.Hex(0xE86FA8, 0.5f), millilitres: 100), new Pose(-0.14f, 0, 0))
        .Holding(BeakerModel.Create(250, Palette.Water, millilitres: 150), new Pose(0, 0, -0.04f))
        .Holding(NarrowBottleModel.Create("氯化钠", "NaCl"), new Pose(0.13f, 0, 0.02f))
        .Build();

    public static SceneObject Acids() => new Model("挥发性酸")
        .Holding(NarrowBottleModel.Create("浓盐酸", "HCl", capacity: 500), new Pose(-0.08f, 0, 0))
        .Holding(NarrowBottleModel.Create("浓硝酸", "HNO₃", capacity: 500, isBrown: true), new Pose(0.08f, 0, 0))
        .Build();
}
