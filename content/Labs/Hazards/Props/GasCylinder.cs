/*
 * Models an oxygen cylinder that leans unsecured and one that is chained in a rack. AddCylinder
 * draws the same cylinder into a part that the caller has already placed, so only the tilt and the
 * surroundings differ.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>A 40 L cylinder of oxygen, in that gas's light blue, that stands free and askew on the edge of a plank.</summary>
internal static class GasCylinder
{
    private const float Radius = 0.11f, Neck = 1.3f;

    public static SceneObject Unsafe()
    {
        var group = new Model("氧气瓶").Add(Shape.Box(0.1f, 0.022f, 0.34f).At(0.1f, 0, -0.1f), Palette.Wood);
        // Tilted by 6°, the foot rises and falls by 0.11 × sin 6° = 0.0115 about 0.012: one side
        // nearly touches the floor, and the other lies at 0.0235, just over the plank's top at
        // 0.022.
        AddCylinder(group.Part("瓶体", new Pose(new Vector3(0, 0.012f, -0.1f), Quaternion.Euler(0, 0, 6))));
        return group.Build();
    }

    public static SceneObject Safe()
    {
        var frame = Shape.Box(0.035f, 1.05f, 0.035f).Row(2, 0.3f).At(0, 0, 0.24f)
            + Shape.Box(0.36f, 0.012f, 0.32f).At(0, 0, 0.11f)
            + Shape.Box(0.335f, 0.05f, 0.03f).Row(2, 0, 0.55f).At(0, 0.7f, 0.235f);
        // Nineteen links at 14° reach 126° to either side of the front, and every other one is
        // turned on edge. The last ones end near x 0.1 and z 0.07, where the stays take over.
        var links = Enumerable.Range(-9, 19).Select(i => Shape.Torus(0.011f, 0.0035f, sides: 8).Scaled(1.6f, 1, 1)
            .Turned(90 * (i & 1), 0, 0).At(0, 0, -Radius - 0.012f).Turned(0, 14 * i, 0));
        var stays = Shape.Rod(0.006f, new Vector3(0.1f, 0, 0.07f), new Vector3(0.15f, 0, 0.13f)).MirroredX();
        var rack = new Model("固定的气瓶").Add(frame, Palette.Plastic(0xF2C21C))
            .Add((Shape.Join(links) + stays).Row(2, 0, 0.55f).At(0, 0.725f, 0.1f), Palette.CastIron);
        AddCylinder(rack.Part("瓶体", 0, 0.012f, 0.1f));
        return rack.Build();
    }

    private static void AddCylinder(Model cylinder)
    {
        var shell = new Profile(
            (0, 0), (Radius, 0, 0.02f), (Radius, Neck - 0.07f, 0.11f), (0.035f, Neck - 0.02f), (0.035f, Neck), (0, Neck));
        var word = new Artwork(128, 256).Text("氧", 64, 68, 108, Palette.Ink).Text("气", 64, 188, 108, Palette.Ink);
        var valve = Shape.Cylinder(0.017f, 0.09f) + Shape.Rod(0.011f, new Vector3(0, 0.045f, 0), new Vector3(0.14f, 0.045f, 0));
        var dial = new Artwork(64, 64).Circle(32, 32, 31, Color.White).Line(32, 32, 14, 16, 4, Palette.RedDigits);
        // The gauges' centres are 0.088 above the neck, so their rims of radius 0.032 rest on the
        // arm, whose top is at 0.045 + 0.011 = 0.056.
        static Shape Gauges(Shape gauge) => gauge.Row(2, 0.07f).At(0.105f, Neck + 0.088f, 0);
        cylinder.Shadow().Add(shell.Turn(), Palette.Plastic(0x58A9DE))
            .Add(shell.Patch(0.6f, 0.9f, degrees: 80), word.ToMaterial())
            .Add(Shape.Torus(Radius + 0.004f, 0.016f).Row(2, 0, 0.82f).At(0, 0.68f, 0), Palette.Rubber)
            .Add(valve.At(0, Neck, 0), Palette.Brass)
            .Add(Shape.Cylinder(0.038f, 0.014f, bevel: 0.005f, sides: 8).At(0, Neck + 0.09f, 0), Palette.DarkPlastic)
            .Add(Gauges(Shape.Cylinder(0.032f, 0.02f).Facing()), Palette.Steel)
            .Add(Gauges(Shape.Panel(0.054f, 0.054f).At(0, 0, -0.021f)), dial.ToMaterial());
    }
}
