using HotFixProject.UI;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;
using Qalvin.Hall.History;
using Qalvin.LabEntry;

namespace HotFixProject.Services;

/// <summary>Takes the student into a lab, for practice or within an exam.</summary>
internal static class LabLauncher
{
    /// <summary>The run that the student asked for, from the click until the return to the hall.</summary>
    private static Run? current;

    /// <summary>Outlasts the return, to be tried again when the way to one of its modules has failed.</summary>
    private static Run? latest;

    /// <summary>Only the way in from the hall can be given up, not the way from one module to the next.</summary>
    public static bool CanCancel => current is { HasEntered: false };

    public static void Listen() => LoadLabSceneControl.Ac_OnUpLoadError += OnEntryFailed;

    /// <summary>Enters the lab if a fresh check finds it whole and current, and else says what is needed.</summary>
    public static void Start(LabItem lab, ExamItem? exam)
    {
        if (Downloads.StatusOf(lab).Stage is LabStage.Checking or LabStage.Downloading)
            return;
        var run = current = latest = new Run(lab, exam);
        LabItemControl.currentLabItemKey = lab.scan;
        HotUIPanelManager.Show<TransitionPanel>(panel => Downloads.Check(lab, () =>
        {
            if (run == current)
                Proceed(run, panel);
        }));
    }

    public static void Cancel()
    {
        if (!CanCancel)
            return;
        LoadLabSceneControl.CancelUpLoad();
        HotUIPanelManager.Close<TransitionPanel>();
    }

    /// <summary>The student is back in the hall, however the run ended.</summary>
    public static void Finish()
    {
        if (current is { HasEntered: true } run)
            History.End(run.Lab);
        current = null;
        AppExamControl.QuitExamInfo();
    }

    private static void Proceed(Run run, TransitionPanel panel)
    {
        var stage = Downloads.StatusOf(run.Lab).Stage;
        if (stage == LabStage.Ready)
        {
            AppExamControl.IntoExamInfo(run.Exam?.n_id ?? "");
            LoadLabSceneControl.UploadLab(run.Lab, panel.Report, () =>
            {
                run.HasEntered = true;
                History.Add(run.Lab, RecordLabType.最近实验);
            });
            return;
        }

        HotUIPanelManager.Close<TransitionPanel>();
        if (stage == LabStage.Unreachable)
            OfferRetry(run, "无法连接服务器，请检查网络后重试。");
        else if (stage == LabStage.Outdated)
            MessageBox.Ask("实验有新版本", $"“{run.Lab.cName}”需要更新后才能开始。", "立即更新", () => Downloads.Fetch(run.Lab));
        else
            MessageBox.Ask("实验尚未下载", $"“{run.Lab.cName}”需要下载后才能开始。", "立即下载", () => Downloads.Fetch(run.Lab));
    }

    private static void OnEntryFailed()
    {
        HotUIPanelManager.Close<TransitionPanel>();
        if (latest is not null)
            OfferRetry(latest, "实验加载失败：文件缺失、已损坏或未通过安全校验。请重试；如果仍然失败，请删除实验后重新下载。");
    }

    private static void OfferRetry(Run run, string reason)
    {
        Cues.Failure();
        MessageBox.Ask("无法进入实验", reason, "重试", () => Start(run.Lab, run.Exam));
    }

    private sealed class Run(LabItem lab, ExamItem? exam)
    {
        public LabItem Lab => lab;

        public ExamItem? Exam => exam;

        public bool HasEntered { get; set; }
    }
}
