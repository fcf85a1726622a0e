/*
 * Listens for failures of the step table and of the lab's script, and records each in a flag
 * before showing one shared dialog. Retry hides the dialog, loads again only what is flagged and
 * clears both flags; a new failure brings the dialog back through the same events.
 */
using Lab;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry.Tables;
using Qalvin.LabEntry.Web;
using Qalvin.Shell.HotFix;

namespace Qalvin.LabEntry;

/// <summary>Tells the student that the lab's step table or script could not be loaded, and offers to retry or to leave.</summary>
public sealed class LabFailureDialog : Component
{
    /// <summary>Authored inactive, beneath this component's object.</summary>
    public SceneObject? Dialog;

    public Text? Message;
    public Button? RetryButton;
    public Button? LeaveButton;

    /// <summary>A lab has one of these two, by its runtime.</summary>
    public LoadStepTxt? StepTable;
    public LabStepInfo? NewerStepTable;

    /// <summary>
    /// Both can be set at once, since the table and the script fail independently.
    /// </summary>
    private bool hasTableFailed;
    private bool hasScriptFailed;

    protected override void Wake()
    {
        StepTable?.Failed += OnTableFailed;
        NewerStepTable?.Failed += OnTableFailed;
        HotFixHandle.LoadFailed += OnScriptFailed;
        RetryButton?.Clicked.Add(Retry);
        LeaveButton?.Clicked.Add(LoadLabSceneControl.RetureAppHallScenes);
    }

    protected override void OnDestroy()
    {
        StepTable?.Failed -= OnTableFailed;
        NewerStepTable?.Failed -= OnTableFailed;
        // The event is static and would otherwise keep calling this component after its end.
        HotFixHandle.LoadFailed -= OnScriptFailed;
    }

    private void OnTableFailed()
    {
        hasTableFailed = true;
        Show();
    }

    private void OnScriptFailed()
    {
        hasScriptFailed = true;
        Show();
    }

    private void Show()
    {
        // On a hosting page there is no hall to return to: leaving closes the page, so the button
        // is relabelled to say so.
        var hasHall = HostingPage.Instance is null;
        if (!hasHall)
            LeaveButton?.Owner.GetInChildren<Text>(includeInactive: true)?.Content = "关闭";
        // If both have failed, the script's message is shown, though Retry still loads both.
        Message?.Content = hasScriptFailed
            ? "实验程序缺失、已损坏或未通过安全校验。" + (hasHall ? "请返回大厅，删除本实验后重新下载。" : "请联系任课教师。")
            : "未能获取实验步骤，请检查网络连接后重试。";
        Dialog?.SetActive(true);
    }

    private void Retry()
    {
        Dialog?.SetActive(false);
        if (hasTableFailed)
        {
            // The table that this lab lacks is null and is skipped.
            StepTable?.LoadStepInMobile();
            NewerStepTable?.Load();
        }
        if (hasScriptFailed && HotFixHandle.Instance is { } host)
            host.StartRoutine(host.ILoadAssembly());
        (hasTableFailed, hasScriptFailed) = (false, false);
    }
}
