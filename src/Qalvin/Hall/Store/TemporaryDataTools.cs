using Qalvin.Engine;

namespace Qalvin.Hall.Store;

/// <summary>
/// The hall's client of the key-value store. Set a kind's two callbacks right before its request: the reply clears them.
/// An error callback gets null, or "获取的实验记录数量为0" from <see cref="GetData"/>, only when there is no such entry.
/// </summary>
public class TemporaryDataTools : Component
{
    /// <summary>The lab identifier under which the hall's own entries are filed.</summary>
    private const int HallLabId = 11000016;

    public static TemporaryDataTools? instance;

    /// <summary>The address of the last request.</summary>
    [NotSaved] public string postpath = "";

    public Action<string>? OnAddDataUploadSucceed;
    public Action<string?>? OnAddDataUploadError;
    public Action<string>? OnGetDataUploadSucceed;
    public Action<string?>? OnGetDataUploadError;
    public Action<string>? OnDeleteDataUploadSucceed;
    public Action<string?>? OnDeleteDataUploadError;
    public Action<string>? OnUpdateDataUploadSucceed;
    public Action<string?>? OnUpdateDataUploadError;

    public void AddData(
        string labKey, string labJson, int delOther, int userIsOne, int labJosnType, string labKey1, string labKey2) =>
        StartRoutine(SendAddData(labKey, labJson, delOther, userIsOne, labJosnType, labKey1, labKey2));

    public void GetData(string labKey, int userIsOne) => StartRoutine(SendGetData(labKey, userIsOne));

    public void DeleteData(string labKey) => StartRoutine(SendDeleteData(labKey));

    public void UpdateData(string labKey, string labJson, int userIsOne) =>
        StartRoutine(SendUpdateData(labKey, labJson, userIsOne));

    public IEnumerator SendAddData(
        string labKey, string labJson, int delOther, int userIsOne, int labJosnType, string labKey1, string labKey2) => Send(
        AddRequest(labKey, labJson, delOther, userIsOne, labJosnType, labKey1, labKey2),
        reply => ReportOnce(reply, ref OnAddDataUploadSucceed, ref OnAddDataUploadError));

    /// <summary>Replaces the entries of that key, and reports to the given callbacks alone.</summary>
    public IEnumerator SendAddData(
        string labKey, string labJson, Action<string>? OnSucceed, Action<string?>? OnError, int userIsOne) =>
        Send(AddRequest(labKey, labJson, delOther: 1, userIsOne, type: 0, "", ""), reply => reply.Report(OnSucceed, OnError));

    public IEnumerator SendGetData(string labKey, int userIsOne) =>
        Send(ListRequest(labKey, userIsOne), reply => ReportOnce(reply, ref OnGetDataUploadSucceed, ref OnGetDataUploadError));

    /// <summary>Reports to the given callbacks alone; no entry is an error with null.</summary>
    public IEnumerator SendGetData(string labKey, Action<string>? OnSucceed, Action<string?>? OnError, int userIsOne) => Send(
        ListRequest(labKey, userIsOne),
        reply => (reply.Outcome == StoreOutcome.NoEntry ? reply with { Text = null } : reply).Report(OnSucceed, OnError));

    public IEnumerator SendDeleteData(string labKey) => Send(
        StoreRequest.Delete().With("labKey", labKey).WithStudent().With("labId", HallLabId),
        reply => ReportOnce(reply, ref OnDeleteDataUploadSucceed, ref OnDeleteDataUploadError));

    public IEnumerator SendUpdateData(string labKey, string labJson, int userIsOne) => Send(
        StoreRequest.Update().With("labKey", labKey).WithStudent(userIsOne).With("labId", HallLabId)
            .WithDocument(labJson).With("userIsOne", userIsOne),
        reply => ReportOnce(reply, ref OnUpdateDataUploadSucceed, ref OnUpdateDataUploadError));

    protected override void Wake() => instance = this;

    protected override void OnDestroy() => Forget(ref instance);

    private static StoreRequest AddRequest(
        string key, string json, int delOther, int userIsOne, int type, string key1, string key2) =>
        StoreRequest.Add().With("labKey", key).With("labKey1", key1).With("labKey2", key2).WithStudent(userIsOne)
            .With("labId", HallLabId).WithDocument(json).With("labJosnType", type)
            .With("userIsOne", userIsOne).With("delOther", delOther);

    private static StoreRequest ListRequest(string key, int userIsOne) =>
        (userIsOne == 1 ? StoreRequest.List<DataJson, int>() : StoreRequest.List<DataJson_1, string>())
            .With("labKey", key).WithStudent(userIsOne).With("labId", HallLabId).With("userIsOne", userIsOne);

    /// <summary>Clears the callbacks before running one, so that it can set them for a request of its own.</summary>
    private static void ReportOnce(StoreReply reply, ref Action<string>? onSucceed, ref Action<string?>? onError)
    {
        var (succeed, error) = (onSucceed, onError);
        (onSucceed, onError) = (null, null);
        reply.Report(succeed, error);
    }

    private IEnumerator Send(StoreRequest request, Action<StoreReply> onReply)
    {
        postpath = request.Url;
        yield return request.Send(onReply);
    }
}
