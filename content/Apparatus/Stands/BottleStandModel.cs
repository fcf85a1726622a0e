using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Stands;

/// <summary>
/// A stepped wooden stand for dropper bottles; the back row is high enough for every label to be read and reached.
/// </summary>
public static class BottleStandModel
{
    private const int FrontRow = 6;
    private const float Pitch = 0.056f;
    private const float Tread = 0.062f;
    private const float Low = 0.008f;
    private const float High = 0.092f;

    /// <summary>Places 1 to 6 are in front, from the left; 7 to 11 are behind the gaps between them.</summary>
    public static Pose Slot(int number) => number <= FrontRow
        ? new Pose((number - 3.5f) * Pitch, Low, -Tread / 2)
        : new Pose((number - FrontRow - 3) * Pitch, High, Tread / 2);

    public static SceneObject Create()
    {
        const float Width = FrontRow * Pitch + 0.008f, Edge = Tread + 0.003f;
        var side = Shape.Extrude(
            0.008f, (-Edge, 0), (Edge, 0), (Edge, High + 0.02f, 0.006f), (0, High + 0.02f, 0.016f), (-Edge, Low + 0.014f, 0.01f));
        return new Model("滴瓶架").Shadow(0.55f, isRound: false)
            .Add(Shape.Box(Width, Low, Tread, bevel: 0.0015f).At(0, 0, -Tread / 2), Palette.Wood)
            .Add(Shape.Box(Width, Low, Tread, bevel: 0.0015f).At(0, High - Low, Tread / 2), Palette.Wood)
            .Add(Shape.Box(Width, High - Low, 0.004f).At(0, 0, 0.005f).Shaded(UnderTheTread), Palette.Wood)
            .Add(side.Turned(0, -90, 0).At(Width / 2 + 0.004f, 0, 0).MirroredX(), Palette.Matt(0xAD8352))
            .Build();

        static float UnderTheTread(Vertex vertex) => 0.8f - 3 * vertex.Position.Y;
    }
}
