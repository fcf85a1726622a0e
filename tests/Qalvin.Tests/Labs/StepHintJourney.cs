using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps.Hints;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

public sealed class StepHintJourney : LabJourney
{
    /// <summary>
    /// A step without a hint of its own would leave the last one open, which speaks of what was done before. An explanation
    /// of the step before does not count: the student must also be told what to do now.
    /// </summary>
    [Theory]
    [InlineData(SeparationLab.Id, 30)]
    [InlineData(PolymerLab.Id, 27)]
    public void EveryStepHasAHintOfItsOwnThatSaysWhatToDo(int lab, int count) => Isolated(() =>
    {
        EnterLab(lab);
        BeginExperiment();
        var own = TishiControl.tishiinfoList.tishiInfo.Where(hint => hint.type != TishiInfo.After)
            .Select(hint => hint.stepindex).ToHashSet();
        Assert.Equal(count, LoadStepTxt.SmallStep_Array.Count);
        var steps = Enumerable.Range(1, count);
        Assert.Equal([], steps.Where(step => !own.Contains(step)));
    });
}
