using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Scene.Targets;

namespace Qalvin.Content.LabKit.Steps;

/// <summary>One small step of a <see cref="StepPlan"/>.</summary>
/// <param name="Index">Counted from 1 through the whole lab.</param>
/// <param name="BigStep">Counted from 1.</param>
/// <param name="Method">The method of the lab's script that performs it.</param>
public sealed record PlannedStep(int Index, int BigStep, string Method, string Text)
{
    /// <summary>What is clicked or dragged.</summary>
    public SceneObject? Subject { get; init; }

    /// <summary>What the subject is dragged onto.</summary>
    public SceneObject? Target { get; init; }

    /// <summary>The control that is operated instead of an object, and the value that it must be given.</summary>
    public UI_MessageItem? Control { get; init; }

    public string Value { get; init; } = "";

    /// <summary>What the camera shows besides the subject and the target.</summary>
    public IReadOnlyList<SceneObject> AlsoShown { get; init; } = [];

    /// <summary>What the camera closes in on once the student has acted; without any it stays.</summary>
    public IReadOnlyList<SceneObject> Watched { get; init; } = [];

    public Framing Framing { get; init; } = new();

    /// <summary>What the voice says.</summary>
    public string Voice { get; init; } = Text;

    public IReadOnlyList<SceneObject> Shown => [.. new[] { Subject, Target }.OfType<SceneObject>(), .. AlsoShown];
}
