/*
 * Opens a window and goes through the hall to the separation lab's first step; once the
 * highlighted object is operated, the step must give way to step 2 within 120 seconds.
 */
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

public sealed class SeparationJourneyInAWindow : RealWindowJourney
{
    [Fact]
    public void ARealMouseGetsFromConsentThroughTheFirstDrag() => Isolated(() =>
    {
        OpenWindow();
        EnterHall();
        StartLab(SeparationLab.Name);
        BeginExperiment();
        Seconds(1.5f);
        ConfirmHints();
        OperateHighlighted();
        Seconds(3);
        Screenshot("dropping");
        Assert.False(SceneObject.Find("硝酸银").StepItem()!.isAstir);
        WaitUntil(() => stepManager.stepIndex == 2, seconds: 120);
    });
}
