/*
 * Builds the desk as one model with a separate monitor part, so that other code can find the part
 * by name and put a live picture on it. The computer's pieces are placed from X, right of the
 * middle, which keeps the left end free: nothing on the desk top reaches further left than -0.15,
 * while the top itself starts at -0.37.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Machines;

/// <summary>A standing desk with a computer, 0.74 m wide. Its left end is clear; the lab supplies the screen.</summary>
public static class ComputerDeskModel
{
    /// <summary>The monitor's origin is the middle of its screen.</summary>
    public const string Monitor = "显示器";

    public const float Height = 0.9f, ScreenWidth = 0.48f, ScreenHeight = 0.27f;

    public static SceneObject Create()
    {
        const float X = 0.1f, Rise = 0.24f;
        var legs = Shape.Box(0.035f, Height - 0.025f, 0.035f).Row(2, 0.68f).Row(2, 0, z: 0.48f);
        // The undersides rest on the keyboard and cannot be seen, so they are dropped before the
        // key is repeated 56 times.
        var keys = Shape.Box(0.016f, 0.005f, 0.016f).Without(vertex => vertex.Normal.Y < -0.5f)
            .Row(14, 0.02f).Row(4, 0, z: 0.02f);
        // Flattened to a half height of 17 mm and set 4 mm above the desk, so the lower part sinks
        // into the top and only a dome shows.
        var mouse = Shape.Sphere(0.028f, sides: 12).Scaled(1, 0.6f, 1.7f);
        var desk = new Model("电脑桌").Shadow(0.35f, isRound: false)
            .Pickable(new Vector3(-0.37f, 0, -0.27f), new Vector3(0.37f, Height, 0.27f))
            .Add(Shape.Box(0.74f, 0.025f, 0.54f, bevel: 0.006f).At(0, Height - 0.025f, 0), Palette.Plastic(0x56636E))
            .Add(legs + Shape.Box(0.68f, 0.02f, 0.48f).At(0, 0.2f, 0), Palette.Housing)
            .Add(Shape.Box(0.17f, 0.36f, 0.38f, bevel: 0.008f).At(0.2f, 0.22f, 0), Palette.DarkPlastic)
            .Add(Shape.Disc(0.008f, sides: 10).Facing().At(0.2f, 0.53f, -0.191f), Palette.Glow(0x5AB0FF))
            .Add(Shape.Box(0.3f, 0.01f, 0.1f, bevel: 0.003f).At(X - 0.04f, Height, -0.15f), Palette.DarkPlastic)
            .Add(keys.At(X - 0.04f, Height + 0.01f, -0.15f), Palette.Plastic(0x7B858F))
            .Add(mouse.At(X + 0.19f, Height + 0.004f, -0.15f), Palette.DarkPlastic)
            .Add(Shape.Cylinder(0.08f, 0.01f, bevel: 0.004f, sides: 20).At(X, Height, 0.12f), Palette.DarkPlastic)
            .Add(Shape.Box(0.05f, Rise, 0.018f, bevel: 0.004f).At(X, Height, 0.13f), Palette.DarkPlastic);
        var shell = Shape.Box(ScreenWidth + 0.02f, ScreenHeight + 0.028f, 0.022f, bevel: 0.004f);
        // The shell's front lies 1 mm behind the part's origin, so a screen placed at the origin
        // is not buried in it. The border is 18 mm below the screen and 10 mm above.
        desk.Part(Monitor, X, Height + Rise, 0.098f).Add(shell.At(0, -ScreenHeight / 2 - 0.018f, 0.012f), Palette.DarkPlastic);
        return desk.Build();
    }
}
