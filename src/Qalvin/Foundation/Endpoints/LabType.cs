namespace Qalvin.Foundation.Endpoints;

/// <summary>The platform's answer to what kind of lab this is.</summary>
public class LabType
{
    public string? msg;
    public bool code;
    public int labType;
    public Lab_setup_mode? lab_setup_mode;
}

/// <summary>How a series of labs is set up.</summary>
public class Lab_setup_mode
{
    public string? id;
    public int labid;

    /// <summary>A note for the summary of the series.</summary>
    public string? cankaonote;

    /// <summary>1 for an exam, which ends after <see cref="num"/> runs; 2 for a task.</summary>
    public int type;

    public int num;

    /// <summary>How many exams are allowed.</summary>
    public int beiyong1;

    /// <summary>The labs of the series, separated by commas.</summary>
    public string? labidlist;

    /// <summary>Names by lab identifier.</summary>
    public Dictionary<string, string> labNameMap = [];
}
