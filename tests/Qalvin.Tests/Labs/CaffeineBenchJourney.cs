/*
 * Plays two moments of the caffeine lab and checks what is drawn as well as which step is reached.
 * Both tests perform the steps before the one in question, confirm its hints and then operate what
 * is highlighted. The weighing test advances the frames itself, so that it can sample the stopper
 * and the balance between them, while the crystal test lets 20 seconds pass and inspects the view
 * that is left.
 */
using System.Globalization;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

/// <summary>What the student watches at the caffeine lab's first and last moments.</summary>
public sealed class CaffeineBenchJourney : LabJourney
{
    /// <summary>用药匙称取 5.00 g 茶叶, and the last step, 冷却后揭开漏斗，观察咖啡因晶体.</summary>
    private const int WeighingStep = 4, LastStep = 30;

    [Fact]
    public void TheReadingClimbsAsTheTeaFallsAndTheStopperIsLaidDownAndPutBack() => Isolated(() =>
    {
        EnterLab(CaffeineLab.Id);
        BeginExperiment();
        PerformSteps(until: WeighingStep);
        Seconds(1.2f);
        ConfirmHints();
        var bottle = SceneObject.FindAll<GuangKouPing>().Single(jar => jar.Owner.Name == "茶叶");
        var stopper = bottle.Cover!;
        var shut = stopper.Transform.LocalPosition;
        var balance = SceneObject.FindAll<DianZhiTianPing>().Single();
        List<float> readings = [];
        var wasLaidDown = false;

        OperateHighlighted();
        // The step number ends the loop; 2000 frames is the ceiling, so a step that never finishes
        // fails on CurrentStep below instead of hanging the run.
        for (var frame = 0; CurrentStep == WeighingStep && frame < 2000; frame++)
        {
            Frames();
            Assert.True(stopper.IsActive, "The stopper vanished.");
            wasLaidDown |= stopper.Transform.Position.Y < bottle.Transform.Position.Y + 0.03f;
            // An empty list counts as 0, so the opening 0 is not recorded, nor is a repeat of the
            // last value: 0, 0, 1.2, 1.2, 5 leaves 1.2 and 5. A later fall back to 0 would be
            // recorded and break the ascending order checked at the end.
            if (float.TryParse(balance.show!.Text, CultureInfo.InvariantCulture, out var grams) && readings.LastOrDefault() != grams)
                readings.Add(grams);
        }

        Assert.Equal(WeighingStep + 1, CurrentStep);
        Assert.True(wasLaidDown, "The stopper was never laid on the bench.");
        Assert.Equal(shut, stopper.Transform.LocalPosition);
        Assert.Equal(5, readings[^1]);
        Assert.True(readings.Count(grams => grams is > 0 and < 5) >= 5, $"The reading went {string.Join(", ", readings)}.");
        Assert.Equal(readings.Order(), readings);
    });

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void TheCrystalsStayInViewUntilTheStudentHasSeenThem(int width, int height) => Isolated(() =>
    {
        EnterLab(CaffeineLab.Id);
        BeginExperiment();
        Screen.Resize(width, height);
        PerformSteps(until: LastStep);
        Seconds(1.2f);
        ConfirmHints();
        OperateHighlighted();
        Seconds(20);

        var crystals = SceneObject.FindAll<LvZhi>().Single().yao!;
        // Time alone must not end the lab; it ends once the hints are confirmed below.
        Assert.False(IsLabOver);
        Assert.True(crystals.IsActive);
        var seen = SceneSpot.Seen(Camera.Main!, crystals);
        Assert.NotNull(seen);
        Assert.True(seen.Count > 20, $"Only {seen.Count} cells of the crystals show.");
        Assert.All(seen, point => Assert.Null(SceneSpot.PanelAt(point)));
        Screenshot($"crystals-{width}x{height}");
        ConfirmHints();
        WaitUntil(() => IsLabOver);
    });
}
