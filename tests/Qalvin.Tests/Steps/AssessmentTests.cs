/*
 * Checks how a lab run is scored, timed, ended and uploaded. The tests enter a lab, act through
 * its buttons or directly through the scoring objects, and compare the outcome with the form
 * fields that the server received. Scoring, timer, login and parameters sit in static members, so
 * the order of steps within a scenario matters. Replies are spoiled or held back to reach the
 * failing and the waiting cases.
 */
using System.Text.RegularExpressions;
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Assessment.Upload;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Foundation.Endpoints;
using Qalvin.LabEntry.Tables;
using Qalvin.Platform.Inspection;
using Qalvin.Steps;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Tests.Steps;

public sealed class AssessmentTests : StepEngineTest
{
    /// <summary>
    /// A base of 20.0 and 2.5 for each step. The 24 acts as the ceiling of the sum.
    /// </summary>
    private const string EarlySubmission = """
        {"msg":[{"tLabBasicScore":"20.0","tLabScorePerStep":"2.5","tLabBasicScoreCircuit":1,"tLabBasicScoreBeiyong1":"24"}]}
        """;

    [Fact]
    public void EachHelpIsChargedOnceInAStepAndReported() => Isolated(() =>
    {
        Begin();
        // The table counts from 0, so index 2 is step 3. Its text holds characters that must
        // arrive escaped in the report, and step 4 gets an empty cost.
        var table = LoadStepTxt.SmallStep_Array;
        (table[2].smallstepinfo, table[2].scoreflicker, table[2].scoretishi) = ("pH<7 & 30℃", "5", "2.5");
        table[3].scoreflicker = "";
        Click("考核");
        Engine.MoveTo(2);
        Engine.MoveTo(3);
        // Emptied so that the report holds only what the following presses add.
        Scoring.Allsteperrorinfo = "";
        // The hint is pressed three times and the automatic operation called twice, yet each kind
        // of help may appear only once.
        foreach (var mode in new[] { "演示", "提示", "提示", "提示" })
            Click(mode);
        Scoring.instance!.OnclcikAuto();
        Scoring.instance.OnclcikAuto();
        // The time of each row is replaced by T, as it differs from run to run.
        Assert.Equal(
            Row(": ", "文字提示", "2.5") + Row(": ", "闪光提示", "5") + Row("", "自动操作", "40"),
            Regex.Replace(Scoring.Allsteperrorinfo, @"2026-03-02 \d\d:\d\d:\d\d", "T"));

        // An unreadable cost charges nothing and stops nobody.
        var heard = 0;
        Engine.onStepChange += step => heard = step;
        Engine.MoveTo(3);
        Engine.MoveTo(4);
        Assert.Equal((4, "1,1,3,3,4,"), (heard, Scoring.Allsteperrorindex));
        See("51.0");

        // Takes off more than is left; the final score must stop at 0 and not go negative.
        Scoring.instance.Points(200);
        ExperimentOver.intance!.gameover(false);
        See($"实验结束\n你的最终得分:0\n实验用时:{Timer.intance!.UsedTime()}");

        static string Row(string gap, string cause, string cost) =>
            $"T{gap}第1大步:配制混合液,第3小步:pH&lt;7 &amp; 30℃,因<font color='red'>{cause}</font>扣<font color='red'>{cost}</font>分;<br>";
    });

    [Fact]
    public void ARunThatNeverBeganCostsAndEndsNothingAndALateLimitKeepsTheTimeUsed() => Isolated(() =>
    {
        // The lab is entered but the experiment not begun, so help is free, the score stays 100
        // and ending sends nothing.
        EnterLab(SeparationLab.Id);
        Seconds(2);
        Scoring.instance!.OnclcikAuto();
        ExperimentOver.intance!.gameover(false);
        Seconds(1);
        Assert.Equal((100, 0), (Scoring._fenshu, Traffic.Requests(ScoreRoute).Count));

        BeginExperiment();
        Time.Scale = 3;
        Seconds(30.5f);
        DataInfo.ServerIP = Platform.Address;
        // The limit of 100 seconds arrives when about 30 have been used. The display must
        // therefore show 01:10, the remaining 70, and not start again from 100.
        using (Traffic.Spoil("queryLabSetUpTimeByLabId", Fault.Answer("100")))
        {
            GetDataInfo.mainJson.labidAndnKcid = new Labidandnkcid();
            See("01:10", seconds: 0.3f);
        }

        // After a time-out the display says 0, and the score that was cut is still the one sent.
        See("实验时间已经用尽！", seconds: 71);
        ExperimentOver.intance.gameover(false);
        See("你未在规定时间内完成实验\n成绩不合格");
        Seconds(1);
        Assert.Equal("0", Scoring.instance.t_fenshu?.Content);
        Assert.Equal(["3.30", "3.30"], Traffic.Requests(ScoreRoute).Select(request => request.Fields["fScore"]));
    });

    [Fact]
    public void TheUploadWordSendsTheScoreEvenWhileTheTourRuns() => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        // Either button may come up, depending on how the lab opens, so the first is clicked only
        // where the second is not yet there.
        WaitUntil(() => Sees("开始实验") || Sees("进入实验"));
        if (!Sees("进入实验"))
            Click("开始实验");
        Seconds(1);
        Click("进入实验");
        See("跳过漫游");
        foreach (var times in new[] { 1, 2 })
        {
            // Each typing of the word must send one score and one step report, so the second round
            // expects two of each.
            Type("fendimarkol");
            WaitUntil(() => Traffic.Requests(ScoreRoute).Count == times && Traffic.Requests("updateSmallstepWrongNumber").Count == times);
        }
        // The experiment never began, and still the full score was sent.
        Assert.False(stepManager.HasBegun);
        Assert.Equal(["100.00", "100.00"], Traffic.Requests(ScoreRoute).Select(request => request.Fields["fScore"]));
    });

    [Fact]
    public void TheLoopEndOpensOnItsOwnCanvasAndEachButtonDoesItsPart() => Isolated(() =>
    {
        Begin();
        var (again, submitted) = (0, 0);
        GameControl.instance!.OpenCirculationOverUI(() => again++, () => submitted++);
        var panel = See("本轮实验已全部完成").Transform;
        // Climbs from the text to the object directly below the canvas, which is the panel itself.
        while (panel.Parent?.Owner.Get<Qalvin.Engine.UI.Canvas>() is null)
            panel = panel.Parent!;
        Assert.Equal(("Canvas", GameControl.LoopEndPanel, Vector3.Zero, Vector3.One),
            (panel.Parent.Owner.Name, panel.Owner.Name, panel.LocalPosition, panel.LocalScale));
        Screenshot("loop end");

        // This button leaves the panel open, since the next one is clicked on it; only submitting
        // closes it.
        Click("确定");
        Assert.Equal((1, 0), (again, submitted));
        Click("提交成绩");
        WaitUntilGone("本轮实验已全部完成");
        Assert.Equal((1, 1), (again, submitted));
    });

    [Fact]
    public void AnEarlySubmissionScoresTheStepsDone() => Isolated(() =>
    {
        using var table = Traffic.Spoil("findBasicScoreByLabId", Fault.Answer(EarlySubmission));
        Begin();
        Engine.clickNext();
        Click("提前交卷");
        // One step done gives 20.0 + 2.5 = 22.5.
        See("当前基础分数20.0分，\n有效步骤分数2.5分，\n总分：22.5分\n是否确认提交分数？");
        Click("继续实验");
        Engine.clickNext();
        Click("提前交卷");
        Click("确认交卷");
        WaitUntil(() => Platform.Scores.All().Count > 0);
        var fields = Platform.Scores.All()[0].Fields;
        // Going on would bring the sum to at least 25.0, so the 24.00 sent shows the ceiling at
        // work.
        Assert.Equal("24.00", fields["fScore"]);
        Assert.Equal(3, Regex.Count(fields["steperrorinfo"], "<br>"));
        Assert.EndsWith("完成第1大步:配制混合液,第3小步:向1、2号离心管中滴加硝酸铝溶液,得2.5分<br>", fields["steperrorinfo"]);
    });

    [Fact]
    public void AnEarlySubmissionWaitsForItsTable() => Isolated(() =>
    {
        // The table never arrives while it is held, so the press must neither end the lab nor
        // submit a score.
        using var held = Stall("findBasicScoreByLabId");
        Begin();
        SceneObject.FindAll<VoluntarilySubmitScoreControl>().Single().ClickSubmitScore();
        Assert.False(IsLabOver);
    });

    [Fact]
    public void ARetryCarriesTheSameParametersAndTheNextLabNone() => Isolated(() =>
    {
        Begin();
        // One parameter goes straight into the upload list, the other into the game information,
        // and the upload has to merge them. The quotation mark tests the escaping, and the null
        // name must be sent as empty text.
        PostDataInfo.preferencesInfoArray.AddPreferencesInfo("图片", "a\"b");
        GetGameInfo.gameInfoArray_getAndpost.AddInfo("温度", "25");
        var user = LogininfoArray.CurrentLogininfo!.user!;
        user.name = null!;
        // A reply with an error text counts as a failure, an empty one as success.
        using (Traffic.Spoil(ScoreRoute, Fault.Answer("上传失败")))
            Assert.Equal(ResultsUploadHint.ResultsUploadState.Error, Upload());
        using (Traffic.Spoil(ScoreRoute, Fault.Answer("")))
            Assert.Equal(ResultsUploadHint.ResultsUploadState.Succeed, Upload());
        const string Parameters = """
            {"id":0,"preferencesInfoarray":[{"parametersettig":"图片","result":"a\"b"},{"parametersettig":"温度","result":"25"}]}
            """;
        // Both requests must be equal here: a retry that merged again would send 温度 twice.
        Assert.All(Traffic.Requests(ScoreRoute), request => Assert.Equal(
            (20, "", Parameters),
            (request.Fields.Count, request.Fields["cScorename"], request.Fields["preferencesInfoArray"])));

        // The list is rebuilt from the game information, so 图片, which was added only to the list,
        // drops out.
        GetGameInfo.gameInfoArray_getAndpost.AddInfoOnLoader("质量", "3");
        PostDataInfo.AddpreferencesInfoArrayOnLoader();
        Assert.Equal(["温度", "质量"], PostDataInfo.preferencesInfoArray.preferencesInfoarray.Select(entry => entry.parametersettig));

        ExperimentOver.intance!.OnclickOverBtn();
        WaitUntil(() => stepManager.instance is null);
        Seconds(1);
        Begin();
        Upload();
        Assert.Equal("""{"id":0,"preferencesInfoarray":[]}""", Traffic.Requests(ScoreRoute)[^1].Fields["preferencesInfoArray"]);

        // Without a login the upload fails before anything is sent. The count stays at three: two
        // from the first lab and one from the second.
        LogininfoArray.CurrentLogininfo = null;
        ExperimentOver.intance!.gameover(false);
        Click("查看上传结果");
        See("成绩上传失败，请尝试重新上传！");
        Assert.Equal(3, Traffic.Requests(ScoreRoute).Count);
    });

    [Fact]
    public void ASeriesIsClosedOnlyAfterItsScoreWasTaken() => Isolated(() =>
    {
        Begin();
        GetDataInfo.mainJson =
            new Rootobject { loginFalg = 1, labidAndnKcid = new Labidandnkcid { jiazaiqiLabId = 7, jilubianhao = "r" } };
        // A refusal, a login page and binary data must not close the series. The count runs over
        // the whole loop, so it stays 0 until the last reply makes it 1.
        foreach (var (reply, closings) in new[] { ("保存失败", 0), ("<HTML>登录", 0), ("PK\u0003\u0004", 0), ("ok", 1) })
        {
            using var answer = Traffic.Spoil(ScoreRoute, Fault.Answer(reply));
            PostDataInfo.intance!.SendDataON_NEWTERRACE(isJiazaiqi: true);
            Seconds(0.5f);
            Assert.Equal(closings, Traffic.Requests("updateStatusTo2").Count);
        }
        // Pins both the names and the order of the form fields.
        Assert.Equal(
            "fScore nKcid dUsetime steperrorinfo nLabid startTime preferencesInfoArray endTime clabexamId loginID cScorename "
            + "nUseridbys nBid nZid nYid nUsertype testDetailsJson",
            string.Join(' ', Traffic.Requests(ScoreRoute)[0].Fields.Keys));
    });

    /// <summary>
    /// Sends the score and allows half a second for the reply, then returns whatever state stands
    /// by then. The lab must have been entered, as the instances are used unchecked.
    /// </summary>
    private ResultsUploadHint.ResultsUploadState? Upload()
    {
        Scoring.instance!.SendData(false);
        Seconds(0.5f);
        return PostDataInfo.intance!.LastState;
    }
}
