using Lab;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Registry;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class LabRunTests : IsolatedTest
{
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
        steps.Ac_DoCurrentStepAction += steps.UpdateNextStep;
        var next = new SceneObject("beaker").Add(new LabStepItem { stepID = [2], finishMethod = ["Dissolve"] });
        var gone = new SceneObject("spoon").Add(new LabStepItem { stepID = [2], finishMethod = ["Stir"] });
        Frames();
        gone.Owner.DestroyNow();
        steps.StepStart();

        steps.DoCurrentStepAction();

        Assert.Equal((2, true, false), (steps.CurrentStepIndex, next.IsAstir, gone.IsAstir));
    });

    [Fact]
    public void ATableThatDoesNotComeIsReportedAndLeavesNoSteps() => Isolated(() =>
    {
        var failures = 0;
        foreach (var source in Enum.GetValues<LabStepInfo.StepLoadSource>())
            new SceneObject("steps").Add(new LabStepInfo { source = source, resourcesPath = "nowhere/" })
                .Failed += () => failures++;
        var steps = new SceneObject("manager").Add<LabStepManager>();

        Seconds(5.2f);
        steps.StepStart();

        Assert.Equal((3, 0), (failures, steps.CurrentStepIndex));
    });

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

        Assert.Equal("差良优-------", string.Concat(records.Select(record => record.evaluation)));
        Assert.Equal((61, 10, 1), (records[0].timeUsed, records[^1].seq, records[^1].timeUsed));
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
        Assert.Single(camera.CameraPos.Distinct());
    });

    private static LabStepManager BeginRun()
    {
        var carrier = new SceneObject("steps");
        carrier.Add(new LabStepInfo { Enabled = false })
            .TxtToStep("1|称量\r\n2|定容\r\n", "1|1|1|1|称量\r\n1|2|1|1|溶解\r\n2|1|1|1|加水 50mL\r\n2|2|1|1|摇匀\r\n2|3|1|1|装瓶\r\n");
        return carrier.Add<LabStepManager>();
    }
}
