using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Steps.Scripts;

/// <summary>What step scripts of both runtimes share: fields are bound at the start, and a jump stops all running work.</summary>
public abstract class StepScriptBase : Component, IOparationMethod
{
    public virtual void Init()
    {
        ListenToJumps(true);
        ObjIDAttribute.InitAttribute(this);
        InitObjs();
        AddComponent();
        RegisterEvent();
    }

    public virtual void InitObjs() { }

    public virtual void AddComponent() { }

    public virtual void RegisterEvent() { }

    public virtual void OnJumpStep(int stepid) { }

    public abstract void NextStep();

    public void GetComponentByObjIDAttribute(IOparationMethod IOM) => ObjIDAttribute.InitAttribute(IOM);

    /// <summary>Stops this script's routines and every tween, and closes the panels that wait for them.</summary>
    public void StopAllBehavior(int stepindex)
    {
        StopAllRoutines();
        Tween.KillAll();
        ClosePanels();
    }

    protected override void Start() => Init();

    protected override void OnDestroy() => ListenToJumps(false);

    /// <summary>A part or a marker of a model, which must be there.</summary>
    protected static Transform Part(Component model, string path) => model.Transform.Require<Transform>(path);

    /// <summary>Calls back in each frame with the share of the time that has passed, and last of all with 1.</summary>
    protected static IEnumerator Over(float seconds, Action<float> progress)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Time.Delta)
        {
            progress(elapsed / seconds);
            yield return Wait.Frame;
        }
        progress(1);
    }

    /// <summary>Adds <see cref="OnJump"/> to the runtime's jump event, or takes it off.</summary>
    private protected abstract void ListenToJumps(bool isListening);

    private protected abstract void ClosePanels();

    /// <summary>Calls the script's method of that name. If it returns a routine, the step is finished after that.</summary>
    private protected void Perform(string finishMethod, Action finish)
    {
        StepCues.CloseIn();
        if (!NamedCall.TryInvoke(this, finishMethod, [], out var result))
            Log.Error($"The lab's script has no method \"{finishMethod}\".");
        else if (result is IEnumerator routine)
            StartRoutine(ThenFinish(routine));

        IEnumerator ThenFinish(IEnumerator operation)
        {
            yield return operation;
            finish();
        }
    }

    private protected void OnJump(int step)
    {
        StopAllBehavior(step);
        OnJumpStep(step);
    }
}
