/*
 * Sends a run's progress, loop count and closing status to the platform, or, outside a series, the
 * parameter store as initial data. IGetURL must have filled the addresses before anything is sent,
 * and which of them it fills depends on whether the run is in a series. The public methods start
 * routines, and those that take two actions report the outcome through exactly one of them, except
 * outside a series, where neither runs.
 */
using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

// Saving the progress of a series' run on the platform.
public sealed partial class GameControl
{
    /// <summary>The kind of initial data that is a student's own.</summary>
    private const int StudentData = 2;

    /// <summary>
    /// Empty until IGetURL has run; it sets either the first three or only the last.
    /// </summary>
    [NotSaved] public string updateStatus_url = "", postGameInfo_url = "", updatescoreid_url = "", updateDefaultData_url = "";

    /// <summary>Saves, and then runs one of the two actions. Outside a series nothing happens.</summary>
    public void PostGameInfo(Action? ac, Action? onFailure = null) => StartRoutine(IPostGameInfo(ac, onFailure));

    /// <summary>
    /// Can also be yielded by a caller that must wait for the save to end.
    /// </summary>
    public IEnumerator IPostGameInfo(Action? ac, Action? onFailure = null)
    {
        if (!IsInSeries)
            yield break;
        // Stands as the error only if no form can be built; then nothing is posted and onFailure
        // runs.
        var error = "The saved score or time is no number.";
        if (ProgressForm(GetGameInfo.gameHistoryInfo_getAndpost) is { } form)
        {
            using var request = WebRequest.Post(postGameInfo_url, form);
            yield return request;
            // A request can succeed and still bring a reply that PlainReply does not accept; that
            // text then becomes the error, and the save counts as failed.
            error = request.Error ?? (PlainReply.Accepts(request.Text) ? null : request.Text);
        }
        if (error is not null)
            Log.Info("PostGameInfo错误: " + error);
        (error is null ? ac : onFailure)?.Invoke();
    }

    /// <summary>Counts a loop. <paramref name="ac"/> runs after any reply, also one that refuses the count.</summary>
    public void UpdateScorid(Action? ac, Action? onFailure = null) => StartRoutine(IUpdateScorid(ac, onFailure));

    /// <summary>Closes the series' run; outside a series it does nothing.</summary>
    public void UpdateStatus()
    {
        if (IsInSeries)
            StartRoutine(nameof(IUpdateStatus));
    }

    /// <summary>Saves the parameter store as the initial data of a practice lab.</summary>
    public void UpdateDefaultData() => StartRoutine(nameof(IUpdateDefaultData));

    /// <summary>The fields that name the run.</summary>
    internal static WebForm RunForm() => new WebForm()
        .Add("jilubianhao", Identifiers.jilubianhao)
        .Add("labid", Identifiers.jiazaiqiLabId)
        .Add("userid", GetDataInfo.mainJson.user?.id ?? 0);

    /// <summary>
    /// Gives null if the saved score or time does not parse, so that no made-up total overwrites
    /// the platform's record.
    /// </summary>
    private static WebForm? ProgressForm(GameHistoryInfo history)
    {
        if (!float.TryParse(history.score, CultureInfo.InvariantCulture, out var score)
            || !long.TryParse(history.usetimeStr, CultureInfo.InvariantCulture, out var seconds))
        {
            return null;
        }
        // The score field carries the points lost against the saved score, not the score itself:
        // 100 saved and 85 now gives "15,". Time is a total: 600 seconds saved and 120 used gives
        // 720. The history's own score and time stay unchanged here, so a repeated save starts
        // from the same base and does not count them twice.
        return new WebForm()
            .Add("id", history.id)
            .Add("score", FormattableString.Invariant($"{score - Scoring._fenshu},"))
            .Add("labexamid", history.labexamid)
            .Add("usetimeStr", seconds + (Timer.intance?.iUsedTime() ?? 0))
            .Add("labid", history.labid)
            .Add("userid", history.userid)
            .Add("steperrorinfo", Scoring.Allsteperrorinfo)
            .Add("preferencesInfoArray", GetGameInfo.GameInfoArrayToJson())
            .Add("jilubianhao", history.jilubianhao);
    }

    private IEnumerator IGetURL()
    {
        // IsInSeries is only asked after the identifiers have arrived, because the answer picks
        // the addresses.
        yield return GetDataInfo.WaitForIdentifiers();
        if (IsInSeries)
        {
            (updateStatus_url, postGameInfo_url) = (WebDataPath.UpdateStatus_url, WebDataPath.PostGameInfo_url);
            updatescoreid_url = WebDataPath.Updatescoreid_url;
        }
        else
        {
            updateDefaultData_url = WebDataPath.UpdateDefaultData_url;
        }
    }

    private IEnumerator IUpdateScorid(Action? ac, Action? onFailure)
    {
        if (!IsInSeries)
            yield break;
        Log.Info("开始更新实验循环次数");
        using var request = WebRequest.Post(updatescoreid_url, RunForm().Add("num", Setup?.num).Add("type", Setup?.type));
        yield return request;
        Log.Info("UpdateScorid: " + (request.Error ?? request.Text));
        // The local count follows the platform's and rises only on the exact reply "1". After a
        // reply of "0" it stays as it is, yet ac still runs; onFailure is for a request that
        // failed.
        if (request is { Succeeded: true, Text: "1" })
            GetGameInfo.gameHistoryInfo_getAndpost.scoreid++;
        else
            Log.Info("更新实验循环次数不成功！");
        (request.Succeeded ? ac : onFailure)?.Invoke();
    }

    private IEnumerator IUpdateStatus()
    {
        // The run is named in the address itself, so no form goes with it.
        var url = updateStatus_url + Query.Of($"{Identifiers.jilubianhao}");
        Log.Info("updateStatus_url: " + url);
        yield return new SendDataToServer { OnError = Log.Error }.UpLoadData(url, form: null);
    }

    private IEnumerator IUpdateDefaultData()
    {
        var store = GetGameInfo.gameInfoArray_getAndpost.gameinfo;
        Log.Info("默认数据数量:" + store.Count);
        // With an empty store there is nothing to save, and the address stays empty in a series or
        // while the identifiers are still awaited.
        if (store.Count == 0 || updateDefaultData_url.Length == 0)
            yield break;
        // Joins the store into one text, such as "a:1,b:2".
        var items = string.Join(',', store.Select(entry => $"{entry.Key}:{entry.Value}"));
        Log.Info("更新的默认数据:" + items);
        var form = new WebForm().Add("type", StudentData)
            .Add("userId", GetDataInfo.mainJson.user?.id ?? 0).Add("labId", Identifiers.labid).Add("canshu", items);
        yield return new SendDataToServer { OnError = Log.Error }.UpLoadData(updateDefaultData_url, form);
        Log.Info(updateDefaultData_url);
    }
}
