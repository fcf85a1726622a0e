/*
 * Builds the tap with its handle and stream as separate parts, and a cup sink to go with it. The
 * neck, the nozzle, the stream and the pick box are all placed from Outlet, so the spout is moved
 * by changing that one point. The tap's component gets the transforms of the handle and the stream
 * directly when the model is built.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A swan-neck bench tap, <see cref="ShuiLongTou"/>, whose spout reaches towards the student.</summary>
public static class TapModel
{
    public const string HandleName = "水龙头开关";

    /// <summary>The inactive stream.</summary>
    public const string StreamName = "水柱";

    /// <summary>The end of the nozzle, which points down.</summary>
    public static Vector3 Outlet => new(0, 0.2f, -0.11f);

    public static SceneObject Create()
    {
        const float Valve = 0.075f, Crest = 0.29f;
        var body = new Profile(
            (0.028f, 0), (0.028f, 0.006f, 0.003f), (0.013f, 0.014f, 0.008f), (0.013f, 0.1f, 0.004f), (0.007f, 0.106f));
        // The two bends of 54 mm take up nearly all of the 110 mm reach, so the neck looks like a
        // half circle. It ends at 0.228, inside the top of the nozzle.
        var neck = Shape.Tube(
            0.0075f, 0.054f, [new(0, 0.1f, 0), new(0, Crest, 0), Outlet with { Y = Crest }, Outlet with { Y = 0.228f }]);
        var nozzle = Shape.Cone(0.0035f, 0.0065f, 0.026f) + Shape.Cylinder(0.009f, 0.007f, sides: 6).At(0, 0.024f, 0);
        var tap = new Model("水龙头").Shadow(0.4f).Pickable(new Vector3(-0.015f, 0, Outlet.Z), new Vector3(0.015f, Crest, 0.015f))
            .Add(body.Turn() + neck + Shape.Rod(0.009f, new Vector3(0, Valve, 0), new Vector3(0.03f, Valve, 0)), Palette.Housing)
            .Add(nozzle.At(Outlet), Palette.Brass);

        var spokes = Shape.Box(0.05f, 0.01f, 0.009f, bevel: 0.0035f).At(0, 0.008f, 0);
        // Modelled upright and then laid along +X, so the handle's axis is its local X. It has a
        // pick area of its own, because the tap's box stops at x = 0.015.
        var handle = tap.Part(HandleName, 0.028f, Valve).Pickable(0.004f)
            .Add(
                (Shape.Cylinder(0.01f, 0.02f, bevel: 0.003f) + spokes + spokes.Turned(0, 90, 0)).Turned(0, 0, -90), Palette.Trim);
        var stream = tap.Part(StreamName, Outlet).Inactive().Node;
        // The fall is 0.196, which ends the water 4 mm above the level of the tap's foot.
        stream.Add(LiquidEffects.Stream(fall: Outlet.Y - 0.004f));
        return tap.BuildAs(new ShuiLongTou { Bar = handle.Node.Transform, water = stream.Transform });
    }

    /// <summary>A cup sink, to be let into the bench under an outlet or a hose.</summary>
    public static SceneObject CupSink() => new Model("杯槽")
        .Add(new Profile((0.05f, 0), (0.048f, 0.004f, 0.002f), (0.042f, 0.004f), (0.038f, 0.001f)).Turn(), Palette.Steel)
        .Add(Shape.Disc(0.039f).At(0, 0.001f, 0).Shaded(vertex => 0.2f + 18 * vertex.Position.Length()), Palette.Matt(0x30363C))
        .Build();
}
