using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

// Saving the progress of a series' run on the platform.
public sealed partial class GameControl
{
    /// <summary>The running lab was opened by a loader lab.</summary>
    public static bool IsInSeries => GetDataInfo.mainJson.labidAndnKcid is { jiazaiqiLabId: not 0 };

    /// <summary>Saves, and then runs one of the two actions. Outside a series nothing happens.</summary>
    public void PostGameInfo(Action? ac, Action? onFailure = null) => StartRoutine(IPostGameInfo(ac, onFailure));

    public IEnumerator IPostGameInfo(Action? ac, Action? onFailure = null)
    {
        if (!IsInSeries)
            yield break;
        var error = "The saved score or time is no number.";
        if (ProgressForm(GetGameInfo.gameHistoryInfo_getAndpost) is { } form)
        {
            using var request = WebRequest.Post(WebDataPath.PostGameInfo_url, form);
            yield return request;
            error = request.Error ?? (request.Text.Contains("失败", StringComparison.Ordinal) ? request.Text : null);
        }
        if (error is not null)
            Log.Info("PostGameInfo错误: " + error);
        (error is null ? ac : onFailure)?.Invoke();
    }

    private static WebForm? ProgressForm(GameHistoryInfo history)
    {
        if (!float.TryParse(history.score, CultureInfo.InvariantCulture, out var score)
            || !long.TryParse(history.usetimeStr, CultureInfo.InvariantCulture, out var seconds))
        {
            return null;
        }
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
}
