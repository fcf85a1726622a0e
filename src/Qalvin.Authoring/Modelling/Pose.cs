using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>Where something stands and how it is turned.</summary>
public readonly record struct Pose(Vector3 Position, Quaternion Rotation)
{
    public Pose(float x, float y, float z, float yaw = 0)
        : this(new Vector3(x, y, z), Quaternion.Euler(0, yaw, 0))
    {
    }

    public static implicit operator Pose(Vector3 position) => new(position, Quaternion.Identity);

    /// <summary>A pose given within <paramref name="outer"/>, as seen from outside.</summary>
    public static Pose operator *(Pose outer, Pose inner) =>
        new(outer.Position + outer.Rotation * inner.Position, outer.Rotation * inner.Rotation);

    /// <summary>
    /// The pose of a thing so turned that its own <paramref name="point"/>, such as its spout, lies on the target.
    /// </summary>
    public static Pose Bringing(Vector3 point, Vector3 target, Quaternion rotation) => new(target - rotation * point, rotation);

    public static Pose Looking(Vector3 from, Vector3 at) => new(from, Quaternion.LookRotation(at - from));

    /// <summary>Gives <paramref name="thing"/> this pose under <paramref name="parent"/>, and returns it.</summary>
    public SceneObject Place(SceneObject thing, SceneObject parent)
    {
        thing.Transform.SetParent(parent.Transform, keepWorldPose: false);
        (thing.Transform.LocalPosition, thing.Transform.LocalRotation) = (Position, Rotation);
        return thing;
    }
}
