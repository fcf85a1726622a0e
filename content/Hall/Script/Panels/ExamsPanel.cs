using HotFixProject.Services;
using Qalvin.Hall.Exams;
using static Qalvin.Hall.Exams.AppExamControl;

namespace HotFixProject.UI;

/// <summary>The exams of one state. Teachers open and close exams at any time, so each visit asks anew.</summary>
[Template("考试Panel")]
internal sealed class ExamsPanel : ListPanel
{
    protected override void Init()
    {
        ReloadOnPull(Exams.Reload);
        foreach (var state in Enum.GetValues<ExamStateType>())
        {
            OnPick($"States/{state}", () =>
            {
                CurrentExamType = state;
                ScrollToTop();
                Refresh();
            });
        }
    }

    protected override void OnOpened()
    {
        base.OnOpened();
        Exams.Reload();
    }

    protected override void Refresh()
    {
        var exams = CurrentExamItemArray ?? [];
        SetText("Empty/Text", $"没有{CurrentExamType}的考试");
        ShowState(Exams.StateOf(CurrentExamType), exams.Count, Exams.Reload);
        Fill("Items", exams, (ExamCard card, ExamItem exam) => card.Show(exam, CurrentExamType));
    }
}
