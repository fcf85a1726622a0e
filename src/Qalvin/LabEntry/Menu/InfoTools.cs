using Qalvin.Engine;

namespace Qalvin.LabEntry.Menu;

/// <summary>Opens a help view of the lab's own.</summary>
public sealed class InfoTools : Component
{
    public SceneObject? helpview;

    public void OnClickHelp() => helpview?.SetActive(true);
}
