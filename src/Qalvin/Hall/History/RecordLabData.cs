using System.Globalization;
using Qalvin.Engine;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.History;

/// <summary>A lab in one of the history's lists.</summary>
public class RecordLabData
{
    public string LabId = "";
    public string LabName = "";

    /// <summary>The day on which the entry was made, as yyyy/MM/dd.</summary>
    public string startTime = "";

    /// <summary>The day on which the lab was last ended; empty until then.</summary>
    public string endTime = "";

    /// <summary>Marked for deletion on the hall's screens.</summary>
    public bool deleLabIs;

    public RecordLabData() { }

    public RecordLabData(string labId) => (LabId, startTime) = (labId, Today);

    public RecordLabData(LabItem lab) : this(lab.scan) => LabName = lab.cName;

    private static string Today => Time.LocalNow.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);

    public void EndLab() => endTime = Today;

    public void OnDeleteRecordLab(bool marked) => deleLabIs = marked;

    /// <summary>Whether the entry is marked for deletion.</summary>
    public bool GetRecordLabData() => deleLabIs;

    public bool GetRecordLabData(int type, out RecordLabData entry)
    {
        entry = this;
        return true;
    }
}
