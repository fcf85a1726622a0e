/*
 * Derives the load state of an exam list from what AppExamControl holds, and starts a new read
 * that redraws the hall twice, at once and when loading has ended.
 */
using HotFixProject.UI;
using Qalvin.Foundation.Background;
using Qalvin.Hall.Exams;
using static Qalvin.Hall.Exams.AppExamControl;

namespace HotFixProject.Services;

/// <summary>The student's exams by state.</summary>
internal static class Exams
{
    /// <summary>
    /// A list that is present counts as Ready even while IsLoading is true.
    /// </summary>
    public static LoadState StateOf(ExamStateType list) =>
        GetExamItemsByType(list) is not null ? LoadState.Ready : IsLoading ? LoadState.Loading : LoadState.Failed;

    public static void Reload()
    {
        GetExamInfo(reload: true);
        HallPanel.RefreshAll();
        IEnumeratorTool.WaitFor(() => !IsLoading, HallPanel.RefreshAll);
    }

    public static string PeriodOf(ExamItem exam) => $"{exam.beginTime} 至 {exam.endTime}";
}
