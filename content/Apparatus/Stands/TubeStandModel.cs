/*
 * Builds a round foot with a socket, and a bent arm that carries a hoop around the tube; Slot
 * gives the pose that matches the socket.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;

namespace Qalvin.Content.Apparatus.Stands;

/// <summary>Holds the one centrifuge tube that is being worked on.</summary>
public static class TubeStandModel
{
    /// <summary>Where the tube stands.</summary>
    public static Pose Slot => new(0, 0.006f, 0);

    public static SceneObject Create()
    {
        // Serves as both the ring's radius and the arm's end point, so the two still meet if the
        // tube's radius changes.
        const float Hoop = CentrifugeTubeModel.Radius + 0.0014f;
        var arm = Shape.Tube(0.0014f, 0.006f, [new(0, 0.004f, 0.02f), new(0, 0.052f, 0.02f), new(0, 0.052f, Hoop)]);
        return new Model("离心管座").Shadow()
            .Add(Shape.Cone(0.027f, 0.025f, 0.006f, bevel: 0.0015f), Palette.Trim)
            .Add(Shape.Cone(0.0062f, 0.005f, 0.0015f).At(0, 0.0055f, 0), Palette.Plastic(0x1F4E84))
            .Add(arm.Turned(0, 50, 0) + Shape.Torus(Hoop, 0.0012f).At(0, 0.052f, 0), Palette.Steel)
            .Build();
    }
}
