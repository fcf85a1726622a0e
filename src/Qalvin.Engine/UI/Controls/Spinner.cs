namespace Qalvin.Engine.UI.Controls;

/// <summary>Keeps its object turning clockwise, whatever the time scale, to show that something is under way.</summary>
public sealed class Spinner : Component
{
    private const double DegreesPerSecond = 300;

    protected override void Update() =>
        Transform.LocalEulerAngles = new Vector3(0, 0, (float)(-Time.RealNow * DegreesPerSecond % 360));
}
