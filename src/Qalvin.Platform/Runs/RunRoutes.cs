using Microsoft.AspNetCore.Http;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Catalogue;
using Qalvin.Platform.Hosting;
using Qalvin.Platform.Scores;

namespace Qalvin.Platform.Runs;

/// <summary>Series, exam and practice runs. The client takes status 200 for success, so a refusal has an error status.</summary>
internal sealed class RunRoutes(
    SiteFolder site, Roster roster, LabLauncher launcher, SeriesRuns runs, ExamRecords exams, PracticeData practice) : IRoutes
{
    private const int SeriesLabType = 4;

    /// <summary>A run's score never changes: the client subtracts the lab's from it to report a deduction.</summary>
    private const string FullMarks = "100";

    private static readonly Reply NoSuchRun = Reply.Text("请求失败：记录不存在或已结束", StatusCodes.Status403Forbidden);

    public void AddTo(RouteTable routes)
    {
        routes.Get("/labSetUpModeController/getLabTypeByLabId", DescribeSeries);
        routes.Get("/labSetUpModeController/getkaoheNum", CountRuns);
        routes.Post("/labSetUpModeController/updateScoreidByjilubianhao", CountLoop);
        routes.Get(
            "/labSetUpModeController/updateStatusTo2Byjilubianhao",
            call => Reply.Number(runs.Close(call["jilubianhao"])),
            changes: true);
        routes.Get("/labSetUpModeController/queryLabExerciseInitializedDataByTypeReStr", ReadPracticeData);
        routes.Post("/labSetUpModeController/addOrUpdateLabExerciseInitializedDataByType", SavePracticeData);

        // Series and exams share these two paths; only a series sends a record number.
        routes.Post(
            "/LoadUnityInfo/queryLabExamingDataByUserIDAndLabIdAndLabExamId",
            call => call.Fields.ContainsKey("jilubianhao") ? ReadRun(call) : ReadExamRecord(call));
        routes.Post(
            "/LoadUnityInfo/addOrUpdateLabExamingDataByUserIDAndLabIdAndLabExamId",
            call => call.Fields.ContainsKey("jilubianhao") ? SaveRun(call) : SaveExamRecord(call));
    }

    private int StudentId(string id) => roster.WithId(id)?.Id ?? throw new BadHttpRequestException(Roster.UnknownStudent);

    private SeriesRun? OwnRun(Call call) =>
        runs.Find(call["jilubianhao"]) is { } run && run.StudentId == StudentId(call["userid"]) ? run : null;

    /// <summary>A loader lab asks about itself; a lab inside a series gives its own id too, but means the series.</summary>
    private Listing? SeriesOf(int labId)
    {
        var lab = site.Lab(labId);
        return lab?.Series is null && launcher.LatestSeriesOf(labId) is { } seriesId ? site.Lab(seriesId) : lab;
    }

    private Reply DescribeSeries(Call call)
    {
        if (SeriesOf(call.Number("labId")) is not { Series: { } series } lab)
            return Reply.Json(new { msg = "该实验不是系列实验", code = false, labType = 0 });

        var setup = new
        {
            id = $"{lab.Id}",
            labid = lab.Id,
            cankaonote = series.Note,
            type = series.IsExam ? 1 : 2,
            num = series.Loops,
            beiyong1 = series.Attempts,
            labidlist = string.Join(',', series.Labs),
            labNameMap = site.Labs(series.Labs.Distinct()).ToDictionary(member => member.Id, member => member.Name),
        };
        return Reply.Json(new { msg = "查询成功", code = true, labType = SeriesLabType, lab_setup_mode = setup });
    }

    private Reply CountRuns(Call call) => Reply.Number(runs.Of(StudentId(call["userId"]), call.Number("labId")).Count);

    private Reply ReadRun(Call call) => OwnRun(call) is not { } run ? NoSuchRun : Reply.Json(new
    {
        id = run.Number,
        score = FullMarks,
        labexamid = run.ExamId,
        starttimeStr = $"{run.Started}",
        usetimeStr = $"{run.Progress.UsedSeconds}",
        labid = run.SeriesId,
        userid = run.StudentId,
        steperrorinfo = run.Progress.Report,
        jilubianhao = run.Number,
        scoreid = run.Loop,
        preferencesInfoArray = run.Progress.Parameters,
    });

    private Reply SaveRun(Call call)
    {
        if (OwnRun(call) is not { IsClosed: false } run)
            return NoSuchRun;

        runs.Save(run, new(call.Number("usetimeStr"), call["score"], call["steperrorinfo"], call["preferencesInfoArray"]));
        return Reply.Text(run.Number);
    }

    /// <summary>The number of loops is the site's, whatever the request says of it.</summary>
    private Reply CountLoop(Call call)
    {
        if (OwnRun(call) is not { IsClosed: false } run || site.Lab(run.SeriesId)?.Series is not { } series)
            return NoSuchRun;
        if (series.IsExam && run.Loop >= series.Loops)
            return Reply.Number(0);

        runs.CountLoop(run, series.Labs[0]);
        return Reply.Number(1);
    }

    private Reply ReadExamRecord(Call call) =>
        exams.Find(StudentId(call["userid"]), call["labexamid"], call.Number("labid")) is { } found
            ? Reply.Json(new { id = $"{found.Id}", score = found.Score, steperrorinfo = found.Report, status = found.Status })
            : Reply.Text("");

    /// <summary>The score so far is what the lab will hand in, so it is a score as an upload's is.</summary>
    private Reply SaveExamRecord(Call call) => Marks.Parse(call["score"]) is null
        ? Reply.Text("请求失败：" + Marks.OutOfRange(), StatusCodes.Status400BadRequest)
        : Reply.Number(exams.Save(
            StudentId(call["userid"]), call["labexamid"], call.Number("labid"),
            call["score"], call["steperrorinfo"], call.Number("status")));

    /// <summary>The older runtime names the student by login here, the newer one by number.</summary>
    private Reply ReadPracticeData(Call call)
    {
        var studentId = roster.WithLogin(call["userId"])?.Id ?? StudentId(call["userId"]);
        var labId = call.Number("labId");
        return Reply.Text(practice.Find(studentId, labId) ?? site.Lab(labId)?.InitialData ?? "");
    }

    private Reply SavePracticeData(Call call)
    {
        practice.Save(StudentId(call["userId"]), call.Number("labId"), call["canshu"]);
        return Reply.Number(1);
    }
}
