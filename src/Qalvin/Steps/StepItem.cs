using Qalvin.Engine;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Viewer;
using Qalvin.Steps.Scripts;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Steps;

/// <summary>
/// How a step object is operated. <see cref="DisClick"/> leaves it to a script, a screen or automatic operation.
/// </summary>
public enum TriggerType { OnClick, Drag3D, DisClick }

/// <summary>An object that the student operates in a lab of the older runtime, once the tour has ended.</summary>
public sealed class StepItem : StepObject
{
    /// <summary>The highlight help is on.</summary>
    public static bool IsOpenLight;

    /// <summary>No step object is being held. The viewer turns with the primary button only while this is set.</summary>
    public static bool isMouseUp = true;

    /// <summary>The steps in which this object is operated, and at the same positions their drop targets.</summary>
    public int[] _stepID = [];
    public SceneObject?[] _target = [];

    public TriggerType _triggerType;

    /// <summary>For an object that is clicked in some steps and dragged in others: the kind for each of its steps.</summary>
    public TriggerType[] StepTriggers = [];

    /// <summary>The viewer preset that shows the object during an automatic run through a big step.</summary>
    public int CameraIndex;

    private protected override int Entry => isID();

    private protected override SceneObject? CurrentTarget => _target.ElementAtOrDefault(Entry).OrNull();

    private protected override bool IsHelpOn => IsOpenLight;

    public static void OpenCurrentOperateObjLight() => SwitchHelp(true);

    public static void CloseCurrentOperateObjLight() => SwitchHelp(false);

    /// <summary>The position of the current step in <see cref="_stepID"/>, or -1.</summary>
    public int isID() => Array.IndexOf(_stepID, stepManager.stepIndex);

    /// <summary>The topmost interface element under the pointer.</summary>
    public SceneObject? IsPointerOverUIObject() => EventSystemTool.IsPointerOverUIObject();

    /// <summary>Completes the operation: disarms the object and hands the step's finish method to the lab's script.</summary>
    public void NextStep()
    {
        if (!isAstir)
            return;
        if (Entry < 0 || Entry >= finishMethod.Length)
            Log.Info("超出了物体方法的索引");
        if (GetCurrentMethod() is not { Length: > 0 } method)
            return;
        DownAstir();
        StepScript.Send(method);
    }

    /// <summary>Arms the object as its step begins.</summary>
    internal void BeginStep()
    {
        if (isID() is >= 0 and var position && position < StepTriggers.Length)
            _triggerType = StepTriggers[position];
        OpenAstir();
    }

    protected override void Wake() => Owner.GetOrAdd<ILSItem>();

    private protected override void OnHover()
    {
        if (isAstir && _triggerType == TriggerType.OnClick && MoveAndLook.noMainCamera && StepPointer.HasClicked(Owner))
            NextStep();
    }

    private protected override void OnPress()
    {
        if (StepPointer.IsShielded)
            return;
        Log.Info($"  当前执行步骤 :{stepManager.stepIndex}isAstir：{isAstir}");
        if (!isAstir)
            return;
        SetHeld(true);
        if (_triggerType == TriggerType.Drag3D && MoveAndLook.noMainCamera)
            BeginDrag(ObjectDrag.Depth);
    }

    private protected override void Complete() => NextStep();

    private protected override void SetHeld(bool isHeld) => isMouseUp = !isHeld;

    private static void SwitchHelp(bool isOn)
    {
        IsOpenLight = isOn;
        if (stepManager._instance?.CurrentOperateObj.StepItem() is { } item)
            item.Light(item.isAstir ? item.hl1 : null);
    }
}
