using Qalvin.Engine.Data;
using Qalvin.Hall.Store;

namespace Qalvin.Hall.Modules;

// The student's results are one list in the platform's store. A write replaces the whole list,
// so nothing is written unless what the store holds is known.
public static partial class MModulesTools
{
    public const string Key_LabBaseinfo = "Key_LabBaseinfo";

    /// <summary>A store key that is free for a lab's script.</summary>
    public const string Key_LabItemData = "Key_LabItemData";

    private const int PerStudent = 1;

    private static readonly List<MMLabBaseinfo> mMLabBaseinfos = [];

    /// <summary>Results that the platform has not acknowledged; they go with the next write.</summary>
    private static readonly List<MMLabBaseinfo> Unsaved = [];

    /// <summary>The results as last read, with those given since.</summary>
    public static List<MMLabBaseinfo> MMLabBaseinfos => mMLabBaseinfos;

    /// <summary>How the last read of the results ended; a failure too before the first.</summary>
    public static StoreOutcome ResultsRead { get; private set; }

    public static bool HasUnsavedResults => Unsaved.Count > 0;

    public static MMLabBaseinfo? GetMModulesLabBaseInfo(string labid) => mMLabBaseinfos.Find(result => result.labid == labid);

    public static double GetMModulesLabScore(string labid) => GetMModulesLabBaseInfo(labid)?.score ?? 0;

    /// <summary>Reads the results, and sends those that an earlier failure left unsaved.</summary>
    public static IEnumerator IGetLabBaseinfo()
    {
        // A write that is under way may be acknowledged before this read's older answer arrives.
        var underWay = Unsaved.ToArray();
        var stored = new StoredList<MMLabBaseinfo>(Key_LabBaseinfo);
        yield return stored.Read();
        if (stored.LabID != currentLoaderLabID)
            yield break;
        ResultsRead = stored.Outcome;
        if (ResultsRead == StoreOutcome.Failed)
            yield break;

        foreach (var result in underWay.Union(Unsaved))
            Merge(stored.Items, result, Absorb);
        mMLabBaseinfos.Clear();
        mMLabBaseinfos.AddRange(stored.Items);
        if (HasUnsavedResults)
            yield return SaveResults();
    }

    /// <summary>Merges a module's result into <see cref="MMLabBaseinfos"/> and stores that list.</summary>
    public static IEnumerator ISendLabBaseinfoToServer(MMLabBaseinfo _data)
    {
        Merge(mMLabBaseinfos, _data, Absorb);
        Unsaved.Add(_data);
        yield return ResultsRead == StoreOutcome.Failed ? IGetLabBaseinfo() : SaveResults();
    }

    /// <summary>Merges a module's result into the stored list, read afresh, and not into <see cref="MMLabBaseinfos"/>.</summary>
    public static IEnumerator ISendLabBaseinfoToServer2(MMLabBaseinfo _data) =>
        ISendLabDataToServer(Key_LabBaseinfo, _data, Absorb);

    /// <summary>Adds an object to the loader lab's list under that key. After a failed read nothing is written.</summary>
    /// <param name="ac_comparison">Gets each stored object and the new one; true when it has merged the new one into it.</param>
    public static IEnumerator ISendLabDataToServer<T>(string Key, T _data, Func<T, T, bool> ac_comparison)
    {
        var stored = new StoredList<T>(Key);
        yield return stored.Read();
        if (stored.Outcome == StoreOutcome.Failed)
            yield break;
        Merge(stored.Items, _data, ac_comparison);
        yield return stored.Write();
    }

    private static void ForgetResults()
    {
        mMLabBaseinfos.Clear();
        Unsaved.Clear();
        ResultsRead = StoreOutcome.Failed;
    }

    private static bool Absorb(MMLabBaseinfo known, MMLabBaseinfo newer) => known.Absorb(newer);

    private static void Merge<T>(List<T> list, T item, Func<T, T, bool> mergeInto)
    {
        if (list.Count(known => mergeInto(known, item)) == 0)
            list.Add(item);
    }

    private static IEnumerator SaveResults()
    {
        var sent = Unsaved.ToArray();
        var stored = new StoredList<MMLabBaseinfo>(Key_LabBaseinfo) { Items = [.. mMLabBaseinfos], Outcome = ResultsRead };
        yield return stored.Write();
        if (stored.Outcome != StoreOutcome.Succeeded || stored.LabID != currentLoaderLabID)
            yield break;
        Unsaved.RemoveAll(sent.Contains);
        ResultsRead = StoreOutcome.Succeeded;
    }

    /// <summary>One of the open loader lab's entries, holding a JSON array.</summary>
    private sealed class StoredList<T>(string key)
    {
        private readonly DataStorageTools store = new();

        public string LabID { get; } = currentLoaderLabID;

        public List<T> Items { get; set; } = [];

        /// <summary>How the last read or write ended.</summary>
        public StoreOutcome Outcome { get; set; }

        public IEnumerator Read()
        {
            yield return store.GetData(LabID, key, PerStudent);
            Outcome = store.getDataHandler?.Outcome ?? StoreOutcome.Failed;
            if (store.getDataHandler?.dataJson?.labJson is null or "" or "null")
                yield break;
            if (Json.TryRead<List<T>>(store.getDataHandler.dataJson.labJson, out var items))
                Items = items.FindAll(item => item is not null);
            else
                Outcome = StoreOutcome.Failed;
        }

        /// <summary>Updates the entry, or adds it where the store has said that there is none.</summary>
        public IEnumerator Write()
        {
            if (Outcome != StoreOutcome.NoEntry)
            {
                yield return store.UpdateData(LabID, key, Json.Write(Items), PerStudent);
                Outcome = store.updateDataHandler?.Outcome ?? StoreOutcome.Failed;
            }
            if (Outcome == StoreOutcome.NoEntry)
            {
                yield return store.AddData(LabID, key, Json.Write(Items), delOther: 1, PerStudent, labJosnType: "");
                Outcome = store.addDataHandler?.Outcome ?? StoreOutcome.Failed;
            }
        }
    }
}
