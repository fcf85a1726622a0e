namespace Qalvin.Hall.History;

/// <summary>A student's history document.</summary>
public class RecordLabDataArrayList
{
    /// <summary>Either no lists, or all nine in the order of <see cref="RecordLabType"/>.</summary>
    public List<RecordLabDataArray> recordLabDataArrays = [];
}

/// <summary>One list of the history.</summary>
public class RecordLabDataArray
{
    /// <summary>The newest last.</summary>
    public List<RecordLabData> recordLabDatas = [];
}
