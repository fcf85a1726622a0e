using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;

namespace Qalvin.Steps.Scripts;

/// <summary>Sets off the steps that have no object on the bench, and moves the camera in while a step is performed.</summary>
public sealed class StepCues : Component
{
    /// <summary>One for each small step, in order.</summary>
    public List<StepCue> Cues = [];

    private static StepCues? instance;

    private StepCue? Current =>
        Cues.ElementAtOrDefault((Lab.LabStepManager.instance?.CurrentStepIndex ?? stepManager.stepIndex) - 1);

    /// <summary>Flies to the current step's close-up, if it has one.</summary>
    public static void CloseIn()
    {
        if (instance?.Current?.CloseUp is { } view)
            PlayerControl.instance?.SetCameraView(view, isTween: true);
    }

    protected override void Wake() => instance = this;

    protected override void Start() => stepManager._instance?.onStepChange += OnStepChange;

    protected override void OnDestroy() => Forget(ref instance);

    // A jump changes the step first and stops the script afterwards, so the cue waits until that is over.
    private static IEnumerator Give(StepCue cue)
    {
        yield return Wait.Frame;
        if (cue.Control is null)
            StepScript.Send(cue.Method);
        else
            ToolScript.SetUISendMSG(cue.Control, cue.Method, cue.Value, true);
    }

    private void OnStepChange(int stepIndex)
    {
        StopAllRoutines();
        foreach (var cue in Cues)
            cue.Control?.SetArmed(false);
        if (Current is { Method.Length: > 0 } current)
            StartRoutine(Give(current));
    }
}

/// <summary>What sets one step going when no object does.</summary>
public sealed class StepCue
{
    /// <summary>Sent by the control, or without one as the step begins. Empty for a step that has an object.</summary>
    public string Method = "";
    public UI_MessageItem? Control;

    /// <summary>What the control must be given.</summary>
    public string Value = "";

    /// <summary>A pose only; it is never enabled.</summary>
    public Camera? CloseUp;
}
