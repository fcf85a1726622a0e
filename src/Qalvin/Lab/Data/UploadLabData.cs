/*
 * Holds the result of a run and posts it to the platform, reporting through three events.
 * ISendData sends the record as encrypted JSON and hands over to ISendDataOLD when the server
 * answers with an HTTP error. The overloads that take a record first copy it into the held one;
 * the others send what is held, so the user and lab must already be in it, which LabDataManager
 * sees to.
 */
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Crypto;
using Qalvin.Foundation.Endpoints;

namespace Lab.Data;

/// <summary>A run's result and its upload: encrypted, or as the plain form where the platform lacks that route.</summary>
public sealed class UploadLabData
{
    /// <summary>Seconds.</summary>
    private const float Timeout = 60;

    public UploadDataValue uploadData = new();
    public PreferencesInfoArray Preferences = new();

    public event Action? OnBeginUpload;

    public event Action? OnUploadSucceed;

    public event Action? OnUploadError;

    public IEnumerator ISendData()
    {
        TakePreferences();
        // The record is serialised before OnBeginUpload runs, so a listener's changes to it miss
        // this request; ISendDataOLD builds its form after the event and would include them.
        var form = new WebForm().Add("LabDataInfo", AES_EnorDecrypt.Encrypt(Json.WriteReadable(uploadData)));
        Guard.Run(OnBeginUpload);
        using var request = WebRequest.Post(LabURL.addScoreNew, form, Timeout);
        yield return request;
        // Only an HTTP error leads to the plain form; other failures go on to OnUploadError.
        // ISendDataOLD raises its own events, so OnBeginUpload runs a second time, and leaving
        // here keeps the outcome from being reported twice.
        if (request.Result == RequestResult.HttpError)
        {
            yield return ISendDataOLD();
            yield break;
        }

        Log.Info(request.Text);
        // Three outcomes: true is success, false is a refusal by the platform, and null means a
        // failed request or an unreadable reply. A reply of {} also gives null, so it is logged
        // and ends in OnUploadError.
        var isAccepted = request.Succeeded && Json.TryRead<Reply>(request.Text, out var reply) ? reply.code : null;
        if (isAccepted is null)
            Log.Info("上传成绩返回的json转换出现错误：" + (request.Error ?? "\"code\" is neither true nor false."));
        Guard.Run(isAccepted == true ? OnUploadSucceed : OnUploadError);
    }

    public IEnumerator ISendDataOLD()
    {
        Log.Info("老版上传成绩接口，开始上传成绩");
        TakePreferences();
        Guard.Run(OnBeginUpload);
        using var request = WebRequest.Post(LabURL.PostDataInfo_url, uploadData.ToPlainForm(), Timeout);
        yield return request;
        Log.Info(request.Text);
        Guard.Run(request.Succeeded && PlainReply.Accepts(request.Text) ? OnUploadSucceed : OnUploadError);
    }

    /// <summary>Takes over the given record's values, and sends them.</summary>
    public IEnumerator ISendData(UploadDataValue uploadDataValue)
    {
        TakeOver(uploadDataValue);
        yield return ISendData();
    }

    /// <inheritdoc cref="ISendData(UploadDataValue)"/>
    public IEnumerator ISendDataOLD(UploadDataValue uploadDataValue)
    {
        TakeOver(uploadDataValue);
        yield return ISendDataOLD();
    }

    internal void DropListeners() => OnBeginUpload = OnUploadSucceed = OnUploadError = null;

    /// <summary>The held record stays the same object, since a script may have kept it.</summary>
    private void TakeOver(UploadDataValue given)
    {
        // The dataSource and oauth of the given record are not taken over; the held ones stay.
        var held = uploadData;
        (held.userInfo, held.labInfo, held.fScore) = (given.userInfo, given.labInfo, given.fScore);
        (held.startTime, held.endTime, held.dUsetime) = (given.startTime, given.endTime, given.dUsetime);
        (held.steperrorinfo, held.preferencesInfoArray) = (given.steperrorinfo, given.preferencesInfoArray);
        (held.testDetailsJson, held.stepsForIlabGuDing) = (given.testDetailsJson, given.stepsForIlabGuDing);
    }

    private void TakePreferences()
    {
        // Collected parameters replace the record's own string, even one just taken over from a
        // given record. An empty list leaves that string as it is.
        if (Preferences.Length > 0)
            uploadData.preferencesInfoArray = Json.WriteReadable(Preferences);
    }

    /// <summary>The record that is encrypted. Its members mean what they do in the plain score form.</summary>
    public sealed class UploadDataValue
    {
        public string fScore = "";
        public string steperrorinfo = "";
        public string startTime = "";
        public string endTime = "";
        public string dUsetime = "";
        public string preferencesInfoArray = """{"id":0,"preferencesInfoarray":[]}""";
        public string testDetailsJson = """{"id":0,"testdetailsarray":[]}""";
        public string stepsForIlabGuDing = """{"dataConns":[]}""";
        public string dataSource = "MP";
        public string oauth = "on";
        public User? userInfo;
        public Labidandnkcid? labInfo;

        /// <summary>
        /// Leaves out dataSource and oauth, which travel only in the encrypted record.
        /// </summary>
        internal WebForm ToPlainForm() => new WebForm()
            .Add("nKcid", labInfo?.nKcid).Add("clabexamId", labInfo?.clabexamId)
            .Add("loginID", userInfo?.loginID).Add("cScorename", userInfo?.name).Add("nUseridbys", userInfo?.id)
            .Add("nBid", userInfo?.bid).Add("nZid", userInfo?.zid).Add("nYid", userInfo?.yid).Add("nUsertype", userInfo?.type)
            .Add("nLabid", labInfo?.labid).Add("testDetailsJson", testDetailsJson).Add("stepsForIlabGuDing", stepsForIlabGuDing)
            .Add("fScore", fScore).Add("steperrorinfo", steperrorinfo)
            .Add("startTime", startTime).Add("dUsetime", dUsetime).Add("endTime", endTime)
            .Add("preferencesInfoArray", preferencesInfoArray);
    }

    private sealed class Reply
    {
        /// <summary>
        /// Nullable, so that a reply without a code differs from one that says false.
        /// </summary>
        public bool? code { get; set; }
    }
}
