namespace Qalvin.Assessment.Series;

/// <summary>The saved progress of a series' run, as the platform sends it.</summary>
public sealed class GameHistoryInfo
{
    public string id = "";
    public string score = "";
    public string labexamid = "";
    public string starttimeStr = "";

    /// <summary>The seconds that the run's earlier labs used.</summary>
    public string usetimeStr = "0";

    public int labid;
    public int userid;

    /// <summary>The report rows of the earlier labs.</summary>
    public string steperrorinfo = "";

    /// <summary>The run's record number.</summary>
    public string jilubianhao = "";

    /// <summary>The loop number.</summary>
    public int scoreid;

    /// <summary>The parameter store, as JSON.</summary>
    public string preferencesInfoArray = "";
}
