using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.Exams;

/// <summary>An exam that a teacher has published.</summary>
public class ExamItem
{
    public string n_id = "";
    public string c_name = "";
    public string c_summary = "";
    public int lab_Num;
    public int canuselab_Num;
    public string beginTime = "";
    public string endTime = "";
    public string status = "";

    /// <summary>The creator's id.</summary>
    public string c_creator = "";

    public string creatorName = "";
    public string d_create_time = "";

    /// <summary>The platform's limit of runs.</summary>
    public int experMaxTimes;

    /// <summary>Null until fetched. These are records of their own, not the catalogue's.</summary>
    public List<LabItem>? labs;
}
