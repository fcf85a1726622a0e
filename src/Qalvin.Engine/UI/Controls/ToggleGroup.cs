namespace Qalvin.Engine.UI.Controls;

/// <summary>
/// Keeps at most one of its toggles on. A toggle joins when it is given the group, or, when it was copied or loaded with it,
/// when it is first shown.
/// </summary>
public sealed class ToggleGroup : Component
{
    /// <summary>A click on the toggle that is on switches it off. Code may always do so.</summary>
    public bool AllowsNone;

    private readonly List<Toggle> members = [];

    /// <summary>The toggle that is on, if any.</summary>
    public Toggle? Chosen => members.Find(member => member.IsOn && member.Exists());

    internal void Join(Toggle toggle)
    {
        if (members.Contains(toggle))
            return;
        members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle kept)
    {
        members.RemoveAll(member => !member.Exists());
        foreach (var member in members.FindAll(member => member != kept))
            member.IsOn = false;
    }
}
