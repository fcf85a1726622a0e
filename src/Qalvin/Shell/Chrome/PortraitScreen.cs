using Qalvin.Engine;

namespace Qalvin.Shell.Chrome;

/// <summary>Turns the screen upright when its scene is loaded.</summary>
public sealed class PortraitScreen : Component
{
    protected override void Wake() => Screen.Orientation = ScreenOrientation.Portrait;
}
