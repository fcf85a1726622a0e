/*
 * Runs the step, score, camera, timer and report components in small scenes built by hand. Tests
 * that need steps call BeginRun, which reads a five-step table from text and returns the manager;
 * items, scoring or cameras are then added and usually given a frame before use. From there the
 * manager moves from step to step, and the tests compare its index with what the other components
 * did: whether an item is armed (IsAstir), the points, the camera's place. Logged messages are
 * checked too, so changing their wording breaks tests.
 */
using System.Globalization;
using Lab;
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class LabRunTests : InteractiveTest
{
    /// <summary>
    /// With five steps, the four after the first share 100 points, 25 each, and two of them are
    /// reached. 扣分 takes points off for steps done with hints, 100 - 25 - 25 = 50; 加分 gives points
    /// for steps done without, 25 + 25 = 50. The third mode gives nothing for steps.
    /// </summary>
    [Theory]
    [InlineData(LabScore.ScorinType.扣分, true, 50, "-25.00")]
    [InlineData(LabScore.ScorinType.扣分, false, 100, "0.00")]
    [InlineData(LabScore.ScorinType.加分, false, 50, "25.00")]
    [InlineData(LabScore.ScorinType.加分, true, 0, "0.00")]
    [InlineData(LabScore.ScorinType.ilab交互步骤, false, 0, "0.00")]
    public void EachStepAfterTheFirstIsScoredOnce(
        LabScore.ScorinType mode, bool hints, float score, string points) => Isolated(() =>
    {
        var steps = BeginRun();
        var scoring = steps.Owner.Add(new LabScore { scorinType = mode });
        Frames();
        scoring.InitOnEnterLab();
        steps.ChangeHintSwitch(hints);

        // Going back over 2 and 1 must not score again. 0 and 6 lie outside steps 1 to 5 and are
        // ignored, which leaves the index at 1.
        foreach (var step in (int[])[1, 2, 3, 2, 1, 0, 6])
            steps.UpdateStepTo(step);

        Assert.Equal((score, 1), (scoring.Score, steps.CurrentStepIndex));
        Assert.Equal($"1-2：溶解 得{points}分<br>2-1：加水<color=#ff000000>.</color>50mL 得{points}分<br>", scoring.ScoringInfo);
    });

    [Fact]
    public void OneAutomaticOperationActsOnlyOnObjectsThatWereArmedWhenItWasAskedFor() => Isolated(() =>
    {
        var steps = BeginRun();
        new SceneObject("script").Add(new ObjID { ID = LabStepItem.ScriptObjectID });
        // Moves on to step 2 in the middle of the operation, which arms the beaker. Had the
        // operation picked its objects afterwards, it would have carried out the beaker's step as
        // well.
        steps.Ac_DoCurrentStepAction += steps.UpdateNextStep;
        var next = new SceneObject("beaker").Add(new LabStepItem { stepID = [2], finishMethod = ["Dissolve"] });
        var gone = new SceneObject("spoon").Add(new LabStepItem { stepID = [2], finishMethod = ["Stir"] });
        Frames();
        // The spoon goes before its step begins, so arming step 2 must cope with an item that no
        // longer exists.
        gone.Owner.DestroyNow();
        steps.StepStart();

        steps.DoCurrentStepAction();

        Assert.Equal((2, true, false), (steps.CurrentStepIndex, next.IsAstir, gone.IsAstir));
    });

    [Fact]
    public void AnObjectFlashesWhileArmedInHintModeAndStaysArmedWithoutAMethod() => Isolated(() =>
    {
        var steps = BeginRun();
        var flask = new SceneObject("flask").Add(new LabStepItem { stepID = [1, 3], finishMethod = ["Weigh"] });
        Frames();
        (Action Act, bool IsArmed, bool IsFlashing)[] course =
        [
            (steps.StepStart, true, false),
            (() => steps.ChangeHintSwitch(), true, true),
            (steps.UpdateNextStep, false, false),
            (steps.UpdateNextStep, true, true),
            (steps.DoCurrentStepAction, true, true),
            (() => steps.ChangeHintSwitch(), true, false),
        ];

        // The stages run in order on the same flask, each from the state the last one left. It
        // belongs to steps 1 and 3 but has a method only for the first, so the operation at step 3
        // logs a message and leaves it armed. Flashing needs both an armed item and hint mode.
        Assert.All(course, stage =>
        {
            stage.Act();
            Assert.Equal((stage.IsArmed, stage.IsFlashing), (flask.IsAstir, flask.Get<Highlighter>()?.IsFlashing));
        });
        Assert.True(HasLogged("当前要执行的物体方法为空！"));
    });

    [Fact]
    public void ADragKeepsItsTargetOverEmptySpaceAndLosesItOverAnotherObject() => Isolated(() =>
    {
        var steps = BeginRun();
        new SceneObject("script").Add(new ObjID { ID = LabStepItem.ScriptObjectID });
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -3);
        var (paper, balance, bottle) = (Block("paper", -1), Block("balance", 0), Block("bottle", 1));
        var item = paper.Add(new LabStepItem { stepID = [1], finishMethod = ["Place"], target = [balance] });
        Frames();
        steps.StepStart();
        Vector2 On(SceneObject thing) => camera.WorldToScreenPoint(thing.Transform.Position).AsVector2();
        var air = camera.WorldToScreenPoint(new Vector3(0, 1.5f, 0)).AsVector2();

        (Vector2[] Path, bool IsDone)[] drags = [([On(balance), On(bottle), air], false), ([On(balance), air], true)];
        // Both drags end over empty space; only the first crosses the bottle, which replaces the
        // balance as target. The drag that fails has to come first, because the item must still be
        // armed for the second.
        foreach (var (path, isDone) in drags)
        {
            Grab(On(paper));
            foreach (var point in path)
            {
                GlideTo(point);
                Frames(5);
            }
            Release();
            Frames(2);
            // The path length stands on both sides only to show in a failure which drag it was.
            Assert.Equal((path.Length, isDone), (path.Length, !item.IsAstir));
        }

        static SceneObject Block(string name, float x)
        {
            var block = new SceneObject(name);
            block.Add<BoxCollider>();
            (block.Transform.Position, block.Transform.LocalScale) = (new Vector3(x, 0, 0), new Vector3(0.4f));
            return block;
        }
    });

    [Fact]
    public void AStepWhoseTargetCannotBeReadIsAClickAndSaysSo() => Isolated(() =>
    {
        var steps = BeginRun();
        new SceneObject("script").Add(new ObjID { ID = LabStepItem.ScriptObjectID });
        var balance = new SceneObject("balance");
        // Targets are matched to steps by position: step 1 gets null, step 2 the balance, and step
        // 3 lies past the end of the list.
        var paper = new SceneObject("paper").Add(new LabStepItem { stepID = [1, 2, 3], finishMethod = ["Fold", "Place", "Pour"], target = [null, balance] });
        var spoon = new SceneObject("spoon").Add(new LabStepItem { stepID = [1], finishMethod = ["Scoop"] });
        Frames();
        const string Unreadable = "<Color=red>获取碰撞目标的高亮插件时出现错误：";

        // Step 1 has an unset entry and step 3 none at all; step 2 is a drag and is not done by a press.
        foreach (var (step, isDone) in new[] { (1, true), (2, false), (3, true) })
        {
            steps.UpdateStepTo(step);
            var before = Logged.Count(entry => entry.Message.StartsWith(Unreadable, StringComparison.Ordinal));
            ((IPickable)paper).OnPress();
            ((IPickable)paper).OnRelease();
            var after = Logged.Count(entry => entry.Message.StartsWith(Unreadable, StringComparison.Ordinal));
            Assert.Equal((step, !isDone, isDone ? 1 : 0), (step, paper.IsAstir, after - before));
            Assert.EndsWith("</Color>", Logged.Last(entry => entry.Message.StartsWith(Unreadable, StringComparison.Ordinal)).Message, StringComparison.Ordinal);
        }
        // An object without any targets is a click without a word.
        steps.UpdateStepTo(1);
        ((IPickable)spoon).OnPress();
        Assert.False(spoon.IsAstir);
        Assert.Equal(2, Logged.Count(entry => entry.Message.StartsWith(Unreadable, StringComparison.Ordinal)));
    });

    [Fact]
    public void AProfileIsCheckedForItsAuthor() => Isolated(() =>
    {
        var profile = new LabProfileSO
        {
            rFK = new RFK(VideoBtn: true, QuestionBtn: true),
            videoInfoList = [new VideoInfo("定容"), new VideoInfo()],
        };

        profile.ChecklabQuestions();
        profile.CheckVideoInfoList();

        Assert.Equal(new RFK(VideoBtn: true, QuestionBtn: false), profile.rFK);
        // Positions count from zero. The first video lacks only its thumbnail; the empty second
        // one lacks name, thumbnail and the clip its type calls for.
        Assert.Equal(
            ["0个视频没有缩略图！", "1个视频未填写名称！", "1个视频没有缩略图！", "1个视频的类型为Clip，但是没有配置Clip"],
            Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message.Replace("实验配置文件 中第", "")));
    });

    [Fact]
    public void ATableThatDoesNotComeIsReportedAndLeavesNoSteps() => Isolated(() =>
    {
        var failures = 0;
        foreach (var source in Enum.GetValues<LabStepInfo.StepLoadSource>())
            new SceneObject("steps").Add(new LabStepInfo { source = source, resourcesPath = "nowhere/" })
                .Failed += () => failures++;
        var steps = new SceneObject("manager").Add<LabStepManager>();

        // Outlasts the wait for a package loader, which a table still accepts after four seconds.
        Seconds(5.2f);
        steps.StepStart();

        Assert.Equal((3, 0), (failures, steps.CurrentStepIndex));
    });

    /// <summary>
    /// Blank lines and either line ending are accepted. A row with a field missing or a number that
    /// can't be read discards the whole table, so the count, both texts and even the automatic
    /// score of 12.5 come back empty or zero.
    /// </summary>
    [Theory]
    [InlineData("1|1|1|1|称量\n\n2|1|1|1|摇匀\r\n", "2 定容/摇匀 12.5")]
    [InlineData("1|1|1|1|称量\n1|2|1|溶解\n2|1|1|1|摇匀", "0 / 0")]
    [InlineData("一|1|1|1|称量\n2|1|1|1|摇匀", "0 / 0")]
    public void ATableFromALatePackageIsReadWholeOrNotAtAll(string smallSteps, string read) => Isolated(() =>
    {
        var texts = new PackageWriter("steps.assetbundle")
            .Add("bigStep", new TextAsset("1|称量\n2|定容")).Add("smallStep", new TextAsset(smallSteps));
        var table = new SceneObject("steps")
            .Add(new LabStepInfo { source = LabStepInfo.StepLoadSource.AssetsBundle, autoOptionPoint = "12.5" });

        Seconds(4);
        table.Fc_OnLoadStepOfAB = () => Package.Load(texts.ToBytes());
        Seconds(0.1f);

        Assert.Equal(read, FormattableString.Invariant(
            $"{table.GetStepCount()} {table.GetBigStepText(2)}/{table.GetSmallStepText(2)} {table.GetAutoScore()}"));
        // A table is either loaded or reported as an error, never both and never neither.
        Assert.NotEqual(table.Isload, HasLogged("加载步骤时出现错误:"));
    });

    [Fact]
    public void TheCameraFollowsTheStepsThatHaveAPoseAndAFailedJumpStays() => Isolated(() =>
    {
        var steps = BeginRun();
        var (main, pose) = (new SceneObject("main").Add<Camera>(), new SceneObject("pose").Add(new Camera { Enabled = false }));
        (pose.Transform.Position, pose.FieldOfView) = (Vector3.One, 25);
        var camera = steps.Owner.Add(new LabCamera { MainCamera = main, CameraPos = [pose], isAutoView = false });
        camera.InitOnEnterLab();

        steps.StepStart();
        camera.isAutoView = true;
        // Only step 1 has a pose, so step 2 logs the index and the camera stays at the origin. It
        // also never went to the first pose, because automatic view was off when step 1 began.
        steps.UpdateNextStep();
        Seconds(0.6f);
        Assert.Equal((Vector3.Zero, true), (main.Transform.Position, HasLogged("传入的相机位置下标超索引了！")));
        steps.UpdateLastStep();
        Seconds(0.6f);
        Assert.Equal((Vector3.One, 25), (main.Transform.Position, main.FieldOfView));

        // A handler that throws must not leave the jump half done: the error is logged and the
        // index stays at 1.
        steps.Ac_OnJumpStep += _ => throw new InvalidOperationException("stuck");
        steps.GoNextStep();
        Assert.Equal((1, true), (steps.CurrentStepIndex, HasLogged("跳步错误:stuck::")));
    });

    [Fact]
    public void UnixTimesCountFromUtcAndAreShownInLocalTime() => Isolated(() =>
    {
        // 1 July 2026, 00:00 UTC.
        const long Moment = 1_782_864_000;
        var local = TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(Moment), Surroundings.Zone).DateTime;
        var shown = local.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

        Assert.Equal(Time.UtcNow.ToUnixTimeSeconds(), LabTime.ConvertDateTimeToLong());
        Assert.Equal(Moment, LabTime.ConvertDateTimeToLong(local));
        // The same moment in seconds and in milliseconds gives the same text; the extra 999
        // milliseconds are dropped.
        Assert.Equal((shown, shown), (LabTime.unixTimeToTime($"{Moment}"), LabTime.unixTimeToTime($"{Moment}999")));
        // 3725 seconds are 62 minutes and 5 seconds, as minutes don't roll over into hours. 86461
        // is a day and 61 seconds, and the day is dropped. Empty and null give an empty text.
        Assert.Equal(
            ("62:05", "00:01:01", "", ""),
            (LabTime.Sec_to_ms("3725"), LabTime.Sec_to_hms("86461"), LabTime.Sec_to_ms(""), LabTime.Sec_to_hms(null)));
    });

    [Fact]
    public void PointsAreSplitBetweenModulesAndStayWithinTheScale() => Isolated(() =>
    {
        var carrier = new SceneObject("score");
        var scoring = carrier.Add(new LabScore { scorinType = LabScore.ScorinType.ilab交互步骤 });
        var report = carrier.Add(new LabIlabControl { scoreMode = { modelcount = 4, MaxItScore = 60, ItScore = 15 } });
        Frames();
        var scores = new List<float>();
        scoring.Ac_OnScoreUpdate += scores.Add;

        report.AddItScore(20);
        scoring.SubScore(30);
        report.AddOtScore();
        report.AddItScore(20);
        scoring.AddScoringInfo("称量");

        // The total is kept between 0 and 100: 20 - 30 stops at 0, AddOtScore adds 85, which is
        // 100 less the ItScore of 15, and 85 + 20 stops at 100.
        Assert.Equal([20, 0, 85, 100], scores);
        Assert.Equal((25, "", "称量<br>"), (report.scoreMode.MaxScore, report.ToJson(isloader: false), scoring.ScoringInfo));
        Assert.EndsWith("实验操作得分：40<br>", report.ToLabReport(isloader: true));
    });

    /// <summary>
    /// The time scale is 0, so only real seconds can move the timer. After 4.2 seconds, 3603 counts
    /// down to 3599, or 00:59:59. A limit of 2 stops at zero on display while the time used still
    /// reads 4.
    /// </summary>
    [Theory]
    [InlineData(LabTime.TimerMode.forward, 0, "00:00:04")]
    [InlineData(LabTime.TimerMode.reverse, 3603, "00:59:59")]
    [InlineData(LabTime.TimerMode.reverse, 2, "00:00:00")]
    public void TheTimerCountsRealSecondsAndKnowsTheTimeUsed(LabTime.TimerMode mode, int limit, string shown) => Isolated(() =>
    {
        var timer = new SceneObject("timer").Add(new LabTime { timerMode = mode, initialTime = limit });
        Frames();
        Time.Scale = 0;
        timer.TimeStart();
        Seconds(4.2f);
        timer.TimePause();
        Assert.Equal((shown, 4), (timer.TimeToString(), timer.UsedSeconds));
    });

    [Fact]
    public void InteractionStepsAreGradedFilledUpAndEscapedInTheReport() => Isolated(() =>
    {
        var carrier = new SceneObject("score");
        var scoring = carrier.Add<LabScore>();
        var report = carrier.Add(new LabIlabControl { isILab = true, scoreMode = { ItScore = 15 } });
        Frames();
        foreach (var (title, score) in ((string, int)[])[("一二三四五六七八九十一二三四五六七八九<b>\"", 2), ("定容", 3), ("摇匀", 4), ("摇匀", 0)])
            report.AddIlabIStepInfo(new(title, 90, 5, "-") { score = score, startTime = "1000", endTime = "62999" });

        var records = Json.Read<IlabIStepInfoArray>(report.ToJson(isloader: false))!.dataConns;

        // Scores 2, 3 and 4 are graded 差, 良 and 优, and the list is filled up to ten records marked
        // with a dash.
        Assert.Equal("差良优-------", string.Concat(records.Select(record => record.evaluation)));
        // 62999 - 1000 milliseconds make 61 whole seconds; a filler record counts as one second.
        Assert.Equal((61, 10, 1), (records[0].timeUsed, records[^1].seq, records[^1].timeUsed));
        // The cell shows the first 20 characters of the title, the twentieth being "<". Cutting
        // comes before escaping, or the entity could be split; the attribute keeps the full title.
        Assert.Contains("八九&lt;b&gt;&quot;' style='padding: 5px'>一二三四五六七八九十一二三四五六七八九&lt;</td>", scoring.ScoringInfo);
        Assert.Contains(">01:30</td><td style='padding: 5px'>01:01</td></tr>", scoring.ScoringInfo);
        Assert.EndsWith("</table>实验操作得分：85<br>", scoring.ScoringInfo);
    });

    [Fact]
    public void AuthoringRecordsCarryStepsAndCamerasIntoAnotherScene() => Isolated(() =>
    {
        BeginRun();
        var flask = new SceneObject("flask").Add(new LabStepItem { stepID = [2, 4] });
        var camera = new SceneObject("步骤操作层", new SceneObject("scripts").Transform).Add<LabCamera>();
        var pose = new LabCameraInfo("near", Vector3.One, Quaternion.Identity, 40);
        var (order, poses) = (new LabStepidSO(), new LabCameraSO { labCameraInfos = [pose, pose] });

        order.ReadStepObjInfo();
        flask.stepID = [];
        order.SetStepObjInfo();
        poses.SetLabCamera();
        poses.ReadLabCamera();

        Assert.Equal([2, 4], flask.stepID);
        Assert.Equal([pose, pose], poses.labCameraInfos);
        // Two equal poses share one camera, yet reading them back still gives two entries.
        Assert.Single(camera.CameraPos.Distinct());
    });

    /// <summary>
    /// Steps are numbered straight through both big steps, so index 3 is small step 2-1 and the
    /// last is 5. The table component is disabled and given its text directly, so it loads nothing
    /// itself, and it is filled before the manager joins it on the same object.
    /// </summary>
    private static LabStepManager BeginRun()
    {
        var carrier = new SceneObject("steps");
        carrier.Add(new LabStepInfo { Enabled = false })
            .TxtToStep("1|称量\r\n2|定容\r\n", "1|1|1|1|称量\r\n1|2|1|1|溶解\r\n2|1|1|1|加水 50mL\r\n2|2|1|1|摇匀\r\n2|3|1|1|装瓶\r\n");
        return carrier.Add<LabStepManager>();
    }
}
