namespace Qalvin.Platform.Catalogue;

/// <summary>An entry of "exams.json". Its days count from today, so that sample exams never go stale.</summary>
internal sealed record Exam(string Id, string Name, IReadOnlyList<int> Labs, int FirstDay, int LastDay)
{
    public string Summary { get; init; } = "";

    public string Teacher { get; init; } = "";

    public int Attempts { get; init; }

    public bool InHall { get; init; } = true;

    public ExamState State => FirstDay > 0 ? ExamState.NotStarted : LastDay < 0 ? ExamState.Ended : ExamState.Running;
}

/// <summary>The values of the exam list's "status" field.</summary>
internal enum ExamState
{
    NotStarted = 1,
    Running = 2,
    Ended = 3,
}
