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

    /// <summary>Adds <see cref="OnJump"/> to the runtime's jump event, or takes it off.</summary>
    private protected abstract void ListenToJumps(bool isListening);

    private protected abstract void ClosePanels();

    private protected void OnJump(int step)
    {
        StopAllBehavior(step);
        OnJumpStep(step);
    }
}
