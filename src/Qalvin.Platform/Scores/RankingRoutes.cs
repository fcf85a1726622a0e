using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Scores;

/// <summary>Adding to a ranking list and reading it.</summary>
internal sealed class RankingRoutes(Rankings rankings, Roster roster) : IRoutes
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
        if (Call.ParseDecimal(call["userGrade"]) is not { } grade)
            return Reply.Json(new { msg = "成绩必须是数字", code = false });

        rankings.Add(call.Number("labid"), call["type"], student.Id, grade, call.Number("userTime"));
        return Reply.Json(new { msg = "操作成功", code = true });
    }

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
