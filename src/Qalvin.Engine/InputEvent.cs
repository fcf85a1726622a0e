namespace Qalvin.Engine;

/// <summary>What a device reports to <see cref="Input.Send"/>. Positions are screen pixels from the bottom left.</summary>
public abstract record InputEvent
{
    public sealed record PointerMoved(Vector2 Position) : InputEvent;

    public sealed record ButtonChanged(MouseButton Button, bool IsDown) : InputEvent;

    /// <summary>Notches; positive away from the user.</summary>
    public sealed record WheelTurned(Vector2 Notches) : InputEvent;

    /// <summary>A key that is held sends further downs, which count as repeats.</summary>
    public sealed record KeyChanged(Key Key, bool IsDown) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The text that an input method has not yet committed; empty when it ends.</summary>
    public sealed record Composing(string Text) : InputEvent;

    /// <summary>A finger besides the first, which is reported as the pointer. A null position lifts it.</summary>
    public sealed record ExtraFingerChanged(int Finger, Vector2? Position) : InputEvent;
}
