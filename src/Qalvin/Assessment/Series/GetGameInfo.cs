using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

/// <summary>
/// Fetches what the platform keeps of a run that a web page started. In a lab from the hall its routines only wait.
/// </summary>
public sealed partial class GetGameInfo : Component
{
    /// <summary>The series' set-up; null until it has arrived.</summary>
    public static LabType? labType;

    /// <summary>The saved progress of the series' run.</summary>
    public static GameHistoryInfo gameHistoryInfo_getAndpost = new();

    /// <summary>The experiment parameters that the lab's script keeps.</summary>
    public static GameInfoArray gameInfoArray_getAndpost = new();

    /// <summary>A practice lab's initial data, as it was received.</summary>
    public static string DefaultData = "";

    /// <summary>How often the student has run the series, as it was received.</summary>
    public static string? finishednum;

    [NotSaved] public string getLabtype_url = "", getGameInfo_url = "", getDefaultData_url = "", getkaoheNum_url = "";

    private bool hasHistory;

    public void GetDefaultData() => StartRoutine(nameof(IGetDefaultData));

    public void GetgameInfo() => StartRoutine(nameof(IGetGameInfo));

    public void GetlabType() => StartRoutine(nameof(IGetlabType));

    public void GetkaoheNum() => StartRoutine(nameof(IGetkaoheNum));

    /// <summary>Asks again for what a save needs, if it did not arrive at the start.</summary>
    internal IEnumerator FetchMissing()
    {
        if (labType?.lab_setup_mode is null)
            yield return IGetlabType();
        if (!hasHistory)
            yield return IGetGameInfo();
    }

    protected override void Start()
    {
        StartRoutine(nameof(IGetURL));
        GetDefaultData();
        GetgameInfo();
        GetlabType();
        GetkaoheNum();
    }

    protected override void OnDestroy() =>
        (labType, gameHistoryInfo_getAndpost, DefaultData, finishednum, showinfo) = (null, new(), "", null, "");

    /// <summary>
    /// Only a reply that has arrived without an error is taken. A sign-in page in between would otherwise become the initial
    /// data, and be saved back as the student's own.
    /// </summary>
    private static IEnumerator Fetch(string url, WebForm? form, Action<string> take) => new SendDataToServer
    {
        OnEndReturnWeb = reply =>
        {
            if (PlainReply.IsForeign(reply.Text))
                Log.Error($"{url} >>> The reply is a web page.");
            else
                take(reply.Text);
        },
        OnError = error => Log.Error($"{url} >>> {error}"),
    }.UpLoadData(url, form);

    private static void TakeDefaultData(string text)
    {
        Log.Info("获取的默认数据:" + (DefaultData = text));
        foreach (var item in text.Split(','))
        {
            if (item.Split(':', 2) is [var name, var value])
                gameInfoArray_getAndpost.AddInfo(name, value);
        }
    }

    private static void TakeLabType(string text)
    {
        Log.Info("加载器设置的参数信息:" + text);
        if (Json.TryRead<LabType>(text, out var type))
            labType = type;
        else
            Log.Error("The reply is no set-up of a series.");
    }

    /// <summary>What the script has stored before the reply came is kept beside the saved entries.</summary>
    private static void RestoreParameters(GameInfoArray saved)
    {
        foreach (var (name, value) in gameInfoArray_getAndpost.gameinfo)
            saved.gameinfo[name] = value;
        gameInfoArray_getAndpost = saved;
    }

    private void TakeHistory(string text)
    {
        Log.Info("实验信息：" + text);
        if (!Json.TryRead<GameHistoryInfo>(text, out var history))
        {
            Log.Error("The reply is no saved progress.");
            return;
        }
        (gameHistoryInfo_getAndpost, hasHistory) = (history, true);
        if (Json.TryRead<GameInfoArray>(history.preferencesInfoArray, out var saved) && saved.gameinfo is not null)
            RestoreParameters(saved);
        gameInfoArray_getAndpost.scoreid = history.scoreid;
    }

    private IEnumerator IGetURL()
    {
        yield return GetDataInfo.WaitForIdentifiers();
        if (GameControl.IsInSeries)
        {
            (getLabtype_url, getGameInfo_url) = (WebDataPath.GetLabtype_url, WebDataPath.GetGameInfo_url);
            getkaoheNum_url = WebDataPath.GetkaoheNum_url;
        }
        else
        {
            getDefaultData_url = WebDataPath.GetDefaultData_url;
        }
    }

    private IEnumerator IGetDefaultData()
    {
        yield return GetDataInfo.WaitForIdentifiers();
        if (GameControl.IsInSeries)
            yield break;
        Log.Info("getDefaultData_url:" + getDefaultData_url);
        yield return Fetch(getDefaultData_url, form: null, TakeDefaultData);
    }

    private IEnumerator IGetGameInfo()
    {
        yield return GetDataInfo.WaitForIdentifiers();
        if (GameControl.IsInSeries)
            yield return Fetch(getGameInfo_url, GameControl.RunForm(), TakeHistory);
    }

    private IEnumerator IGetlabType()
    {
        yield return GetDataInfo.WaitForIdentifiers();
        if (GameControl.IsInSeries)
            yield return Fetch(getLabtype_url, form: null, TakeLabType);
        else
            Log.Info("当前不是加载器打开的");
    }

    private IEnumerator IGetkaoheNum()
    {
        do
            yield return Wait.PhysicsStep;
        while (getkaoheNum_url.Length == 0);
        yield return Fetch(getkaoheNum_url, form: null, text => finishednum = text);
    }
}
