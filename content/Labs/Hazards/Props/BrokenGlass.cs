/*
 * Models a broken beaker with scattered shards, and the bin for sharps that takes its place. The
 * shapes are worked out by formula, so each build looks the same.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>The jagged foot of a beaker among its shards.</summary>
internal static class BrokenGlass
{
    public static SceneObject Unsafe()
    {
        var glass = Palette.TintedGlass(Color.Hex(0xCDEAF2, 0.55f));
        float[] teeth = [0.03f, 0.06f, 0.025f, 0.045f, 0.11f, 0.07f, 0.13f, 0.085f, 0.12f, 0.05f, 0.075f, 0.02f];
        // Two columns go to each tooth. Even ones take its height and odd ones the mean of two
        // neighbours: column 1 gets (0.03 + 0.06) / 2 = 0.045. Column 24 wraps round to the first
        // tooth and closes the ring.
        var wall = Shape.Grid(2 * teeth.Length, 1, (column, row) =>
        {
            var (sin, cos) = float.SinCosPi((float)column / teeth.Length);
            var height = (teeth[column / 2 % teeth.Length] + teeth[(column + 1) / 2 % teeth.Length]) / 2;
            return new Vertex(new Vector3(0.052f * sin, row * height, -0.052f * cos), new Vector3(sin, 0, -cos));
        });
        var remains = new Model("碎玻璃").Add(wall + wall.InsideOut() + Shape.Cylinder(0.052f, 0.004f), glass);
        for (var i = 0; i < 14; i++)
        {
            // Steps of 2.4 radians, about 137.5°, with a growing reach scatter the shards in a
            // spiral without lining them up.
            var (sin, cos) = MathF.SinCos(2.4f * i);
            var (reach, size) = (0.085f + 0.009f * i, 0.05f - 0.008f * (i % 4));
            var shard = Shape.Extrude(0.05f, (0, 0), (1, 0.2f), (0.7f, 0.6f), (-0.2f, 1.1f)).Scaled(size);
            remains.Add(shard.Turned(70, 77 * i, 0).At(reach * sin, 0.002f, 0.55f * reach * cos), glass);
        }
        return remains.Build();
    }

    public static SceneObject Safe()
    {
        // The rim is at 0.14, and the lid starts at 0.135, so it overlaps the rim by 5 mm.
        var tub = new Profile((0, 0), (0.06f, 0, 0.006f), (0.07f, 0.14f), (0, 0.14f));
        var label = new Artwork(256, 160, Color.Hex(0xF7D21E)).Frame(6, 5, Palette.Ink)
            .Text("利器盒", 128, 58, 68, Palette.Ink).Text("碎玻璃专用", 128, 122, 38, Palette.Ink);
        return new Model("利器盒").Shadow().Add(tub.Turn(), Palette.Plastic(0xF2C91C)).Label(tub.Patch(0.035f, 0.105f, 100), label)
            .Add(Shape.Cylinder(0.074f, 0.016f, bevel: 0.004f).At(0, 0.135f, 0), Palette.RedRubber)
            .Add(Shape.Box(0.07f, 0.002f, 0.026f).At(0, 0.1505f, 0), Palette.Rubber).Build();
    }
}
