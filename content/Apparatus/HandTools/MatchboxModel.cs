/*
 * Builds a sleeve open at both ends, a drawer in it and, in the drawer, one loose match over a row
 * of seven fixed ones. WithMatches makes both kinds, and Striking gives the poses for the two ends
 * of the stroke. Drawer and loose match are moving parts, and the instrument is given the match's
 * component.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>A <see cref="MatchStickBox"/> whose drawer slides out to the left with the <see cref="MatchStick"/> on top.</summary>
public static class MatchboxModel
{
    /// <summary>The path to the match while it is in the box.</summary>
    public const string Match = MatchStickBox.DrawerName + "/火柴";

    private const float Length = 0.058f, Height = 0.017f, Width = 0.038f;

    /// <summary>On the match.</summary>
    public static Vector3 Head => new(-0.023f, 0, 0);

    public static SceneObject Create()
    {
        var label = new Artwork(174, 114, Color.Hex(0xF2CE4B)).Frame(7, 5, Color.Hex(0xB8322B))
            .Text("火柴", 87, 57, 58, Color.Hex(0xB8322B));
        // Two plates 16 mm apart, centred on their middle and then raised by half of that, so the
        // lower one rests on y = 0.
        var sleeve = Shape.Box(Length, 0.001f, Width).Row(2, 0, Height - 0.001f).At(0, (Height - 0.001f) / 2, 0);
        var box = new Model("火柴盒").Pickable(0.005f).Shadow(0.5f, isRound: false)
            .Add(sleeve, Palette.Matt(0xF2CE4B))
            .Add(Shape.Box(Length, Height - 0.002f, 0.001f).Row(2, 0, z: Width - 0.001f).At(0, 0.001f, 0), Palette.Matt(0x6B3A2A))
            .Add(Shape.Panel(Length, Width).Turned(90, 0, 0).At(0, Height + 0.0002f, 0), label.ToMaterial())
            .Marker(MatchStickBox.DrawerShut, 0, 0.001f, 0)
            .Marker(MatchStickBox.DrawerOpen, -0.05f, 0.001f, 0)
            .Marker(MatchStickBox.MatchPlace, -0.06f, 0.045f, 0)
            .Marker(MatchStickBox.StrikeStart, Striking(0.022f))
            .Marker(MatchStickBox.StrikeEnd, Striking(-0.036f));

        // The top faces are dropped to open the tray, and a smaller copy turned inside out gives
        // it inner walls.
        var tray = Shape.Box(Length, 0.012f, Width - 0.003f).Without(vertex => vertex.Normal.Y > 0.5f);
        var drawer = box.MovingPart(MatchStickBox.DrawerName, new Vector3(0, 0.001f, 0))
            .Add(tray + tray.Scaled(0.98f, 0.95f, 0.97f).At(0, 0.0006f, 0).InsideOut(), Palette.Paper);
        WithMatches(drawer, shape => shape.Row(7, 0, z: 0.0042f).At(0, 0.007f, 0));
        // The name must match the end of the path in Match. Its head reaches 14 mm above the bench
        // with the drawer shut, under the sleeve's top plate at 16.
        var match = WithMatches(drawer.MovingPart("火柴", new Vector3(0, 0.011f, 0)), shape => shape);
        match.Part(MatchStick.FireName, Head).Inactive().Flame(0.024f);
        return box.BuildAs(new MatchStickBox { Stick = match.Node.Add<MatchStick>() });
    }

    /// <summary>
    /// Places the match by its head, 2 mm off the box's -Z side, which is the head's own radius, so
    /// it just touches. The yaw slants the stick away from the box.
    /// </summary>
    private static Pose Striking(float x) =>
        Pose.Bringing(Head, new Vector3(x, Height / 2, -Width / 2 - 0.002f), Quaternion.Euler(0, 35, 0));

    private static Model WithMatches(Model holder, Func<Shape, Shape> arrange) => holder
        .Add(arrange(Shape.Box(0.046f, 0.0022f, 0.0022f).At(0, -0.0011f, 0)), Palette.Matt(0xE8CFA0))
        .Add(arrange(Shape.Sphere(0.002f, sides: 6).Scaled(1.5f, 1, 1).At(Head)), Palette.Matt(0xC2281D));
}
