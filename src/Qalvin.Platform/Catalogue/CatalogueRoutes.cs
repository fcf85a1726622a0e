/*
 * Answers the hall's requests for labs, exams, the labs of one exam and cover pictures. The three
 * POST routes ask Refusal first and build their list only when it returns null. The lists come
 * from the site folder at each request, and the two Describe methods turn its entries into the
 * member names used in the replies.
 */
using System.Globalization;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Catalogue;

/// <summary>What the hall lists: labs and exams.</summary>
internal sealed class CatalogueRoutes(SiteFolder site, string schoolName, SignIns signIns, TimeProvider clock) : IRoutes
{
    private const string Found = "查询成功";

    public void AddTo(RouteTable routes)
    {
        routes.Post("/appSchoolController/queryLabForUserId", call => Refusal(call) ?? ListLabs());
        routes.Post("/NewLabExamController/showLabExamNewToPhone", call => Refusal(call) ?? ListExams(call));
        routes.Post("/NewLabExamController/queryLabExamByidFormeToPhone", call => Refusal(call) ?? ListExamLabs(call));
        routes.Get("/appSchoolController/queryLabImg", call => Reply.Png(site.Cover(call.Number("ImgId"))));
    }

    private static Reply Refuse(int httpStatus, string msg) => Reply.Json(new { code = false, msg, httpStatus });

    /// <summary>
    /// Null lets the request through. The code must be valid for the userId sent with it, so
    /// another student's code is refused as well.
    /// </summary>
    private Reply? Refusal(Call call) => call["appLoginStatusVerCode"] switch
    {
        "" => Refuse(1004, "缺少登录验证码"),
        var code when !signIns.IsValid(code, Call.ParseNumber(call["userId"])) => Refuse(403, "登录已过期，请重新登录"),
        _ => null,
    };

    private Reply ListLabs()
    {
        // Gathers the ids of labs in exams that are running and shown in the hall, so that the
        // list below can set isexam on them.
        var examLabs = site.Exams().Where(exam => exam is { InHall: true, State: ExamState.Running })
            .SelectMany(exam => exam.Labs).ToHashSet();
        // ToDictionary throws on a repeated key, so lab ids must be unique.
        var labs = site.Labs().Where(lab => lab.InHall)
            .ToDictionary(lab => lab.Id, lab => Describe(lab, examLabs.Contains(lab.Id)));
        return Reply.Json(new { code = true, msg = Found, httpStatus = 200, Dic_LabItem = labs });
    }

    private Reply ListExams(Call call)
    {
        var state = (ExamState)call.Number("status");
        // A status that no exam in the hall has gives an empty list, not a refusal.
        var data = site.Exams().Where(exam => exam.InHall && exam.State == state).Select(Describe);
        return Reply.Json(new { msg = Found, code = true, data, httpStatus = 200 });
    }

    private Reply ListExamLabs(Call call)
    {
        if (site.Exam(call["labexamid"]) is not { } found)
            return Refuse(404, "考试不存在");

        // Here isexam is 1 whatever the exam's state, unlike in ListLabs, where the exam must be
        // running.
        var data = site.Labs(found.Labs).Select(lab => Describe(lab, inExam: true));
        return Reply.Json(new { msg = Found, code = true, data, httpStatus = 200 });
    }

    private object Describe(Listing lab, bool inExam) => new
    {
        scan = $"{lab.Id}",
        cName = lab.Name,
        nKcid = lab.CourseId,
        cNote = lab.Introduction,
        cImgid = $"{lab.Id}",
        cZyhome = lab.Home + "/01.html",
        cjd = lab.Subcategory,
        cjdLevel1 = lab.Category,
        classificationName = lab.Category,
        logo = lab.Home + "/02.png",
        labname = lab.Name,
        schoolName,
        isexam = inExam ? 1 : 0,
        isrecommend = lab.Recommended ? 1 : 0,
        labStatus = 1,
    };

    /// <summary>
    /// Days are offsets from today. The creation day is never in the future: an exam that starts in
    /// 3 days gets today, one that began 2 days ago gets its first day.
    /// </summary>
    private object Describe(Exam exam) => new
    {
        n_id = exam.Id,
        c_name = exam.Name,
        c_summary = exam.Summary,
        lab_Num = exam.Labs.Count,
        canuselab_Num = site.Labs(exam.Labs).Count(),
        beginTime = Day(exam.FirstDay) + " 00:00",
        endTime = Day(exam.LastDay) + " 23:59",
        status = exam.State switch { ExamState.NotStarted => "未开始", ExamState.Running => "进行中", _ => "已结束" },
        c_creator = "1",
        creatorName = exam.Teacher,
        d_create_time = Day(Math.Min(exam.FirstDay, 0)) + " 00:00",
        experMaxTimes = exam.Attempts,
    };

    /// <summary>
    /// Takes 0 for today and -1 for yesterday, by the clock's local time. The invariant culture
    /// keeps the machine's own calendar out of the year.
    /// </summary>
    private string Day(int fromToday) =>
        clock.GetLocalNow().AddDays(fromToday).ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
