using Qalvin.Assessment.Hazards;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

/// <summary>Puts each hazard right once it is found, shows the outcome close up, and keeps the count on the screen.</summary>
public sealed class StepOparationMethod : LabScript<StepOparationMethod>
{
    private const int Remedies = 9100, Tally = 9101;

    public override void RegisterEvent()
    {
        MoveAndLook.instance?.overRoam += BeginUnaided;
        ShowTally(found: 0);
    }

    /// <param name="finishMethod">The name of the hidden object that takes the hazard's place.</param>
    public override void SendMessage(string finishMethod)
    {
        // The task's voice would talk over the explanation.
        AudioTools.StopAudio();
        var remedy = ToolScript.GetObjByID(Remedies, finishMethod);
        remedy?.SetActive(true);
        UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.隐患完成视角UI, [remedy?.Transform.Find(DangerItem.CameraMarker)]);
        ShowTally(DangerManager.instance?.GetFinishedDangerCount() ?? 0);
    }

    public override void OnJumpStep(int stepid) => ShowTally(found: 0);

    protected override void OnDestroy()
    {
        MoveAndLook.instance?.overRoam -= BeginUnaided;
        base.OnDestroy();
    }

    private static void ShowTally(int found) =>
        ToolScript.GetObjByID<Text>(Tally)?.Content = $"已找到 {found} / {DangerManager.instance?.DangerInfos.Count}";

    /// <summary>The tour's end switches the hint on, which here would give every hazard away.</summary>
    private void BeginUnaided() => CallAfter(0, () =>
    {
        if (ClickSystemBtn.isclickHintBtn)
            ClickSystemBtn.instance?.OnClickHintBtn();
    });
}
