namespace Qalvin.Hall.Modules;

/// <summary>A ranking list as the platform sends it.</summary>
public class RankingListMsg
{
    /// <summary>The entries, in the platform's order.</summary>
    public List<MsgItem> msg { get; set; } = [];

    public bool code { get; set; }
}

/// <summary>One entry of a ranking list.</summary>
public class MsgItem
{
    public string? rankingListId { get; set; }
    public int userId { get; set; }
    public double userGrade { get; set; }

    /// <summary>When the grade was posted, as Unix time in seconds.</summary>
    public int userTime { get; set; }

    public string? beiyong1 { get; set; }
    public string? beiyong2 { get; set; }
    public string? beiyong3 { get; set; }
    public string? beiyong4 { get; set; }
    public string userName { get; set; } = "";
    public long createTime { get; set; }
}
