using Qalvin.Authoring.Modelling;
using Qalvin.Engine;

namespace Qalvin.Content.LabKit.Rig.HazardMode;

/// <summary>Something unsafe that the student must find and describe.</summary>
/// <param name="Thing">It needs a collider, and is hidden once it is found.</param>
/// <param name="CloseUp">The camera's pose within the thing.</param>
public sealed record Hazard(SceneObject Thing, Pose CloseUp)
{
    /// <summary>Up to three descriptions, in the order in which they are offered.</summary>
    public string[] Options { get; init; } = [];

    /// <summary>The position of the right one, from 0.</summary>
    public int Answer { get; init; }

    public float Points { get; init; }

    /// <summary>Shown and spoken when it is found.</summary>
    public string Explanation { get; init; } = "";

    /// <summary>Sent to the lab's script when it is found.</summary>
    public string Method { get; init; } = "";
}
