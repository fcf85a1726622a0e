namespace Qalvin.Assessment;

/// <summary>The platform's basic score table, by which a student may submit early. Only its first entry counts.</summary>
public sealed class VoluntarilyScoreItem
{
    public bool code;
    public List<ScoreItem> msg = [];
}

/// <summary>The scores are decimal texts.</summary>
public sealed class ScoreItem
{
    public string? tLabBasicScore;
    public string? tLabScorePerStep;

    /// <summary>1 when the lab offers the early submit.</summary>
    public int tLabBasicScoreCircuit;

    public int tLabId;

    /// <summary>The highest score.</summary>
    public string? tLabBasicScoreBeiyong1;

    public string? tLabBasicScoreBeiyong2;
    public string? tLabBasicScoreBeiyong3;
    public string? tLabBasicScoreBeiyong4;
}
