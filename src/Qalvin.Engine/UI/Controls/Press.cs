/*
 * Turns one button's state, read each frame, into calls on listeners. EventSystem calls Follow
 * once a frame with the object under the pointer, which runs at most one of Begin, Move and
 * Release; Abandon forces the release when no event system is running. The same PointerEvent
 * serves each press, so its values change under a listener that keeps it.
 */
namespace Qalvin.Engine.UI.Controls;

/// <summary>Follows one mouse button from press to release, and tells clicks from drags.</summary>
internal sealed class Press(MouseButton button)
{
    /// <summary>Pixels; a hand moves a little during any click.</summary>
    private const float DragThreshold = 8;
    private const float DoubleClickSeconds = 0.4f;

    private readonly PointerEvent pointer = new() { Button = button };
    private SceneObject? origin;
    private SceneObject? pressed;
    private SceneObject? lastPressed;
    private double lastPressTime = double.NegativeInfinity;
    private bool canClick;

    public bool HasChanged => Input.WasPressed(button) || Input.WasReleased(button);

    public void Follow(SceneObject? over)
    {
        (pointer.Position, pointer.Delta, pointer.Over) = (Input.PointerPosition, Input.PointerDelta, over);
        // A press and release within one frame only begins here; the next frame finds the button
        // up and releases.
        if (Input.WasPressed(button))
            Begin();
        else if (origin is not null && !Input.IsHeld(button))
            Release();
        else if (origin is not null && pointer.Delta != default)
            Move();
    }

    /// <summary>Ends the press without a click or a drop.</summary>
    public void Abandon()
    {
        (pointer.Over, canClick) = (null, false);
        if (origin is not null)
            Release();
    }

    private void Begin()
    {
        (origin, pressed, canClick) = (pointer.Over, Dispatch.Nearest<IPressListener>(pointer.Over), true);
        // Compares with the previous press before its values are overwritten. Presses on one
        // object at 0, 0.3 and 0.6 s count 1, 2 and 3, as each is timed from the one before.
        var isRepeat = pressed == lastPressed && Time.RealNow - lastPressTime <= DoubleClickSeconds
            && Vector2.Distance(pointer.PressPosition, pointer.Position) < DragThreshold;
        (pointer.ClickCount, pointer.PressPosition) = (isRepeat ? pointer.ClickCount + 1 : 1, pointer.Position);
        (lastPressed, lastPressTime) = (pressed, Time.RealNow);

        // Focus moves before the press is told, so an input field that gains it selects all its
        // text first and then places its caret.
        if (button == MouseButton.Left)
            EventSystem.Select(Dispatch.Nearest<Selectable>(origin, control => control.IsUsable)?.Get<Selectable>());
        Dispatch.To<IPressListener>(pressed, listener => listener.OnPointerDown(pointer));
    }

    private void Move()
    {
        // While no listener has taken the drag, each later move past the threshold asks again.
        if (pointer.Dragged is null && Vector2.Distance(pointer.PressPosition, pointer.Position) >= DragThreshold)
        {
            pointer.Dragged = Dispatch.Nearest<IDragListener>(origin, listener => listener.WantsDrag(pointer));
            canClick = pointer.Dragged is null || pointer.Dragged == pressed;
            if (!canClick)
                Dispatch.To<Selectable>(pressed, control => control.LetGo());
            Dispatch.To<IDragListener>(pointer.Dragged, listener => listener.OnDragBegin(pointer));
        }
        Dispatch.To<IDragListener>(pointer.Dragged, listener => listener.OnDrag(pointer));
    }

    private void Release()
    {
        // Cleared before any listener runs, so a nested Abandon finds nothing to release.
        var target = pressed;
        (origin, pressed) = (null, null);
        Dispatch.To<IPressListener>(target, listener => listener.OnPointerUp(pointer));
        if (canClick && Dispatch.Nearest<IPressListener>(pointer.Over) == target)
            Dispatch.To<IPressListener>(target, listener => listener.OnPointerClick(pointer));
        if (pointer.Dragged is not { } dragged)
            return;
        // The drop comes while Dragged is still set, so its listener can read what was dropped.
        Dispatch.To<IDropListener>(Dispatch.Nearest<IDropListener>(pointer.Over), listener => listener.OnDrop(pointer));
        Dispatch.To<IDragListener>(dragged, listener => listener.OnDragEnd(pointer));
        pointer.Dragged = null;
    }
}
