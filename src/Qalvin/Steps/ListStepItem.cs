using Qalvin.Engine;
using Qalvin.Scene.Viewer;

namespace Qalvin.Steps;

/// <summary>Beside a <see cref="StepItem"/>: lets a lab's own buttons operate it, once or through a whole big step.</summary>
public sealed class ListStepItem : Component
{
    /// <summary>An automatic run is under way.</summary>
    public static bool isauto;

    private StepItem? stepitem;

    public static bool isAuto
    {
        get => isauto;
        set => isauto = value;
    }

    public static void StopAuto() => isauto = false;

    public void Autostep()
    {
        if (!isauto)
            stepitem?.NextStep();
    }

    /// <summary>Has no effect: a lab that wants the run starts <see cref="IGoNextStep"/> itself.</summary>
    public void GoNextStep() { }

    /// <summary>Operates this object in each of its steps up to the end of the current big step.</summary>
    public IEnumerator IGoNextStep()
    {
        isauto = true;
        for (var end = stepManager.GoNextStep(); stepManager.stepIndex < end && isauto;)
        {
            ListObj.instance?.nextBtn?.Interactable = false;
            AngleControl.instance?.OpenMask(true);
            if (stepitem is { isAstir: true } && stepitem.isID() >= 0)
            {
                AngleControl.instance?.SetAngel(stepitem.CameraIndex);
                yield return Wait.Seconds(stepManager.AutomaticDelay);
                stepitem.NextStep();
            }
            yield return Wait.RealSeconds(0.02f);
        }

        ListObj.instance?.nextBtn?.Interactable = true;
        isauto = false;
        Time.Scale = 1;
        yield return Wait.Seconds(1);
        AngleControl.instance?.SetStartAngel();
    }

    protected override void Wake() => stepitem = Get<StepItem>();

    protected override void Start() => isauto = false;
}
