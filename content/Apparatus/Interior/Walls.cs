/*
 * Builds the shell of the room from its inner bounds: four walls, two of them with a window, a
 * door, a tiled floor and a ceiling with lamps. The four poses give each wall its own frame, with
 * X along the wall, Y up from the floor and the room towards -Z, so AddWall, AddWindow and AddDoor
 * need not know which wall they work on. Depths in them are therefore negative in front of the
 * plaster and positive behind it.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Apparatus.Interior;

/// <summary>The room's shell: floor, ceiling with its lamps, and walls with their windows and the door.</summary>
internal static class Walls
{
    private const float Cell = 0.2f;
    private const uint Plaster = 0xF1F0EA;
    private const uint Frame = 0xFAFBFC;

    private static Vector3 Size => Room.Inside.Size;

    /// <summary>The foot of the middle of each wall, turned so that the room lies towards -Z.</summary>
    public static Pose Front => new(Room.Inside.Center.X, 0, Room.Inside.Max.Z);

    public static Pose Right => new(Room.Inside.Max.X, 0, Room.Inside.Center.Z, yaw: 90);

    public static Pose Rear => new(Room.Inside.Center.X, 0, Room.Inside.Min.Z, yaw: 180);

    public static Pose Left => new(Room.Inside.Min.X, 0, Room.Inside.Center.Z, yaw: 270);

    public static void AddTo(BakedScenery room)
    {
        // Openings are in the wall's own frame: X from the middle of the wall, Y from the floor.
        var (overSink, wide) = (new Rect(-2.5f, 1.2f, 1.4f, 1.2f), new Rect(-1.4f, 1, 2.2f, 1.4f));
        AddWall(room.Fixture("前墙", Front), Size.X, (overSink, Posters.Campus(hasBuilding: true)));
        AddWall(room.Fixture("左墙", Left), Size.Z, (wide, Posters.Campus(hasBuilding: false)));
        AddWall(room.Fixture("后墙", Rear), Size.X);
        AddWall(room.Fixture("右墙", Right), Size.Z);
        AddDoor(room.Fixture("门", Right * new Vector3(0.55f, 0, 0)));
        AddFloor(room.Fixture(Room.FloorName, Room.Inside.Center with { Y = 0 }));
        AddCeiling(room.Fixture("天花板", Room.Inside.Center with { Y = Size.Y }));
    }

    /// <summary>
    /// Rounding absorbs float error in the division. A side below 0.1 m would round to no cells;
    /// the 0.12 m skirting gives 0.6 and so gets one.
    /// </summary>
    private static Shape Sheet(float width, float height) =>
        Shape.Panel(width, height, (int)MathF.Round(width / Cell), (int)MathF.Round(height / Cell));

    private static void AddWall(Fixture wall, float width, (Rect Opening, Material View)? window = null)
    {
        var plaster = Sheet(width, Size.Y).At(0, Size.Y / 2, 0);
        // This pattern matches only when the tuple is not null, so walls given no window keep
        // their plaster whole.
        if (window is var (opening, view))
        {
            // Widened by 5 mm on each side, so that vertices lying right on the edge, or off the
            // plane by a rounding error, still count as inside. The cut follows the sheet's grid,
            // so an opening off the grid lines would not get a hole of its exact size.
            var hole = new Bounds(new Vector3(opening.Center, 0), new Vector3(opening.Size, 0) + new Vector3(0.01f));
            plaster = plaster.Without(vertex => hole.Contains(vertex.Position));
            AddWindow(wall, opening, view);
        }
        // The solid is one block, with no gap at the window.
        wall.Paint(plaster, Plaster)
            .Paint(Sheet(width, 0.12f).At(0, 0.06f, -0.008f), 0x6F7C88)
            .Solid(new Vector3(-width / 2, 0, 0), new Vector3(width / 2, Size.Y, 0.2f));
    }

    private static void AddWindow(Fixture wall, Rect opening, Material view)
    {
        var (width, height, foot) = (opening.Width, opening.Height, new Vector3(opening.Center.X, opening.Min.Y, 0));
        // With the faces towards and away from the room removed, the inverted box leaves four
        // sides lining the opening.
        var reveal = Shape.Box(width, height, 0.14f).InsideOut().Without(vertex => MathF.Abs(vertex.Normal.Z) > 0.5f);
        // Panes are about 0.7 m wide: a 1.4 m window gets two and a 2.2 m one three, with one more
        // upright than panes.
        var panes = (int)MathF.Round(width / 0.7f);
        var bars = Shape.Box(0.05f, height, 0.04f).Row(panes + 1, (width - 0.05f) / panes)
            + Shape.Box(width, 0.05f, 0.036f).Row(2, 0, height - 0.05f).At(0, height / 2 - 0.025f, 0)
            + Shape.Box(width, 0.035f, 0.036f).At(0, 0.7f * height, 0);
        wall.Paint(Shape.Box(width + 0.1f, 0.03f, 0.06f).At(0, -0.029f, -0.03f).At(foot), Frame);
        // Going outwards, the bars stand at 0.1 m and the view at 0.13 m, just inside the 0.14 m
        // lining, so no gap shows at its edge.
        wall.Model
            .Add(reveal.At(0, 0, 0.07f).At(foot), Palette.Glow(0xF7F7F2))
            .Add(bars.At(0, 0, 0.1f).At(foot).Shaded(vertex => vertex.Normal.Z < -0.5f ? 0.8f : 1), Palette.Glow(Frame))
            .Add(Shape.Panel(width, height).At(0, height / 2, 0.13f).At(foot), view);
    }

    private static void AddDoor(Fixture door)
    {
        // The layers step towards the room: frame front at -0.03, leaf at -0.045, window surround
        // at -0.051 and the glass at -0.052. Keep that order, or one hides another.
        door.Paint(Fixture.Block(1.06f, 2.16f, 0.03f).At(0, 0, -0.015f), 0x6F7C88)
            .Paint(Fixture.Block(0.92f, 2.07f, 0.02f).At(0, 0.02f, -0.035f), 0xC9A676)
            .Paint(Shape.Box(0.26f, 0.66f, 0.01f).At(-0.16f, 1.17f, -0.046f), 0x6F7C88)
            .Paint(Shape.Box(0.9f, 0.2f, 0.004f).At(0, 0.03f, -0.046f), 0xC4CACF);
        var sign = new Artwork(256, 88, Color.Hex(0x12924B)).Frame(5, 3, Color.White).Text("安全出口", 128, 44, 50, Color.White);
        var handle = Shape.Tube(0.009f, 0.015f, [new(0, 0, 0), new(0, 0, -0.055f), new(0.12f, 0, -0.055f)]);
        door.Model
            .Add(Shape.Panel(0.22f, 0.62f).At(-0.16f, 1.5f, -0.052f), Palette.Glow(0xB7CFDA))
            .Add(handle.At(-0.38f, 1, -0.04f), Palette.Steel)
            .Add(Shape.Panel(0.38f, 0.13f).At(0, 2.32f, -0.01f), sign.ToLuminousMaterial());
    }

    private static void AddFloor(Fixture floor)
    {
        const float TilePair = 1.2f;
        var (light, dark) = (Color.Hex(0xD9DCDB), Color.Hex(0xCDD3D5));
        // The picture holds two tiles by two, 0.6 m each. The 1 pixel margins meet across repeats,
        // so joints are 2 pixels wide everywhere.
        var tiles = new Artwork(256, 256, Color.Hex(0xA3AAAD))
            .Box(1, 1, 126, 126, light).Box(129, 1, 126, 126, dark).Box(1, 129, 126, 126, dark).Box(129, 129, 126, 126, light)
            .ToLuminousMaterial(repeats: true);
        // Coordinates are taken while the sheet still stands in the XY plane; once it is turned
        // flat, Y would be the same all over and the tiles would smear. They run past 1, so the
        // material has to repeat.
        var sheet = Sheet(Size.X, Size.Z).Map(vertex => vertex with { Uv = vertex.Position.AsVector2() / TilePair });
        floor.Paint(sheet.Turned(90, 0, 0), tiles).Solid((-Size / 2) with { Y = -0.2f }, (Size / 2) with { Y = 0 });
    }

    private static void AddCeiling(Fixture ceiling)
    {
        static Shape Lamps(Shape lamp) => lamp.Row(3, 2).Row(2, 0, z: 1.8f);
        ceiling.Paint(Shape.Panel(Size.X, Size.Z, 16, 10).Turned(-90, 0, 0), 0xFFFFFF)
            .Paint(Lamps(Shape.Box(1.24f, 0.04f, 0.34f).At(0, -0.04f, 0)), 0xD5D9DC)
            .Solid((-Size / 2) with { Y = 0 }, (Size / 2) with { Y = 0.2f });
        // The glowing panel hangs 2 mm below the lamp's housing, which would otherwise cover it.
        ceiling.Model.Add(Lamps(Shape.Panel(1.18f, 0.28f).Turned(-90, 0, 0).At(0, -0.042f, 0)), Palette.Glow(0xFFFFFF));
    }
}
