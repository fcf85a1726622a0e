using Qalvin.Engine;
using Qalvin.Scene.Viewer;
using Qalvin.Steps.Scripts;

namespace Qalvin.Steps;

// Automatic operation performs each step as the student would; the script's advance to the next step keeps it going.
public sealed partial class stepManager
{
    /// <summary>Seconds for which a step is shown before it is performed.</summary>
    internal const float AutomaticDelay = 2;

    [NotSaved] public bool isAutoOperate;

    private Routine? automaticStep;

    /// <summary>Raised with the step index before a step is performed automatically.</summary>
    public event Action<int>? OnAutoOperate;

    public event Action<int>? OnAutoOperateStop;

    /// <summary>False outside a lab of the older runtime.</summary>
    public static bool IsAutomatic => _instance is { isAutoOperate: true };

    public bool IsAutoOperate => isAutoOperate;

    public void AutoNextStep()
    {
        ListStepItem.isauto = isAutoOperate = true;
        OperateCurrentStep();
    }

    public void StopAutoOperate()
    {
        ListStepItem.isauto = isAutoOperate = false;
        Time.Scale = 1;
        Guard.Run(OnAutoOperateStop, stepIndex);
        automaticStep?.Stop();
    }

    /// <summary>Performs the current step once.</summary>
    public void AutoNextSmallStep() => CurrentItem?.NextStep();

    /// <summary>The last step is always left to the student.</summary>
    public IEnumerator IAutoNextStep()
    {
        if (IsTheLastStep())
        {
            StopAutoOperate();
            yield break;
        }

        Guard.Run(OnAutoOperate, stepIndex);
        if (CurrentItem is null)
            yield break;
        AngleControl.instance?.SetStepCamera(stepIndex);
        yield return Wait.Seconds(AutomaticDelay);

        // An object that is no longer armed has had its step sent in the meantime.
        if (CurrentItem is not { isAstir: true } item)
            yield break;
        item.DownAstir();
        StepScript.Send(item.GetCurrentMethod());
    }

    private void OperateCurrentStep()
    {
        automaticStep?.Stop();
        var index = stepIndex;
        var started = StartRoutine(IAutoNextStep());
        // A listener may have moved the step on, and started that step's routine, inside the call.
        if (index == stepIndex)
            automaticStep = started;
        else
            started.Stop();
    }
}
