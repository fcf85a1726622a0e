using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Runs;

/// <summary>Labs started from a page: the page asks for a key, and the lab asks what the key stands for.</summary>
internal sealed class LaunchRoutes(LabLauncher launcher, Roster roster) : IRoutes
{
    private const int SignedIn = 1;
    private const int Expired = 2;
    private const int NotSignedIn = 3;

    public void AddTo(RouteTable routes)
    {
        routes.Post("/qalvin/startLab", call => Answer(() => Start(call)));
        routes.Post("/qalvin/continueSeries", call => Answer(() => launcher.Continue(call["key"], call.Number("labId"))));
        routes.Get("/ScoreController/getUserAndLabkey", Describe);
    }

    private static Reply Answer(Func<Launch> start)
    {
        try
        {
            var launch = start();
            return Reply.Json(new { code = true, msg = "", key = launch.Key, labId = launch.LabId, labName = launch.LabName });
        }
        catch (LaunchRefusedException refusal)
        {
            return Reply.Json(new { code = false, msg = refusal.Message });
        }
    }

    private Launch Start(Call call) => roster.WithPassword(call["name"], call["password"]) is { } student
        ? launcher.Start(student.Login, call.Number("labId"), call["examId"])
        : throw new LaunchRefusedException("账号或密码错误");

    private Reply Describe(Call call)
    {
        var grant = launcher.Find(call["key"]);
        if (grant is not { IsExpired: false })
            return Reply.Json(new { loginFalg = grant is null ? NotSignedIn : Expired });

        var labidAndnKcid = new
        {
            labid = grant.Lab.Id,
            jiazaiqiLabId = grant.Run?.SeriesId ?? 0,
            jilubianhao = grant.Run?.Number ?? "",
            nKcid = grant.Lab.CourseId,
            clabexamId = grant.ExamId,
        };
        return Reply.Json(new { user = grant.Student.ToWire(), labidAndnKcid, loginFalg = SignedIn });
    }
}
