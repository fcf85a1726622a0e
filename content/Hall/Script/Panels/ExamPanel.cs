/*
 * Shows one exam with its labs, which are fetched anew on each opening. Exam and ExamState must be
 * set from outside; while Exam is null, Refresh draws nothing. Opening leads through Reload to
 * FetchLabs, whose two refreshes show the loading and then the outcome.
 */
using HotFixProject.Services;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Exams;
using static Qalvin.Hall.Exams.AppExamControl;

namespace HotFixProject.UI;

/// <summary>An exam and its labs. Only while the exam is running do they start within it.</summary>
[Template("考试详情Panel")]
internal sealed class ExamPanel : ListPanel
{
    private LoadState state;

    public ExamItem? Exam { get; set; }

    public ExamStateType ExamState { get; set; }

    protected override void Init() => OnClick("Back", GoBack);

    protected override void OnOpened()
    {
        base.OnOpened();
        Reload();
    }

    protected override void Refresh()
    {
        if (Exam is not { } exam)
            return;
        Inner<ExamCard>("About").Show(exam, ExamState);
        SetText("Note/Text", ExamState switch
        {
            ExamStateType.进行中 => "在这里做的实验计入本场考试。",
            ExamStateType.未开始 => "考试还没有开始，现在做实验只算练习。",
            _ => "考试已经结束，现在做实验只算练习。",
        });

        // Adopt gives null while the catalogue isn't ready or when a lab's scan is no valid
        // identifier. OfType drops those nulls, so they are neither counted nor listed.
        var labs = (exam.labs ?? []).Select(Catalogue.Adopt).OfType<LabItem>().ToList();
        // Once the exam's own fetch is ready, the catalogue's state decides, as the rows depend on
        // both.
        ShowState(state == LoadState.Ready ? Catalogue.State : state, labs.Count, Reload);
        Fill("Items", labs, (LabRow row, LabItem lab) => row.Show(lab, exam: ExamState == ExamStateType.进行中 ? exam : null));
    }

    private void Reload()
    {
        if (Catalogue.State == LoadState.Failed)
            Catalogue.Reload();
        // Ends a fetch still under way, so that its late outcome can't overwrite the new one.
        StopAllRoutines();
        StartRoutine(FetchLabs());
    }

    private IEnumerator FetchLabs()
    {
        state = LoadState.Loading;
        RefreshAll();
        // Assumes failure; only the success callback changes that.
        var outcome = LoadState.Failed;
        yield return IGetExamLabs(Exam?.n_id, () => outcome = LoadState.Ready);
        state = outcome;
        RefreshAll();
    }
}
