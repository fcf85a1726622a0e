using Qalvin.Engine;
using Qalvin.Steps.Snapshots;

namespace Lab;

/// <summary>Owns the current small step of a lab on the newer runtime, counted from 1, and the hint mode.</summary>
public sealed class LabStepManager : Component
{
    private static LabStepManager? _instance;

    /// <summary>A note for the lab's author; nothing here reads it.</summary>
    public bool IsSaveStepInfo;

    /// <summary>The hint mode: highlights flash, and steps can be skipped.</summary>
    [NotSaved] public bool isOpenLight;

    private int currentStepIndex;

    public event Action<int>? Ac_OnUpdateStep;

    /// <summary>A jump has put the bench back for that step, which is about to begin.</summary>
    public event Action<int>? Ac_OnJumpStep;

    /// <summary>The current step is to be performed for the student.</summary>
    public event Action? Ac_DoCurrentStepAction;

    public event Action<bool>? Ac_ChangeHintSwitch;

    public static LabStepManager? instance => _instance;

    /// <summary>0 before the first step.</summary>
    public int CurrentStepIndex => currentStepIndex;

    public bool IsOpenLight => isOpenLight;

    public int StepSize => LabStepInfo.instance?.GetStepCount() ?? 0;

    /// <summary>How often <see cref="DoCurrentStepAction"/> has been called.</summary>
    internal int ActionCount { get; private set; }

    public void StepStart() => UpdateStepTo(1);

    /// <summary>Makes that step the current one, even if it is already. A step that the table lacks is ignored.</summary>
    public void UpdateStepTo(int stepindex)
    {
        if (!IsInTable(stepindex))
            return;
        currentStepIndex = stepindex;
        Guard.Run(Ac_OnUpdateStep, stepindex);
    }

    public void UpdateNextStep() => UpdateStepTo(currentStepIndex + 1);

    public void UpdateLastStep() => UpdateStepTo(currentStepIndex - 1);

    /// <summary>Jumps: puts the bench back as it was when that step began, and begins it.</summary>
    public void GoStepTo(int stepindex)
    {
        if (!IsInTable(stepindex))
            return;
        try
        {
            ILSManager.LoadStepInfo(stepindex);
            Ac_OnJumpStep?.Invoke(stepindex);
            UpdateStepTo(stepindex);
        }
        catch (Exception exception)
        {
            Log.Error($"跳步错误:{exception.Message}::{exception.StackTrace}");
        }
    }

    public void GoNextStep() => GoStepTo(currentStepIndex + 1);

    public void GoLastStep() => GoStepTo(currentStepIndex - 1);

    public void DoCurrentStepAction()
    {
        ActionCount++;
        Guard.Run(Ac_DoCurrentStepAction);
    }

    public bool ChangeHintSwitch() => ChangeHintSwitch(!isOpenLight);

    public bool ChangeHintSwitch(bool hint)
    {
        isOpenLight = hint;
        Guard.Run(Ac_ChangeHintSwitch, hint);
        return isOpenLight;
    }

    /// <summary>While a lab is recorded, stores the present state as the current step's snapshot.</summary>
    public void SaveStepObjInfo()
    {
        ILSManager.instance?.SaveInfo(currentStepIndex);
        ILSManager.instance?.WriteAllTXT();
    }

    /// <summary>Has no effect; scripts may still call it.</summary>
    public void AutoSaveStepObjInfo() { }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);

    private bool IsInTable(int stepindex) => stepindex >= 1 && stepindex <= StepSize;
}
