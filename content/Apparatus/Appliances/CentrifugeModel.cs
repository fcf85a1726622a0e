/*
 * Builds the centrifuge from shapes in metres, around a vertical axis through the origin. Create
 * adds the housing, the rotor, the lid and the controls to one Model and then builds it. The
 * rotor, lid, knobs and switch are parts of their own, so they can move apart from the housing.
 * Panel and Hole are shared frames: controls are placed from the first, holes and tube markers
 * from the second.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>
/// A bench centrifuge with an angle rotor. Place it unturned: scripts open the lid to the world angles (0, 0, -90), which
/// stands it up on its hinge at the right.
/// </summary>
public static class CentrifugeModel
{
    /// <summary>The part that turns in a run, a <see cref="CentrifugeRotor"/>, about the machine's origin.</summary>
    public const string Rotor = "转子";

    private const float Deck = 0.125f;
    private const float Hinge = 0.098f;

    /// <summary>The middle of the sloping control panel.</summary>
    private static readonly Pose Panel = new(new Vector3(0, 0.0675f, -0.139f), Quaternion.Euler(35.2f, 0, 0));

    /// <summary>The mouth of the rotor's left hole, with Y along the hole.</summary>
    private static readonly Pose Hole = new(new Vector3(-0.041f, 0.104f, 0), Quaternion.Euler(0, 0, -25));

    public static SceneObject Create()
    {
        // The collider stops short of the panel and the lid, so that they can be clicked.
        var machine = new Model("离心机").Shadow(0.6f, isRound: false)
            .Pickable(new Vector3(-0.108f, 0, -0.108f), new Vector3(0.108f, Deck, 0.108f));
        AddHousing(machine);
        AddRotor(machine);
        AddLid(machine.Part("离心机盖子", Hinge, Deck + 0.005f));
        AddControls(machine);
        return machine.Build();
    }

    private static void AddHousing(Model machine)
    {
        var drum = new Profile((0.108f, 0.02f), (0.104f, Deck, 0.012f), (0.082f, Deck));
        // After the turn by -90 degrees the profile's x runs along z. Its sloping front climbs
        // 0.08 while going back 0.0565, which is 35.2 degrees from upright, so the angle of Panel
        // must change with these points.
        var console = Shape.Extrude(
            0.184f, (-0.165f, 0.02f), (-0.083f, 0.02f), (-0.083f, 0.11f), (-0.1085f, 0.11f, 0.008f), (-0.165f, 0.03f, 0.008f));
        var shoulders = Shape.Box(0.02f, 0.09f, 0.045f).At(0.082f, 0.02f, -0.0605f).MirroredX();
        // The shading darkens the bowl with depth, from 1 at the rim to 0.05 / 0.125 = 0.4 at the
        // floor.
        var bowl = new Profile((0.082f, Deck), (0.081f, 0.05f), (0, 0.05f));
        machine.Add(drum.Turn() + console.Turned(0, -90, 0) + shoulders, Palette.Housing)
            .Add(Shape.Cylinder(0.11f, 0.016f, bevel: 0.004f).At(0, 0.006f, 0), Palette.Trim)
            .Add(Shape.Box(0.19f, 0.016f, 0.13f, bevel: 0.004f).At(0, 0.006f, -0.103f), Palette.Trim)
            .Add(Shape.Box(0.018f, 0.03f, 0.05f, bevel: 0.004f).At(Hinge + 0.002f, Deck - 0.022f, 0), Palette.DarkPlastic)
            .Add(Shape.Cylinder(0.011f, 0.007f, sides: 10).Row(2, 0.14f).Row(2, 0, z: 0.2f).At(0, 0, -0.045f), Palette.Rubber)
            .Add(bowl.Turn().Shaded(vertex => vertex.Position.Y / Deck), Palette.Plastic(0x77808A));
    }

    private static void AddRotor(Model machine)
    {
        // The upper face falls from 0.1124 at radius 0.059 to 0.096 at 0.024, about 25 degrees,
        // the tilt of Hole. At radius 0.041 it is 0.104 high, so the mouths lie on it.
        var rotor = new Profile((0.074f, 0.05f), (0.059f, 0.1124f, 0.003f), (0.024f, 0.096f), (0, 0.096f));
        machine.Part(Rotor).Add(rotor.Turn(), Palette.Metal(0xAEB6BE))
            .Add(Shape.Ring(0.0088f, 0.011f, 0.003f, sides: 12).At(Hole).Around(6), Palette.Steel)
            .Add(Shape.Disc(0.009f, sides: 12).At(0, 0.001f, 0).At(Hole).Around(6), Palette.Matt(0x0E1012))
            .Add(Shape.Cylinder(0.01f, 0.012f, bevel: 0.002f).At(0, 0.096f, 0), Palette.DarkPlastic)
            .Node.Add(new CentrifugeRotor());

        // This is 44 mm down the hole, which leans outwards: about (-0.060, 0.064, 0). The half
        // turn puts the balancing tube opposite, at x 0.060, where another of the six holes lies.
        // The markers belong to the machine and do not turn with the rotor.
        var seated = Hole * new Vector3(0, -0.044f, 0);
        machine.Marker("离心管2#Pos1", Hole * new Vector3(0, 0.03f, 0))
            .Marker("离心管2#Pos2", seated)
            .Marker("配平管Pos", new Pose(0, 0, 0, yaw: 180) * seated);
    }

    private static void AddLid(Model lid)
    {
        // The lid's origin is its hinge, so the round pieces are moved back by Hinge to centre on
        // the axis. The dome gets a second skin, 2 mm in and inside out, to be seen from below.
        var dome = new Profile((0.084f, 0), (0.074f, 0.02f, 0.03f), (0, 0.024f));
        var frame = new Profile((0.08f, -0.005f), (0.092f, -0.005f), (0.091f, 0.004f, 0.004f), (0.08f, 0.004f), (0.08f, -0.005f));
        lid.Pickable()
            .Add(frame.Turn().At(-Hinge, 0, 0), Palette.Trim)
            .Add(Shape.Box(0.02f, 0.007f, 0.04f, bevel: 0.003f).At(-2 * Hinge, -0.003f, 0), Palette.Trim)
            .Add(Shape.Box(0.016f, 0.008f, 0.07f, bevel: 0.003f).At(-0.004f, -0.004f, 0), Palette.Trim)
            .Add((dome.Turn() + dome.Inset(0.002f).Turn().InsideOut()).At(-Hinge, 0, 0), Palette.SmokedGlass);
    }

    private static void AddControls(Model machine)
    {
        var white = Color.Hex(0xF2F5F8);
        // Drawn at 3000 pixels per metre of the 0.17 by 0.078 panel. Pixel 90 across is (90 - 255)
        // / 3000 = -0.055, the x of the time display, so captions and controls must move together.
        var face = new Artwork(510, 234, Color.Hex(0x27405C))
            .Text("时间 min", 90, 24, 27, white).Text("转速 r/min", 262, 24, 27, white).Text("电源", 435, 24, 27, white)
            .Text("定时", 140, 180, 25, white).Text("调速", 312, 180, 25, white).Text("离心机", 435, 204, 32, Color.Hex(0xEBC545));
        machine.Add(Shape.Panel(0.17f, 0.078f).At(Panel), face.ToMaterial());
        machine.Display("时间荧光屏", "0", 0.04f, 0.022f, On(-0.055f, 0.011f)).Enabled = false;
        machine.Display("转速荧光屏", "3000", 0.054f, 0.022f, On(0.002f, 0.011f)).Enabled = false;

        var knob = Shape.Cone(0.0095f, 0.008f, 0.01f, bevel: 0.0015f).Facing();
        var pointer = Shape.Box(0.0016f, 0.006f, 0.001f).At(0, 0.001f, -0.01f);
        machine.Part("定时旋钮", On(-0.063f, -0.021f)).Pickable(0.003f).Add(knob, Palette.Housing).Add(pointer, Palette.RedRubber);
        machine.Part("调速旋钮", On(-0.006f, -0.021f)).Pickable(0.003f).Add(knob, Palette.Housing).Add(pointer, Palette.RedRubber);

        // The rocker is built leaning with the panel, so that its own angle is -24 degrees when off and 24 when on.
        var (pivot, leaning) = (On(0.06f, 0.003f), Panel with { Position = default });
        // The two halves of the rocker's front slope 0.0035 in 0.012, about 16 degrees. The marks
        // follow them: the bar turns by -16, and the ring, which starts lying flat, by -90 + 16 =
        // -74.
        var rocker = Shape.Extrude(0.016f, (0.003f, 0), (-0.0085f, 0.012f), (-0.005f, 0, 0.01f), (-0.0085f, -0.012f));
        var on = Shape.Panel(0.0014f, 0.006f).Turned(-16, 0, 0).At(0, 0.0065f, -0.0073f);
        var off = Shape.Ring(0.0017f, 0.0029f, 0.0002f, sides: 12).Turned(-74, 0, 0).At(0, -0.0065f, -0.0071f);
        machine.Add(Shape.Box(0.024f, 0.036f, 0.004f, bevel: 0.0015f).At(0, -0.018f, 0).At(pivot), Palette.Rubber);
        machine.Part("离心机开关", pivot with { Rotation = Quaternion.Euler(-24, 0, 0) }).Pickable(0.005f)
            .Add(rocker.Turned(0, -90, 0).At(leaning), Palette.Plastic(0xE0352B))
            .Add((on + off).At(leaning), Palette.Paper);

        static Pose On(float x, float y) => Panel * new Vector3(x, y, 0);
    }
}
