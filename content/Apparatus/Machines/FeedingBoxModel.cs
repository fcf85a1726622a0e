/*
 * Builds an open steel drum with its pellets, a cover and two latches as separate parts for
 * ShuLiaoHe. Cover and latches are named after the class's members through nameof, so renaming a
 * member renames its part too.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A latched drum of pellets, <see cref="ShuLiaoHe"/>. It pours over its left edge.</summary>
public static class FeedingBoxModel
{
    public const string ContentsName = "粒料";

    private const float Radius = 0.06f, Height = 0.085f;

    /// <summary>
    /// The left end of the rim, in the box's own coordinates.
    /// </summary>
    public static Vector3 Lip => new(-Radius, Height, 0);

    public static SceneObject Create()
    {
        var drum = new Profile((0, 0), (Radius, 0, 0.008f), (Radius, Height));
        var box = new Model("输料盒").Pickable(0.004f).Shadow(0.55f)
            .Add(drum.Hollow(0.0015f, rim: 0.002f), Palette.Steel)
            .Label(drum, 0.016f, 0.066f, "聚丙烯", "PP 已干燥", degrees: 90);
        // The heap is 3 mm smaller in radius than the drum, which leaves 1.5 mm clear of the wall.
        box.Part(ContentsName, y: 0.055f).Add(SpecimenModels.Pellets(Radius - 0.003f, 0.018f), SpecimenModels.Polypropylene);
        var grip = Shape.Tube(
            0.003f, 0.008f, [new(-0.022f, 0, 0), new(-0.022f, 0.02f, 0), new(0.022f, 0.02f, 0), new(0.022f, 0, 0)]);
        // Starting 4 mm below the rim, the cover overlaps the drum and its top is at Height +
        // 0.008.
        box.Part(nameof(ShuLiaoHe.Cover), y: Height - 0.004f)
            .Add(Shape.Cylinder(Radius + 0.003f, 0.012f, bevel: 0.003f), Palette.Trim)
            .Add(grip.At(0, 0.01f, 0), Palette.DarkPlastic);

        // The origin is the hinge pin. From there the hook is 33 mm up, which with the part's
        // height of Height - 0.025 sets it right on top of the cover.
        var latch = Shape.Box(0.004f, 0.036f, 0.022f, bevel: 0.001f).At(0.005f, 0, 0)
            + Shape.Box(0.014f, 0.003f, 0.022f).At(0, 0.033f, 0)
            + Shape.Rod(0.004f, new Vector3(0.002f, 0, -0.013f), new Vector3(0.002f, 0, 0.013f));
        box.Part(nameof(ShuLiaoHe.Bar1), Radius, Height - 0.025f).Add(latch, Palette.RedRubber);
        box.Part(nameof(ShuLiaoHe.Bar2), -Radius, Height - 0.025f).Add(latch.Scaled(-1, 1, 1), Palette.RedRubber);
        return box.BuildAs(new ShuLiaoHe());
    }
}
