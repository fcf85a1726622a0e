using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Steps.Scripts;

/// <summary>Base of step scripts on the older runtime, whose jumps go to big steps.</summary>
public abstract class OMBase : StepScriptBase
{
    public sealed override void NextStep() => stepManager._instance?.clickNext();

    /// <summary>Arms the current step's object, leaving its highlight as it is.</summary>
    public void OpenNextAstir() =>
        LoadObjStep.stepobj_orderedList.ElementAtOrDefault(stepManager.stepIndex - 1).StepItem()?.isAstir = true;

    private protected sealed override void ListenToJumps(bool isListening)
    {
        ChangeBigStep.instance?.OnJumpStep -= OnJump;
        if (isListening)
            ChangeBigStep.instance?.OnJumpStep += OnJump;
    }

    private protected sealed override void ClosePanels()
    {
        UIPanelManager.Instance?.ClosePanel(UIPanelNameEnum.Tishi);
        UIPanelManager.Instance?.ClosePanel(UIPanelNameEnum.进度条提示框);
    }
}
