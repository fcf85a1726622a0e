using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Steps.Scripts;

/// <summary>Base of step scripts. It binds the script's fields when it starts and stops its work when the student jumps.</summary>
public abstract class OMBase : Component, IOparationMethod
{
    public virtual void Init()
    {
        ChangeBigStep.instance?.OnJumpStep += StopAllBehavior;
        ChangeBigStep.instance?.OnJumpStep += OnJumpStep;
        ObjIDAttribute.InitAttribute(this);
        InitObjs();
        AddComponent();
        RegisterEvent();
    }

    public virtual void InitObjs() { }

    public virtual void AddComponent() { }

    public virtual void RegisterEvent() { }

    public virtual void OnJumpStep(int bigstep) { }

    public void NextStep() => stepManager._instance?.clickNext();

    public void GetComponentByObjIDAttribute(IOparationMethod IOM) => ObjIDAttribute.InitAttribute(IOM);

    /// <summary>Arms the current step's object, leaving its highlight as it is.</summary>
    public void OpenNextAstir() =>
        LoadObjStep.stepobj_orderedList.ElementAtOrDefault(stepManager.stepIndex - 1).StepItem()?.isAstir = true;

    /// <summary>Stops this script's routines and every tween, and closes the hint and the progress bar.</summary>
    public void StopAllBehavior(int stepindex)
    {
        StopAllRoutines();
        Tween.KillAll();
        UIPanelManager.Instance?.ClosePanel(UIPanelNameEnum.Tishi);
        UIPanelManager.Instance?.ClosePanel(UIPanelNameEnum.进度条提示框);
    }

    protected override void Start() => Init();

    protected override void OnDestroy()
    {
        ChangeBigStep.instance?.OnJumpStep -= StopAllBehavior;
        ChangeBigStep.instance?.OnJumpStep -= OnJumpStep;
    }
}
