using Qalvin.Engine;

namespace Qalvin.LabEntry.Menu;

/// <summary>On a question about leaving: hides it when a bound button says so.</summary>
public sealed class CloseIsQuit : Component
{
    public void OnclickClose() => Owner.SetActive(false);
}
