/*
 * Plays the extraction lab with its typed readings through to the uploaded score, and checks that
 * going back a big step restores the bench. After each step CheckVolumes compares the liquids with
 * a table. While isWatching is set, RunFrame also takes one timed picture for a step and has
 * CheckMotion look at carried objects and streams. Answer and JumpBackTo let the scene run on
 * after their input, so that the reaction is over before anything is compared.
 */
using Qalvin.Content.Apparatus;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public sealed class InstrumentJourneyExtraction : LabJourney
{
    /// <summary>
    /// A path whose last part names the liquid and whose parent is the vessel, as CheckVolumes
    /// needs it.
    /// </summary>
    private const string Phases = "分液漏斗/Water上";

    /// <summary>After a step: a liquid, and the millilitres that it must come to.</summary>
    private static readonly (int Step, string Liquid, float Millilitres)[] Volumes =
    [
        (1, "量筒/Water", 19), (1, "样品溶液/Water", 56), (3, "量筒/Water", 20), (4, "量筒/Water", 0), (4, "锥形瓶/Water", 20),
        (5, "锥形瓶/Water", 50), (7, "锥形瓶/Water", 0), (7, Phases, 50), (8, Phases, 50), (10, Phases, 20), (10, "烧杯/Water", 30),
        (11, Phases, 0), (14, "烧杯/Water", 34), (18, "烧杯/Water", 0), (18, "布氏漏斗/Water", 0), (18, "抽滤瓶/Water", 34),
    ];

    /// <summary>For each step in turn, the second after the student's action at which there is most to see.</summary>
    private static readonly float[] Moments =
        [3.4f, 0, 2.8f, 2.6f, 2.6f, 6, 2.6f, 7, 4.5f, 7, 3, 3.6f, 5.5f, 5, 4.5f, 2.5f, 1.5f, 2.6f, 1, 3, 3, 1, 2.6f];

    /// <summary>
    /// The step last armed for a picture and the time at which it is due; the largest double means
    /// that it has been taken.
    /// </summary>
    private (int Step, double At) picture;
    private bool isWatching;

    /// <summary>
    /// Counts the open close-ups; jumps and finished readings must bring it back to 0.
    /// </summary>
    private static int CloseUps => SceneObject.FindAll<CameraRenderItem>().Count;

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() => SweepLab(ExtractionLab.Id, width, height));

    [Fact]
    public void AStudentRecoversTheAcidAndTheScoreReachesThePlatform() => Isolated(() =>
    {
        EnterHall();
        StartLab(ExtractionLab.Name);
        BeginExperiment();
        isWatching = true;
        PerformSteps(until: 2, pictures: "step", check: CheckVolumes);

        // The close-up is level with the meniscus, and only the right reading is accepted.
        Seconds(1.2f);
        var cylinder = SceneObject.FindAll<Cylinder>().Single();
        // With the camera at the height of the surface, the scale is read without a slant.
        Assert.Equal(new HeldLiquid(cylinder.Transform).SurfaceHeight, cylinder.cr!.camera!.Transform.Position.Y, 0.0001f);
        // The cylinder holds 19 mL, so 19.5 is refused: the lab stays at step 2 with the close-up
        // open.
        Answer("19.5");
        Assert.Equal((2, 1), (CurrentStep, CloseUps));
        Screenshot("step-02");
        Answer("19.0");
        cylinder.HideCamera();
        Assert.Equal((3, 0), (CurrentStep, CloseUps));

        PerformSteps(until: 24, pictures: "step", check: CheckVolumes);
        Seconds(1.2f);
        Screenshot("step-24");
        Assert.Equal("19.1179", SceneObject.Find("分析天平/读数")!.Get<TextMesh>()!.Text);
        Answer("0.8726");
        // The previous answer as a percentage to one decimal: 0.8726 gives 87.26, rounded to 87.3.
        Answer("87.3");
        Click("查看上传结果");
        WaitUntil(() => Platform.Scores.All().Count > 0);
        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((ExtractionLab.Id, 75), (score.LabId, score.Score));
    });

    [Fact]
    public void JumpsBackRestoreTheBenchAsEachBigStepFoundIt() => Isolated(() =>
    {
        EnterLab(ExtractionLab.Id);
        BeginExperiment();
        // A stack lists the newest entry first, so the loop below meets the starts in the order in
        // which the button goes back: 16, 12, 7, 1.
        Stack<(int Step, List<string> Bench)> starts = [];
        foreach (var first in new[] { 1, 7, 12, 16 })
        {
            PerformSteps(until: first);
            // Lets movements settle, as a record taken in mid-motion could not be matched later.
            Seconds(1.2f);
            starts.Push((first, BenchRecord.Take()));
        }
        // Counted from the newest: index 2 is the start at step 7 and the last one is step 1.
        var (second, opening) = (starts.ElementAt(2), starts.Last());

        // From the open balance all the way back, then out of a pour, a reading, the settling and the running pump.
        Interrupt(step: 23, after: 2.5f);
        foreach (var start in starts)
            JumpBackTo(start);
        foreach (var (step, after) in new[] { (1, 3.4f), (2, 0), (9, 3) })
        {
            Interrupt(step, after);
            // The button leads to the big step before the current one, so step 9 goes to step 1
            // and not to step 7. Steps 1 and 2 have no earlier one and go to their own beginning.
            JumpBackTo(opening);
        }
        Interrupt(step: 18, after: 8);
        JumpBackTo(starts.ElementAt(1));
        JumpBackTo(second);

        // The settling closes this close-up along with its own.
        SceneObject.FindAll<Cylinder>().Single().ShowCamera();
        PerformSteps(until: 19, check: CheckVolumes);
    });

    protected override void RunFrame()
    {
        base.RunFrame();
        // A moment of 0 means no picture. The lookup also gives 0 for an index outside the table,
        // as at step 24, which has no entry. These steps skip the motion check too.
        if (!isWatching || !StepItem.isMouseUp || Highlighted is not null || Moments.ElementAtOrDefault(CurrentStep - 1) == 0)
            return;
        // The first frame at work in a new step arms its picture: step 1 is due 3.4 s later.
        if (picture.Step != CurrentStep)
            picture = (CurrentStep, Time.Now + Moments[CurrentStep - 1]);
        if (Time.Now >= picture.At)
        {
            // Keeps the later frames of the same step from taking the picture again, as
            // picture.Step still matches.
            picture.At = double.MaxValue;
            Screenshot($"step-{CurrentStep:00}-working");
        }
        // CheckMotion transforms all the vertices of each moved item, so it runs on every sixth
        // frame only.
        if (Time.Frame % 6 == 0)
            CheckMotion();
    }

    private static void CheckVolumes(int done)
    {
        // A step can have several rows, such as the emptied flask and the filled funnel after step
        // 7. A step without rows passes.
        foreach (var (_, path, millilitres) in Volumes.Where(volume => volume.Step == done))
        {
            var body = SceneObject.Find(path)!.Transform;
            var held = new HeldLiquid(body.Parent!, body.Owner.Name).Millilitres;
            Assert.True(MathF.Abs(held - millilitres) < 0.4f, $"After step {done}, {path} holds {held} mL.");
        }
        if (done == 9)
        {
            // After the settling the two layers must have their own colours, no close-up may be
            // left open, and the boundary must lie at 70 to 90 percent of the total level: for a
            // level of 0.5, between 0.35 and 0.45.
            var layers = SceneObject.FindAll<FenYeLouDou>().Single().water!;
            var (upper, lower) = (layers.GetColor(LiquidMaterial.UpperColor), layers.GetColor(LiquidMaterial.LowerColor));
            Assert.Equal((ConstData.colors[2].ToHex(), ConstData.colors[6].ToHex(), 0), (upper.ToHex(), lower.ToHex(), CloseUps));
            var total = layers.GetFloat(LiquidMaterial.TotalLevel);
            Assert.InRange(layers.GetFloat(LiquidMaterial.BoundaryLevel), 0.7f * total, 0.9f * total);
        }
    }

    /// <summary>Nothing that is carried dips into the bench, and every stream starts at the inlet of another vessel.</summary>
    private void CheckMotion()
    {
        // Gathered once for a call and then compared with each stream.
        var inlets = SceneObject.FindAll<Transform>().Where(place => place.Owner.Name == Transfers.Inlet).ToList();
        // Items still at their starting position are passed over.
        foreach (var thing in SceneObject.FindAll<StepItem>().Where(item => item.Transform.Position != item.StartPostion))
        {
            var corners = thing.Get<MeshRenderer>()!.Mesh!.Positions.Select(thing.Transform.TransformPoint);
            // Allows a millimetre of contact. Only points beyond the near edge of the work space
            // count, since in front of it there is no bench to pass through.
            var sunk = corners.Any(corner => corner.Y < Room.BenchHeight - 0.001f && corner.Z > Room.WorkSpace.Min.Z);
            Assert.False(sunk, $"In step {CurrentStep}, {thing.Owner} passes through the bench.");
            var lip = thing.Transform.Find(HeldLiquid.StreamName);
            // An item without a stream, or with one that is not flowing, has nothing to check. A
            // flowing one must begin within 2 mm of some inlet.
            if (lip?.Get<ParticleEmitter>() is { IsRunning: true, IsPlaying: true })
                Assert.Contains(inlets, inlet => Vector3.Distance(inlet.Position, lip.Position) < 0.002f);
        }
    }

    private void Answer(string value)
    {
        Type("MainInput", value);
        Press(Key.Enter);
        Seconds(0.5f);
    }

    private void JumpBackTo((int Step, List<string> Bench) start)
    {
        Click("上一大步");
        // Long enough for anything the jump failed to stop to go on and show up as a change of the
        // bench.
        Seconds(20);
        Assert.Equal((start.Step, 0), (CurrentStep, CloseUps));
        Assert.Empty(BenchRecord.ChangesSince(start.Bench));
    }
}
