namespace Qalvin.Authoring.Publishing;

/// <summary>A lab's entry in the catalogue, and what the platform sets for its runs.</summary>
public sealed record LabListing(string Name, string Category, string Subcategory, string Introduction)
{
    /// <summary>Goes up with scores, and picks the category's icon.</summary>
    public string CourseId { get; init; } = "1";

    public bool Recommended { get; init; }

    /// <summary>False keeps it out of the hall's list; it can still be started from a page.</summary>
    public bool InHall { get; init; } = true;

    /// <summary>The limit of a run that was started from a page.</summary>
    public int TimeLimitSeconds { get; init; } = 2700;

    /// <summary>"name:value" items joined by commas, for a student who has saved none.</summary>
    public string InitialData { get; init; } = "";

    /// <summary>Null when the lab cannot be submitted before its end.</summary>
    public ScoreTable? EarlySubmission { get; init; }

    /// <summary>Makes it a series or a loader lab.</summary>
    public LabSeries? Series { get; init; }
}

/// <summary>An early submission scores <paramref name="Basic"/> plus <paramref name="PerStep"/> for each finished step.</summary>
public sealed record ScoreTable(double Basic, double PerStep, double Maximum = 100);

/// <summary>The labs of a series, or the modules of a loader lab, in order.</summary>
public sealed record LabSeries(IReadOnlyList<int> Labs)
{
    /// <summary>Exam mode limits loops and attempts; task mode does not.</summary>
    public bool IsExam { get; init; }

    public int Loops { get; init; } = 1;

    public int Attempts { get; init; } = 3;

    /// <summary>Shown in the summary of an exam-mode run.</summary>
    public string Note { get; init; } = "";
}
