/*
 * Sends the signed-in student's grade to a ranking list on the platform and fetches a list back,
 * both as coroutines for the caller to run. IAddData only logs how its post went, while IGetData
 * hands the outcome to one of its two callbacks. Without a lab id both end before any request, and
 * IGetData then calls neither callback.
 */
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Endpoints;

namespace Qalvin.Hall.Modules;

/// <summary>Posts to and reads the platform's ranking lists: one for each lab and each list type that a caller chooses.</summary>
public static class RankingListTools
{
    public static IEnumerator IAddData(string? labid, string type, string userGrade)
    {
        if (!IsGiven(labid))
            yield break;
        if (LogininfoArray.CurrentLogininfo?.user is not { } student)
        {
            Log.Error("未登录，成绩不计入排行榜");
            yield break;
        }

        var form = new WebForm()
            .Add("userId", student.id)
            .Add("userGrade", userGrade)
            .Add("userTime", Time.UtcNow.ToUnixTimeSeconds())
            .Add("labid", labid)
            .Add("type", type);
        using var request = WebRequest.Post(WebDataPath.AddRankingList, form);
        yield return request;
        Log.Info(request.Error ?? request.Text);
    }

    /// <param name="OnGetData">Gets the whole reply, which describes a <see cref="RankingListMsg"/>.</param>
    public static IEnumerator IGetData(string? labid, string type, Action<string>? OnGetData, Action<string>? OnError)
    {
        if (!IsGiven(labid))
            yield break;

        using var request = WebRequest.Post(WebDataPath.FindRankingList, new WebForm().Add("labid", labid).Add("type", type));
        yield return request;
        if (request.Succeeded)
            Log.Info(request.Text);

        // A request error wins; only without one is the reply's own code looked at, since a
        // request that went through can still carry a refusal. Null from both means success.
        if ((request.Error ?? RefusalIn(request.Text)) is { } failure)
        {
            Log.Error(failure);
            Guard.Run(OnError, failure);
        }
        else
        {
            Guard.Run(OnGetData, request.Text);
        }
    }

    private static bool IsGiven(string? labid)
    {
        if (string.IsNullOrEmpty(labid))
            Log.Error("项目id不能为空");
        return !string.IsNullOrEmpty(labid);
    }

    /// <summary>
    /// Gets the reason for a refusal, or null when the code is true or the text "True". Case
    /// counts, so the text "true" is a refusal. With code false and the text "full" as msg, the
    /// result is "full".
    /// </summary>
    private static string? RefusalIn(string text)
    {
        if (!Json.TryRead<Dictionary<string, object?>>(text, out var reply) || !reply.TryGetValue("code", out var code))
            return "无法读取平台的回复";
        if (code is true or "True")
            return null;

        var message = reply.GetValueOrDefault("msg");
        return message as string ?? Json.WriteReadable(message);
    }
}
