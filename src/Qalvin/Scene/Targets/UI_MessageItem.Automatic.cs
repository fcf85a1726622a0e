using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;

namespace Qalvin.Scene.Targets;

// The program operates the control itself: after a pause it gives the expected value, shows it a moment, and completes.
public sealed partial class UI_MessageItem
{
    /// <summary>An automatic completion is pending; the control is not armed meanwhile.</summary>
    [NotSaved] public bool isStartCourtine;

    private const float AutomaticDelay = 1.68f;
    private const float SingleStepDelay = 1;
    private const float ValueShownFor = 0.5f;

    /// <summary>Counts changes of state, so that a wait knows when it has been overtaken.</summary>
    private int generation;

    private bool awaitsAutomaticRun;

    public void AutoUpdate()
    {
        if (awaitsAutomaticRun && !stepManager.IsAutomatic)
        {
            SetArmed(true);
        }
        else if (isAstir && !isStartCourtine && stepManager.IsAutomatic)
        {
            Postpone(AutomaticDelay, Operate);
            awaitsAutomaticRun = true;
        }
    }

    /// <summary>Operates an armed control a second from now.</summary>
    public void Autostep()
    {
        if (isAstir && !isStartCourtine)
            Postpone(SingleStepDelay, Operate);
    }

    /// <summary>Operates the control with the expected value. One that the control cannot take does nothing.</summary>
    public void AutoSendMessage()
    {
        switch (select)
        {
            case Button button:
                ToolScript.ClickButton(button);
                break;
            case InputField field:
                Postpone(ValueShownFor, FinishMethod);
                field.Text = ValueRange.Parse(TrueValue)?.Draw() ?? TrueValue;
                break;
            case Toggle toggle when ExpectedState is { } state:
                Postpone(ValueShownFor, FinishMethod);
                toggle.IsOn = state;
                break;
            case Dropdown list when ExpectedIndex is { } index:
                Postpone(ValueShownFor, FinishMethod);
                list.Value = index;
                // The caption may have been blank although this entry was chosen already.
                list.SetQuietly(index);
                break;
            case Slider slider when ValueRange.Number(TrueValue) is { } number:
                Postpone(ValueShownFor, FinishMethod);
                slider.Value = number;
                break;
        }
    }

    /// <summary>Arms or disarms the control, and drops a pending automatic completion.</summary>
    internal void SetArmed(bool isArmed)
    {
        (isAstir, isStartCourtine, awaitsAutomaticRun) = (isArmed, false, false);
        generation++;
    }

    // Armed again first: a control that cannot be operated now is left to the student instead of being lost.
    private void Operate()
    {
        SetArmed(true);
        AutoSendMessage();
    }

    private void Postpone(float seconds, Action action)
    {
        SetArmed(false);
        isStartCourtine = true;
        var asked = generation;
        ToolScript.WaitFor(seconds, () =>
        {
            if (asked == generation && isStartCourtine && this.Exists())
                action();
        });
    }
}
