/*
 * Plays the caffeine lab from the entry hall to the uploaded score, and separately breaks off
 * running steps to see whether the bench is restored. PerformSteps advances the lab and reports
 * each finished step to a check, which compares readouts, liquids and parts with expected values.
 * AnswerLab adds pictures of steps at work, but only while picturesWork is set. The test of jumps
 * compares records of the bench, taken where each big step begins, with its state after a jump.
 */
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public sealed class InstrumentJourneyCaffeine : LabJourney
{
    /// <summary>
    /// Titles as JumpTo expects them. Their order matches the benches recorded in the test of
    /// jumps, so one index serves for both.
    /// </summary>
    private static readonly string[] BigSteps = ["1、称量与研磨", "2、装样与安装", "3、连续提取", "4、浓缩与干燥", "5、升华提纯"];

    /// <summary>Steps whose work is worth a picture, and the seconds after which it shows best.</summary>
    private static readonly Dictionary<int, float> Moments = new()
    {
        [4] = 2.6f,
        [8] = 2.2f,
        [15] = 10,
        [19] = 4.6f,
        [22] = 4,
        [28] = 5.4f,
        [30] = 3.5f,
    };

    /// <summary>
    /// Steps already photographed. Adding a step a second time fails, which limits it to one
    /// picture.
    /// </summary>
    private readonly HashSet<int> pictured = [];
    /// <summary>
    /// Set only by the test of the whole lab, so the others do not spend time on these pictures.
    /// </summary>
    private bool picturesWork;

    private static float InFlask => new HeldLiquid(The<YuanDiShaoPing>().Transform).Millilitres;

    private static float InDish => new HeldLiquid(The<ZhengFaMin>().Transform, ZhengFaMin.LiquidName).Millilitres;

    private static float JackHeight => The<ShengJiangTai>().Transform.Find(LabJackModel.Table)!.LocalPosition.Y;

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() => SweepLab(CaffeineLab.Id, width, height));

    [Fact]
    public void AStudentDownloadsItGetsCrystalsAndIsScored() => Isolated(() =>
    {
        // Keyed by the step just finished; a step without an entry passes unchecked. The entries
        // follow the liquid: about 150 mL in the flask after step 15, then 0 there and 15 in the
        // dish after step 19, and a dry dish after step 22.
        Dictionary<int, Action> after = new()
        {
            [2] = () => Assert.Equal("0.24", The<DianZhiTianPing>().show!.Text),
            [4] = () => Assert.Equal("5.00", The<DianZhiTianPing>().show!.Text),
            [6] = () => Assert.True(The<YanBo>().yao!.Owner.IsActive),
            [9] = () => Assert.Equal(
                SoxhletModel.Floor,
                Vector3.Distance(SceneObject.Find("滤纸筒")!.Transform.Position, The<SuoSiTiQu>().Transform.Position), 0.001f),
            [12] = () => Assert.Equal(LabJackModel.Raised, JackHeight, 0.001f),
            [14] = () => Assert.Equal(("100", "90"), (The<CiLiJiaoBanqi>().v!.Text, The<CiLiJiaoBanqi>().T!.Text)),
            [15] = () => Assert.Equal(150, InFlask, 1f),
            [19] = () => Assert.Equal((0, 15), (MathF.Round(InFlask), MathF.Round(InDish))),
            [22] = () => Assert.Equal(0, InDish, 0.1f),
            [28] = () => Assert.True(The<AlcoholBurner>().SmallFire!.Owner.IsActive && The<LvZhi>().yao!.IsActive),
            [29] = () => Assert.DoesNotContain(Renderer.Running, renderer => renderer is ParticleEmitter),
        };

        EnterHall();
        StartLab(CaffeineLab.Name);
        BeginExperiment();
        picturesWork = true;
        PerformSteps(pictures: "step", check: done => after.GetValueOrDefault(done)?.Invoke());
        Click("查看上传结果");
        // The click only starts the upload, so the scene must run on until the platform holds a
        // score.
        WaitUntil(() => Platform.Scores.All().Count > 0);

        var result = Assert.Single(Platform.Scores.All());
        Assert.Equal((70, $"{CaffeineLab.Id}"), (result.Score, result.Fields["nLabid"]));
    });

    [Fact]
    public void JumpsOutOfRunningStepsRestoreTheBench() => Isolated(() =>
    {
        EnterLab(CaffeineLab.Id);
        BeginExperiment();
        List<List<string>> benches = [];
        // The first step of each big step, in order, so benches[0] belongs to step 1 and
        // benches[4] to step 24.
        foreach (var first in new[] { 1, 7, 11, 16, 24 })
        {
            PerformSteps(until: first);
            benches.Add(Still());
        }

        // Each big step is left in the middle of a routine, a clip or a progress bar, and the next round goes on from a jump.
        foreach (var (step, seconds, back) in new[] { (28, 12, 3), (19, 4.5f, 2), (15, 9, 1), (7, 3, 1), (9, 4, 0), (4, 6, 0) })
        {
            // The rows depend on each other. Leaving step 28 for index 3 lands on step 16, from
            // which the next row works on to step 19; that one lands on step 11, and so on back to
            // step 1.
            Interrupt(step, seconds);
            // Read before the jump, because the jump must close the window. Only step 28 may have
            // it open.
            var isWatchingCrystals = UI_LittleWindow.Instance!.Owner.IsActive;
            if (isWatchingCrystals)
                Screenshot("crystals-close-up");
            JumpTo(BigSteps[back]);
            Assert.Equal(benches[back], Still());
            Assert.Equal((step == 28, false), (isWatchingCrystals, UI_LittleWindow.Instance.Owner.IsActive));
        }
        // The last row ended at step 1, so this jump goes forward over steps that were not
        // performed again and must still give the same bench.
        JumpTo(BigSteps[^1]);
        Assert.Equal(benches[^1], Still());

        // The stir bar stops wherever it happens to be.
        static List<string> Still() => BenchRecord.Take().FindAll(line => !line.Contains("磁子", StringComparison.Ordinal));
    });

    protected override bool AnswerLab()
    {
        // Adding to the set comes last in the condition, so a step is marked only when its picture
        // is really taken. A highlighted object means that the step still waits for the student,
        // and there is no work to show yet.
        if (picturesWork && Highlighted is null && Moments.TryGetValue(CurrentStep, out var seconds) && pictured.Add(CurrentStep))
        {
            Seconds(seconds);
            Screenshot($"step-{CurrentStep:00}-working");
            return true;
        }
        return false;
    }

    /// <summary>
    /// Single makes a missing or duplicate instrument fail here and not in a later comparison.
    /// </summary>
    private static T The<T>() where T : Component => SceneObject.FindAll<T>().Single();
}
