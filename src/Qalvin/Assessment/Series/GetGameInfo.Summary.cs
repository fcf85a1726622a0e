using System.Text.Json;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Assessment.Series;

// The run as texts: for the student, and for the platform.
public sealed partial class GetGameInfo
{
    private const int SeriesLabType = 4;

    /// <summary>The summary that was built last.</summary>
    public static string showinfo = "";

    /// <summary>The platform has described a series with at least one lab.</summary>
    public static bool ValidateParameter() =>
        labType is { code: true, labType: SeriesLabType, lab_setup_mode.labNameMap.Count: > 0 };

    public static string GameInfoArrayToJson()
    {
        try
        {
            return Json.Write(gameInfoArray_getAndpost);
        }
        catch (JsonException)
        {
            Log.Error("GameInfoArray转Json时出错");
            return "";
        }
    }

    /// <summary>The summary of the series as it stands now; empty without a set-up.</summary>
    public static string SetShowInfo()
    {
        var series = labType?.lab_setup_mode;
        var labs = string.Concat(series?.labNameMap?.Values.Select((name, position) => $"{position + 1}，{name}；\n") ?? []);
        return showinfo = series?.type switch
        {
            GameControl.TaskMode => $"当前模式：任务模式\n当前已练习次数:{finishednum}\n实验集合：\n{labs}",
            GameControl.ExamMode => $"当前模式：考核模式；\n可考核次数：{series.beiyong1}\n可循环次数：{series.num}\n"
                + $"当前是第{finishednum}次考核的第{gameHistoryInfo_getAndpost.scoreid}次循环\n"
                + $"实验集合：\n{labs}\n参考提示：{series.cankaonote}",
            _ => "",
        };
    }
}
