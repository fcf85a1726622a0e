/*
 * Checks the exam lists and the ranking lists against the platform. Exams are loaded with one
 * request for each state, so a test can fail a single list and count what is asked for again.
 * Rankings are written under two accounts and read back through callbacks, then read again with
 * made-up replies to separate success from failure.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Hall.Modules;
using Qalvin.Platform.Inspection;
using static Qalvin.Hall.Exams.AppExamControl;

namespace Qalvin.Tests.Hall;

public sealed class ExamAndRankingTests : HallServiceTest
{
    [Fact]
    public void ExamsLoadByStateAndOnlyAFailedListIsAskedForAgain() => Isolated(() =>
    {
        UseOwnSite();
        var site = new Site(SiteFolder);
        site.Lab(5).WriteListing(new("滴定", "化学", "分析化学", ""));
        // The last two numbers place each exam around the present: a is over, b is running and c
        // is still to come.
        site.WriteExams(new("a", "上学期", [5], -9, -1), new("b", "期中", [5], -1, 1), new("c", "期末", [5], 1, 9));
        SignIn();

        // One of three requests fails, so two exams arrive. The second load asks only for the
        // missing list, which makes 3 + 1 = 4 requests.
        Traffic.Spoil("showLabExam", Fault.Status(500), times: 1);
        Load(reload: false);
        Assert.Equal(2, Dic_ExamData.Count);
        Load(reload: false);
        Assert.Equal(4, Traffic.Requests("showLabExam").Count);
        // The enum's order decides the expected names: upcoming, running, finished.
        Assert.Equal(
            ["期末", "期中", "上学期"],
            Enum.GetValues<ExamStateType>().Select(state => GetExamItemsByType(state)?.Single().c_name));

        var calls = 0;
        IntoExamInfo("b");
        Finish(IGetExamLabs("b", () => calls++));
        Assert.Equal(("滴定", 1), (CurrentExamItem?.labs?.Single().cName, calls));

        var refusals = new List<int>();
        HttpStatusVerify.Ac_OnLoginStatusError += refusals.Add;
        Platform.SignIns.ExpireAll();
        Finish(IGetExamLabs("b", () => calls++));
        Load(reload: true);
        // One refusal comes from the exam's labs and three from the reloaded lists. The callback
        // is not called again, and the old exams are cleared.
        Assert.Equal([403, 403, 403, 403], refusals);
        Assert.Equal((1, 0), (calls, ExamItemArray.Count));
    });

    [Fact]
    public void ARankingListIsReadBackAndEveryOtherReplyIsAFailure() => Isolated(() =>
    {
        // The lower grade is stored first, so the order expected below cannot come from the order
        // of writing.
        foreach (var (login, grade) in new[] { ("student", "80.5"), ("student2", "91") })
        {
            SignIn(login);
            Finish(RankingListTools.IAddData("5", "总分", grade));
        }
        string Read()
        {
            var outcome = "no callback";
            Finish(RankingListTools.IGetData("5", "总分", text => outcome = text, _ => outcome = "failed"));
            return outcome;
        }

        var entries = Json.Read<RankingListMsg>(Read())?.msg ?? [];
        Assert.Equal([("王芳", 91), ("李明", 80.5)], entries.Select(entry => (entry.userName, entry.userGrade)));
        // createTime is in milliseconds and userTime in seconds. The two may fall on either side
        // of a full second, hence the difference of -1.
        Assert.InRange(entries[0].userTime - entries[0].createTime / 1000, -1, 0);

        // Only the exact text True counts as success and is handed on unchanged; a lower-case
        // true, a false and a missing code all fail.
        string[] replies = ["<html>", "{}", """{"code":"true"}""", """{"code":false,"msg":"无"}""", """{"code":"True"}"""];
        foreach (var reply in replies)
        {
            Traffic.Spoil("findRanking", Fault.Answer(reply), times: 1);
            Assert.Equal(reply.Contains("True", StringComparison.Ordinal) ? reply : "failed", Read());
        }
    });

    /// <summary>
    /// GetExamInfo returns before the replies are in, so the lists may be read only once IsLoading
    /// has ended.
    /// </summary>
    private void Load(bool reload)
    {
        GetExamInfo(reload);
        WaitUntil(() => !IsLoading);
    }
}
