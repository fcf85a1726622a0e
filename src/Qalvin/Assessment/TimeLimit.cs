using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Assessment;

/// <summary>The time limit that the platform sets for a lab started from a web page.</summary>
public static class TimeLimit
{
    /// <summary>Hands over the limit in seconds, if one comes. In a lab started from the hall it waits for ever.</summary>
    public static IEnumerator Fetch(Action<int> take)
    {
        yield return GetDataInfo.WaitForIdentifiers();

        using var request = WebRequest.Get(WebDataPath.QueryLabSetUpTimeByLabId);
        yield return request;
        if (!request.Succeeded)
        {
            Log.Info("从平台获取实验时间出错：" + request.Error);
            yield break;
        }

        Log.Info("加载到的时间：" + request.Text);
        if (int.TryParse(request.Text, CultureInfo.InvariantCulture, out var limit) && limit > 0)
            take(limit);
        else
            Log.Error("That is no time limit; the lab keeps its own.");
    }
}
