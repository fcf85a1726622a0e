/*
 * Builds a small milling machine whose cutter stays in place while the carriage carries the blank
 * past it. Create lays out the body and power knob, adds spindle, handwheel and carriage, and then
 * works out the four carriage positions of a pass as markers for YaLingJi. The specimen's outline,
 * the cutter's place and the carriage's height all enter those positions, so a change to one of
 * them moves the path as well. The clamp, spacers and screws are children of the carriage and
 * travel with it.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;
using static Qalvin.Content.Apparatus.Machines.SpecimenModels;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A dumbbell-specimen cutter, <see cref="YaLingJi"/>. Each pass mills the far edge of a blank.</summary>
public static class DumbbellCutterModel
{
    public const string Knob = "哑铃机旋钮", Handwheel = "手轮", Carriage = "拖板";

    /// <summary>The carriage's marker for the blank.</summary>
    public const string Seat = "样坯pos";

    /// <summary>
    /// Bed is the height of the blank's underside above the carriage's foot, and also the level of
    /// the cutter's lower end. Posts is the distance of each clamp post from the middle.
    /// </summary>
    private const float Top = 0.09f, Front = -0.14f, Bed = 0.024f, CutterZ = 0.01f, CutterRadius = 0.005f, Posts = 0.056f;

    public static SceneObject Create()
    {
        var knob = new Mount(YaLingJi.KnobID) { Angles = YaLingJi.KnobAngles(false), Axes = new(0, -90, 0) };
        var machine = new Model("哑铃制样机").Shadow(0.6f, isRound: false).Feet(0.26f, 0.24f)
            .Add(Shape.Box(0.3f, Top - 0.011f, 0.28f, bevel: 0.008f).At(0, Fittings.FootHeight, 0), Palette.Housing)
            .Add(Shape.Box(0.26f, 0.004f, 0.17f, bevel: 0.001f).At(0, Top - 0.004f, -0.04f), Palette.Metal(0x8E979F))
            .Add(Shape.Panel(0.28f, 0.066f).At(0, 0.048f, Front - 0.0005f), Fittings.Fascia)
            .Print("哑铃制样机", 0.019f, Fittings.Lettering, new Vector3(-0.08f, 0.048f, Front - 0.0005f))
            .Selector(Knob, "电源", new Vector3(0.105f, 0.039f, Front - 0.0005f), knob, 0xD9452F);
        AddSpindle(machine);
        AddHandwheel(machine);
        AddCarriage(machine);

        // The cutter stands still, so the carriage goes the opposite way to the outline.
        Vector3 Touching(float x, float width) => new(-x, Top, CutterZ - width / 2 - CutterRadius);
        // Puts the blank's far edge, half a width behind the carriage's middle, against the near
        // side of the cutter. A width of 0.01 gives Z = 0.01 - 0.005 - 0.005 = 0; a width of 0.02
        // gives -0.005, so wider places keep the carriage nearer the student.
        Vector3[] stops =
        [
            Touching(0.002f - GripStart, BlankWidth), Touching(0.002f - WaistEnd, WaistWidth),
            Touching(WaistEnd - 0.002f, WaistWidth), Touching(GripStart - 0.002f, BlankWidth),
        ];
        var track = machine.Part("靠模").WithID(YaLingJi.TrackID);
        // Zip pairs by order and stops at the shorter list without an error, so the stops must
        // keep the order and number of YaLingJi.Track.
        foreach (var (marker, stop) in YaLingJi.Track.Zip(stops))
            track.Marker(marker, stop);
        return machine.BuildAs(new YaLingJi());
    }

    private static void AddSpindle(Model machine)
    {
        // The height where the cutter's shaft ends and the chuck begins. The cone above it runs 1
        // mm into the head, so the two join without a gap.
        const float Chuck = Top + 0.095f;
        machine.Add(Shape.Box(0.08f, 0.2f, 0.06f, bevel: 0.01f).At(0, Top - 0.004f, 0.095f), Palette.Housing)
            .Add(Shape.Box(0.09f, 0.06f, 0.16f, bevel: 0.012f).At(0, Chuck + 0.02f, 0.052f), Palette.Trim)
            .Add(Shape.Cylinder(0.031f, 0.055f, bevel: 0.007f, sides: 16).At(0, Chuck + 0.08f, 0.014f), Palette.CastIron);
        // The brass blades reach the full CutterRadius, which the carriage stops allow for; the
        // shaft is 1 mm slimmer.
        machine.Part("立铣刀", 0, Top + Bed, CutterZ).WithID(YaLingJi.BladeID)
            .Add(Shape.Cylinder(CutterRadius - 0.001f, Chuck - Top - Bed, sides: 10), Palette.Steel)
            .Add(Shape.Box(2 * CutterRadius, 0.022f, 0.002f).Around(4), Palette.Brass)
            .Add(Shape.Cone(0.008f, 0.013f, 0.021f, sides: 6).At(0, Chuck - Top - Bed, 0), Palette.Steel);
    }

    private static void AddHandwheel(Model machine)
    {
        // The spoke is shifted by half its length to run from hub to rim before it is repeated
        // around the axis. The hub reaches 18 mm back, just the distance from the wheel to the
        // housing.
        var wheel = Shape.Torus(0.028f, 0.004f, sides: 20) + Shape.Box(0.028f, 0.003f, 0.005f).At(0.014f, -0.0015f, 0).Around(3)
            + Shape.Cylinder(0.007f, 0.022f, sides: 10).At(0, -0.018f, 0);
        var mount = new Mount(YaLingJi.HandleID) { Axes = new(0, -90, 0) };
        machine.Mounted(Handwheel, new Vector3(0.025f, 0.047f, Front - 0.018f), mount)
            .Pickable().Add(wheel.Facing(), Palette.Steel)
            .Add(Shape.Cone(0.004f, 0.006f, 0.028f, bevel: 0.002f, sides: 10).At(0.028f, 0, 0).Facing(), Palette.RedRubber);
    }

    private static void AddCarriage(Model machine)
    {
        // Open is the height of the clamp's underside while it is raised, 28 mm above the bed.
        const float Open = Bed + 0.028f, PostTop = Open + 0.016f;
        // The steel bed is 1 mm narrower than the specimen's waist, as is the clamp, so the cutter
        // clears both by 0.5 mm even at the narrowest place.
        var carriage = machine.Part(Carriage, 0, Top, -0.07f).WithID(YaLingJi.CarriageID).Pickable()
            .Add(Shape.Box(0.15f, 0.012f, 0.06f, bevel: 0.003f), Palette.CastIron)
            .Add(Shape.Box(0.14f, Bed - 0.012f, WaistWidth - 0.001f).At(0, 0.012f, 0), Palette.Steel)
            .Add(Shape.Cylinder(0.003f, PostTop - Bed, sides: 8).Row(2, 2 * Posts).At(0, Bed, 0), Palette.Steel)
            .Marker(Seat, 0, Bed, 0);
        // The shut position is the bed plus the blank's thickness, so the clamp comes to rest on
        // the blank and not in it.
        carriage.Part("上夹具位置").WithID(YaLingJi.ClampTrackID).Marker(YaLingJi.ClampOpen, 0, Open, 0)
            .Marker(YaLingJi.ClampLifted, 0, Open + 0.003f, 0).Marker(YaLingJi.ClampShut, 0, Bed + BlankThickness, 0);
        carriage.Part("上夹具", y: Open).WithID(YaLingJi.ClampID)
            .Add(Shape.Box(0.13f, 0.008f, WaistWidth - 0.001f, bevel: 0.0015f), Palette.Trim);

        var lever = Shape.Sphere(0.005f, sides: 8) + Shape.Rod(0.002f, Vector3.Zero, new Vector3(0, 0.016f, 0))
            + Shape.Sphere(0.004f, sides: 8).At(0, 0.018f, 0);
        foreach (var side in new[] { 0, 1 })
        {
            // Side 0 gives -Posts and side 1 gives +Posts, the same places as the pair of posts
            // above. Names count from 1, but the ID arrays from 0.
            var x = (2 * side - 1) * Posts;
            // The spacer fills the whole space between the bed and the raised clamp, so the two
            // would overlap if the clamp shut with the spacer still in place.
            carriage.Part($"垫块{side + 1}", x, Bed).WithID(YaLingJi.SpacerIDs[side])
                .Add(Shape.Box(0.012f, Open - Bed, 0.009f, bevel: 0.001f), Palette.Brass);
            var screw = new Mount(YaLingJi.ScrewIDs[side]) { Axes = new(0, 180, 0) };
            carriage.Mounted($"螺杆{side + 1}", new Vector3(x, PostTop, 0), screw).Add(lever, Palette.RedRubber);
        }
    }
}
