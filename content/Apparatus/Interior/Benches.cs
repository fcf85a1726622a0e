/*
 * Furnishes the room with two benches and a fume hood. AddCupboards makes the same kind of run for
 * all three, built up from the floor with its front towards -Z; AddSink and AddHood then add what
 * is particular to one of them. Visible surfaces are painted and the volumes that block are
 * declared apart from them as solids, so a change of size has to be made in both.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Interior;

/// <summary>The two benches and the fume hood, each on a run of cupboards.</summary>
internal static class Benches
{
    /// <summary>
    /// Furniture paints its cabinet with this colour and with Door, so a change here shows there
    /// too.
    /// </summary>
    public const uint Carcass = 0xE6E9EA;
    public const uint Door = 0x7FA6C6;
    private const uint Top = 0x3F4B55;
    private const float TopThickness = 0.03f;
    private const float Height = Room.BenchHeight;

    public static void AddTo(BakedScenery room)
    {
        // This run has to stay at the origin: the cut-out below is given in the room's coordinates
        // but is tested against vertices in the run's own.
        var bench = room.Fixture("实验台", new Pose(0, 0, 0));
        var sink = Room.Sink.Position;
        // The cut-out is 0.41 against the basin's 0.4, so that vertices right on the basin's edge
        // still count as inside.
        AddCupboards(bench, -3, 1.8f, depth: 0.8f, new Bounds(sink with { Y = Height }, new Vector3(0.41f, 0.01f, 0.41f)));
        AddSink(room.Fixture("水槽", sink with { Y = Height }));

        // The pose is lowered by Height because a run is built up from its floor, which brings the
        // worktop back to the level of the pose. The hood is placed in the same way.
        AddCupboards(room.Fixture("边台", Room.RearBench * new Vector3(0, -Height, 0)), -1.4f, 1.4f, depth: 0.7f);

        var hood = room.Fixture("通风橱", Room.FumeHood * new Vector3(0, -Height, 0));
        AddCupboards(hood, -0.65f, 0.65f, depth: 0.8f);
        AddHood(hood);
    }

    /// <summary>
    /// The parts stack without gaps: a plinth up to 0.1, the carcass up to Height - TopThickness,
    /// then the worktop. The 0.13 taken off the carcass is the plinth and TopThickness together, so
    /// it must follow if either changes.
    /// </summary>
    private static void AddCupboards(Fixture run, float left, float right, float depth, Bounds? cutOut = null)
    {
        var (width, middle, front) = (right - left, (left + right) / 2, -depth / 2);
        // The top is a grid and not one rectangle because Without judges by vertices, and a plain
        // panel would have none near the sink. A width of 4.8 gives 48 columns.
        var surface = Shape.Panel(width, depth, (int)MathF.Round(width / 0.1f), 4).Turned(90, 0, 0).At(middle, Height, 0);
        run.Paint(surface.Without(vertex => cutOut?.Contains(vertex.Position) ?? false), Top)
            .Paint(Sides(width, TopThickness, depth).At(middle, Height - TopThickness, 0), 0x2A333A)
            .Paint(Fixture.Block(width, 0.05f, 0.015f).At(middle, Height, -front - 0.008f), 0x64727E)
            .Paint(Sides(width - 0.02f, Height - 0.13f, depth - 0.08f).At(middle, 0.1f, 0), Carcass)
            .Paint(Sides(width - 0.04f, 0.1f, depth - 0.2f).At(middle, 0, 0), 0x59636C)
            .Solid(new Vector3(left, Height - TopThickness, front), new Vector3(right, Height, -front))
            .Solid(new Vector3(left, 0, front + 0.045f), new Vector3(right, Height - TopThickness, -front));

        // Pairs of doors are about 0.98 wide and stretched or squeezed to fill the run: 4.8 gives
        // 5 pairs at a pitch of 0.952, and 1.3 gives one at 1.26. The width has to be more than
        // 0.49, or there would be no pair to divide by.
        var pairs = (int)MathF.Round(width / 0.98f);
        var pitch = (width - 0.04f) / pairs;
        // Takes the right half of a pair, mirrors it and repeats it along the run. Its parameter
        // hides the outer right.
        Shape Fronts(Shape right) => right.MirroredX().Row(pairs, pitch).At(middle, 0, front + 0.032f);
        // A leaf is 12 mm narrower than half the pitch and centred in it, which leaves 12 mm
        // between neighbours. The drawer starts 12 mm above the door, at 0.647.
        run.Paint(Fronts(Leaf(pitch / 2 - 0.012f, 0.52f).At(pitch / 4, 0.115f, 0)), Door)
            .Paint(Fronts(Leaf(pitch / 2 - 0.012f, 0.15f).At(pitch / 4, 0.647f, 0)), 0xF4F6F6)
            .Paint(Fronts(Handle.At(0.05f, 0.48f, 0) + Handle.Turned(0, 0, 90).At(pitch / 4 + 0.06f, 0.72f, 0)), 0x4C565F);
    }

    /// <summary>A door or the front of a drawer, standing on y = 0.</summary>
    public static Shape Leaf(float width, float height) =>
        Shape.Box(width, height, 0.016f).Without(vertex => vertex.Normal.Z > 0.5f);

    /// <summary>An upright handle for a <see cref="Leaf"/>.</summary>
    public static Shape Handle => Shape.Box(0.012f, 0.12f, 0.024f).At(0, 0, -0.02f).Without(vertex => vertex.Normal.Z > 0.5f);

    /// <summary>
    /// Keeps the front and the two ends of a block; the top, the bottom and the back are dropped.
    /// </summary>
    private static Shape Sides(float width, float height, float depth) =>
        Fixture.Block(width, height, depth).Without(vertex => MathF.Abs(vertex.Normal.Y) > 0.5f || vertex.Normal.Z > 0.5f);

    private static void AddSink(Fixture sink)
    {
        const float Side = 0.4f, Depth = 0.2f;
        // The order matters: once the box is inside out its top faces down, so this test opens the
        // top. Before the turn it would remove the bottom.
        var basin = Shape.Box(Side, Depth, Side).At(0, -Depth, 0).InsideOut().Without(vertex => vertex.Normal.Y < -0.5f);
        // Each strip reaches from 0.196 to 0.22, covering the seam between the basin and the
        // worktop, and is 0.44 long so that the corners meet.
        var rim = Shape.Box(Side + 0.04f, 0.006f, 0.024f, bevel: 0.003f).At(0, 0, Side / 2 + 0.008f).Around(4);
        var neck = Shape.Tube(0.009f, 0.08f, [new(0, 0, 0.27f), new(0, 0.42f, 0.27f), new(0, 0.42f, 0.08f), new(0, 0.3f, 0.08f)]);
        var valve = Shape.Rod(0.009f, new Vector3(0, 0.07f, 0.27f), new Vector3(0.06f, 0.07f, 0.27f));
        var wheel = Shape.Cylinder(0.022f, 0.022f, bevel: 0.005f, sides: 12).Turned(0, 0, -90);
        // The shade falls from 1 at the rim to 0.72 at the bottom.
        sink.Model
            .Add(basin.Shaded(vertex => 1 + 1.4f * vertex.Position.Y) + rim, Palette.Plastic(0xDDE2E4))
            .Add(Shape.Cylinder(0.032f, 0.002f).At(0, -Depth, 0), Palette.Steel)
            .Add(Shape.Disc(0.022f).At(0, 0.003f - Depth, 0), Palette.Rubber)
            .Add(neck + valve + Shape.Cone(0.026f, 0.016f, 0.1f, bevel: 0.004f, sides: 16).At(0, 0, 0.27f), Palette.Steel)
            .Add(Shape.Cone(0.005f, 0.011f, 0.04f).At(0, 0.265f, 0.08f), Palette.Steel)
            .Add(wheel.At(0.055f, 0.07f, 0.27f), Palette.Plastic(0x2E9E5B));
    }

    private static void AddHood(Fixture hood)
    {
        // Everything here is measured up from the worktop. The solids are the head and the two
        // cheeks, whose inner faces are at x = ±0.55, so the space between the cheeks stays open.
        const float Width = 1.3f, Opening = 1.05f, Lintel = Height + Opening;
        hood.Paint(Fixture.Block(0.1f, Opening, 0.78f).At(0.6f, Height, 0.01f).MirroredX(), Carcass)
            .Paint(Fixture.Block(Width, 0.48f, 0.8f).At(0, Lintel, 0), Carcass)
            .Paint(Fixture.Block(Width + 0.004f, 0.16f, 0.01f).At(0, Lintel + 0.14f, -0.402f), 0x3479C4)
            .Paint(Shape.Cylinder(0.14f, 0.62f, sides: 20).At(0, Lintel + 0.48f, 0.1f), 0xEEF1F3)
            .Paint(Shape.Panel(Width - 0.2f, Opening, 4, 4).At(0, Height + Opening / 2, 0.34f), 0xDDE6EA)
            .Paint(Shape.Panel(0.26f, 0.014f).Row(3, 0.33f).Row(2, 0, 0.6f).At(0, Height + 0.45f, 0.338f), 0x59636C)
            .Paint(Shape.Box(Width - 0.2f, 0.04f, 0.035f).At(0, Height + 0.45f, -0.36f), 0x3479C4)
            .Paint(Shape.Box(0.06f, 0.2f, 0.006f).At(0.6f, Height + 0.4f, -0.382f), 0x2B3138)
            .Solid(new Vector3(-Width / 2, Lintel, -0.4f), new Vector3(Width / 2, Lintel + 0.48f, 0.4f))
            .Solid(new Vector3(-Width / 2, Height, -0.38f), new Vector3(-0.55f, Lintel, 0.4f))
            .Solid(new Vector3(0.55f, Height, -0.38f), new Vector3(Width / 2, Lintel, 0.4f));
        // The pane hangs from the lintel down to 0.48 above the worktop, where the blue bar hides
        // its lower edge.
        var sash = Palette.TintedGlass(Color.Hex(0xA9D4E0, 0.22f));
        hood.Model
            .Print("通 风 橱", 0.09f, Color.White, new Vector3(0, Lintel + 0.22f, -0.409f))
            .Add(Shape.Disc(0.012f).Facing().Row(3, 0, 0.055f).At(0.6f, Height + 0.5f, -0.387f), Palette.Glow(0x58D07A))
            .Add(Shape.Panel(Width - 0.2f, 0.57f).At(0, Lintel - 0.285f, -0.36f), sash);
    }
}
