using Qalvin.Assessment;
using Qalvin.Engine;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Viewer;

namespace Qalvin.Steps;

/// <summary>Enables the lab's managers, which are authored disabled, so that they start in a fixed order.</summary>
public sealed class ScriptsOrderControl : Component
{
    public ClickSystemBtn? clickSystem;
    public MoveAndLook? moveAndlook;
    public ExperimentOver? experimentOver;
    public stepManager? stepManager;

    protected override void Wake()
    {
        foreach (var manager in (Component?[])[stepManager, moveAndlook, experimentOver, clickSystem])
            manager?.Enabled = true;
    }
}
