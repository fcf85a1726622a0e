namespace Qalvin.Authoring.Publishing;

/// <summary>An exam made of labs. Its days count from today (-3 is three days ago), so it never goes stale.</summary>
public sealed record Exam(string Id, string Name, IReadOnlyList<int> Labs, int FirstDay, int LastDay)
{
    public string Summary { get; init; } = "";

    public string Teacher { get; init; } = "";

    /// <summary>The number of runs that the hall shows as allowed.</summary>
    public int Attempts { get; init; } = 1;

    /// <summary>False keeps it out of the hall; its labs can still be started in it from a page.</summary>
    public bool InHall { get; init; } = true;
}
