using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment.Series;

// The run as texts: for the student, and for the platform.
public sealed partial class GetGameInfo
{
    public static LabType labType = new();

    /// <summary>How often the student has run the series.</summary>
    public static int finishednum;

    /// <summary>The summary, once it has been built.</summary>
    public static string showinfo = "";

    public static string GameInfoArrayToJson() => Json.Write(gameInfoArray_getAndpost);

    public static string SetShowInfo()
    {
        if (showinfo.Length > 0 || labType.lab_setup_mode is not { } series)
            return showinfo;
        var labs = string.Concat(series.labNameMap.Values.Select((name, position) => $"{position + 1}，{name}；\n"));
        return showinfo = series.type switch
        {
            2 => $"当前模式：任务模式\n当前已练习次数:{finishednum}\n实验集合：\n{labs}",
            1 => $"当前模式：考核模式；\n可考核次数：{series.beiyong1}\n可循环次数：{series.num}\n"
                + $"当前是第{finishednum}次考核的第{gameHistoryInfo_getAndpost.scoreid}次循环\n"
                + $"实验集合：\n{labs}\n参考提示：{series.cankaonote}",
            _ => "",
        };
    }
}
