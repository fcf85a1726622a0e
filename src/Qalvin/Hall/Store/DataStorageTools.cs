/*
 * Offers the key-value store's add, delete, update and list operations as coroutines. Each of the
 * four methods fills a StoreRequest at the moment it is called and returns the Send routine, which
 * posts once it is run. When the reply comes, the operation's handler field is set first and its
 * callback runs second, so a callback can already read the record. A handler field is null until
 * then, so callers wait for the routine before reading it.
 */
namespace Qalvin.Hall.Store;

/// <summary>A store client for one use: wait on an operation's routine, then read that kind's result record.</summary>
public class DataStorageTools
{
    private const string NoData = "没有数据";

    /// <summary>
    /// The callbacks are looked up when the reply arrives, so they must be set before the routine
    /// ends. A missing entry goes to the error callback, as only Succeeded counts as success.
    /// </summary>
    public Action<string>? OnAddDataUploadSucceed;
    public Action<string?>? OnAddDataUploadError;
    public Action<string>? OnGetDataUploadSucceed;
    public Action<string?>? OnGetDataUploadError;
    public Action<string>? OnDeleteDataUploadSucceed;
    public Action<string?>? OnDeleteDataUploadError;
    public Action<string>? OnUpdateDataUploadSucceed;
    public Action<string?>? OnUpdateDataUploadError;

    public AddDataHandler? addDataHandler;
    public DeleteDataHandler? deleteDataHandler;
    public UpdateDataHandler? updateDataHandler;
    public GetDataHandler? getDataHandler;

    /// <summary>
    /// A userIsOne of 1 adds the signed-in student's id to the form; with another value the entry
    /// is sent without one.
    /// </summary>
    public IEnumerator AddData(string labid, string labKey, string labJson, int delOther, int userIsOne, string labJosnType) =>
        StoreRequest.Add().With("labId", labid).With("labKey", labKey).WithDocument(labJson).With("labJosnType", labJosnType)
            .With("userIsOne", userIsOne).With("delOther", delOther).WithStudent(userIsOne)
            .Send(reply =>
            {
                // No Outcome is passed, because an add ends as Succeeded or Failed, and the base
                // class derives just these two from isSuccess.
                addDataHandler = new(reply.Succeeded, reply.Text ?? "");
                reply.Report(OnAddDataUploadSucceed, OnAddDataUploadError);
            });

    /// <summary>
    /// Takes no userIsOne: it names the signed-in student, and fails without a post when nobody is
    /// signed in.
    /// </summary>
    public IEnumerator DeleteData(string labid, string labKey) =>
        StoreRequest.Delete().With("labId", labid).With("labKey", labKey).WithStudent()
            .Send(reply =>
            {
                deleteDataHandler = new(reply.Succeeded, reply.Text ?? NoData) { Outcome = reply.Outcome };
                reply.Report(OnDeleteDataUploadSucceed, OnDeleteDataUploadError);
            });

    public IEnumerator UpdateData(string labid, string labKey, string labJson, int userIsOne) =>
        StoreRequest.Update().With("labId", labid).With("labKey", labKey).WithDocument(labJson)
            .With("userIsOne", userIsOne).WithStudent(userIsOne)
            .Send(reply =>
            {
                // A count of 0 comes without a text, so msg becomes NoData, isSuccess is false and
                // Outcome is NoEntry. StoredList.Write in MModulesTools relies on that Outcome to
                // add the entry instead.
                updateDataHandler = new(reply.Succeeded, reply.Text ?? NoData) { Outcome = reply.Outcome };
                reply.Report(OnUpdateDataUploadSucceed, OnUpdateDataUploadError);
            });

    public IEnumerator GetData(string labid, string labKey, int userIsOne) =>
        StoreRequest.List<DataJson, int>().With("labId", labid).With("labKey", labKey)
            .With("userIsOne", userIsOne).WithStudent(userIsOne)
            .Send(reply =>
            {
                // On success the reply's text is the stored document, so msg takes the fixed
                // message and the document is read from dataJson.labJson.
                var message = reply.Succeeded ? StoreRequest.Accepted : reply.Text ?? "";
                // DataJson is the nested class here, not the namespace's class of the same name.
                // The list request above is made with the same one; if the two differed, the cast
                // would give null.
                getDataHandler = new(reply.Succeeded, message, reply.Entry as DataJson) { Outcome = reply.Outcome };
                reply.Report(OnGetDataUploadSucceed, OnGetDataUploadError);
            });

    /// <summary>A listed entry.</summary>
    public class DataJson : StoredEntry<int>;

    /// <summary>How the last request of one kind ended.</summary>
    public abstract class DataHandler(bool isSuccess, string msg)
    {
        public readonly bool isSuccess = isSuccess;
        public readonly string msg = msg;

        /// <summary>Tells a missing entry from a failure, which <see cref="isSuccess"/> does not.</summary>
        public StoreOutcome Outcome { get; init; } = isSuccess ? StoreOutcome.Succeeded : StoreOutcome.Failed;
    }

    public class AddDataHandler(bool isSuccess, string msg) : DataHandler(isSuccess, msg);

    public class DeleteDataHandler(bool isSuccess, string msg) : DataHandler(isSuccess, msg);

    public class UpdateDataHandler(bool isSuccess, string msg) : DataHandler(isSuccess, msg);

    public class GetDataHandler(bool isSuccess, string msg, DataJson? dataJson) : DataHandler(isSuccess, msg)
    {
        /// <summary>The first entry; null unless the request succeeded.</summary>
        public readonly DataJson? dataJson = dataJson;
    }
}
