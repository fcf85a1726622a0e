/*
 * Measures what the student sees in the solution lab: liquid levels against the marks on the
 * glass, the camera's rest between steps, the look of undissolved salt and where a press lands.
 * One test builds vessels on their own and compares geometry; the others enter the lab, switch on
 * hint mode and let PerformSteps bring the bench to the step in question. Positions are compared
 * in world or local units with small tolerances, and brightness is read from a screenshot at a
 * projected point. A tolerance decides what passes, so it must change together with the scale of
 * the scene.
 */
using Lab;
using Lab.UI;
using Qalvin.Content.Apparatus;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Tests.NewerRuntime;

/// <summary>What the student sees of the solution lab, and where the view lets a press land.</summary>
public sealed class SolutionViewJourney : SolutionTest
{
    private const int FlaskID = 16, BeakerID = 19;
    private const string Refusal = "有试题未作答，无法上传成绩，请完成所有试题。";

    /// <summary>Metres within which a level stands at its mark; the flask's ring is a millimetre high.</summary>
    private const float OnTheMark = 0.0005f;

    /// <summary>
    /// The names must match the arms of the switch in the test below, where a name without an arm
    /// of its own is built as the round flask.
    /// </summary>
    public static TheoryData<string, float> Graduated => new()
    {
        { "容量瓶", 100 }, { "容量瓶", 50 }, { "烧杯", 30 }, { "烧杯", 100 }, { "量筒", 10 }, { "量筒", 50 },
        { "锥形瓶", 150 }, { "圆底烧瓶", 200 },
    };

    /// <summary>Each vessel's liquid stands, for a volume, where its glass is marked for that volume.</summary>
    [Theory]
    [MemberData(nameof(Graduated))]
    public void ALiquidStandsAtTheGraduationOfItsVolume(string vessel, float millilitres) => Isolated(() =>
    {
        var form = vessel switch
        {
            "容量瓶" => Glassware.VolumetricFlask(100),
            "烧杯" => Glassware.Beaker(100),
            "量筒" => Glassware.MeasuringCylinder(50),
            "锥形瓶" => Glassware.ConicalFlask(250),
            _ => Glassware.RoundFlask(250),
        };
        var glass = form.Begin(LiquidVessel.LiquidName).Build().Transform;
        var liquid = new HeldLiquid(glass);
        var body = glass.Find(LiquidVessel.LiquidName)!;
        // The mark's height comes from the form alone: the inner floor, found by drawing the
        // outside in by the wall's thickness, plus the level for the volume. The other side comes
        // from the built object, as the liquid body's own offset plus the level that HeldLiquid
        // gives.
        var marked = form.Outside.Inset(form.Wall).Bottom + form.LevelOf(millilitres);
        Assert.Equal(marked, body.LocalPosition.Y + liquid.LevelOf(millilitres), OnTheMark);
    });

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void TheDropsBringTheFlaskUpToItsRingAndNoFurther(int width, int height) => Isolated(() =>
    {
        EnterSolutionLab();
        Screen.Resize(width, height);
        Click("提示Btn");
        PerformSteps(until: 18);
        Seconds(1);
        // Step 18 adds the last drops. The hint that follows is the sign that they have fallen, so
        // the level is measured after it and not before.
        OperateHighlighted();
        See("凹液面的最低处恰好与刻度线相切。\n如果加水超过了刻度线，不能吸出，只能重新配制。");
        Screenshot($"flask-at-its-mark-{width}x{height}");
        var flask = ObjID.GetObjByID(FlaskID)!.Transform;
        Assert.Equal(flask.Find("刻度线")!.Position.Y, new HeldLiquid(flask).SurfaceHeight, OnTheMark);
    });

    [Fact]
    public void EachStepSaysWhatToDoAndTheViewSettlesBeforeTheStudentAims() => Isolated(() =>
    {
        EnterSolutionLab();
        Click("提示Btn");
        var said = new List<string>();
        var moves = 0;
        while (!IsLabOver)
        {
            // Kept in a variable because PerformSteps changes CurrentStep, while the poses and the
            // target step are still reckoned from the step that this round began with.
            var step = CurrentStep;
            Seconds(1);
            Assert.Equal(LabUIAgencyManager.StepHint(step, isAfterwards: false), TextOf("LabHint_Bottom/Hint"));
            said.Add(TextOf("LabHint_Bottom/Hint"));
            var poses = LabCamera.instance!.CameraPos;
            // The pose of step n is at index n - 1, so these are the views of this step and the
            // next. The length check spares the last step, which has no next view. Less than 3 cm
            // between the two does not count as a move.
            var isAMove = step < poses.Length
                && Vector3.Distance(poses[step - 1]!.Transform.Position, poses[step]!.Transform.Position) > 0.03f;
            // A step that speaks afterwards waits for its hint to be confirmed before the lab goes
            // on, which would upset the timing below; it is played in the ordinary way, as are
            // steps that leave the view where it is.
            if (!isAMove || LabUIAgencyManager.StepHint(step, isAfterwards: true) is not null)
            {
                PerformSteps(until: step + 1);
                continue;
            }

            // On a machine that draws once a second the lab falls behind the clock, but the student aims by the clock.
            OperateHighlighted();
            Run.Pace(drawingRate: 1);
            moves++;
            WaitUntil(() => CurrentStep == step + 1, seconds: 120);
            var (pose, eye) = (poses[step]!.Transform, Camera.Main!.Transform);
            // Checked one and two seconds after the change of step: the eye must be within 2 mm of
            // its pose both times, so a view that arrives and then drifts on fails too.
            for (var second = 1; second <= 2; second++)
            {
                Seconds(1);
                Assert.True(Vector3.Distance(pose.Position, eye.Position) < 0.002f, $"Step {step + 1}: the view is not at rest.");
            }
            // The drawing rate goes back to normal before the next round, whose steps may be
            // played by PerformSteps.
            Run.Pace(drawingRate: Time.FramesPerSecond);
        }
        Assert.Equal(20, said.Distinct().Count());
        Assert.True(moves >= 3, $"Only {moves} steps moved the view.");
    });

    [Fact]
    public void UndissolvedSaltStaysInSightUnderTheWaterUntilTheRodHasStirredItAway() => Isolated(() =>
    {
        EnterSolutionLab();
        Click("提示Btn");
        PerformSteps(until: 9);
        Seconds(1);
        var bed = ObjID.GetObjByID(BeakerID)!.Transform.Find(Beaker.SolidName)!;
        Assert.True(bed.Owner.IsActive);
        // A point 4 mm above the bed's own position. It is kept for both pictures, so that the
        // same spot is compared with and without the salt.
        var middle = bed.Position + Vector3.Up * 0.004f;
        var under = Brightness(Screenshot("salt-under-water"), middle);
        Click("下一步");
        WaitUntil(() => !bed.Owner.IsActive);
        // The program's stirring ends with a hint, and the step changes only after it has been
        // confirmed.
        Click(Confirm);
        WaitUntil(() => CurrentStep == 10);
        Seconds(1);
        var dissolved = Brightness(Screenshot("salt-dissolved"), middle);
        Assert.True(under > dissolved + 0.15f, $"The salt under the water, at {under}, is hardly brighter than the water, at {dissolved}.");
    });

    [Fact]
    public void APressOnTheFlaskTakesItsStopperAndAnsweringEveryQuestionTakesBackTheRefusal() => Isolated(() =>
    {
        EnterSolutionLab();
        // An attempt to leave with unanswered questions puts up the refusal. Once the book is
        // complete, the refusal must be gone and the strip must again show the hint for step 1.
        Click("退出Btn");
        Click(Quit);
        See(Refusal);
        Click("继续实验");
        AnswerTheBook();
        Assert.False(Sees(Refusal));
        Seconds(1);
        Assert.Equal(LabUIAgencyManager.StepHint(1, isAfterwards: false), TextOf("LabHint_Bottom/Hint"));

        Click("提示Btn");
        PerformSteps(until: 10);
        Seconds(1);
        var flask = ObjID.GetObjByID(FlaskID)!.Transform;
        // Aims 3 cm above the flask's own position, so on the flask's body and not on the stopper.
        // Step 10 must accept that press and take the stopper out.
        Click(Camera.Main!.WorldToScreenPoint(flask.Position + Vector3.Up * 0.03f).AsVector2());
        WaitUntil(() => CurrentStep == 11);
        Assert.Null(flask.Find("盖子"));
    });

    /// <summary>From 0 to 1, about the point.</summary>
    private static float Brightness(Texture picture, Vector3 place)
    {
        var point = Camera.Main!.WorldToScreenPoint(place).AsVector2();
        var (x, y) = ((int)point.X, (int)point.Y);
        // Averages a square of 5 by 5 pixels, with offsets from -2 to 2, so that a single odd
        // pixel does not decide. The point must lie at least two pixels inside the picture.
        var pixels = from dx in Enumerable.Range(-2, 5) from dy in Enumerable.Range(-2, 5) select picture.GetPixel(x + dx, y + dy);
        return pixels.Average(color => (color.R + color.G + color.B) / 3);
    }
}
