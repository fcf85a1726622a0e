namespace Qalvin.Platform.Catalogue;

/// <summary>What the site says of one lab ("listing.json").</summary>
internal sealed record Listing(string Name)
{
    /// <summary>The name of the folder that the listing lies in.</summary>
    public int Id { get; init; }

    public string Category { get; init; } = "";

    public string Subcategory { get; init; } = "";

    public string CourseId { get; init; } = "";

    public string Introduction { get; init; } = "";

    public bool Recommended { get; init; }

    public bool InHall { get; init; } = true;

    public int TimeLimitSeconds { get; init; } = 2700;

    public string InitialData { get; init; } = "";

    public ScoreTable? EarlySubmission { get; init; }

    public SeriesSetup? Series { get; init; }

    /// <summary>The lab's served folder, relative to the platform's address.</summary>
    public string Home => $"{SiteFolder.ServedName}/Labs/{Id}";
}

/// <summary>The score of a run that is submitted before its end.</summary>
internal sealed record ScoreTable(double Basic, double PerStep, double Maximum);

/// <summary>The labs that a series or a loader lab is made of.</summary>
internal sealed record SeriesSetup(IReadOnlyList<int> Labs, bool IsExam, int Loops, int Attempts, string Note = "");
