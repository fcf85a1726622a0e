using System.Globalization;
using Qalvin.Assessment.Series;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;
using static Qalvin.Assessment.ResultsUploadHint;

namespace Qalvin.Assessment.Upload;

// The routes of labs that a web page started. PostData never takes them; a lab's script calls them itself.
public sealed partial class PostDataInfo
{
    /// <summary>Posts under the sign-in that the page handed over; nothing without one.</summary>
    /// <param name="isJiazaiqi">Post the whole series' result, and then close its run.</param>
    public void SendDataON_NEWTERRACE(bool isJiazaiqi)
    {
        mainJson = GetDataInfo.mainJson;
        if (mainJson.loginFalg == 1)
            StartRoutine(isJiazaiqi ? PostSeries() : PostScore(WebRecord(isSeries: false), UploadDataValue.WebFields));
    }

    /// <summary>The oldest form, which carries the score alone to an address beside the page.</summary>
    public void SendDataON_OLDTERRACE()
    {
        var info = new DataInfo(Scoring._fenshu.ToString(CultureInfo.InvariantCulture));
        var form = new WebForm()
            .Add("exp_id", info.exp_id).Add("login_student_id", info.login_student_id).Add("p_id", info.p_id)
            .Add("data", info.data).Add("record", info.record).Add("para", info.para).Add("score", info.score);
        StartRoutine(Post(BesideThePage("../utUpload.php"), form, timeout: 0, isAccepted: _ => true));
    }

    /// <summary>Without a hosting page the address stays relative, and a post to it fails.</summary>
    private static string BesideThePage(string relative) =>
        DataInfo.ServerIP.Length > 0 && Uri.TryCreate(DataInfo.ServerIP + "/", UriKind.Absolute, out var page)
            ? new Uri(page, relative).AbsoluteUri
            : relative;

    private UploadDataValue WebRecord(bool isSeries)
    {
        var (ids, user) = (mainJson.labidAndnKcid ?? new(), mainJson.user ?? new());
        var record = new UploadDataValue(isSeries ? ids.jiazaiqiLabId : ids.labid, UploadDataValue.CurrentScore, isSeries)
        {
            nKcid = isSeries ? ids.jilubianhao : ids.nKcid,
            clabexamId = ids.clabexamId,
            loginID = user.loginID,
            cScorename = user.name,
            nUseridbys = user.id,
            nUsertype = user.type,
            nBid = user.bid,
            nZid = user.zid,
            nYid = user.yid,
        };
        Log.Info(record.preferencesInfoArray);
        return record;
    }

    private IEnumerator PostSeries()
    {
        var (record, history) = (WebRecord(isSeries: true), GetGameInfo.gameHistoryInfo_getAndpost);
        var usedEarlier = long.TryParse(history.usetimeStr, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
        record.dUsetime = $"{usedEarlier + (Timer.intance?.iUsedTime() ?? 0)}";
        record.steperrorinfo = history.steperrorinfo + record.steperrorinfo;
        // The platform keeps the run's start in milliseconds.
        record.startTime = history.starttimeStr is { Length: > 3 } start ? start[..^3] : history.starttimeStr;

        yield return PostScore(record, UploadDataValue.SeriesFields);
        if (LastState != ResultsUploadState.Succeed)
            yield break;
        // Unlike a single lab's, a series' parameters stay in the list.
        record.GiveParametersBack();
        GameControl.instance?.UpdateStatus();
    }
}
