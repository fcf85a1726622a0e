namespace Qalvin.Engine;

/// <summary>The state of pointer, fingers and keyboard in this frame. The left mouse button is also touch 0.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> Waiting = new();
    private static readonly HashSet<Key> HeldKeys = [];
    private static readonly bool[] HeldButtons = new bool[Enum.GetValues<MouseButton>().Length];
    private static readonly List<Touch> Fingers = [];
    private static InputEvent.ButtonChanged? buttonChange;
    private static InputEvent.KeyChanged? keyChange;
    private static bool isRepeat;

    public static Vector2 PointerPosition { get; private set; } = new(-1, -1);

    /// <summary>The pointer's movement since the last frame, in pixels.</summary>
    public static Vector2 PointerDelta { get; private set; }

    /// <summary>Wheel notches in this frame; Y is positive away from the user.</summary>
    public static Vector2 Wheel { get; private set; }

    /// <summary>The characters typed in this frame.</summary>
    public static string TypedText { get; private set; } = "";

    /// <summary>The text that an input method has not yet committed.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>The key that went down or repeated in this frame, for editing text.</summary>
    public static Key TypedKey => keyChange is { IsDown: true } ? keyChange.Key : Key.None;

    /// <summary>A lifted finger stays for one frame, as <see cref="TouchPhase.Ended"/>.</summary>
    public static IReadOnlyList<Touch> Touches => Fingers;

    public static bool IsShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    public static bool IsControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    /// <summary>Events have been sent that no frame has seen yet.</summary>
    public static bool HasWaitingEvents => Waiting.Count > 0;

    public static bool IsHeld(MouseButton button) => HeldButtons[(int)button];

    public static bool WasPressed(MouseButton button) => buttonChange is { IsDown: true } && buttonChange.Button == button;

    public static bool WasReleased(MouseButton button) => buttonChange is { IsDown: false } && buttonChange.Button == button;

    public static bool IsHeld(Key key) => HeldKeys.Contains(key);

    public static bool WasPressed(Key key) => !isRepeat && keyChange is { IsDown: true } && keyChange.Key == key;

    public static bool WasReleased(Key key) => keyChange is { IsDown: false } && keyChange.Key == key;

    public static void Send(InputEvent inputEvent) => Waiting.Enqueue(inputEvent);

    /// <summary>
    /// A press or release gets a frame to itself, so that quick clicks all count, each at its own place,
    /// and typed text keeps its order with the editing keys.
    /// </summary>
    internal static void BeginFrame()
    {
        (PointerDelta, Wheel, TypedText, buttonChange, keyChange) = (default, default, "", null, null);
        AgeFingers();

        for (var isFirst = true; Waiting.TryPeek(out var next); isFirst = false)
        {
            var isChange = next is InputEvent.ButtonChanged or InputEvent.KeyChanged;
            if (isChange && !isFirst)
                break;
            Apply(Waiting.Dequeue());
            if (isChange)
                break;
        }
    }

    private static void Apply(InputEvent inputEvent)
    {
        switch (inputEvent)
        {
            case InputEvent.PointerMoved moved:
                PointerDelta += moved.Position - PointerPosition;
                PointerPosition = moved.Position;
                if (IsHeld(MouseButton.Left))
                    PlaceFinger(0, PointerPosition);
                break;
            case InputEvent.ButtonChanged changed when IsHeld(changed.Button) != changed.IsDown:
                (buttonChange, HeldButtons[(int)changed.Button]) = (changed, changed.IsDown);
                if (changed.Button == MouseButton.Left)
                    PlaceFinger(0, changed.IsDown ? PointerPosition : null);
                break;
            case InputEvent.KeyChanged changed:
                isRepeat = !(changed.IsDown ? HeldKeys.Add(changed.Key) : HeldKeys.Remove(changed.Key));
                keyChange = changed;
                break;
            case InputEvent.WheelTurned turned:
                Wheel += turned.Notches;
                break;
            case InputEvent.TextTyped typed:
                (TypedText, Composition) = (TypedText + typed.Text, "");
                break;
            case InputEvent.Composing composing:
                Composition = composing.Text;
                break;
            case InputEvent.ExtraFingerChanged finger:
                PlaceFinger(finger.Finger, finger.Position);
                break;
        }
    }

    private static void AgeFingers()
    {
        Fingers.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (var i = 0; i < Fingers.Count; i++)
            Fingers[i] = Fingers[i] with { Delta = default, Phase = TouchPhase.Stationary };
    }

    private static void PlaceFinger(int finger, Vector2? position)
    {
        var index = Fingers.FindIndex(touch => touch.Finger == finger);
        if (index < 0)
        {
            if (position is { } first)
                Fingers.Insert(finger == 0 ? 0 : Fingers.Count, new Touch(finger, first, default, TouchPhase.Began));
            return;
        }

        var before = Fingers[index];
        var phase = before.Phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
        Fingers[index] = position is { } now
            ? new Touch(finger, now, before.Delta + now - before.Position, phase)
            : before with { Phase = TouchPhase.Ended };
    }
}
