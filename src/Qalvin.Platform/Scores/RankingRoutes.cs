using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Catalogue;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Scores;

/// <summary>Adding to a ranking list and reading it.</summary>
internal sealed class RankingRoutes(Rankings rankings, Roster roster, SiteFolder site) : IRoutes
{
    public void AddTo(RouteTable routes)
    {
        routes.Post("/audioController/addRankingList", Add);
        routes.Post("/audioController/findRankingList", Find);
    }

    private Reply Add(Call call)
    {
        if (roster.WithId(call["userId"]) is not { } student)
            return Reply.Json(new { msg = Roster.UnknownStudent, code = false });
        var lab = call.Number("labid");
        var most = HighestGrade(lab);
        if (Marks.Parse(call["userGrade"], most) is not { } grade)
            return Reply.Json(new { msg = Marks.OutOfRange(most), code = false }, StatusCodes.Status400BadRequest);

        rankings.Add(lab, call["type"], student.Id, grade, call.Number("userTime"));
        return Reply.Json(new { msg = "操作成功", code = true });
    }

    /// <summary>A loader lab ranks by the sum of its modules' scores.</summary>
    private double HighestGrade(int labId) => Marks.Full * Math.Max(1, site.Lab(labId)?.Series?.Labs.Count ?? 1);

    private Reply Find(Call call)
    {
        var entries = rankings.Of(call.Number("labid"), call["type"]).Select(entry => new
        {
            rankingListId = $"{entry.Id}",
            userId = entry.StudentId,
            userGrade = entry.Grade,
            userTime = entry.Time,
            userName = roster.WithId(entry.StudentId)?.Name ?? "",
            createTime = entry.Received,
        });
        return Reply.Json(new { msg = entries, code = true });
    }
}
