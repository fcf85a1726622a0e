using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Catalogue;
using Qalvin.Hall.Store;

namespace Qalvin.Hall.History;

/// <summary>How far the student's history has come from the platform.</summary>
public enum HistoryState
{
    Unread,
    Reading,
    Read,
    Failed,
}

// A post replaces the platform's whole document, so none is made before that document has been read.
// Changes made until then show at once, and are made again on the document when it arrives.
public static partial class RecordLabDataManager
{
    private const string StoreKey = "10000001";

    /// <summary>What is downloaded belongs to the device, which keeps these lists in settings named after them.</summary>
    private static readonly RecordLabType[] MirroredLists = [RecordLabType.下载实验, RecordLabType.下载学习];

    private static readonly List<Action> heldChanges = [];
    private static bool isPostHeld;
    private static (string? School, int Student)? owner;
    private static int latestRead;
    private static Routine? latestRequest;

    /// <summary>A change has not reached the platform; <see cref="PostJosn"/> tries again.</summary>
    public static event Action? PostFailed;

    public static HistoryState State { get; private set; }

    private static bool IsRead => State == HistoryState.Read;

    private static (string? School, int Student)? SignedIn =>
        LogininfoArray.CurrentLogininfo?.user is { } user ? (SchoolInfoArray.CurrentSchoolInfo.schoolDomain, user.id) : null;

    /// <summary>Empties the lists and reads the signed-in student's. Call it at every sign-in, and to try again.</summary>
    public static void InitRecodLabData()
    {
        if (owner is not null && owner != SignedIn)
        {
            heldChanges.Clear();
            isPostHeld = false;
        }
        Lists.Clear();
        Read();
    }

    /// <summary>Takes this text as the platform's document.</summary>
    public static void SetJosn(string json)
    {
        if (Json.TryRead<RecordLabDataArrayList>(json, out var document) && document.recordLabDataArrays.TrueForAll(IsWhole))
            Adopt(document);
        else
            FailRead("实验记录无法读取");
    }

    public static string ToJson() => Json.Write(recordLabDataArrayList);

    /// <summary>Stores the document on the platform, or as soon as it has been read from there.</summary>
    public static void PostJosn()
    {
        if (owner is not null && owner != SignedIn)
            return;

        isPostHeld = !IsRead;
        if (IsRead)
            Enqueue(store => store.SendAddData(StoreKey, ToJson(), OnSucceed: null, FailPost, userIsOne: 1));
        else if (State != HistoryState.Reading)
            Read();
    }

    private static void Change(Action change)
    {
        change();
        if (!IsRead)
            heldChanges.Add(change);
    }

    private static void Read()
    {
        (owner, State) = (SignedIn, HistoryState.Reading);
        var read = ++latestRead;
        if (!Enqueue(store => store.SendGetData(StoreKey, IfLatest<string>(SetJosn), IfLatest<string?>(OnNoDocument), 1)))
            State = HistoryState.Failed;

        Action<T> IfLatest<T>(Action<T> handle) => text =>
        {
            if (read == latestRead)
                handle(text);
        };
    }

    private static void OnNoDocument(string? failure)
    {
        if (failure is not null)
        {
            FailRead(failure);
            return;
        }
        Log.Error(StoreRequest.NoEntries);
        Adopt(new RecordLabDataArrayList());
    }

    private static void FailRead(string reason)
    {
        Log.Error(reason);
        State = HistoryState.Failed;
        if (isPostHeld)
            Guard.Run(PostFailed);
    }

    private static void FailPost(string? reason)
    {
        Log.Error(reason);
        Guard.Run(PostFailed);
    }

    private static void Adopt(RecordLabDataArrayList document)
    {
        (recordLabDataArrayList, State) = (document, HistoryState.Read);
        if (Lists.Count > 0)
            TakeDeviceLists();

        heldChanges.ForEach(change => change());
        heldChanges.Clear();
        if (isPostHeld)
            PostJosn();
    }

    private static void CompleteLists()
    {
        if (Lists.Count < ListCount)
            TakeDeviceLists();
    }

    /// <summary>Fills the document up to its nine lists, and lets the device's download lists win over the document's.</summary>
    private static void TakeDeviceLists()
    {
        while (Lists.Count < ListCount)
            Lists.Add(new RecordLabDataArray());
        foreach (var type in MirroredLists)
        {
            if (Json.TryRead<RecordLabDataArray>(Prefs.GetString(type.ToString()), out var stored) && IsWhole(stored))
                Lists[(int)type] = stored;
        }
    }

    private static bool IsWhole(RecordLabDataArray? list) =>
        list is not null && list.recordLabDatas.TrueForAll(entry => entry is not null);

    private static void Mirror(RecordLabType type)
    {
        if (MirroredLists.Contains(type) && GetDataIsNull(type))
            Prefs.SetString(type.ToString(), Json.Write(Lists[(int)type]));
    }

    /// <summary>Requests go one after another: an older document must never overtake a newer one.</summary>
    private static bool Enqueue(Func<TemporaryDataTools, IEnumerator> request)
    {
        if (TemporaryDataTools.instance.OrNull() is not { } store)
        {
            Log.Error($"实验记录需要场景中有 {nameof(TemporaryDataTools)}");
            return false;
        }
        latestRequest = store.StartRoutine(After(latestRequest, request(store)));
        return true;
    }

    private static IEnumerator After(Routine? earlier, IEnumerator request)
    {
        if (earlier is { IsDone: false })
            yield return earlier;
        yield return request;
    }
}
