/*
 * Plays the separation lab from end to end and through its awkward cases: automatic operation,
 * failed uploads, jumps between steps, the centrifuge run and the time limit. The tests drive the
 * lab through the LabJourney harness, then compare what the bench, the step manager and the
 * recorded platform traffic show. AnswerLab supplies the centrifuge's minutes whenever its dialog
 * is open, so a run of steps can pass through steps 10, 18 and 26 unaided. ContentsOf reads a
 * tube's drawn materials for comparison with the Results table.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Qalvin.Assessment;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.Platform.Inspection;
using Qalvin.Scene.Targets;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Tests.Harness;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Tests.Labs;

public sealed class SeparationJourney : LabJourney
{
    /// <summary>
    /// Names the request that carries the score, both to inspect what was sent and to make the
    /// sending fail.
    /// </summary>
    private const string ScoreRoute = "addScoreByLabidAndUserid";
    private const string Uploaded = "成绩已上传至平台，\r\n请到平台实验上我的成绩内查看确认！";

    /// <summary>What is highlighted as each step begins.</summary>
    private static readonly string[] Objects =
    [
        "硝酸银", "硝酸铜", "硝酸铝", "硝酸铁", "硫氰化钾", "盐酸", "洗瓶", "离心管2", "离心机开关", "定时旋钮", "离心机开关", "离心机盖子",
        "氨水", "硝酸", "氨水", "离心管4", "离心机开关", "定时旋钮", "离心机开关", "离心机盖子", "醋酸", "亚铁氰化钾",
        "氢氧化钠", "离心管4", "离心机开关", "定时旋钮", "离心机开关", "离心机盖子", "醋酸", "铝试剂",
    ];

    /// <summary>After a step: a tube, its liquid's level and strongest channel, and the height of its precipitate.</summary>
    private static readonly Dictionary<int, (int Tube, float Level, char Hue, float Precipitate)> Results = new()
    {
        [2] = (2, 0.022f, 'B', 0),
        [4] = (1, 0.03f, 'G', 0),
        [5] = (1, 0.033f, 'R', 0),
        [6] = (2, 0.033f, 'G', 0.02f),
        [12] = (4, 0.03f, 'G', 0),
        [13] = (2, 0.03f, 'B', 0),
        [14] = (2, 0.033f, 'B', 0.02f),
        [15] = (4, 0.033f, 'B', 0.02f),
        [21] = (5, 0.032f, 'B', 0),
        [22] = (5, 0.033f, 'B', 0.02f),
        [28] = (4, 0, 'B', 0.02f),
        [29] = (6, 0.032f, 'B', 0),
        [30] = (6, 0.033f, 'R', 0.02f),
    };

    /// <summary>
    /// Steps already pictured. xUnit makes a new instance for each test case, so neither this set
    /// nor the flag below carries over from one test to another.
    /// </summary>
    private readonly HashSet<int> pictured = [];
    /// <summary>
    /// Set only by the full run; elsewhere AnswerLab takes no pictures and spends no extra time on
    /// them.
    /// </summary>
    private bool picturesActions;

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() => SweepLab(SeparationLab.Id, width, height));

    [Fact]
    public void AStudentPerformsAllStepsAndTheScoreReachesThePlatform() => Isolated(() =>
    {
        EnterHall();
        StartLab(SeparationLab.Name);
        BeginExperiment();
        var start = Time.UtcNow.ToUnixTimeSeconds();
        picturesActions = true;
        Assert.Equal(Objects[0], Highlighted?.Name);
        PerformSteps(pictures: "step", check: done =>
        {
            // Steps count from 1 and the array from 0, so Objects[done] is what step done + 1
            // highlights. After step 30 there is no next object, and only the contents are
            // checked.
            if (done < Objects.Length)
                Assert.Equal(Objects[done], Highlighted?.Name);
            if (Results.TryGetValue(done, out var expected))
                Assert.Equal(expected, ContentsOf(expected.Tube));
        });
        Assert.All([1, 2, 4, 5, 6], tube =>
            Assert.Equal(TubeRackModel.Slot(tube).Position, SceneObject.Find($"离心管{tube}")!.Transform.LocalPosition));
        var end = Time.UtcNow.ToUnixTimeSeconds();
        See($"恭喜你完成实验\n你的最终得分:70.0\n实验用时:{Timer.intance!.UsedTime()}");
        Screenshot("result");
        Click("查看上传结果");
        See(Uploaded);

        var fields = Assert.Single(Traffic.Requests(ScoreRoute)).Fields;
        // The order of the fields is checked along with their values. Fields 2 to 5 depend on the
        // run, so only their keys are compared here and their values are checked below.
        Assert.Equal(
            [
                "dataSource=MP", "oauth=on", "steperrorinfo", "startTime", "endTime", "dUsetime",
                """preferencesInfoArray={"id":0,"preferencesInfoarray":[]}""",
                """testDetailsJson={"id":0,"testdetailsarray":[]}""",
                """stepsForIlabGuDing={"dataConns":[]}""", "fScore=70.00", "nLabid=1001", "loginID=student", "cScorename=李明",
                "nUseridbys=1001", "nUsertype=1", "nKcid=", "clabexamId=", "nBid=0", "nZid=0", "nYid=0",
            ],
            fields.Select((field, i) => i is >= 2 and <= 5 ? field.Key : $"{field.Key}={field.Value}"));
        // The clock is read on either side of the run, not at the instants the lab uses, hence the
        // allowance of two seconds below and one above.
        foreach (var (name, seconds) in new[] { ("startTime", start), ("endTime", end), ("dUsetime", end - start) })
            Assert.InRange(long.Parse(fields[name], CultureInfo.InvariantCulture), seconds - 2, seconds + 1);
        // Each of the 30 steps is charged twice, so 60 cuts of 0.5 take 30 points and leave the 70
        // shown, sent and stored. The deduction list likewise names each step twice: 1,1,2,2 and
        // so on to 30,30.
        Assert.Equal(2 * Objects.Length, Regex.Count(fields["steperrorinfo"], "扣<font color='red'>0.5</font>分;<br>"));
        Assert.Equal(
            string.Concat(Objects.Select((_, i) => $"{i + 1},{i + 1},")), Assert.Single(Platform.Scores.Deductions()).Steps);
        Assert.Equal(70, Assert.Single(Platform.Scores.All()).Score);

        Click("离开实验");
        See("开始实验");
    });

    [Fact]
    public void AutomaticOperationLeavesTheLastStepAndAFailedUploadIsRetried() => Isolated(() =>
    {
        Begin();
        Click("自动操作");
        WaitUntil(() => stepManager.stepIndex == 2, 60);
        Seconds(1.5f);
        // The expected time scale depends on the voice: 0 where GetAudioSeconds reports a length,
        // 1 where it reports none.
        Assert.Equal(AudioTools.GetAudioSeconds() > 0 ? 0 : 1, Time.Scale);
        Screenshot("automatic");
        WaitUntil(() => !stepManager.IsAutomatic, 1500);
        Seconds(20);
        Assert.Equal((30, "铝试剂", 1f), (stepManager.stepIndex, Highlighted?.Name, Time.Scale));

        // The fault lasts only for this block. The first upload has to fail inside it, and the
        // retry has to come after it, or the retry would fail too.
        using (Traffic.Spoil(ScoreRoute, Fault.Status(500)))
        {
            PerformSteps();
            Click("查看上传结果");
            See("成绩上传失败，请尝试重新上传！");
            Screenshot("upload-failed");
        }
        Assert.Empty(Platform.Scores.All());
        Click("重新上传");
        See(Uploaded);
        // Presses the place where the retry button was, now that the upload has succeeded; a
        // second score on the platform would make Assert.Single fail.
        Click(PointOf("重新上传"));
        Seconds(1);
        Assert.Equal(30, Assert.Single(Platform.Scores.All()).Score);
    });

    [Fact]
    public void AfterJumpsBackAndForthTheBenchIsAsItWas() => Isolated(() =>
    {
        Begin();
        var atFirst = BenchRecord.Take();
        PerformSteps(until: 6);
        var atSixth = BenchRecord.Take();

        // Away in the middle of the drops, of a pour, and of a centrifuge run.
        StartStep(seconds: 3);
        // The jump leaves step 6 unfinished, yet tube 5 must already hold the precipitate that the
        // skipped steps would have made.
        JumpTo("8、鉴定铝离子");
        Assert.Equal((29, "醋酸", 0.02f), (stepManager.stepIndex, Highlighted?.Name, ContentsOf(5).Precipitate));
        Screenshot("jumped");
        JumpTo("3、分离银离子");
        // The record was taken as step 6 began, which is where this section starts, so anything
        // left over from the abandoned work shows up as a difference.
        Assert.Equal(atSixth, BenchRecord.Take());
        PerformSteps(until: 12);
        StartStep(seconds: 2.7f);
        JumpTo("3、分离银离子");
        Assert.Equal(atSixth, BenchRecord.Take());
        PerformSteps(until: 10);
        StartStep(seconds: 1);
        AnswerLab();
        Assert.Single(SceneObject.FindAll<ShowTime>());
        // From step 10 the button goes back to step 5, then to step 1, and a third press stays at
        // step 1.
        foreach (var step in new[] { 5, 1, 1 })
        {
            Click("上一大步");
            Assert.Equal(step, stepManager.stepIndex);
        }
        // The abandoned run was set to 3 minutes, or 180 seconds. Waiting 200 gives any countdown
        // that survived the jumps time to finish and move the step or the bench.
        Seconds(200);
        Assert.Equal((1, "硝酸银"), (stepManager.stepIndex, Highlighted?.Name));
        Assert.Equal(atFirst, BenchRecord.Take());

        // Steps 1 to 12 and 29 have each paid their helps once, and the jumps cost 40 together.
        Assert.Equal(47, Scoring._fenshu);
    });

    [Fact]
    public void TheCentrifugeCountsDownAsItSpinsAndReadsNoughtWhenItStops() => Isolated(() =>
    {
        Begin();
        PerformSteps(until: 10);
        Assert.Equal(("0", "3000"), Displays());
        var (rotor, tube) = (SceneObject.Find("离心机/转子")!.Transform, SceneObject.Find("离心管2")!.Transform);
        var seat = SceneObject.Find("离心机/离心管2#Pos2")!.Transform;
        Assert.True(Vector3.Distance(seat.Position, tube.Position) < 0.0005f);
        StartStep(seconds: 0);
        AnswerLab();
        Seconds(0.5f);
        var (time, speed) = Displays();
        // Half a second in, the time already reads 3 while the rotor is still gathering speed.
        Assert.True(time == "3" && int.Parse(speed, CultureInfo.InvariantCulture) is > 0 and < 3000, $"{time} {speed}");
        var readings = new List<(string, string)>();
        foreach (var seconds in (float[])[10, 60, 60])
        {
            Seconds(seconds);
            readings.Add(Displays());
            if (readings.Count == 2)
                Screenshot("centrifuge-counting-down");
        }
        // The display rounds the remaining minutes up: about 169, 109 and 49 seconds are left at
        // the three readings, which show as 3, 2 and 1.
        Assert.Equal([("3", "3000"), ("2", "3000"), ("1", "3000")], readings);

        // At speed the rotor goes round, and the seated tube with it, at its own distance from the axle.
        var (turned, at) = (rotor.LocalRotation, tube.Position);
        Seconds(0.1f);
        Screenshot("centrifuge-spinning");
        Assert.True(Quaternion.Angle(turned, rotor.LocalRotation) > 10);
        Assert.True(Vector3.Distance(at, tube.Position) > 0.005f);
        // The radius ignores height, so this holds only if the tube circles the axle without
        // drifting in or out; the check before it proves that the tube moved at all.
        Assert.Equal(Radius(seat.Position), Radius(tube.Position), 4);

        WaitUntil(() => stepManager.stepIndex == 11, seconds: 70);
        Assert.Equal(("0", "0"), Displays());
        Screenshot("centrifuge-stopped");
        // It stops where it started, with the tube back in the hole that it went into.
        Assert.Equal(0, Quaternion.Angle(Quaternion.Identity, rotor.LocalRotation), 1f);
        Assert.True(Vector3.Distance(seat.Position, tube.Position) < 0.0005f, $"{tube.Position} {seat.Position}");
        var rested = rotor.LocalRotation;
        Seconds(2);
        // Two seconds later the rotation must be exactly the same, so the rotor is at rest and not
        // merely passing its starting angle.
        Assert.Equal(rested, rotor.LocalRotation);
        PerformSteps(until: 12);
        Assert.False(SceneObject.Find("离心机/时间荧光屏")!.Get<TextMesh>()!.Enabled);

        static (string Time, string Speed) Displays() => (Reading("时间荧光屏"), Reading("转速荧光屏"));

        float Radius(Vector3 point) => Vector3.Distance(point with { Y = 0 }, rotor.Position with { Y = 0 });

        static string Reading(string display) => SceneObject.Find($"离心机/{display}")!.Get<TextMesh>()!.Text;
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void TheApparatusStandpointFacesTheCentrifuge(int width, int height) => Isolated(() =>
    {
        Begin();
        Screen.Resize(width, height);
        Click("仪器");
        Seconds(1);
        Assert.True(Sees("离心机开关") && Sees("定时旋钮") && Sees("调速旋钮"));
        Screenshot($"apparatus-standpoint-{width}");
    });

    [Theory]
    [InlineData(10)]
    [InlineData(60)]
    public void WhenTimeRunsOutTheScoreIsCutAndSentAtAnyDrawingRate(int drawingRate) => Isolated(() =>
    {
        EnterLab(SeparationLab.Id);
        Run.Pace(drawingRate);
        // Must be set before the experiment begins. The limit and the time left are both cut to
        // 150 seconds, so that the clock runs out during the test.
        Timer.intance!.SetTimenum = Timer.intance.use_time = 150;
        BeginExperiment();
        var turns = FrameLoop.DrawingTurns;
        PerformSteps(until: 10);
        StartStep(seconds: 1);
        Type("Minutes", "5");
        Press(Key.Enter);
        See("设定离心时间");

        // Here the server answers, but with a failure message as its text, unlike the status 500
        // of the other upload test. The wait of 150 seconds covers the whole time limit.
        using (Traffic.Spoil(ScoreRoute, Fault.Answer("保存失败")))
            See("成绩上传失败，请尝试重新上传！", seconds: 150);
        // Turns must match 150 seconds of lab time at either rate: 1490 to 1520 at 10 a second,
        // 8940 to 9120 at 60. A clock that counted frames would miss one of these ranges.
        Assert.InRange(FrameLoop.DrawingTurns - turns, 149 * drawingRate, 152 * drawingRate);
        Screenshot("time-up");
        Click("重新上传");
        See(Uploaded);
        var fields = Assert.Single(Platform.Scores.All()).Fields;
        Assert.Equal(("30.00", "150"), (fields["fScore"], fields["dUsetime"]));
    });

    /// <summary>
    /// Returns true only when it has filled in the timer's dialog. The picture comes first and does
    /// not affect the result; without an open dialog the lookup gives null and the answer is false.
    /// </summary>
    protected override bool AnswerLab()
    {
        if (picturesActions && Highlighted is null)
            PictureTheAction();
        if (SceneObject.Find("离心时间")?.GetInChildren<InputField>() is not { } field)
            return false;
        Type(field, "3");
        Press(Key.Enter);
        return true;
    }

    private static (int Tube, float Level, char Hue, float Precipitate) ContentsOf(int tube)
    {
        var (liquid, solid) = (Part("液体"), Part("沉淀物"));
        // Tuples compare by channel value first and by letter second, so on a tie R wins over G
        // and G over B: equal red and blue give 'R'.
        var hue = new[] { (liquid.Color.R, 'R'), (liquid.Color.G, 'G'), (liquid.Color.B, 'B') }.Max().Item2;
        return (tube, MathF.Round(liquid.GetFloat(LiquidMaterial.Level), 3), hue,
            MathF.Round(solid.GetFloat(LiquidMaterial.Level), 3));

        Material Part(string name) => SceneObject.Find($"离心管{tube}/{name}")!.Get<MeshRenderer>()!.Material;
    }

    private void Begin()
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
    }

    /// <summary>One picture of each kind of work, late enough for its effect to show.</summary>
    private void PictureTheAction()
    {
        var step = CurrentStep;
        var seconds =
            step switch { 5 or 6 or 7 or 13 or 15 or 21 or 22 or 23 or 30 => 5.4f, 12 => 2.6f, 8 => 1.2f, 10 => 0.1f, _ => 0 };
        // Zero marks a step with no picture. Add returns false for a step already in the set, so
        // repeated calls during one step neither wait again nor overwrite its picture.
        if (seconds == 0 || !pictured.Add(step))
            return;
        Seconds(seconds);
        Screenshot($"step-{step:00}-working");
    }
}
