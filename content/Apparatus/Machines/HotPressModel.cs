/*
 * Builds the press from a fixed frame, two platens and a control cabinet, and ties the moving and
 * glowing parts to ReYaJi by ID. The upper platen stays in place; the lower one rises from Bed by
 * the class's travel enlarged by Stroke. Bed, Gap and Front are shared by platens, shelf and mould
 * markers, so that these stay in line. AddScreen and AddControls both work in the panel's frame,
 * whose origin is the middle of its face.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>
/// A four-column hot press, <see cref="ReYaJi"/>, for a <see cref="MouldModel"/>. The origin is under the platens; the control
/// cabinet stands to their right, and a cooling shelf reaches out before them.
/// </summary>
public static class HotPressModel
{
    public const string PowerKnob = "电源旋钮", HeatingKnob = "加热旋钮", PressKey = "合模键";

    /// <summary>Its origin is the middle of its face.</summary>
    public const string LowerPlaten = "下热板";

    public const string Shelf = "冷却台", Panel = "控制面板", Readings = "读数";

    /// <summary>The pressure gauge's needle, a <see cref="PressureGauge"/>.</summary>
    public const string Needle = "压力表指针";

    /// <summary>
    /// Stroke is not a length but the factor from the class's travel to the model's. Bed is the
    /// height of the lower platen's face when it is down.
    /// </summary>
    private const float Stroke = 2.5f, Bed = 0.21f, Height = 0.44f, Depth = 0.26f, Front = -Depth / 2;

    /// <summary>
    /// The space between the platens when open, equal to the whole travel: if the class moved 0.04,
    /// the gap would be 0.1 m, and an empty press would close face to face.
    /// </summary>
    private static float Gap => Stroke * (ReYaJi.PlatenUp.Y - ReYaJi.PlatenDown.Y);

    public static SceneObject Create()
    {
        var press = new Model("热压机").Shadow(0.6f, isRound: false);
        AddFrame(press);
        AddPlatens(press);
        press.Add(Shape.Box(0.2f, Height - 0.008f, Depth, bevel: 0.008f).At(0.255f, 0.008f, 0), Palette.Housing)
            .Add(Shape.Box(0.206f, 0.03f, Depth + 0.006f, bevel: 0.005f).At(0.255f, 0, 0), Palette.Trim);
        var panel = press.Part(Panel, 0.255f, 0.24f, Front - 0.001f).Add(Shape.Panel(0.18f, 0.37f), Fittings.Fascia);
        AddScreen(panel);
        AddControls(panel);
        return press.BuildAs(new ReYaJi());
    }

    private static void AddFrame(Model press)
    {
        static Shape AtCorners(Shape shape) => shape.Row(2, 0.25f).Row(2, 0, z: 0.19f);
        var nut = Shape.Cylinder(0.019f, 0.014f, bevel: 0.002f, sides: 6);
        var dial = new Artwork(128, 128).Circle(64, 64, 63, Color.White).Text("MPa", 64, 110, 16, Palette.Ink);
        for (var tick = 0; tick <= 10; tick++)
        {
            // Angles run clockwise from the top of the dial, and the picture's Y points down,
            // hence the minus before the cosine. Tick 0 is at -135°, lower left, tick 5 at the top
            // and tick 10 at 135°; with 20 as the last label, one tick is 2 MPa.
            var (sin, cos) = float.SinCos(float.DegreesToRadians(27 * tick - 135));
            dial.Line(64 + 46 * sin, 64 - 46 * cos, 64 + 58 * sin, 64 - 58 * cos, 3, Palette.Ink);
        }
        // These angles must agree with the ticks above and with the gauge's full scale, or the
        // needle will point to the wrong number.
        foreach (var (label, at) in new[] { ("0", -135f), ("10", 0f), ("20", 135f) })
        {
            var (sin, cos) = float.SinCos(float.DegreesToRadians(at));
            dial.Text(label, 64 + 35 * sin, 64 - 35 * cos + 5, 15, Palette.Ink);
        }

        press.Add(Shape.Box(0.3f, 0.13f, Depth, bevel: 0.008f), Palette.Trim)
            .Add(Shape.Box(0.3f, 0.07f, Depth, bevel: 0.012f).At(0, 0.355f, 0), Palette.Trim)
            .Add(AtCorners(Shape.Cylinder(0.012f, 0.32f, sides: 12).At(0, 0.128f, 0)), Palette.Steel)
            .Add(AtCorners(nut.At(0, 0.13f, 0) + nut.At(0, 0.425f, 0)), Palette.CastIron)
            .Add(Shape.Cylinder(0.055f, 0.022f, bevel: 0.003f, sides: 20).At(0, 0.13f, 0), Palette.CastIron)
            .Add(Shape.Cylinder(0.036f, 0.012f, bevel: 0.002f, sides: 20).Facing().At(0, 0.065f, Front), Palette.Steel)
            .Add(Shape.Panel(0.062f, 0.062f).At(0, 0.065f, Front - 0.0125f), dial.ToMaterial())
            .Print("平板热压机", 0.03f, Fittings.Lettering, new Vector3(0, 0.39f, Front));
        // Created before its part, because the needle's starting angle depends on its FullScale;
        // the same instance is then attached to that part.
        var gauge = new PressureGauge();
        // The needle turns 0.7 mm in front of the dial. Its box starts 5 mm below the pivot, which
        // leaves a short tail and a 19 mm pointer.
        press.Part(Needle, new Pose(new Vector3(0, 0.065f, Front - 0.0132f), Quaternion.Euler(0, 0, PressureGauge.AngleFor(0, gauge.FullScale))))
            .Add(Shape.Box(0.0018f, 0.024f, 0.0006f).At(0, -0.005f, 0), Palette.RedRubber)
            .Add(Shape.Cylinder(0.003f, 0.0012f, sides: 12).Facing().At(0, 0, -0.0004f), Palette.DarkPlastic)
            .Node.Add(gauge);

        // The lower end runs 5 mm into the press's base, so the strut seems fixed to it.
        var strut = Shape.Rod(0.005f, new Vector3(0.085f, -0.008f, -0.04f), new Vector3(0.085f, -0.12f, 0.075f));
        // The shelf's top is level with the lowered platen, and the cooling marker in AddPlatens
        // repeats this position; move both together.
        press.Part(Shelf, 0, Bed, Front - 0.07f)
            .Add(Shape.Box(0.2f, 0.008f, 0.13f, bevel: 0.002f).At(0, -0.008f, 0) + strut.MirroredX(), Palette.Metal(0xAEB6BD));
    }

    private static void AddPlatens(Model press)
    {
        // Y is the foot of the heated plate and backing that of the iron plate behind it. The
        // callers choose them so that the part's origin is the pressing face: the underside of the
        // upper platen, the top of the lower.
        static Model Platen(Model part, float y, float backing) => part
            .Add(Shape.Box(0.21f, 0.026f, 0.16f, bevel: 0.002f).At(0, y, 0), Palette.Steel)
            .Add(Shape.Disc(0.005f, sides: 8).Facing().Row(5, 0.038f).At(0, y + 0.013f, -0.0805f), Palette.Plastic(0xB5482A))
            .Add(Shape.Box(0.29f, 0.022f, 0.23f, bevel: 0.004f).At(0, backing, 0), Palette.CastIron);

        Platen(press.Part("上热板", y: Bed + Gap).WithID(ReYaJi.UpperPlatenID), y: 0, backing: 0.026f);
        // Ties the class's lowered position to Bed. The same factor is used in Gap, so at PlatenUp
        // the lower face reaches the upper one.
        var mount = new Mount(ReYaJi.LowerPlatenID) { Position = ReYaJi.PlatenDown, Scale = Stroke };
        // The ram's foot starts 32 mm above the ground, inside the base. The collar ends at 152
        // mm, so the platen can rise 120 mm before the ram's end would show.
        Platen(press.Mounted(LowerPlaten, Vector3.Up * Bed, mount), y: -0.026f, backing: -0.048f)
            .Pickable(new Vector3(-0.105f, -0.048f, -0.08f), new Vector3(0.105f, 0.03f, 0.08f))
            .Add(Shape.Cylinder(0.04f, 0.13f, sides: 20).At(0, -0.178f, 0), Palette.Steel);

        // Height of a mould's foot when its top touches the upper platen. The stroke markers
        // therefore describe the press closed on a mould, not empty; the lower one is 25 mm
        // beneath.
        var closed = Bed + Gap - MouldModel.Height;
        press.Part("热压位置").WithID(ReYaJi.MarkersID)
            .Marker(ReYaJi.StrokeTop, 0, closed, 0).Marker(ReYaJi.StrokeBottom, 0, closed - 0.025f, 0)
            .Marker(ReYaJi.CoolingPlace, 0, Bed, Front - 0.07f);
    }

    private static void AddScreen(Model panel)
    {
        const float Y = 0.115f;
        var (caption, cell) = (Color.Hex(0xBFE0FF), Color.Hex(0x07131F));
        var picture = new Artwork(320, 200, Color.Hex(0x14467A))
            .Text("设定 ℃", 140, 24, 26, caption).Text("实测 ℃", 256, 24, 26, caption)
            .Text("上板", 42, 82, 28, caption).Text("下板", 42, 156, 28, caption);
        // The picture has 2 pixels to the millimetre. The first box is centred at pixel (140, 82),
        // which is 10 mm left of and 9 mm above the middle: the place of the upper set reading
        // below. Move a box and its reading together.
        foreach (var (x, y) in new[] { (86, 50), (202, 50), (86, 124), (202, 124) })
            picture.Box(x, y, 108, 64, cell, radius: 6);

        var lamp = new Vector3(-0.05f, -0.135f, 0);
        // The dark screen and lamp stay visible; the lit versions are laid over them.
        panel.Add(Shape.Box(0.168f, 0.108f, 0.004f, bevel: 0.002f).At(0, Y - 0.054f, 0), Palette.Rubber)
            .Add(Shape.Panel(0.16f, 0.1f).At(0, Y, -0.0023f), Palette.Screen)
            .Add(Shape.Sphere(0.009f, sides: 12).At(lamp), Palette.Glossy(0x1D4A2B))
            .Print("通电", 0.013f, Fittings.Lettering, lamp + Vector3.Up * 0.022f);
        // The lit picture lies 0.7 mm in front of the dark screen and the lit lamp is 0.6 mm
        // larger than the dark one, so showing this single part covers both.
        panel.Part("屏幕").WithID(ReYaJi.ScreenID).Hidden()
            .Add(Shape.Panel(0.16f, 0.1f).At(0, Y, -0.003f), picture.ToLuminousMaterial())
            .Add(Shape.Sphere(0.0096f, sides: 12).At(lamp), Palette.Glow(0x58F08A));
        // The light sits 20 mm in front of the lamp, so that it is outside the sphere and can fall
        // on the panel.
        panel.Part("指示灯", lamp - Vector3.UnitZ * 0.02f).WithID(ReYaJi.LampID).Node
            .Add(new Light { Kind = LightKind.Point, Color = Palette.GreenDigits, Range = 0.06f, Enabled = false });

        // One millimetre in front of the lit picture, which would otherwise cover the digits.
        var readings = panel.Part(Readings, 0, Y, -0.004f).WithID(ReYaJi.ReadingsID);
        Reading("上板设定", ReYaJi.UpperSetID, 0.009f, isSet: true);
        Reading("上板实测", ReYaJi.UpperActualID, 0.009f, isSet: false);
        Reading("下板设定", ReYaJi.LowerSetID, -0.028f, isSet: true);
        Reading("下板实测", ReYaJi.LowerActualID, -0.028f, isSet: false);

        // Set values go in the left column and measured ones in the right. Y counts from the
        // middle of the screen, as the parent part is already there. Until the text is changed,
        // the measured fields show room temperature.
        void Reading(string name, int id, float y, bool isSet) => readings.Part(name, isSet ? -0.01f : 0.048f, y).WithID(id).Node
            .Add(new TextMesh
            {
                Text = $"{(isSet ? ReYaJi.SetTemperature : ReYaJi.RoomTemperature)}",
                Color = isSet ? Palette.GreenDigits : Palette.RedDigits,
                Size = 0.024f,
                IsBold = true,
            });
    }

    private static void AddControls(Model panel)
    {
        // Seen from behind, the class's turns are clockwise.
        static Mount Clockwise(int id, Vector3 off) => new(id) { Angles = off, Axes = new Vector3(0, 180, 0) };
        // Both are the angles for off, so the controls start in the state that the class's angles
        // are measured from.
        var (knob, heater) = (ReYaJi.KnobAngles(false), ReYaJi.SwitchAngles(false));
        // Index 0 of the heater switches belongs to the upper platen and index 1 to the lower;
        // swapping them would cross the labels and the IDs.
        panel.Selector(PowerKnob, "电源", new Vector3(-0.042f, 0.008f, 0), Clockwise(ReYaJi.PowerKnobID, knob), 0xD9452F)
            .Selector(HeatingKnob, "加热", new Vector3(0.042f, 0.008f, 0), Clockwise(ReYaJi.HeatingKnobID, knob), 0xF0A92B)
            .Selector("上板开关", "上板", new Vector3(-0.042f, -0.068f, 0), Clockwise(ReYaJi.HeaterSwitchIDs[0], heater))
            .Selector("下板开关", "下板", new Vector3(0.042f, -0.068f, 0), Clockwise(ReYaJi.HeaterSwitchIDs[1], heater));
        // The scale is set on the finished key's node, so it enlarges the whole key about its own
        // origin and leaves its place on the panel alone.
        panel.Key(PressKey, "合模", new Vector3(0.035f, -0.135f, -0.002f), 0x2E9E5B).Node.Transform.LocalScale = new Vector3(1.7f);
    }
}
