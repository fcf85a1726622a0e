using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;

namespace Qalvin.Scene.Viewer;

/// <summary>An area with two axes that follows the finger that came down on it, so that two can be worked at once.</summary>
public abstract class TouchControl : UIComponent
{
    public TouchAxis AxisX = new();
    public TouchAxis AxisY = new();

    private int? finger;

    /// <summary>How far the finger drives the axes in this frame.</summary>
    protected abstract Vector2 Follow(Touch touch);

    protected virtual void LetGo() => finger = null;

    protected override void Update()
    {
        for (var i = 0; i < Input.Touches.Count; i++)
        {
            var touch = Input.Touches[i];
            if (finger is null && touch.Phase == TouchPhase.Began && IsReachedAt(touch.Position))
                finger = touch.Finger;
            if (touch.Finger != finger)
                continue;
            if (touch.Phase == TouchPhase.Ended)
            {
                LetGo();
                continue;
            }
            var travel = Follow(touch);
            AxisX.Drive(travel.X);
            AxisY.Drive(travel.Y);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LetGo();
    }

    private bool IsReachedAt(Vector2 point) =>
        UICompatibility.ReportsTouchesOverUI ? RectTransform.ContainsScreenPoint(point) : CanvasHits.Top(point)?.Owner == Owner;
}
