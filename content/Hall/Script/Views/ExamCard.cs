/*
 * Fills an exam's card and keeps the exam with its state, so that a later click can hand both to
 * the ExamPanel it opens.
 */
using HotFixProject.Services;
using Qalvin.Hall.Exams;
using static Qalvin.Hall.Exams.AppExamControl;

namespace HotFixProject.UI;

/// <summary>An exam's name, state, period and extent. In a list, a click opens the exam's page.</summary>
internal sealed class ExamCard : View
{
    private ExamItem? exam;
    private ExamStateType state;

    public void Show(ExamItem exam, ExamStateType state)
    {
        (this.exam, this.state) = (exam, state);
        SetText("Name", exam.c_name);
        SetText("Summary", exam.c_summary);
        SetShown("Summary", exam.c_summary is not "");
        SetText("Period/Text", Exams.PeriodOf(exam));
        // For 2 labs and experMaxTimes 3 this reads "2 个实验 · 可考 3 次"; at 0 or below the second
        // half is left out.
        SetText("Extent/Text", $"{exam.lab_Num} 个实验" + (exam.experMaxTimes > 0 ? $" · 可考 {exam.experMaxTimes} 次" : ""));
        SetText("Teacher/Text", exam.creatorName);
        SetShown("Teacher", exam.creatorName is not "");
        // Badges are found by the enum's value names, so a new ExamStateType value needs a child
        // of that name.
        foreach (var badge in Enum.GetValues<ExamStateType>())
            SetShown($"Badges/{badge}", badge == state);
    }

    protected override void Init() =>
        OnClick(() => HotUIPanelManager.Show<ExamPanel>(page => (page.Exam, page.ExamState) = (exam, state)));
}
