/*
 * Builds the oven from a few dimensions in metres, from which the walls, shelf, controls and door
 * derive. Create adds the fixed cabinet and controls first, then marks the shut and open poses of
 * the door at its hinge and models the door as a part of its own. HongXiang receives that part's
 * transform.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>A drying oven, <see cref="HongXiang"/>. Its door swings out to the left and needs 0.28 m before it.</summary>
public static class OvenModel
{
    public const string DoorName = "烘箱门", ReadingName = "温度读数", KnobName = "温度旋钮";

    /// <summary>
    /// The controls add 0.08 on the right, so the cabinet runs from x -0.14 to 0.22 and is not
    /// centred on the origin; the chamber is.
    /// </summary>
    private const float Height = 0.32f, Depth = 0.26f, Wall = 0.03f, Chamber = 0.22f, Controls = 0.08f;
    private const float Front = -Depth / 2, Edge = Chamber / 2 + Wall;
    private const float Floor = Fittings.FootHeight + Wall;

    /// <summary>The middle of the shelf, with 0.19 m free above it. The origin is under it.</summary>
    public static Pose Shelf => new(0, Floor + 0.07f, -0.015f);

    public static SceneObject Create()
    {
        // The collider begins 0.01 behind the front, which leaves the door and the knob before it
        // to be clicked.
        var oven = new Model("烘箱").Shadow(0.6f, isRound: false)
            .Pickable(new Vector3(-Edge, 0, Front + 0.01f), new Vector3(Edge + Controls, Height, Depth / 2));
        AddCabinet(oven);
        AddControls(oven);

        var hinge = new Vector3(-Edge, Fittings.FootHeight, Front - 0.001f);
        // Turning by 105 degrees about the left edge takes the free edge forwards and slightly
        // past square: 0.28 along x becomes about (-0.07, 0, -0.27).
        var door = oven.Marker(HongXiang.DoorShut, hinge).Marker(HongXiang.DoorOpen, new Pose(hinge, Quaternion.Euler(0, 105, 0)))
            .MovingPart(DoorName, hinge);
        AddDoor(door);
        return oven.BuildAs(new HongXiang { Door = door.Node.Transform });
    }

    private static void AddCabinet(Model oven)
    {
        const float Inner = Height - 2 * Wall;
        var walls = Shape.Box(Chamber, Wall, Depth).Row(2, 0, Height - Wall).At(0, (Height - Wall) / 2, 0)
            + Shape.Box(Wall, Height, Depth).At(Wall / 2 - Edge, 0, 0)
            + Shape.Box(Wall + Controls, Height, Depth).At(Edge + (Controls - Wall) / 2, 0, 0)
            + Shape.Box(Chamber, Inner, Wall).At(0, Wall, (Depth - Wall) / 2);
        // Half a millimetre inside the walls, so that the surfaces do not coincide. The front face
        // goes before the box is turned inside out, while its normal still points to -z. The shade
        // falls from about 0.93 at the opening to 0.52 at the back.
        var lining = Shape.Box(Chamber - 0.001f, Inner - 0.001f, Depth - Wall - 0.001f).At(0, Floor + 0.0005f, -Wall / 2)
            .Without(vertex => vertex.Normal.Z < -0.5f).InsideOut().Shaded(vertex => 0.7f - 1.8f * vertex.Position.Z);
        var lid = Shape.Box(2 * Edge + Controls + 0.006f, 0.012f, Depth + 0.006f, bevel: 0.005f);
        // The wires are 0.003 thick and are placed that much below Shelf, so that its height is
        // their top.
        var wires = Shape.Box(0.003f, 0.003f, 0.2f).Row(13, 0.0165f) + Shape.Box(Chamber, 0.003f, 0.004f).Row(2, 0, z: 0.2f);
        oven.Add(walls.At(0, Fittings.FootHeight, 0), Palette.Housing)
            .Add(lining, Palette.Plastic(0xA9B2BA))
            .Add(lid.At(Controls / 2, Height + Fittings.FootHeight, 0), Palette.Trim)
            .Add(wires.At(Shelf.Position - Vector3.Up * 0.003f), Palette.Steel)
            .Add(Shape.Cylinder(0.018f, 0.014f, bevel: 0.003f).At(0, Height + 0.02f, 0.04f), Palette.Steel)
            .Add(Shape.Box(0.32f, Fittings.FootHeight, 0.22f).At(Controls / 2, 0, 0), Palette.Rubber);
    }

    private static void AddControls(Model oven)
    {
        static Pose On(float y) => new(Edge + Controls / 2, y, Front - 0.001f);
        oven.Add(Shape.Panel(Controls - 0.01f, Height - 0.02f).At(On(Height / 2 + Fittings.FootHeight)), Fittings.Fascia)
            .Print("干燥箱", 0.017f, Color.Hex(0xEBC545), On(0.295f))
            .Print("温度 ℃", 0.012f, Fittings.Lettering, On(0.262f))
            .Add(Shape.Box(0.05f, 0.003f, 0.002f).Row(6, 0, 0.01f).At(On(0.07f)), Palette.Rubber)
            .Knob(KnobName, On(0.175f), radius: 0.016f);
        oven.Display(ReadingName, "80", 0.052f, 0.028f, On(0.232f));
    }

    private static void AddDoor(Model door)
    {
        // Measured from the hinge, so x runs from 0 to 0.28. The opening is 0.28 - 2 × 0.055 =
        // 0.17 wide and 0.32 - 2 × 0.06 = 0.2 high, and leaf, seal and pane share it.
        const float Across = 2 * Edge, Thick = 0.016f, Stile = 0.055f, Rail = 0.06f;
        const float Pane = Across - 2 * Stile, Tall = Height - 2 * Rail;
        var middle = new Vector3(Edge, 0, -Thick / 2);
        var leaf = Shape.Box(Stile, Height, Thick).Row(2, Across - Stile)
            + Shape.Box(Pane, Rail, Thick).Row(2, 0, Height - Rail).At(0, (Height - Rail) / 2, 0);
        var seal = Shape.Box(0.006f, Tall + 0.006f, Thick + 0.003f).Row(2, Pane).At(0, Rail - 0.003f, 0)
            + Shape.Box(Pane, 0.006f, Thick + 0.003f).Row(2, 0, Tall).At(0, Height / 2 - 0.003f, 0);
        var handle = Shape.Tube(
            0.005f, 0.012f, [new(0, -0.05f, 0), new(0, -0.05f, -0.03f), new(0, 0.05f, -0.03f), new(0, 0.05f, 0)]);
        door.Pickable().Add(leaf.At(middle), Palette.Plastic(0xD5DEE6))
            .Add(seal.At(middle) + handle.At(Across - 0.025f, Height / 2, -Thick), Palette.DarkPlastic)
            .Add(Shape.Cylinder(0.005f, 0.04f).Row(2, 0, 0.2f).At(0, Height / 2 - 0.02f, -0.004f), Palette.Steel)
            .Add(Shape.Box(Pane, Tall, 0.003f).At(middle with { Y = Rail }), Palette.TintedGlass(Color.Hex(0x2C5878, 0.16f)));
    }
}
