using Qalvin.Engine;
using Qalvin.Scene.Viewer;
using Qalvin.Steps.Scripts;

namespace Qalvin.Steps.Snapshots;

/// <summary>
/// Jumps between big steps, putting the bench back as it was when that big step began. Refused during automatic operation.
/// </summary>
public sealed class ChangeBigStep : Component
{
    /// <summary>The big step chosen by the last big-step button.</summary>
    public static int bigstep = 1;

    private static ChangeBigStep? _intance;

    /// <summary>Raised with the big step's number once its snapshot has been applied.</summary>
    public event Action<int>? OnJumpStep;

    public static ChangeBigStep? instance => _intance;

    private static bool MayJump => stepManager.HasBegun && !stepManager.IsAutomatic;

    /// <summary>Back to the previous big step, or from the first to its start.</summary>
    public void LastStep()
    {
        if (!MayJump)
            return;
        try
        {
            StepScript.StopAll();
            var previous = stepManager._instance!.GoLastStep();
            if (previous == 0)
                stepManager._instance.MoveTo(1);
            Restore(Math.Max(1, previous));
        }
        catch (Exception exception)
        {
            Log.Error($"点击上一大步的错误:{exception.Message}::{exception.StackTrace}");
        }
    }

    public void LoadStepObjInBig_step() => LoadStepObjInBig_step(bigstep);

    /// <param name="action">Accepted and not run.</param>
    public void LoadStepObjInBig_step(int bigstep, Action? action = null)
    {
        if (!MayJump)
            return;
        SetGameInfo(bigstep);
        Restore(bigstep);
    }

    /// <summary>Restarts the experiment, without the highlight help.</summary>
    public void LoadStepObjInOncestep()
    {
        if (!MayJump)
            return;
        StepItem.IsOpenLight = false;
        MoveAndLook.instance?.CloseAllCon();
        SetGameInfo(1);
        ILSManager.instance?.LoadInfo();
        Restore(1);
    }

    /// <summary>Stops the lab's script and moves to the first small step of that big step.</summary>
    public void SetGameInfo(int bigstep)
    {
        try
        {
            StepScript.StopAll();
            stepManager._instance?.MoveTo(stepManager.firstItemList[bigstep - 1]);
        }
        catch (Exception exception)
        {
            Log.Error($"随意跳步的错误:{exception.Message}::{exception.StackTrace}");
        }
    }

    /// <summary>While a lab is recorded, stores the present state as the current big step's snapshot.</summary>
    public void SaveStepObjInfo()
    {
        var current = stepManager.GetCurrentBigStep();
        Log.Info(current);
        ILSManager.instance?.SaveInfo(current);
        ILSManager.instance?.WriteAllTXT();
    }

    protected override void Wake() => _intance = this;

    protected override void Start() => ListObj.instance?.lastBtn?.Clicked.Add(LastStep);

    protected override void OnDestroy() => Forget(ref _intance);

    private void Restore(int target)
    {
        ILSManager.LoadStepInfo(target);
        Guard.Run(OnJumpStep, target);

        // The script has just killed every tween, the camera's flight to this step among them.
        AngleControl.instance?.SetStepCamera(stepManager.stepIndex);
    }
}
