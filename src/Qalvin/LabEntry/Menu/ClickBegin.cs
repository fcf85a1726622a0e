using Qalvin.Engine;

namespace Qalvin.LabEntry.Menu;

/// <summary>On an opening page: hides it when a bound button says so.</summary>
public sealed class ClickBegin : Component
{
    public void OnClickBtn() => Owner.SetActive(false);
}
