using Lab.UI;
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;

namespace Lab;

/// <summary>
/// Base of a lab's hot-fix script on the newer runtime, which then needs only a routine for each finish method, of that name.
/// It enters the lab, shows the hints, finishes each step as its routine ends, and says so after the last.
/// </summary>
/// <typeparam name="TScript">The script's own class.</typeparam>
public abstract class NewerLabScript<TScript> : OMBaseNew where TScript : NewerLabScript<TScript>, new()
{
    protected static int CurrentStep => LabStepManager.instance?.CurrentStepIndex ?? 0;

    /// <summary>The proxy in the scene attaches the script through this.</summary>
    public static void AddComponent(SceneObject carrier) => carrier.Add(new TScript());

    public override void Init()
    {
        base.Init();
        StartRoutine(EnterOnceLoaded());
    }

    /// <summary>The student, or automatic operation, has completed an operation.</summary>
    public virtual void SendMessage(string finishMethod) => Perform(finishMethod, FinishStep);

    public override void OnJumpStep(int stepid) => ToolScript.StopAllCoroutine();

    /// <summary>Runs the progress bar, and ends once it has closed.</summary>
    /// <param name="progressed">Gets the share that is done.</param>
    protected static IEnumerator Progress(string text, double seconds, Action<float>? progressed = null)
    {
        var isOver = false;
        LabUIAgencyManager.OpenProgressBar(text, seconds, () => isOver = true, 1, share => progressed?.Invoke((float)share));
        yield return Wait.Until(() => isOver);
    }

    /// <summary>The step table is there, and step 1 is about to begin.</summary>
    protected virtual void OnEntering() { }

    /// <summary>Also after a jump.</summary>
    protected virtual void OnStepBegun(int step)
    {
        if (HintOf(step, isAfterwards: false) is { } hint)
            LabUIAgencyManager.OpenLabHint_BottomPanel(hint);
        else
            LabUIAgencyManager.CloseLabUI(LabUI_NameEnum.LabHint_Bottom);
    }

    /// <summary>Goes on, once the student has confirmed what there is to say about the step.</summary>
    protected virtual void FinishStep()
    {
        if (HintOf(CurrentStep, isAfterwards: true) is { } hint)
            LabUIAgencyManager.OpenLabHintPanel(hint, GoOn, TextAlignment.LeftAligned);
        else
            GoOn();
    }

    protected override void OnDestroy()
    {
        LabStepManager.instance?.Ac_OnUpdateStep -= OnStepBegun;
        LabApplicattion.instance?.Ac_OnEndLab -= OnLabEnded;
        base.OnDestroy();
    }

    private static string? HintOf(int step, bool isAfterwards) => LabUIAgencyManager.StepHint(step, isAfterwards);

    /// <summary>A step that is still running must neither score nor open its hint over the result.</summary>
    private void OnLabEnded()
    {
        StopAllRoutines();
        LabUIAgencyManager.CloseProgressBar();
        LabUIAgencyManager.CloseLabUI(LabUI_NameEnum.LabHint_Bottom);
    }

    private void GoOn()
    {
        if (CurrentStep != LabStepManager.instance?.StepSize)
        {
            NextStep();
            return;
        }
        LabUIAgencyManager.OpenLabHint_BottomPanel(LabUIAgencyManager.SubmitLabel, LabUIAgencyManager.SubmitHint);
        LabApplicattion.instance?.LabFinishHint();
    }

    private IEnumerator EnterOnceLoaded()
    {
        yield return Wait.Until(() => LabStepInfo.instance is { isload: true });
        LabUIAgencyManager.LoadHintTxts();
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.常驻菜单按键Panel, [LabProfileSO.Current?.rFK ?? default]);
        Array.ForEach([.. SceneObject.FindAll<ResidentButton>()], button => LabUIAgencyManager.AddRFKBtn(button.Owner));
        PlayerControl.iscanplay = true;
        OnEntering();
        LabStepManager.instance?.Ac_OnUpdateStep += OnStepBegun;
        LabApplicattion.instance?.Ac_OnEndLab += OnLabEnded;
        LabApplicattion.instance?.OnEnterLab();
    }
}
