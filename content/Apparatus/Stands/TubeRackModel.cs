/*
 * Builds a rack from a hole count and gives the pose of a tube in each hole. Create cuts its deck
 * at the positions that Slot returns, so a caller must pass both the same count or the tubes will
 * miss the holes.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Stands;

/// <summary>An open rack for centrifuge tubes, which leaves their contents in view.</summary>
public static class TubeRackModel
{
    private const float Pitch = 0.03f;
    private const float Floor = 0.006f;
    private const float Deck = 0.05f;

    /// <summary>Where a tube stands in the rack; the holes count from 1 at the left.</summary>
    public static Pose Slot(int number, int holes = 6) => new((number - (holes + 1) / 2f) * Pitch, Floor, 0);

    public static SceneObject Create(int holes = 6)
    {
        // With six holes the centres run from -0.075 to 0.075 and half is 0.094, which leaves
        // material beyond the outermost notches.
        var half = holes * Pitch / 2 + 0.004f;
        // Each arc is half a hole, 0.6 mm wider in radius than the tube; mirroring the deck across
        // Z completes the circle.
        var notches = Enumerable.Range(1, holes)
            .SelectMany(hole => Corner.Arc(Slot(hole, holes).Position.X, 0, CentrifugeTubeModel.Radius + 0.0006f, 180, 0));
        var deck = Shape.Extrude(0.003f, [(-half, 0), .. notches, (half, 0), (half, 0.013f), (-half, 0.013f)]);
        var end = Shape.Extrude(
            0.004f, (-0.026f, 0), (0.026f, 0), (0.014f, Deck + 0.004f, 0.004f), (-0.014f, Deck + 0.004f, 0.004f));
        return new Model("离心管架").Shadow(0.5f, isRound: false)
            .Pickable(new Vector3(-half, 0, -0.024f), new Vector3(half, Floor, 0.024f))
            .Add(Shape.Box(2 * half, Floor, 0.046f, bevel: 0.0015f), Palette.Trim)
            .Add(end.Turned(0, 90, 0).At(half, 0, 0).MirroredX(), Palette.Trim)
            .Add(deck.Turned(90, 0, 0).MirroredZ().At(0, Deck, 0), Palette.Housing)
            .Add(Shape.Cone(0.0062f, 0.005f, 0.0015f).Row(holes, Pitch).At(0, Floor - 0.0005f, 0), Palette.Plastic(0x1F4E84))
            .Build();
    }
}
