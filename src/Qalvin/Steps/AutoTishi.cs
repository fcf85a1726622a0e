using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Steps;

/// <summary>On a pop-up: presses its child "OKBtn" after a second whenever the program is performing the steps.</summary>
public sealed class AutoTishi : Component
{
    public const string ButtonName = "OKBtn";

    private Button? button;

    public void OnClickBtn() => StartRoutine(nameof(IOnclick));

    protected override void OnEnable()
    {
        ListObj.AutomationAsked += OnClickBtn;
        button = Transform.Find(ButtonName)?.Get<Button>();
        if (stepManager.IsAutomatic)
            OnClickBtn();
    }

    protected override void OnDisable() => ListObj.AutomationAsked -= OnClickBtn;

    private IEnumerator IOnclick()
    {
        yield return Wait.Seconds(1);
        button?.Click();
    }
}
