using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.Exams;

/// <summary>The platform's answer to a request about exams.</summary>
public abstract class ExamReply<TItem>
{
    public string msg = "";

    /// <summary>The request succeeded.</summary>
    public bool code;

    public List<TItem> data = [];
    public int httpStatus;
}

/// <summary>The exams of one state.</summary>
public class ExamData : ExamReply<ExamItem>
{
    public ExamItem? this[string examId] => data.Find(exam => exam.n_id == examId);
}

/// <summary>The labs of one exam.</summary>
public class ExamLabs : ExamReply<LabItem>;
