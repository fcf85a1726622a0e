using HotFixProject.Services;
using Qalvin.Hall.Exams;
using static Qalvin.Hall.Exams.AppExamControl;

namespace HotFixProject.UI;

/// <summary>The exams of one state. Teachers open and close exams at any time, so each visit asks anew.</summary>
[Template("考试Panel")]
internal sealed class ExamsPanel : ListPanel
{
    /// <summary>In the order of the bar, which begins with the exams that can be taken now.</summary>
    private static readonly ExamStateType[] States = [ExamStateType.进行中, ExamStateType.未开始, ExamStateType.已结束];

    protected override void Init() => ReloadOnPull(Exams.Reload);

    protected override void OnOpened()
    {
        base.OnOpened();
        Offer("States", [.. States.Select(state => $"{state}")], Array.IndexOf(States, CurrentExamType), Pick);
        Exams.Reload();
    }

    private void Pick(int index)
    {
        CurrentExamType = States[index];
        ScrollToTop();
        Refresh();
    }

    protected override void Refresh()
    {
        var exams = CurrentExamItemArray ?? [];
        SetText("Empty/Text", $"没有{CurrentExamType}的考试");
        ShowState(Exams.StateOf(CurrentExamType), exams.Count, Exams.Reload);
        Fill("Items", exams, (ExamCard card, ExamItem exam) => card.Show(exam, CurrentExamType));
    }
}
