using Qalvin.Engine;

namespace Qalvin.Scene.Viewer;

/// <summary>What an axis of a touch control does to its target.</summary>
public enum AxisMotion { Sideways, Ahead, Yaw, Pitch }

/// <summary>One axis of a touch control. On the viewer it steers as keys and mouse do, within the same limits.</summary>
public sealed class TouchAxis
{
    public Transform? Target;
    public AxisMotion Motion;

    /// <summary>Metres or degrees for a unit of the control's travel; the sign gives the sense.</summary>
    public float Speed = 1;

    public void Drive(float travel)
    {
        if (travel == 0 || !Target.Exists())
            return;
        var step = new Vector2(Along(AxisMotion.Sideways), Along(AxisMotion.Ahead));
        var (yaw, pitch) = (Along(AxisMotion.Yaw), Along(AxisMotion.Pitch));
        if (Target.Owner.GetInParents<PlayerControl>() is { } viewer)
        {
            viewer.Walk(step);
            viewer.Turn(yaw, pitch);
            return;
        }
        Target.Translate(new Vector3(step.X, 0, step.Y));
        Target.Rotate(new Vector3(pitch, yaw, 0));

        float Along(AxisMotion motion) => Motion == motion ? travel * Speed : 0;
    }
}
