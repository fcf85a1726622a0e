using Qalvin.Content.Labs.Separation;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Menu;

/// <summary>Base of the tests that use the menu of a running lab.</summary>
public abstract class MenuTest : LabJourney
{
    /// <summary>Into the first lab and past its tour, to step 1.</summary>
    protected void BeginLab()
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        Seconds(1.5f);
    }

    protected void ChooseSystemEntry(string entry)
    {
        Click("系统");
        Click(entry);
    }
}
