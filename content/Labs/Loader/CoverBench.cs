/*
 * Arranges six filled vessels on a bench and defines the two camera views from which LoaderLab
 * photographs them. Furnish makes a new bench on each call, so one bench should serve both
 * pictures.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Loader;

/// <summary>Glassware that is only photographed: for the hall, and to lie behind the menu.</summary>
internal static class CoverBench
{
    /// <summary>
    /// Looks slightly downwards: the camera drops 0.15 over a distance of 0.74, about 11 degrees.
    /// </summary>
    public static Still Cover => new(
        Pose.Looking(new Vector3(0, Room.BenchHeight + 0.26f, -0.82f), new Vector3(0, Room.BenchHeight + 0.11f, -0.08f)),
        FieldOfView: 27);

    public static Still Backdrop => new(Room.Overview, FieldOfView: 45);

    public static Bench Furnish()
    {
        var bench = new Bench();
        Fill(Glassware.ReagentBottle("硝酸银", "AgNO₃", isBrown: true), 150, Palette.Water, -0.275f, -0.03f);
        Fill(Glassware.ConicalFlask(), 150, Color.Hex(0xE2374B, 0.7f), -0.16f, -0.1f);
        Fill(Glassware.MeasuringCylinder(), 80, Color.Hex(0xE0A526, 0.7f), -0.075f, 0.02f);
        Fill(Glassware.VolumetricFlask(250), 250, Color.Hex(0x2E9BE6, 0.7f), 0.02f, -0.1f);
        Fill(Glassware.Beaker(), 150, Color.Hex(0x3DBB7A, 0.65f), 0.125f, -0.14f);
        Fill(Glassware.RoundFlask(isFlatBottomed: true), 170, Color.Hex(0x8A4BD0, 0.7f), 0.265f, -0.03f);
        return bench;

        // Positions are relative to the bench top, and the volume is in millilitres, so each must
        // suit its vessel's capacity.
        void Fill(Vessel vessel, float millilitres, Color liquid, float x, float z) =>
            bench.Place(vessel.Begin(color: liquid, millilitres: millilitres).Build(), Room.OnBench(x, z));
    }
}
