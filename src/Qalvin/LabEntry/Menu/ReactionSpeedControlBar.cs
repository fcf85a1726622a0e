using Qalvin.Foundation.Panels;

namespace Qalvin.LabEntry.Menu;

/// <summary>Speeds up the progress bar, with which it is shown.</summary>
[UI(UIPanelNameEnum.反应速度控制条, 5)]
public sealed class ReactionSpeedControlBar : UIPanelBase
{
    public static float speed = 1;

    public override void OnExit()
    {
        base.OnExit();
        speed = 1;
    }
}
