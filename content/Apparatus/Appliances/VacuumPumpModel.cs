/*
 * Builds the pump facing -Z: a tank with a narrower housing on it, mirrored nipples, a lamp, a
 * rocker switch and two gauges. Create assembles it, calling Dial once for a scale that both
 * gauges share and Gauge once for each side. Gauge returns its needle's transform, which the
 * instrument receives along with the switch's. Marks and needles take their angles from the same
 * ZhenKongBeng.AngleOf, so they agree.
 */
using System.Globalization;
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;

namespace Qalvin.Content.Apparatus.Appliances;

/// <summary>A circulating-water vacuum pump, <see cref="ZhenKongBeng"/>, with a gauge and a nipple on either side.</summary>
public static class VacuumPumpModel
{
    /// <summary>The path to the switch.</summary>
    public const string Switch = "开关座/真空泵开关";

    /// <summary>
    /// Tank and Head are heights, which together put the housing's top at 0.25 m. Front is the
    /// upper housing's face, z = -0.09; the tank stands 4 mm proud of it.
    /// </summary>
    private const float Width = 0.2f, Depth = 0.18f, Tank = 0.11f, Head = 0.14f, Front = -Depth / 2;
    private const float DialRadius = 0.033f;

    /// <summary>
    /// The instrument turns its pointers about X and its switch about Z, so both sit in holders that are turned.
    /// </summary>
    private static readonly Quaternion Sideways = Quaternion.Euler(0, 90, 0);

    /// <summary>The end of the left nipple, which points to -Z. The right one is its mirror image.</summary>
    public static Vector3 Nipple => new(-0.068f, Tank + 0.024f, Front - 0.03f);

    public static SceneObject Create()
    {
        var pump = new Model("真空泵").Shadow(0.6f, isRound: false)
            .Pickable(new Vector3(-Width / 2, 0, Front + 0.002f), new Vector3(Width / 2, Tank + Head, Depth / 2))
            .Add(Shape.Box(Width + 0.008f, Tank, Depth + 0.008f, bevel: 0.011f), Palette.Plastic(0x2E8F78))
            .Add(Shape.Box(Width, Head + 0.01f, Depth, bevel: 0.008f).At(0, Tank - 0.01f, 0), Palette.Housing)
            .Add(Shape.Cylinder(0.05f, 0.035f, bevel: 0.008f).At(0, Tank + Head, 0.01f), Palette.CastIron)
            .Print("循环水式真空泵", 0.018f, Fittings.Lettering, new Vector3(0, Tank / 2, Front - 0.004f));
        var nipple = Shape.Cylinder(0.008f, 0.007f, sides: 6) + Shape.Cone(0.0045f, 0.003f, 0.03f);
        // The cone runs 0.03 m out from the front face, so its end falls on Nipple. Change that
        // length in both places.
        pump.Add(nipple.Facing().At(Nipple with { Z = Front }).MirroredX(), Palette.Brass);
        pump.Part(ZhenKongBeng.LightName, 0.018f, Nipple.Y, Front).Add(Shape.Sphere(0.007f), Palette.Lamp(Color.Hex(0x5A1512)));

        var place = new Vector3(-0.016f, Nipple.Y, Front);
        // The child names must spell the path in Switch. The holder's quarter turn lays the
        // switch's Z axis along the pump's X, and the cap is turned back so that it still faces
        // -Z.
        var rocker = pump.Add(Shape.Box(0.024f, 0.034f, 0.004f, bevel: 0.0015f).At(0, -0.017f, 0).At(place), Palette.Rubber)
            .Part("开关座", new Pose(place, Sideways))
            .Part("真空泵开关", new Pose(Vector3.Zero, Quaternion.Euler(0, 0, ZhenKongBeng.OffAngle))).Pickable(0.005f)
            .Add(Fittings.Rocker(0.016f, 0.024f).Turned(0, -90, 0), Palette.Plastic(0xE0352B));

        var dial = Dial().ToLuminousMaterial();
        // Both Gauge calls run while the argument is evaluated, so their parts are in the model
        // before BuildAs builds it.
        return pump.BuildAs(new ZhenKongBeng
        {
            Power = rocker.Node.Transform,
            LeftPointer = Gauge(pump, "左表", -0.048f, dial),
            RighttPointer = Gauge(pump, "右表", 0.048f, dial),
        });
    }

    private static Transform Gauge(Model pump, string name, float x, Material dial)
    {
        // The face lies 5 mm out and the needle 7 mm, inside a rim 10 mm deep, so the needle turns
        // clear of the face.
        var centre = new Vector3(x, Tank + 0.09f, Front);
        var face = Shape.Disc(DialRadius).Facing()
            .Map(vertex => vertex with { Uv = vertex.Position.AsVector2() / (2 * DialRadius) + new Vector2(0.5f) });
        // At zero degrees the tip points to -X, as Dial assumes. Its 28 mm are about 109 of Dial's
        // pixels, between the inner ends of the long and short marks.
        var needle = Shape.Extrude(0.0008f, (-0.028f, 0), (0.007f, -0.0018f), (0.007f, 0.0018f))
            + Shape.Cylinder(0.003f, 0.002f).Facing();
        return pump.Add(Shape.Ring(DialRadius, DialRadius + 0.004f, 0.01f).Facing().At(centre), Palette.Steel)
            .Add(face.At(centre with { Z = Front - 0.005f }), dial)
            .Part(name, new Pose(centre with { Z = Front - 0.007f }, Sideways))
            .Part("指针", new Pose(Vector3.Zero, Quaternion.Euler(ZhenKongBeng.AngleOf(0), 0, 0)))
            .Add(needle.Turned(0, -90, 0), Palette.RedRubber).Node.Transform;
    }

    private static Artwork Dial()
    {
        const int Middle = 128, Ticks = 20;
        var dial = new Artwork(2 * Middle, 2 * Middle, Color.Hex(0xF4F2EA)).Text("-MPa", Middle, 196, 32, Palette.Ink);
        for (var tick = 0; tick <= Ticks; tick++)
        {
            var reading = ZhenKongBeng.FullScale * tick / Ticks;
            // SinCosPi counts in half turns, hence the 180. An angle of 0 gives the direction (-1,
            // 0), left, and 90 gives (0, -1), straight up.
            var (sin, cos) = float.SinCosPi(ZhenKongBeng.AngleOf(reading) / 180);
            var (isNumbered, way) = (tick % 4 == 0, new Vector2(-cos, -sin));
            var (from, to, figure) = (Along(isNumbered ? 102 : 111), Along(122), Along(76));
            dial.Line(from.X, from.Y, to.X, to.Y, isNumbered ? 5 : 3, Palette.Ink);
            if (isNumbered)
                dial.Text(reading.ToString("0.##", CultureInfo.InvariantCulture), figure.X, figure.Y, 24, Palette.Ink);

            Vector2 Along(float radius) => new Vector2(Middle) + way * radius;
        }
        return dial;
    }
}
