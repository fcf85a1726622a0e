/*
 * Plays whole web labs against a test platform, from launch to the score that is handed in. Stall
 * holds a download back and Spoil makes a request fail, both until their using block ends, so
 * loading screens and error messages can be observed before the retry succeeds. Tests with two
 * bodies leave the lab in the first and resume in the second from what the platform has stored.
 * Results are read from the platform's records as well as from the screen.
 */
using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Assessment.Questions;
using Qalvin.Assessment.Series;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Web;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.LabEntry.Web;
using Qalvin.Platform.Inspection;
using Qalvin.Platform.Runs;
using Qalvin.Steps;

namespace Qalvin.Tests.Web;

public sealed class WebLabJourney : WebLabTest
{
    private const string LoopEnd = "本轮实验已全部完成", NotSaved = "未能保存实验进度";

    [Fact]
    public void ALabLoadsBehindItsCoverAsksItsQuestionsAndHandsThemIn() => Isolated(() =>
    {
        var launch = Platform.Launcher.Start("student", SeparationLab.Id);
        // The lab opens while this request hangs, which keeps the connecting screen up long enough
        // to be seen.
        using (Stall("getUserAndLabkey"))
        {
            Open(launch);
            See(SeparationLab.Name);
            Screenshot("connecting");
        }
        // With the bundle stuck halfway the progress text has to stay on the cover.
        using (Stall("stepaudios.assetbundle", halfway: true))
        {
            WaitUntil(() => LoadCover.coverSp is not null && VisibleTexts.Exists(text => text.StartsWith("正在下载实验")));
            Seconds(3.5f);
            See("实验室安全小提示：火灾起心莫急，湿毛巾捂口鼻;");
            Screenshot("cover-and-progress");
        }
        using (Stall("main.assetbundle"))
        {
            Seconds(3);
            Screenshot("schematic-on-the-cover");
            // The cover is left while the main bundle is still held back; the lab goes on once the
            // block ends.
            Click("进入实验");
        }

        // What was read on the cover is not shown again.
        Click("跳过漫游");
        See("29:59");
        WaitUntil(() => IsAsked);
        Assert.True(AnswerQuestions(pictures: "question"));
        FinishLab();
        Screenshot("result");
        Click("查看上传结果");

        var score = Assert.Single(Platform.Scores.All());
        // The order of the fields counts here: nKcid must come first.
        Assert.Equal((Student, SeparationLab.Id, "nKcid"), (score.StudentId, score.LabId, score.Fields.Keys.First()));
        // Each of the first four answers is compared by question type, text and correctness. In a
        // multiple choice, "#&" follows each chosen item.
        var answers = Json.Read<TestDetailsArray>(score.Fields["testDetailsJson"])!.testdetailsarray.Take(4);
        Assert.Equal(
            [(1, "放在正对的两个孔中", true), (2, "Ag⁺#&Cu²⁺#&", true), (3, "错误", true), (4, "AgCl", true)],
            answers.Select(answer => (answer.n_question_type, answer.answer, answer.flog)));
        // The launch key identifies the student's session and must not appear in the log.
        Assert.False(HasLogged(launch.Key));
        Click("离开实验");
        Assert.True(App.WantsToQuit);
    });

    [Fact]
    public void ASeriesIsSavedResumedAndFinished() => Isolated(
        () =>
        {
            Open(DemoSeries.TaskId);
            Begin(SeparationLab.Id);
            // Recorded in the first lab and looked for in the final score, to show that it
            // survives saving and resuming.
            GetGameInfo.gameInfoArray_getAndpost.AddInfoOnLoader("离心时间", "3");
            // The lab counts as over as soon as the failure message is seen. The fault ends with
            // the block, so the retry gets through.
            using (Traffic.Spoil(SaveRoute, Fault.Status(500)))
                FinishLab(() => Sees(NotSaved));
            Screenshot("save-failed");
            Click("重试");

            Begin(ExtractionLab.Id);
            ConfirmHints();
            Click("系统");
            See("保存进度");
            Screenshot("series-menu");
            Click("系统");
            ChooseSystemEntry("实验概况");
            Seconds(1);
            Screenshot("task-summary");
            Assert.Equal(
                $"当前模式：任务模式\n当前已练习次数:1\n实验集合：\n1，{SeparationLab.Name}；\n2，{ExtractionLab.Name}；\n",
                GetGameInfo.showinfo);
            ChooseSystemEntry("保存进度");
            See("存档成功！");
            ChooseSystemEntry("退出实验");
            Click("确认退出");
            Assert.True(App.WantsToQuit);
            // Saving and leaving in the middle of a series must not hand in a score.
            Assert.Empty(Platform.Scores.All());
        },
        () =>
        {
            // Read before the client opens, because the resumed run will overwrite this progress.
            var saved = RunOf(DemoSeries.TaskId).Progress;
            Open(DemoSeries.TaskId);
            Begin(ExtractionLab.Id);
            Assert.Empty(Traffic.Requests("hotfixscene.assetbundle"));
            // A dropped connection must lead to the same message and retry as the server error in
            // the first body.
            using (Traffic.Spoil("updateScoreid", Fault.Drop))
                FinishLab(() => Sees(NotSaved));
            Click("重试");
            See(LoopEnd);
            Screenshot("loop-end");

            using (Traffic.Spoil(ScoreRoute, Fault.Status(500)))
            {
                Click("提交成绩");
                Click("查看上传结果");
            }
            // After the failed upload the run is in its second loop but still open, so the score
            // can be sent again.
            Assert.Equal((2, false), (RunOf(DemoSeries.TaskId).Loop, RunOf(DemoSeries.TaskId).IsClosed));
            Click("重新上传");
            WaitUntil(() => RunOf(DemoSeries.TaskId).IsClosed);

            var score = Assert.Single(Platform.Scores.All());
            // A series is scored under the task's own ID, and nKcid carries the number of the run.
            Assert.Equal((DemoSeries.TaskId, RunOf(DemoSeries.TaskId).Number), (score.LabId, score.Fields["nKcid"]));
            // The time used is the sum of both sittings: the saved seconds plus those on the
            // current timer.
            Assert.Equal($"{saved.UsedSeconds + Qalvin.Assessment.Timer.intance!.iUsedTime()}", score.Fields["dUsetime"]);
            Assert.Contains("鉴定铝离子", score.Fields["steperrorinfo"]);
            Assert.Contains("干燥与称量", score.Fields["steperrorinfo"]);
            Assert.Contains("""{"parametersettig":"离心时间","result":"3"}""", score.Fields["preferencesInfoArray"]);
        });

    [Fact]
    public void AnExamSeriesEndsByItselfAfterItsLastLoop() => Isolated(() =>
    {
        var launch = Platform.Launcher.Start("student", DemoSeries.ExamId);
        // Continues the launch directly in the extraction lab, the last of the series, so that a
        // loop ends after one lab.
        Open(Platform.Launcher.Continue(launch.Key, ExtractionLab.Id));
        // The run's data does not come at the start, and is asked for again at the end.
        using (Traffic.Spoil("/LoadUnityInfo/queryLabExamingData", Fault.Status(500)))
        using (Traffic.Spoil("getLabTypeByLabId", Fault.Answer("<html>")))
            Begin(ExtractionLab.Id);
        // Without the run's data the lab still begins, but there is nothing to validate or to
        // show.
        Assert.Equal((false, ""), (GetGameInfo.ValidateParameter(), GetGameInfo.SetShowInfo()));
        GameControl.instance!.OpenNextGame();
        // A second call right after the first must not save or advance again; the count of saves
        // at the end proves it.
        GameControl.instance.OpenNextGame();
        See(LoopEnd);
        Assert.Contains("当前是第1次考核的第2次循环", GetGameInfo.SetShowInfo());

        using (Traffic.Spoil("continueSeries", Fault.Status(500)))
        {
            Click(Beside("提交成绩", "确定"));
            // Saving worked and only the move to the next lab failed, so the message says both and
            // the retry need not save again.
            See("进度已保存，但未能打开下一个实验：网络连接失败");
        }
        Assert.Null(GetGameInfo.labType);
        Click("重试");
        Begin(SeparationLab.Id);
        AnswerQuestions();
        ChooseSystemEntry("实验概况");
        Seconds(1);
        Screenshot("exam-summary");
        GameControl.instance!.OpenNextGame();

        Begin(ExtractionLab.Id);
        GameControl.instance!.OpenNextGame();
        // Nobody presses a submit button here: the last lab of the last loop closes the exam run
        // by itself.
        WaitUntil(() => RunOf(DemoSeries.ExamId).IsClosed);
        Seconds(1);
        Screenshot("exam-over");
        Assert.Equal(DemoSeries.ExamId, Assert.Single(Platform.Scores.All()).LabId);
        // Three labs were finished but only two saves sent: the last one hands in the score, and
        // neither the doubled call nor the retry adds a save.
        Assert.Equal(2, Traffic.Requests(SaveRoute).Count);
    });

    [Fact]
    public void AnExamGoesOnFromItsSavedScore() => Isolated(
        () =>
        {
            Open(SeparationLab.Id, Exam);
            Begin(SeparationLab.Id);
            AnswerQuestions();
            ConfirmHints();
            Click("单步操作");
            Seconds(1);
            Assert.InRange(Scoring._fenshu, 50, 60);
            // The score is stored in the invariant culture, so the record reads the same on any
            // machine.
            Assert.Equal(Scoring._fenshu.ToString(CultureInfo.InvariantCulture), ExamRecord()?.Score);
        },
        () =>
        {
            // Kept from the first sitting, since the record changes as the exam goes on and is
            // gone at its end.
            var saved = float.Parse(ExamRecord()!.Score, CultureInfo.InvariantCulture);
            Open(SeparationLab.Id, Exam);
            See("进入实验");
            // The lab must be loaded behind the cover before it is entered, or the restored score
            // could not be checked straight away.
            WaitUntil(() => stepManager.instance is not null);
            Seconds(1);
            Click("进入实验");
            See(saved.ToString("0.0", CultureInfo.InvariantCulture));
            Screenshot("exam-restored");

            Click("跳过漫游");
            WaitUntil(() => IsAsked);
            FinishLab();
            Seconds(1);
            var score = Assert.Single(Platform.Scores.All());
            Assert.Equal(Exam, score.Fields["clabexamId"]);
            // Finishing jumps to the last big step, and the result comes out below the saved
            // score.
            Assert.True(score.Score < saved);
            // Handing in the score removes the saved record, so the exam cannot be resumed from
            // it.
            Assert.Null(ExamRecord());
        });

    [Fact]
    public void AnExpiredKeyShowsItsMessage() => Isolated(() =>
    {
        var launch = Platform.Launcher.Start("student", SeparationLab.Id);
        // The keys expire after the launch is made but before the client uses it.
        Platform.Launcher.ExpireAll();
        Open(launch);
        See("用户身份过期,请重新点击开始实验!");
        Seconds(1);
        Screenshot("expired");
        // The refused first request must be the only one: the client stops there and offers to
        // close.
        Assert.Single(Traffic.Requests());
        Click("关闭");
        Assert.True(App.WantsToQuit);
    });

    /// <summary>
    /// Reads the platform afresh at each call, and fails unless the student has exactly one run of
    /// the series.
    /// </summary>
    private SeriesRun RunOf(int series) => Assert.Single(Platform.SeriesRuns.Of(Student, series));

    /// <summary>
    /// Null means that no unfinished exam is stored, as after the score is handed in.
    /// </summary>
    private ExamRecord? ExamRecord() => Platform.ExamRecords.Find(Student, Exam, SeparationLab.Id);
}
