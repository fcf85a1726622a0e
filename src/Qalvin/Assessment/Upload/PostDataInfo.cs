using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Registry;
using static Qalvin.Assessment.ResultsUploadHint;

namespace Qalvin.Assessment.Upload;

/// <summary>
/// Posts a lab's result to the platform. Each post raises its begin and then exactly one outcome; none is retried here.
/// </summary>
public sealed partial class PostDataInfo : Component
{
    public const int ObjectID = 2;

    /// <summary>Seconds.</summary>
    private const float Timeout = 60;

    /// <summary>Parameters for the next record. The entries of the lab's store join them when it is made.</summary>
    public static readonly preferencesInfoArray preferencesInfoArray = new();

    private static PostDataInfo? _intance;

    public Action? OnBeginUpload;
    public Action? OnUploadSucceed;
    public Action? OnUploadError;

    [NotSaved] public Rootobject mainJson = new();
    [NotSaved] public string postpath = "";

    public static PostDataInfo? intance => _intance ?? ObjID.ObjIDDic.GetValueOrDefault(ObjectID)?.Get<PostDataInfo>();

    public static PostDataInfo? instance => intance;

    /// <summary>How the latest post stands; null before the first.</summary>
    public ResultsUploadState? LastState { get; private set; }

    public static void AddpreferencesInfoArray(PreferencesInfo[] preferencesInfo) =>
        Array.ForEach(preferencesInfo, preferencesInfoArray.AddPreferencesInfo);

    /// <summary>Adds every entry of the lab's store.</summary>
    public static void AddpreferencesInfoArray() => AddStore(name => name);

    /// <summary>Adds every entry of the lab's store, without the loop number before its name.</summary>
    public static void AddpreferencesInfoArrayOnLoader() => AddStore(name => name.Split('*').ElementAtOrDefault(1) ?? name);

    /// <summary>Posts a module's grade for its loader lab. The reply is only logged.</summary>
    public static IEnumerator S_ISendDataON_Mobile(UploadDataValue record) =>
        new SendDataToServer { OnEndReturnWeb = reply => Log.Info(reply.Text), OnError = Log.Info }
            .UpLoadData(WebDataPath.PostDataInfo_url, record.ToForm(UploadDataValue.ModuleFields), Timeout);

    /// <summary>Empties the parameter list.</summary>
    public void Strat() => preferencesInfoArray.ClearPreferencesInfo();

    public void PostData(bool isJiazaiqi) => SendDataON_Mobile();

    public void SendDataON_Mobile()
    {
        if (LogininfoArray.CurrentLogininfo?.user is not null)
        {
            StartRoutine(ISendDataON_Mobile(new UploadDataValue()));
            return;
        }
        Log.Error("The score cannot be uploaded: nobody is signed in.");
        Report(ResultsUploadState.Uploading);
        Report(ResultsUploadState.Error);
    }

    public IEnumerator ISendDataON_Mobile(UploadDataValue record) => PostScore(record, UploadDataValue.AppFields);

    protected override void Wake()
    {
        _intance = this;
        // The list and the store outlive a lab; a series restores its own entries afterwards.
        Strat();
        GetGameInfo.gameInfoArray_getAndpost = new GameInfoArray();
    }

    protected override void OnDestroy() => Forget(ref _intance);

    private static void AddStore(Func<string, string> rename)
    {
        foreach (var (name, value) in GetGameInfo.gameInfoArray_getAndpost.gameinfo)
            preferencesInfoArray.AddPreferencesInfo(rename(name), value);
    }

    private IEnumerator PostScore(UploadDataValue record, string[] fields)
    {
        yield return Post(WebDataPath.PostDataInfo_url, record.ToForm(fields), Timeout, PlainReply.Accepts);
        if (LastState == ResultsUploadState.Error)
            record.GiveParametersBack();
    }

    private IEnumerator Post(string url, WebForm form, float timeout, Func<string, bool> isAccepted)
    {
        postpath = url;
        var outcome = ResultsUploadState.Error;
        Report(ResultsUploadState.Uploading);
        yield return new SendDataToServer { OnEndReturnWeb = Read, OnError = Log.Info }.UpLoadData(url, form, timeout);
        Report(outcome);

        void Read(WebRequest reply)
        {
            Log.Info(reply.Text);
            if (isAccepted(reply.Text))
                outcome = ResultsUploadState.Succeed;
        }
    }

    private void Report(ResultsUploadState state)
    {
        LastState = state;
        Guard.Run(state switch
        {
            ResultsUploadState.Uploading => OnBeginUpload,
            ResultsUploadState.Succeed => OnUploadSucceed,
            _ => OnUploadError,
        });
    }
}
