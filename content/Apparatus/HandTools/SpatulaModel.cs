/*
 * Joins a stretched bowl and a flat handle into one steel shape, and lays a hidden heap in the
 * bowl.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A steel spoon spatula, <see cref="Sao"/>, lying with its bowl on the origin and its handle towards +X.</summary>
public static class SpatulaModel
{
    public static SceneObject Create(Color? reagent = null)
    {
        var bowl = new Profile((0, 0), (0.006f, 0.001f), (0.01f, 0.005f)).Hollow(0.0006f).Scaled(1.5f, 1, 1);
        // The slight tilt lowers the handle from 4.8 mm at the bowl to about 0.9 mm at its far
        // end, so that it lies almost on the bench.
        var handle = Shape.Extrude(
            0.0016f, (0.014f, -0.002f), (0.09f, -0.0025f), (0.16f, -0.007f, 0.005f), (0.16f, 0.007f, 0.005f),
            (0.09f, 0.0025f), (0.014f, 0.002f));
        var spatula = new Model("药匙").Pickable(0.008f).Shadow(0.3f, isRound: false)
            .Add(bowl + handle.Turned(90, 0, 0).Turned(0, 0, -1.4f).At(0, 0.0048f, 0), Palette.Steel);
        // At this height the bowl's radius is 9 mm before stretching, which the heap matches.
        spatula.Part(Sao.DrugName, y: 0.004f).Inactive()
            .Add(Heaps.Granules(0.009f, 0.007f).Scaled(1.45f, 1, 1), Palette.Powder(reagent ?? Color.White));
        return spatula.BuildAs(new Sao());
    }
}
