namespace Qalvin.Assessment.Series;

/// <summary>What the platform keeps of a lab in an exam, so that closing it does not undo a deduction.</summary>
public sealed class ExamineDate
{
    public string id = "";
    public string score = "100";
    public string steperrorinfo = "";
    public int status;
}
