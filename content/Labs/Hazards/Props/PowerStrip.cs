/*
 * Builds an overloaded power strip lying in water and the raised socket that replaces it. Both are
 * put together from Body, Lamp, Plug and Cord, with Pitch and Thickness keeping the sockets, the
 * plugs and the housing in step. Unsafe works in the strip's own space, whereas Safe turns the
 * strip upright with a pose and leads its cord separately.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Hazards.Props;

/// <summary>A power strip with every socket taken and adapters stacked on it, smoking in a pool of water by the sink.</summary>
internal static class PowerStrip
{
    private const float Thickness = 0.03f, Pitch = 0.056f;

    public static SceneObject Unsafe()
    {
        var strip = new Model("插线板").Add(Body(sockets: 5), Palette.Housing).Add(Lamp(sockets: 5), Palette.Glow(0xFF3B24));
        strip.Part("积水", -0.03f, 0, -0.03f).Add(Staging.Puddle(0.56f, 0.3f), Palette.Glossy(0x6FB2DC));
        uint[] colors = [0x24272B, 0xF2F2EE, 0x24272B, 0x3479C4, 0xE08A1E];
        foreach (var (i, color) in colors.Index())
        {
            // i - 2 centres the five sockets on the origin, from -0.112 to 0.112.
            var socket = new Vector3((i - 2) * Pitch, Thickness, 0);
            // Sockets 1 and 3 get an adapter with a plug in its front. Raising socket.Y by the
            // adapter's height puts the next plug on top, at 0.078.
            if (i % 2 == 1)
            {
                strip.Add(Shape.Box(0.05f, 0.048f, 0.05f, bevel: 0.005f).At(socket), Palette.Plastic(0xD8D2BE));
                var front = socket + new Vector3(0, 0.024f, -0.025f);
                var lead = Cord(front - 0.025f * Vector3.Forward, new Vector3(0.02f, -0.05f, -0.05f), endX: 0.3f);
                strip.Add(Plug.Facing().At(front) + lead, Palette.DarkPlastic);
                socket.Y += 0.048f;
            }
            // i * 3 % 5 runs 0, 3, 1, 4, 2, so the cords end at 0.25, -0.08, 0.14, -0.19 and 0.03,
            // apart from each other.
            var cord = Cord(socket + Vector3.Up * 0.025f, new Vector3(0, 0.045f, 0.02f), endX: 0.25f - 0.11f * (i * 3 % 5));
            strip.Add(Plug.At(socket) + cord, Palette.Plastic(color));
        }
        strip.Part("烟", 0, 0.06f).Node.Add(HeatEffects.Steam(radius: 0.04f, rise: 0.16f));
        return strip.Build();
    }

    /// <summary>On a post, with one plug in it.</summary>
    public static SceneObject Safe()
    {
        var raised = new Pose(new Vector3(0, 0.17f, 0.08f), Quaternion.Euler(-90, 0, 0));
        var holes = Shape.Box(0.003f, 0.001f, 0.01f).Row(2, 0.016f).At(0, 0, -0.008f)
            + Shape.Box(0.003f, 0.001f, 0.01f).At(0, 0, 0.01f);
        var post = Shape.Box(0.05f, 0.2f, 0.03f, bevel: 0.004f) + Shape.Box(0.12f, 0.01f, 0.08f, bevel: 0.003f);
        // Not turned by the pose, because it has to fall to the bench. Its start is worked out to
        // match the plug: 0.08 - 0.03 - 0.025 = 0.025 in depth.
        var cord = Cord(new Vector3(Pitch, 0.17f, 0.025f), new Vector3(0.01f, -0.02f, -0.03f), endX: 0.3f);
        return new Model("架高的插座").Add(post.At(0, 0, 0.095f), Palette.Trim)
            .Add(Body(sockets: 3).At(raised), Palette.Housing).Add(Lamp(sockets: 3).At(raised), Palette.Glow(0x58D07A))
            .Add((holes.Row(3, Pitch) + Plug.At(Pitch, 0, 0)).At(0, Thickness, 0).At(raised) + cord, Palette.DarkPlastic)
            .Build();
    }

    private static Shape Plug => Shape.Box(0.034f, 0.016f, 0.03f, bevel: 0.005f) + Shape.Cone(0.011f, 0.005f, 0.032f, sides: 10);

    private static Shape Body(int sockets) =>
        Shape.Box(sockets * Pitch + 0.05f, Thickness, 0.066f, bevel: 0.007f).At(-0.015f, 0, 0);

    /// <summary>
    /// Sits left of the first socket, in the wider margin that Body's shift of -0.015 leaves there.
    /// </summary>
    private static Shape Lamp(int sockets) =>
        Shape.Box(0.014f, 0.005f, 0.028f, bevel: 0.002f).At(-sockets * Pitch / 2 - 0.018f, Thickness, 0);

    /// <summary>Leaves a plug by <paramref name="lead"/>, falls to the bench and runs to its back.</summary>
    private static Shape Cord(Vector3 from, Vector3 lead, float endX)
    {
        var bend = from + lead;
        // A lead to the back drops straight behind the strip; one to the front first goes round
        // its right end, at x 0.21.
        Vector3[] way = lead.Z > 0
            ? [new(bend.X, 0.006f, 0.12f)]
            : [new(bend.X + 0.05f, 0.006f, bend.Z - 0.02f), new(0.21f, 0.006f, bend.Z)];
        return Shape.Tube(
            0.0035f, 0.025f, [from, bend, .. way, new(endX, 0.006f, 0.26f), new(0.8f * endX, 0.006f, 0.52f)], sides: 6);
    }
}
