/*
 * Builds the machine around the centre of its cutter, whose height is worked out from the bar, so
 * that the slide carries a clamped bar under it at the right depth. The knob and the cutter hang
 * in mounts that QueKouJi finds by ID. The slide is a plain part with a marker for the bar, and
 * the machine has a marker for the end of its travel.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.Machines;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A notching machine, <see cref="QueKouJi"/>. Its slide takes a bar, on edge, back under a V-edged cutter.</summary>
public static class NotchingMachineModel
{
    public const string Knob = "缺口机旋钮", Slide = "滑台";

    /// <summary>Markers: on the slide, where the bar is held; on the machine, the far end of the slide's travel.</summary>
    public const string Seat = "样条pos", FeedEnd = "滑台pos";

    private const float Top = 0.09f, Front = -0.14f, Radius = 0.032f, Vice = 0.022f;

    public static SceneObject Create()
    {
        // A bar on edge in the vice reaches 0.122. The centre is at 0.152, so the cutter's lowest
        // point is at 0.120 and cuts 2 mm deep, the depth of the notch in
        // SpecimenModels.ImpactBar.
        var centre = new Vector3(0, Top + Vice + SpecimenModels.BarWidth - 0.002f + Radius, 0.02f);
        var motor = Shape.Cylinder(0.024f, 0.07f, bevel: 0.005f, sides: 16).Turned(0, 0, -90);
        var guard = Shape.Extrude(0.02f, Corner.Arc(0, 0, Radius + 0.006f, 0, 180)).Turned(0, 90, 0);
        var knob = new Mount(QueKouJi.KnobID) { Axes = new(0, -90, 0) };
        var machine = new Model("缺口制样机").Shadow(0.6f, isRound: false).Feet(0.22f, 0.22f)
            .Add(Shape.Box(0.26f, Top - 0.008f, 0.28f, bevel: 0.008f).At(0, Fittings.FootHeight, 0), Palette.Housing)
            .Add(Shape.Panel(0.24f, 0.068f).At(0, 0.049f, Front - 0.0005f), Fittings.Fascia)
            .Print("缺口制样机", 0.019f, Fittings.Lettering, new Vector3(-0.05f, 0.049f, Front - 0.0005f))
            .Selector(Knob, "电源", new Vector3(0.075f, 0.04f, Front - 0.0005f), knob, 0xD9452F)
            .Add(Shape.Box(0.01f, 0.005f, 0.21f).Row(2, 0.07f).At(0, Top, -0.015f), Palette.Steel)
            .Add(Shape.Box(0.05f, 0.1f, 0.09f, bevel: 0.01f).At(0.095f, Top, centre.Z), Palette.Trim)
            .Add(motor.At(centre + Vector3.UnitX * 0.014f), Palette.CastIron)
            .Add(Shape.Rod(0.006f, centre - Vector3.UnitX * 0.008f, centre + Vector3.UnitX * 0.02f), Palette.Steel)
            .Add(guard.At(centre + new Vector3(0.004f, 0.002f, 0)), Palette.Plastic(0xF2B518))
            .Marker(FeedEnd, 0, Top, centre.Z + 0.02f);

        // The rim narrows from a half thickness of 2 mm over 4.8 mm, a slope of about 0.417. The
        // bar's notch, 0.83 mm to a side at 2 mm deep, has nearly the same one, so changing either
        // spoils the fit.
        var disc = new Profile((0, -0.002f), (Radius - 0.0048f, -0.002f), (Radius, 0), (Radius - 0.0048f, 0.002f), (0, 0.002f));
        // These stand 0.3 mm out of both faces. The disc is alike all round, so without them its
        // turning would not show.
        var spots = Shape.Cylinder(0.003f, 0.0046f, sides: 6).At(0.018f, -0.0023f, 0).Around(3);
        machine.Mounted("铣刀", centre, new Mount(QueKouJi.BladeID) { Axes = new(0, 0, 90) })
            .Add(disc.Turn(24).Turned(0, 0, 90), Palette.Steel).Add(spots.Turned(0, 0, 90), Palette.DarkPlastic);

        // The jaws leave 4 mm between them in Z, the bar's thickness, and 28 mm in X, through
        // which the cutter passes.
        var jaws = Shape.Box(0.022f, 0.007f, 0.008f, bevel: 0.001f).Row(2, 0.05f).Row(2, 0, z: 0.012f);
        var screw = Shape.Cylinder(0.006f, 0.01f, bevel: 0.001f, sides: 10).Facing();
        machine.Part(Slide, 0, Top, -0.085f).Pickable(0.006f)
            .Add(Shape.Box(0.11f, Vice - 0.005f, 0.05f, bevel: 0.003f).At(0, 0.005f, 0), Palette.CastIron)
            .Add(jaws.At(0, Vice, 0), Palette.Steel)
            .Add(screw.Row(2, 0.05f).At(0, 0.014f, -0.025f), Palette.Brass)
            .Marker(Seat, new Pose(new Vector3(0, Vice + SpecimenModels.BarWidth / 2, 0.002f), Quaternion.Euler(-90, 0, 0)));
        return machine.BuildAs(new QueKouJi());
    }
}
