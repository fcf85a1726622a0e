/*
 * Builds the fire point twice, blocked and clear. Extinguishers returns a model that is not yet
 * built, so that Unsafe can add its cartons and Safe its floor marking before calling Build.
 * Depths in the shared part are reckoned from Wall, so the sign, the plinth and the extinguishers
 * move together.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>Two extinguishers under their sign, walled in by cartons. The wall is 0.35 m behind the origin.</summary>
internal static class FirePoint
{
    /// <summary>
    /// Stops 5 mm short of the wall, which keeps the sign in front of its surface.
    /// </summary>
    private const float Wall = 0.345f;
    private const uint Red = 0xD1261F;

    public static SceneObject Unsafe()
    {
        var point = Extinguishers("被堵住的灭火器");
        AddCarton(point.Part("纸箱1", new Pose(-0.21f, 0, -0.08f, yaw: 6)), 0.42f, 0.36f, "玻璃仪器");
        AddCarton(point.Part("纸箱2", new Pose(0.22f, 0, -0.1f, yaw: -8)), 0.38f, 0.4f, "实验耗材");
        // Stands on the first carton: its base is at 0.36, which is that carton's height.
        AddCarton(point.Part("纸箱3", new Pose(-0.25f, 0.36f, -0.07f, yaw: -12)), 0.34f, 0.28f, "滤纸");
        return point.Build();
    }

    /// <summary>The floor before them is marked to be kept clear.</summary>
    public static SceneObject Safe()
    {
        var yellow = Color.Hex(0xF2C21C);
        // 320 by 224 has the proportions of the 0.8 by 0.56 panel, so the text is not stretched.
        var marking = new Artwork(320, 224).Frame(10, 20, yellow).Text("禁止堆物", 160, 164, 56, Color.Hex(Red));
        return Extinguishers("畅通的灭火器")
            .Add(Shape.Panel(0.8f, 0.56f).Turned(90, 0, 0).At(0, 0.002f, Wall - 0.29f), marking.ToMaterial()).Build();
    }

    private static Model Extinguishers(string name)
    {
        // Makes the pair from one shape, 0.22 apart, and lifts it by 0.14, the height of the
        // plinth.
        static Shape Both(Shape one) => one.Row(2, 0.22f).At(0.06f, 0.14f, Wall - 0.11f);
        var shell = new Profile((0, 0), (0.07f, 0, 0.012f), (0.07f, 0.41f, 0.06f), (0.02f, 0.44f), (0, 0.44f));
        var label = new Artwork(160, 192, Color.White)
            .Text("干粉", 80, 56, 60, Color.Hex(Red)).Text("灭火器", 80, 134, 48, Palette.Ink);
        var plinth = Shape.Box(0.48f, 0.14f, 0.2f, bevel: 0.006f).At(0.06f, 0, Wall - 0.11f);
        var valve = Shape.Cylinder(0.016f, 0.055f).At(0, 0.44f, 0) + Shape.Cylinder(0.016f, 0.03f).Facing().At(0, 0.465f, 0);
        var lever = Shape.Box(0.12f, 0.01f, 0.024f).At(0.045f, 0, 0);
        var hose = Shape.Tube(0.009f, 0.05f, [new(0, 0.47f, 0), new(-0.09f, 0.47f, 0), new(-0.085f, 0.16f, -0.02f)]);
        var sign = new Artwork(320, 128, Color.Hex(Red)).Frame(8, 4, Color.White).Text("灭火器", 160, 64, 80, Color.White);
        return new Model(name)
            .Add(Both(shell.Turn()) + plinth, Palette.Glossy(Red))
            .Add(Both(shell.Patch(0.17f, 0.32f, degrees: 100)), label.ToMaterial())
            .Add(Both(valve), Palette.Steel)
            .Add(Both(lever.At(0, 0.48f, 0) + lever.Turned(0, 0, 22).At(0, 0.498f, 0) + hose), Palette.Rubber)
            .Add(Shape.Panel(0.4f, 0.16f).At(0.06f, 0.9f, Wall), sign.ToLuminousMaterial());
    }

    /// <summary>
    /// The lighter strip stands 1 mm proud of the box at front, back and top (0.322 deep against
    /// 0.32), so their surfaces do not coincide. The print lies 1 mm before the face for the same
    /// reason.
    /// </summary>
    private static void AddCarton(Model carton, float width, float height, string contents) => carton.Shadow(0.4f, isRound: false)
        .Add(Shape.Box(width, height, 0.32f, bevel: 0.004f), Palette.Matt(0xC79B62))
        .Add(Shape.Box(0.06f, 0.08f, 0.322f).At(0, height - 0.079f, 0), Palette.Plastic(0xE2C48E))
        .Print(contents, 0.06f, Color.Hex(0x4A3217), new Vector3(0, 0.45f * height, -0.161f));
}
