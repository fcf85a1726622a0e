using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.LabEntry.Menu;

/// <summary>Hides its object when that object's button is clicked.</summary>
public sealed class Closeimage : Component
{
    public void Onclick() => Owner.SetActive(false);

    protected override void Start() => Get<Button>()?.Clicked.Add(Onclick);
}
