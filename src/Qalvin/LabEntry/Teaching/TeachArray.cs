namespace Qalvin.LabEntry.Teaching;

/// <summary>The platform's document of a lab's teaching pages.</summary>
public sealed class TeachArray
{
    public int id;
    public List<TeachInfo> teachArray = [];

    /// <summary>False for a reply that has a null where an item or a tab belongs.</summary>
    internal bool IsWhole() =>
        teachArray.TrueForAll(item => item is not null && item.teachInfoImgs.TrueForAll(tab => tab is not null));
}

/// <summary>A teaching item and its tabs.</summary>
public sealed class TeachInfo
{
    public string? teachname;
    public List<TeachInfoImg> teachInfoImgs = [];
}

/// <summary>A tab of a teaching item.</summary>
public sealed class TeachInfoImg
{
    public string? id;
    public string? pmID;
    public string? pid;
    public string? teachTabName;

    /// <summary>The pages' pictures, as paths relative to the server's address.</summary>
    public List<string> imgNames = [];
}
