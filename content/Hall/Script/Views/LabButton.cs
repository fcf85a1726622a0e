/*
 * Shows a lab's status through one of three parts, Busy, Start or Fetch, and polls for changes.
 * Show stores the lab and draws it; Update compares the current status with the one last drawn and
 * redraws on a difference. Clicks pass through With, which drops them while no lab is set.
 */
using HotFixProject.Services;
using Qalvin.Engine.UI;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;

namespace HotFixProject.UI;

/// <summary>The one thing to do next with a lab: download it, watch it come, update it, try again or start it.</summary>
internal sealed class LabButton : View
{
    private LabItem? lab;
    private ExamItem? exam;
    private LabStatus shown;

    /// <summary>Has room for whole phrases.</summary>
    public bool IsWide { get; set; }

    public void Show(LabItem lab, ExamItem? exam)
    {
        (this.lab, this.exam) = (lab, exam);
        Draw(lab);
    }

    protected override void Init()
    {
        OnClick("Fetch", () => With(Downloads.Fetch));
        OnClick("Start", () => With(lab => LabLauncher.Start(lab, exam)));
    }

    protected override void Update()
    {
        if (lab is null || Downloads.StatusOf(lab) == shown)
            return;
        // Draw overwrites shown, so the old stage is saved first. A change of percentage alone
        // redraws this button without refreshing the whole hall.
        var before = shown.Stage;
        Draw(lab);
        // A loader lab downloads its modules without the hall's knowledge.
        if (shown.Stage != before)
            HallPanel.RefreshAll();
    }

    private void With(Action<LabItem> action)
    {
        if (lab is not null)
            action(lab);
    }

    private void Draw(LabItem lab)
    {
        shown = Downloads.StatusOf(lab);
        var isBusy = shown.Stage is LabStage.Checking or LabStage.Downloading;
        SetShown("Busy", isBusy);
        SetShown("Start", shown.Stage == LabStage.Ready);
        SetShown("Fetch", !isBusy && shown.Stage != LabStage.Ready);
        // 45 percent fills 0.45 of the bar; dividing by the integer 100 would give 0 until the
        // end.
        Part<Image>("Busy/Fill").FillAmount = shown.Percent / 100f;
        SetText("Busy/Text", shown.Stage == LabStage.Checking ? "检查中" : $"{(IsWide ? "正在下载 " : "")}{shown.Percent}%");
        SetText("Start/Text", !IsWide ? "开始" : exam is null ? "开始实验" : "开始考试");
        // While Fetch is visible, the default case means one of the three failure stages, and the
        // retry runs the same Downloads.Fetch.
        SetText("Fetch/Text", shown.Stage switch
        {
            LabStage.Absent => IsWide ? "下载实验" : "下载",
            LabStage.Outdated => IsWide ? $"更新实验（{Downloads.Describe(lab.NeedUpdateAssetsLength)}）" : "更新",
            _ => "重试",
        });
    }
}
