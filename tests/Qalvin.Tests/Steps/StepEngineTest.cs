using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Steps;

/// <summary>Tries the step engine and the assessment inside the separation lab.</summary>
public abstract class StepEngineTest : LabJourney
{
    protected const string ScoreRoute = "addScoreByLabidAndUserid";

    protected static stepManager Engine => stepManager.instance!;

    protected static SceneObject Thing(string name) =>
        SceneObject.Find(name) ?? throw new InvalidOperationException($"No {name}.");

    /// <summary>Ends in step 1, with both helps on and its hint confirmed.</summary>
    protected void Begin()
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        Seconds(1.2f);
        ConfirmHints();
    }
}
