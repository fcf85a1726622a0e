using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Menu;

namespace Qalvin.Steps;

/// <summary>The step bar's buttons. They work once the in-lab menu has started the experiment.</summary>
public sealed class ListObj : Component
{
    private static ListObj? _instance;

    /// <summary>Starts automatic operation.</summary>
    public Button? nextBtn;

    /// <summary>Goes back one big step.</summary>
    public Button? lastBtn;

    /// <summary>Performs the current step once.</summary>
    public Button? smallBtn;

    /// <summary>Stops automatic operation.</summary>
    public Button? stopBtn;

    private bool isWired;

    public static ListObj? instance => _instance;

    /// <summary>Raised when the student asks the program to perform a step, with either button.</summary>
    public static event Action? AutomationAsked;

    public void OnAutoOperate(int stepIndex) => nextBtn?.Interactable = false;

    public void OnAutoOperateStop(int stepIndex)
    {
        nextBtn?.Interactable = true;
        AutomaticOperationHint.instance?.ShowOnAutoOperateStop();
    }

    protected override void Wake() => _instance = this;

    protected override void Start() => ClickSystemBtn.instance?.onClickStart += Wire;

    protected override void OnDestroy() => Forget(ref _instance);

    private static void Automate(Action perform)
    {
        if (!stepManager.HasBegun)
            return;
        Scoring.instance?.OnclcikAuto();
        perform();
        Guard.Run(AutomationAsked);
    }

    private void Wire()
    {
        if (isWired || stepManager._instance is not { } steps)
            return;
        isWired = true;
        nextBtn?.Clicked.Add(() => Automate(() =>
        {
            AutomaticOperationHint.instance?.ShowOnAutoOperate();
            steps.AutoNextStep();
        }));
        smallBtn?.Clicked.Add(() => Automate(steps.AutoNextSmallStep));
        stopBtn?.Clicked.Add(steps.StopAutoOperate);
        steps.OnAutoOperate += OnAutoOperate;
        steps.OnAutoOperateStop += OnAutoOperateStop;
    }
}
