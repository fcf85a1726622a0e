using Qalvin.Engine;
using Qalvin.Engine.UI;

namespace Qalvin.Scene.Viewer;

/// <summary>A stick on the screen. Pushed to its rim, it drives an axis by one unit a second.</summary>
public sealed class Joystick : TouchControl
{
    /// <summary>Anchored in the middle.</summary>
    public RectTransform? Knob;

    /// <summary>Canvas units from the middle to the rim.</summary>
    public float Throw = 32;

    protected override Vector2 Follow(Touch touch)
    {
        var push = (RectTransform.ScreenToLocal(touch.Position) - RectTransform.Rect.Center) / Throw;
        push /= Math.Max(1, push.Length());
        Knob?.AnchoredPosition = push * Throw;
        return push * Time.RealDelta;
    }

    protected override void LetGo()
    {
        base.LetGo();
        Knob?.AnchoredPosition = default;
    }
}
