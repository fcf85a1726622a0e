/*
 * Plays the polymer lab through to its score, follows one press cycle closely, and jumps back out
 * of running work to see that bench and computer are restored. CheckBench compares displays and
 * visible pieces after chosen steps. While isWatching is set, RunFrame measures the time since the
 * student's action and takes pictures at the listed moments. The press test reads the progress bar
 * as its clock, because the student can change the speed of the run.
 */
using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.Instruments;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Screens;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public sealed class InstrumentJourneyPolymer : PolymerLabTest
{
    /// <summary>Steps, with the seconds after the student's action at which there is most to see.</summary>
    private static readonly (int Step, float Seconds)[] Moments =
    [
        (1, 1.5f), (2, 3.2f), (4, 6), (5, 0.9f), (6, 2.5f), (6, 40), (7, 2.4f), (7, 7.4f), (8, 0.8f), (9, 0.8f), (9, 2.6f),
        (14, 1.5f), (16, 5.5f), (18, 5), (18, 29), (20, 3.8f), (22, 2.6f), (22, 6.6f), (23, 3), (25, 4), (25, 12), (26, 11),
    ];

    /// <summary>
    /// The step at work and the time when its work was first seen, from which RunFrame counts the
    /// seconds.
    /// </summary>
    private (int Step, double At) acted;
    private bool isWatching;

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() => SweepLab(PolymerLab.Id, width, height));

    [Fact]
    public void AStudentMakesBothSpecimensAndTheScoreReachesThePlatform() => Isolated(() =>
    {
        EnterHall();
        StartLab(PolymerLab.Name);
        BeginExperiment();
        isWatching = true;
        // Comes after isWatching is set, so the pictures cover the work from the first step on.
        PerformSteps(pictures: "step", check: CheckBench);
        Click("查看上传结果");
        WaitUntil(() => Platform.Scores.All().Count > 0);
        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((PolymerLab.Id, 73), (score.LabId, score.Score));
    });

    [Fact]
    public void ThePressShowsItsPressureTheFoamingTimeAndTheCoolingOnItsBar() => Isolated(() =>
    {
        EnterLab(PolymerLab.Id);
        BeginExperiment();
        // Stops before the press step, which is then started with no waiting time so that its
        // earliest moments can still be caught.
        PerformSteps(until: 6);
        StartStep(seconds: 0);
        var bar = ShowTime.instance!._silder!;

        // Seconds into the run, as the bar counts them; what the bar says, the gauge in MPa, and the plates in ℃.
        const float RunSeconds = 45;
        (float At, string Caption, float Pressure, string Plates)[] moments =
        [
            (1.6f, "合模排气　第 1/5 次", 4, "180"),
            (2.8f, "合模排气　第 1/5 次", 0, "180"),
            (13.5f, "合模排气　第 5/5 次", 4, "180"),
            (20.5f, "保压发泡　10 MPa　180 ℃　还剩 10 秒", 10, "180"),
            (38, "保压冷却　热板 76 ℃", 10, "76"),
        ];
        // The scene time at which the bar was sped up, with 0 meaning not yet.
        var sped = 0.0;
        foreach (var (at, caption, pressure, plates) in moments)
        {
            // After the holding has been seen, the student speeds the bar up fourfold.
            if (at > 30 && sped == 0)
                (ReactionSpeedControlBar.speed, sped) = (4, Time.Now);
            // The bar runs from 0 to 1, so its value times 45 gives seconds of the run, whatever
            // speed it has: 20.5 s is reached at a value of about 0.456.
            WaitUntil(() => bar.Value * RunSeconds >= at, seconds: 40);
            Assert.Equal(caption, ShowTime.instance!.textinfo!.Content);
            Assert.Equal(pressure, Gauge(), 0.3f);
            Assert.Equal(plates, Reading("下板实测"));
            if (caption.StartsWith("保压发泡", StringComparison.Ordinal))
                Screenshot("press-holding");
        }
        // From 20.5 to 38 the run covers 17.5 of its own seconds. At fourfold speed that must take
        // 4.375 s of scene time, give or take 0.3.
        Assert.InRange(Time.Now - sped, (38 - 20.5) / 4 - 0.3, (38 - 20.5) / 4 + 0.3);

        WaitUntil(() => CurrentStep == 7, seconds: 20);
        // Once the step is over the press must have let go of its pressure, and both pieces of 飞边
        // must be visible.
        Assert.Equal(0, Gauge(), 0.01f);
        Assert.Equal(2, Shown("模具/飞边"));

        static float Gauge()
        {
            // The pointer stands at 135 degrees for 0 MPa and goes back 13.5 degrees for each MPa:
            // 81 degrees read as 4, and 0 degrees as 10. Angles above 180 are first made negative,
            // so a pointer just past 10 at 359 degrees counts as -1 and not as a large negative
            // pressure.
            var angle = SceneObject.Find("压力表指针")!.Transform.LocalEulerAngles.Z;
            return (135 - (angle > 180 ? angle - 360 : angle)) / 13.5f;
        }
    });

    [Fact]
    public void JumpsBackRestoreTheBenchAndTheComputer() => Isolated(() =>
    {
        EnterLab(PolymerLab.Id);
        BeginExperiment();
        // Keyed by the first step of the big step, so JumpBackTo finds both the expected step and
        // its bench with one number.
        Dictionary<int, List<string>> starts = [];
        foreach (var first in new[] { 1, 3, 8, 19 })
        {
            PerformSteps(until: first);
            Seconds(1.2f);
            starts[first] = BenchRecord.Take();
        }

        // Out of a cut, a moulding cycle, the computer's form and the shut press.
        Interrupt(step: 25, after: 4);
        JumpBackTo(19);
        // Goes one big step further back, to a start that was not recorded, so nothing is compared
        // here. The work up to step 18 then begins from there.
        Click("上一大步");
        Interrupt(step: 18, after: 14);
        JumpBackTo(8);
        PerformSteps(until: 12);
        // Leaves an unfinished entry in the computer's form. The page must be gone after the jump,
        // and the field must be empty when step 12 is reached again at the end of the test.
        Type(ComputerControl.FieldName, "21");
        JumpBackTo(3);
        Assert.Null(Page);
        Interrupt(step: 6, after: 34);
        JumpBackTo(1);
        PerformSteps(until: 12, check: CheckBench);
        Assert.Equal("", Page!.Owner.GetInChildren<InputField>()!.Text);

        void JumpBackTo(int step)
        {
            Click("上一大步");
            // Gives routines that should have been stopped time to betray themselves before the
            // bench is compared.
            Seconds(12);
            Assert.Equal(step, CurrentStep);
            Assert.Empty(BenchRecord.ChangesSince(starts[step]));
        }
    });

    protected override void RunFrame()
    {
        base.RunFrame();
        // An open page that still expects input counts as waiting, just like a highlighted object;
        // no page, or one with isNoOperate set, lets the clock run.
        if (!isWatching || !StepItem.isMouseUp || Highlighted is not null || Page is { isNoOperate: false })
            return;
        // Starts the clock at the first frame of work in a step; later frames keep that start, so
        // a step can have several moments, such as 2.5 and 40 s in step 6.
        if (acted.Step != CurrentStep)
            acted = (CurrentStep, Time.Now);
        var since = Time.Now - acted.At;
        // Half a frame to either side picks the one frame nearest to the moment, without a record
        // of pictures already taken.
        if (Array.Exists(Moments, moment => moment.Step == CurrentStep && Math.Abs(since - moment.Seconds) < Time.Delta / 2))
            Screenshot($"step-{CurrentStep:00}-after-{since:00}s");
    }

    /// <summary>
    /// Counts direct children by their own switch, so a hidden parent does not change the number.
    /// </summary>
    private static int Shown(string path) => SceneObject.Find(path)!.Transform.Children.Count(piece => piece.Owner.IsActiveSelf);

    private static string Reading(string name) => SceneObject.Find(name)!.Get<TextMesh>()!.Text;

    /// <summary>
    /// Takes the number of the step just finished. Pairs are compared as a whole: after step 18 the
    /// counter must read 5 while 4 finished pieces lie in the tray.
    /// </summary>
    private static void CheckBench(int done)
    {
        (object Expected, object Actual) state = done switch
        {
            4 => ("180", Reading("下板实测")),
            6 => (2, Shown("模具/飞边")),
            7 => (0, Shown("模具/飞边")),
            15 => ("210", Reading("料筒温度")),
            18 => (("5", 4), (Reading("模次"), Shown("接料盘/成品"))),
            21 => (1, Shown("冲击样条/试样/余量")),
            22 => (0, Shown("冲击样条/试样/余量")),
            25 => (8, Shown("发泡样坯/试样/余量")),
            26 => ((0, false), (Shown("发泡样坯/试样/余量"), SceneObject.FindAll<EquipmentBase>().Exists(machine => machine.IsPower))),
            _ => (done, done),
        };
        // Steps without a case compare their number with itself and so always pass.
        Assert.Equal(state.Expected, state.Actual);
    }
}
