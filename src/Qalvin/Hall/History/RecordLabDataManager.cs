using Qalvin.Engine;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Hall.History;

/// <summary>The signed-in student's recent, downloaded, exam and favourite labs.</summary>
public static partial class RecordLabDataManager
{
    private const int ListCount = 9;

    public static RecordLabDataArrayList recordLabDataArrayList = new();

    /// <summary>Gets the lab's identifier and the list's index.</summary>
    public static Action<string, int>? OnAddRecodData;

    /// <inheritdoc cref="OnAddRecodData"/>
    public static Action<string, int>? OnDeleRecodData;

    private static List<RecordLabDataArray> Lists => recordLabDataArrayList.recordLabDataArrays;

    /// <summary>True when the document HAS a list of that index.</summary>
    public static bool GetDataIsNull(int type) => type >= 0 && type < Lists.Count;

    /// <inheritdoc cref="GetDataIsNull(int)"/>
    public static bool GetDataIsNull(RecordLabType type) => GetDataIsNull((int)type);

    /// <summary>A copy of the list, without the labs that have left the catalogue.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The document has no such list.</exception>
    public static List<RecordLabData> GetRecordLabDatas(int type) =>
        Lists[type].recordLabDatas.FindAll(entry => LabItemControl.GetLabItem(entry.LabId) is not null);

    public static List<RecordLabData> GetRecordLabDatas(RecordLabType type) =>
        GetDataIsNull(type) ? GetRecordLabDatas((int)type) : [];

    public static bool MatchRecordLabType(LabItem lab, RecordLabType type) => Find(lab.scan, type) is not null;

    public static void AddRecordLabs(LabItem lab, RecordLabType type) => AddRecordLabs(new RecordLabData(lab), type);

    /// <summary>Puts the entry at the end of the list, in place of an earlier one of the same lab.</summary>
    public static void AddRecordLabs(RecordLabData entry, RecordLabType type)
    {
        if (!Enum.IsDefined(type))
        {
            Log.Error($"添加实验记录：没有列表 {type}");
            return;
        }

        Change(() =>
        {
            CompleteLists();
            Remove(entry.LabId, type);
            Entries(type).Add(entry);
            Mirror(type);
        });
        Raise(OnAddRecodData, entry.LabId, type);
        PostJosn();
    }

    /// <summary>Removes the list's entry of the same lab, then tells the listeners. False when there is none.</summary>
    public static bool RemoveRecordLabs(RecordLabData entry, RecordLabType type, bool IsPostJosn)
    {
        var isListed = Find(entry.LabId, type) is not null;
        Drop(entry.LabId, type, IsPostJosn, isListed);
        if (isListed)
            Raise(OnDeleRecodData, entry.LabId, type);
        return isListed;
    }

    /// <summary>Tells the listeners while the lab is still listed, then removes it.</summary>
    public static void RemoveRecordLabs(LabItem? lab, RecordLabType type, bool IsPostJosn)
    {
        if (lab is null)
        {
            Log.Error("移除实验记录出错 ：没有指定实验");
            return;
        }

        var isListed = MatchRecordLabType(lab, type);
        if (isListed)
            Raise(OnDeleRecodData, lab.scan, type);
        Drop(lab.scan, type, IsPostJosn, isListed);
    }

    public static void RemoveAllRecordLabs(RecordLabType type)
    {
        if (!GetDataIsNull(type) && IsRead)
            return;

        Change(() =>
        {
            Entries(type).Clear();
            Mirror(type);
        });
        PostJosn();
    }

    /// <summary>Empties the history on the platform. The device keeps its two download lists.</summary>
    public static void ClearRecordLabs()
    {
        Change(() =>
        {
            Array.ForEach(MirroredLists, Mirror);
            Lists.Clear();
        });
        PostJosn();
    }

    public static void SetEndLab(LabItem? lab, RecordLabType type)
    {
        if (lab is null)
            Log.Error("实验结束出错：没有指定实验");
        else
            SetEndLab(lab.scan, type);
    }

    /// <summary>Dates the entry's end; it reaches the platform with the next post.</summary>
    public static void SetEndLab(string labId, RecordLabType type) => Change(() => Find(labId, type)?.EndLab());

    /// <summary>Clears the list's deletion marks.</summary>
    public static void RestRecordDeleSign(RecordLabType type) => Entries(type).ForEach(entry => entry.deleLabIs = false);

    /// <summary>The list itself, or a throwaway one when the document has none.</summary>
    private static List<RecordLabData> Entries(RecordLabType type) => GetDataIsNull(type) ? Lists[(int)type].recordLabDatas : [];

    private static RecordLabData? Find(string labId, RecordLabType type) => Entries(type).Find(entry => entry.LabId == labId);

    private static bool Remove(string labId, RecordLabType type) => Find(labId, type) is { } entry && Entries(type).Remove(entry);

    /// <summary>A lab that is not listed here may still be in the document that has yet to be read.</summary>
    private static void Drop(string labId, RecordLabType type, bool post, bool isListed)
    {
        Change(() =>
        {
            if (Remove(labId, type))
                Mirror(type);
        });
        if (post && (isListed || !IsRead))
            PostJosn();
    }

    private static void Raise(Action<string, int>? listeners, string labId, RecordLabType type)
    {
        foreach (var listener in Delegate.EnumerateInvocationList(listeners))
            Guard.Run(() => listener(labId, (int)type));
    }
}
