namespace Qalvin.Engine.UI.Controls;

/// <summary>What one mouse button (or the first finger) is doing. A new one is a left click, for simulated input.</summary>
public sealed class PointerEvent
{
    public MouseButton Button { get; init; }

    /// <summary>Screen pixels from the bottom left.</summary>
    public Vector2 Position { get; set; }

    /// <summary>The movement in this frame, in pixels.</summary>
    public Vector2 Delta { get; set; }

    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel notches; Y is positive away from the user.</summary>
    public Vector2 Wheel { get; set; }

    /// <summary>2 for the second press of a double click, and so on.</summary>
    public int ClickCount { get; set; } = 1;

    /// <summary>The front-most graphic's object under the pointer.</summary>
    public SceneObject? Over { get; set; }

    /// <summary>The object being dragged, from the drag's beginning to its end.</summary>
    public SceneObject? Dragged { get; set; }
}
