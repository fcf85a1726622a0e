using Qalvin.Engine;

namespace personal.KWT;

/// <summary>Pose copying for step scripts.</summary>
public static class ExpandAPI
{
    /// <summary>Takes the target's world pose; on request also its parent, and only then its local scale.</summary>
    public static void SetTransform(this Transform m, Transform? tar, bool isSetParrent, bool isScale = false)
    {
        if (!tar.Exists())
            return;
        m.SetPose(tar.Position, tar.Rotation);
        if (!isSetParrent)
            return;
        m.SetParent(tar.Parent);
        if (isScale)
            m.LocalScale = tar.LocalScale;
    }
}
