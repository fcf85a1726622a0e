/*
 * Tries to end the filtration in the wrong order and then in the right one, comparing the step,
 * the pump's power and the hose together after each click.
 */
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;
using Qalvin.Steps.Hints;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

/// <summary>The filtration ends in the one safe order: the hose comes off the flask before the pump is switched off.</summary>
public sealed class ExtractionPumpJourney : LabJourney
{
    /// <summary>先拔下橡皮管，再关闭真空泵.</summary>
    private const int StopStep = 19;

    private static ZhenKongBeng Pump => SceneObject.FindAll<ZhenKongBeng>().Single();

    [Fact]
    public void TheSwitchIsRefusedWithAWordUntilTheHoseIsOff() => Isolated(() =>
    {
        EnterLab(ExtractionLab.Id);
        BeginExperiment();
        PerformSteps(until: StopStep);
        Seconds(1.2f);
        ConfirmHints();
        var hose = SceneObject.Find("抽气管")!;
        Assert.True(Pump.IsPower);

        // With the hose still on, the click must change nothing but the hint: still step 19, pump
        // running, hose in place.
        Click(Pump.Power!.Owner);
        Seconds(1);
        Assert.Equal((StopStep, true, true), (CurrentStep, Pump.IsPower, hose.IsActive));
        Assert.Contains("先拔下", SceneObject.FindAll<TishiUI>().Single().tishiinfo!.Content, StringComparison.Ordinal);
        ConfirmHints();

        Click(hose);
        Seconds(2);
        // Taking the hose off is only half of the step, so the number stays at 19 until the switch
        // is clicked as well.
        Assert.Equal((StopStep, true, false), (CurrentStep, Pump.IsPower, hose.IsActive));
        Click(Pump.Power.Owner);
        Seconds(2.5f);
        Assert.Equal((StopStep + 1, false), (CurrentStep, Pump.IsPower));
    });
}
