namespace Qalvin.Foundation.Endpoints;

/// <summary>The lab that a web page started, and what it belongs to.</summary>
public class Labidandnkcid
{
    /// <summary>The record number of the series run.</summary>
    public string jilubianhao = "";

    /// <summary>The course.</summary>
    public string nKcid = "";

    /// <summary>The exam.</summary>
    public string clabexamId = "";

    public List<string> seriesLabInfo = [];

    public int labid { get; set; }

    /// <summary>The loader lab that started this one; 0 for none.</summary>
    public int jiazaiqiLabId { get; set; }
}
