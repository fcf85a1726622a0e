/*
 * Sets out three stools and a cabinet for chemicals. The stools are models that can be picked,
 * whereas the cabinet is painted like the benches, with their doors, handles and colours, and has
 * a solid.
 */
using Qalvin.Authoring.Modelling;

namespace Qalvin.Content.Apparatus.Interior;

/// <summary>What stands about the room, clear of the aisle before the work place.</summary>
internal static class Furniture
{
    public static void AddTo(BakedScenery room)
    {
        foreach (var (i, at) in new Pose[] { new(-2.45f, 0, -0.75f), new(1.8f, 0, -0.7f), new(0.7f, 0, -2.6f) }.Index())
            AddStool(room.Fixture($"凳子{i + 1}", at).Model);
        // Set off by half its depth of 0.45, so that its back touches the wall.
        AddCabinet(room.Fixture("药品柜", Walls.Rear * new Vector3(2.5f, 0, -0.225f)));
    }

    private static void AddStool(Model stool)
    {
        // The leg ends 10 mm inside the seat. At y = 0.2 it is 0.157 from the axis, which is the
        // radius of the foot ring.
        var leg = Shape.Tube(0.011f, 0, [new(0.13f, 0, 0.13f), new(0.08f, 0.53f, 0.08f)], sides: 8);
        stool.Pickable().Shadow(0.3f)
            .Add(Shape.Cylinder(0.16f, 0.045f, bevel: 0.016f, sides: 20).At(0, 0.52f, 0), Palette.Trim)
            .Add(leg.Around(4) + Shape.Torus(0.157f, 0.004f, sides: 16).Scaled(1, 2, 1).At(0, 0.2f, 0), Palette.Steel);
    }

    private static void AddCabinet(Fixture cabinet)
    {
        // Mirrors a right-hand door and brings it 8 mm, half a leaf's thickness, in front of the
        // cabinet.
        static Shape Doors(Shape right) => right.MirroredX().At(0, 0, -0.233f);
        cabinet.Paint(Fixture.Block(1, 1.9f, 0.45f), Benches.Carcass)
            .Paint(Doors(Benches.Leaf(0.47f, 0.72f).At(0.242f, 0.08f, 0)), Benches.Door)
            .Paint(Doors(Benches.Leaf(0.47f, 1.05f).At(0.242f, 0.82f, 0)), 0xF7F8F8)
            .Paint(Doors(Shape.Panel(0.33f, 0.29f).Row(3, 0, 0.31f).At(0.252f, 1.345f, -0.009f)), 0xB4CCDA)
            .Paint(Doors(Benches.Handle.Row(2, 0, 0.4f).At(0.04f, 0.8f, 0)), 0x4C565F)
            .Solid(new Vector3(-0.5f, 0, -0.225f), new Vector3(0.5f, 1.9f, 0.225f));
    }
}
