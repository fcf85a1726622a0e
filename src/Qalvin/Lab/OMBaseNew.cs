using Lab.UI;
using Qalvin.Steps.Scripts;

namespace Lab;

/// <summary>Base of step scripts on the newer runtime, whose jumps go to small steps.</summary>
public abstract class OMBaseNew : StepScriptBase
{
    public sealed override void NextStep() => LabStepManager.instance?.UpdateNextStep();

    private protected sealed override void ListenToJumps(bool isListening)
    {
        LabStepManager.instance?.Ac_OnJumpStep -= OnJump;
        if (isListening)
            LabStepManager.instance?.Ac_OnJumpStep += OnJump;
    }

    private protected sealed override void ClosePanels() => LabUIAgencyManager.CloseProgressBar();
}
