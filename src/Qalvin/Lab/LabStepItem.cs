using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Steps;
using Qalvin.Steps.Scripts;

namespace Lab;

/// <summary>
/// An object that the student operates in a lab of the newer runtime. It arms itself when one of its steps begins.
/// </summary>
public sealed class LabStepItem : StepObject
{
    /// <summary>The object that carries the lab's step script.</summary>
    public const int ScriptObjectID = 100;

    /// <summary>No step object is being held.</summary>
    public static bool isMouseUp = true;

    /// <summary>
    /// The steps in which this object is operated, and at the same positions their drop targets; none makes a click.
    /// </summary>
    public int[] stepID = [];
    public SceneObject?[] target = [];

    /// <summary>For the lab's script; nothing here reads these two.</summary>
    public int[] cameraIndex = [];
    public bool IsGoNextStep = true;

    /// <summary>Metres before the camera at which the object is held, from 0.15 to 1.</summary>
    public float DOC = 0.3f;

    private int CurrentStepIndex;

    /// <summary>The manager's count of automatic operations when this object was last armed by a step.</summary>
    private int armedAtAction;

    public bool IsAstir => isAstir;

    /// <summary>The highlights that flash while the hint mode is on.</summary>
    public IReadOnlyList<Highlighter> List_Lightings => Lit is null ? [] : [Lit];

    private protected override int Entry => Array.IndexOf(stepID, CurrentStepIndex);

    private protected override SceneObject? CurrentTarget => target.ElementAtOrDefault(Entry).OrNull();

    private protected override bool IsHelpOn => LabStepManager.instance is { isOpenLight: true };

    public void ReturnStartTrans() => ReturnToStart();

    /// <summary>Completes the operation: disarms the object and hands the step's finish method to the lab's script.</summary>
    public void DoAction()
    {
        if (!isAstir)
            return;
        if (GetCurrentMethod() is not { Length: > 0 } method)
        {
            Log.Info("当前要执行的物体方法为空！");
            return;
        }
        if (HasUnreadableTarget())
            Log.Info($"<Color=red>获取碰撞目标的高亮插件时出现错误：{Owner.Name} has no drop target for step {CurrentStepIndex}</Color>");
        DownAstir();
        StepScript.Send(ObjID.GetObjByID(ScriptObjectID), method);
    }

    protected override void Start()
    {
        base.Start();
        if (LabStepManager.instance is not { } steps)
            return;
        steps.Ac_OnUpdateStep += OnStepChanged;
        steps.Ac_DoCurrentStepAction += OnAutomaticOperation;
        steps.Ac_ChangeHintSwitch += OnHintStateChanged;
        // An object that a script brings out in the middle of the lab has missed its step's beginning.
        OnStepChanged(steps.CurrentStepIndex);
    }

    protected override void OnDestroy()
    {
        if (LabStepManager.instance is not { } steps)
            return;
        steps.Ac_OnUpdateStep -= OnStepChanged;
        steps.Ac_DoCurrentStepAction -= OnAutomaticOperation;
        steps.Ac_ChangeHintSwitch -= OnHintStateChanged;
    }

    private protected override void OnPress()
    {
        if (StepPointer.IsShielded)
            return;
        Log.Info($"当前执行步骤: {CurrentStepIndex}");
        // A press on the flask means its stopper, when that is what the step clicks: the hand reaches for the whole.
        if (!isAstir)
        {
            ClickedPart()?.DoAction();
            return;
        }
        SetHeld(true);
        if (CurrentTarget is null || CurrentTarget == Owner)
            DoAction();
        else
            BeginDrag(DOC);
    }

    private protected override void Complete() => DoAction();

    private LabStepItem? ClickedPart() => Owner.GetAllInChildren<LabStepItem>()
        .FirstOrDefault(part => part != this && part.isAstir && (part.CurrentTarget is null || part.CurrentTarget == part.Owner));

    // The viewer knows only the older runtime's flag.
    private protected override void SetHeld(bool isHeld) => StepItem.isMouseUp = isMouseUp = !isHeld;

    /// <summary>
    /// The object has targets, but none for the current step: the list is too short or the entry is unset. Such a step is
    /// done with a click.
    /// </summary>
    private bool HasUnreadableTarget() => Entry >= 0 && target.Length > 0 && !target.ElementAtOrDefault(Entry).Exists();

    private void OnStepChanged(int stepindex)
    {
        (CurrentStepIndex, armedAtAction) = (stepindex, LabStepManager.instance?.ActionCount ?? 0);
        if (Entry < 0)
            DownAstir();
        else
            OpenAstir();
    }

    // A script that advances at once arms the next step's object while the event is still being raised.
    private void OnAutomaticOperation()
    {
        if (armedAtAction != LabStepManager.instance?.ActionCount)
            DoAction();
    }

    private void OnHintStateChanged(bool isOn) => Light(Lit);
}
