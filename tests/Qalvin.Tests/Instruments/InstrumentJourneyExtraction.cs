using Qalvin.Content.Apparatus;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Instruments.Liquids;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public class InstrumentJourneyExtraction : LabJourney
{
    private (int Step, double Since) acted;
    private int shots;

    [Fact]
    public void Look() => Isolated(() =>
    {
        EnterLab(ExtractionLab.Id);
        BeginExperiment();
        PerformSteps(pictures: "step");
    });

    protected override void RunFrame()
    {
        base.RunFrame();
        if (!stepManager.HasBegun || Environment.GetEnvironmentVariable("LOOK") is not { } look || !look.Split(',').Contains($"{CurrentStep}"))
            return;
        if (acted.Step != CurrentStep && Highlighted is null && StepItem.isMouseUp)
            (acted, shots) = ((CurrentStep, Time.Now), 0);
        if (acted.Step == CurrentStep && Time.Now > acted.Since + 0.6 + 1.1 * shots && shots < 24)
            File.WriteAllBytes($"/tmp/vessels/shots/{CurrentStep:00}-{shots++:00}.png", Run.Capture().EncodePng());
    }
}
