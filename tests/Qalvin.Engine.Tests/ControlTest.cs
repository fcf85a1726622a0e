/*
 * Gives UI tests a 1280 by 720 page and sends input as a player would. Every gesture ends in Act,
 * which sends one event and runs one frame, so controls have reacted when it returns. Drag holds
 * the press sequence, and Click is a Drag with one point.
 */
using Qalvin.Authoring.Interface;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Engine.Tests;

/// <summary>A live canvas of one unit a pixel, an event system, and the moves of a hand.</summary>
public abstract class ControlTest : EngineTest
{
    protected ControlTest()
    {
        Screen.Resize(1280, 720);
        Events = new SceneObject("Events").Add<EventSystem>();
        Page = Widget.Canvas("Page", Theme.Lab, Events.Transform);
        Frames(1);
    }

    protected EventSystem Events { get; }

    protected Widget Page { get; }

    public override void Dispose()
    {
        // Takes the pointer off the window while the page still lives.
        PointAt(new Vector2(-1));
        base.Dispose();
    }

    protected static Vector2 Middle(Widget widget) => widget.Rect.ScreenRect.Center;

    protected static void Act(InputEvent action)
    {
        Input.Send(action);
        Frames(1);
    }

    protected static void PointAt(Vector2 point) => Act(new InputEvent.PointerMoved(point));

    protected static void Click(Widget widget, MouseButton button = MouseButton.Left) => Drag(button, Middle(widget));

    /// <summary>Presses at the first point, passes the others a frame apart, and lets go.</summary>
    protected static void Drag(params Vector2[] way) => Drag(MouseButton.Left, way);

    /// <summary>
    /// Presses all keys before releasing any, so a modifier must come first: LeftControl, X makes a
    /// cut.
    /// </summary>
    protected static void Strike(params Key[] keys)
    {
        Array.ForEach(keys, key => Act(new InputEvent.KeyChanged(key, IsDown: true)));
        Array.ForEach(keys, key => Act(new InputEvent.KeyChanged(key, IsDown: false)));
    }

    /// <summary>
    /// Needs at least one point; with just one, press and release happen in the same place.
    /// </summary>
    private static void Drag(MouseButton button, params Vector2[] way)
    {
        PointAt(way[0]);
        Act(new InputEvent.ButtonChanged(button, IsDown: true));
        Array.ForEach(way[1..], PointAt);
        Act(new InputEvent.ButtonChanged(button, IsDown: false));
    }
}
