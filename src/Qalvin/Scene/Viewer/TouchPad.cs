using Qalvin.Engine;
using Qalvin.Steps;

namespace Qalvin.Scene.Viewer;

/// <summary>
/// A pad that drives its axes by the finger's movement, unless that finger has picked up a step object beneath it.
/// </summary>
public sealed class TouchPad : TouchControl
{
    protected override Vector2 Follow(Touch touch) =>
        StepItem.isMouseUp || touch.Finger != 0 ? ViewPointer.ToAxes(touch.Delta) : default;
}
