using Qalvin.Authoring.Rehearsing;
using Qalvin.Hall.Catalogue;

namespace Qalvin.Tests.Harness;

/// <summary>A journey that begins inside a lab, without the start-up and the hall's screens.</summary>
public abstract class LabJourney : Journey
{
    private bool hasStarted;

    /// <summary>Returns in the lab's first frames; a later call enters a lab again in the same process.</summary>
    protected void EnterLab(int id)
    {
        StartOnce();
        Run.EnterLab(SiteFolder, id, PasswordOf("student"));
    }

    /// <summary>Plays a lab on the older runtime from its first step to its end, in a window of that shape, as a sweep.</summary>
    protected void SweepLab(int id, int width, int height)
    {
        EnterLab(id);
        BeginExperiment();
        SweepIn(width, height);
        PerformSteps(pictures: $"sweep-{width}x{height}");
        Assert.True(IsLabOver);
        EndSweep();
    }

    /// <summary>Puts the lab on the device and makes it the current one, without entering it.</summary>
    protected LabItem InstallLab(int id)
    {
        StartOnce();
        return Run.InstallLab(SiteFolder, id, PasswordOf("student"));
    }

    private void StartOnce()
    {
        if (!hasStarted)
            StartClient(scene: null);
        hasStarted = true;
    }
}
