namespace Qalvin.LabEntry.Teaching;

/// <summary>The platform's document of a lab's teaching pages.</summary>
public sealed class TeachArray
{
    public int id;
    public List<TeachInfo> teachArray = [];

    /// <summary>False for a reply that has a null where a list or a record belongs.</summary>
    internal bool IsWhole() => teachArray?.TrueForAll(item => item?.teachInfoImgs?.TrueForAll(HasPages) == true) == true;

    private static bool HasPages(TeachInfoImg? tab) => tab?.imgNames is not null;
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
