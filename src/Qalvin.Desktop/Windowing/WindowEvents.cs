using Qalvin.Engine;
using SDL;
using static SDL.SDL3;
using static SDL.SDL_EventType;

namespace Qalvin.Desktop.Windowing;

/// <summary>Hands what happens in the window to the engine.</summary>
internal sealed unsafe class WindowEvents(GlWindow window, WindowDisplay display)
{
    private static readonly Vector2 Outside = new(-1, -1);

    /// <summary>The fingers on the screen, numbered as they landed. Finger 0 reaches us as the mouse.</summary>
    private readonly Dictionary<SDL_FingerID, int> fingers = [];

    /// <summary>The keys held down that typed into a field, whose strokes the engine is not told of.</summary>
    private readonly HashSet<Key> typing = [];
    private Vector2 pointer = Outside;

    /// <summary>Rests until something happens, for at most that long, and passes on all that has.</summary>
    public void Pump(TimeSpan longestRest)
    {
        SDL_Event happened;
        for (var any = SDL_WaitEventTimeout(&happened, (int)Math.Ceiling(longestRest.TotalMilliseconds)); any;)
        {
            Pass(happened);
            any = SDL_PollEvent(&happened);
        }
    }

    private static MouseButton? Translate(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    private void Pass(SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EVENT_QUIT:
                App.Quit();
                break;
            case SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                display.ReportSize();
                break;
            case SDL_EVENT_WINDOW_EXPOSED or SDL_EVENT_WINDOW_RESTORED:
                Screen.Invalidate();
                break;
            case SDL_EVENT_WINDOW_MOUSE_LEAVE when SDL_GetMouseState(null, null) == 0:
                MovePointer(Outside);
                break;
            case SDL_EVENT_MOUSE_MOTION:
                MovePointer(ToScreen(happened.motion.x, happened.motion.y));
                break;
            case SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EVENT_MOUSE_BUTTON_UP when Translate(happened.button.Button) is { } button:
                MovePointer(ToScreen(happened.button.x, happened.button.y));
                Input.Send(new InputEvent.ButtonChanged(button, happened.button.down));
                break;
            case SDL_EVENT_MOUSE_WHEEL:
                Input.Send(new InputEvent.WheelTurned(new Vector2(happened.wheel.x, happened.wheel.y)));
                break;
            case SDL_EVENT_KEY_DOWN or SDL_EVENT_KEY_UP when KeyMap.Translate(happened.key.key) is var key and not Key.None:
                if (IsTypingInField(key, happened.key))
                    break;
                Input.Send(new InputEvent.KeyChanged(key, happened.key.down));
                TypeWithoutField(happened.key);
                break;
            case SDL_EVENT_TEXT_INPUT:
                Input.Send(new InputEvent.TextTyped(happened.text.GetText() ?? ""));
                break;
            case SDL_EVENT_TEXT_EDITING:
                Input.Send(new InputEvent.Composing(happened.edit.GetText() ?? ""));
                break;
            case SDL_EVENT_FINGER_DOWN or SDL_EVENT_FINGER_MOTION or SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED:
                PassFinger(happened.tfinger);
                break;
        }
    }

    /// <summary>
    /// A stroke that types a letter, a digit or a space into a field reaches it as text. The engine gives every key change a
    /// frame of its own, so passing these on as well would show a quick typist's text at half the frame rate.
    /// </summary>
    private bool IsTypingInField(Key key, SDL_KeyboardEvent stroke)
    {
        if (!stroke.down)
            return typing.Remove(key);
        var isShortcut = (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT)) != 0;
        var types = key is (>= Key.A and <= Key.Z) or (>= Key.Digit0 and <= Key.Digit9) or Key.Space;
        if (!types || isShortcut || !SDL_TextInputActive(window.Handle))
            return typing.Contains(key);
        typing.Add(key);
        return true;
    }

    /// <summary>
    /// The input method is on only in a field, or it would swallow the walking keys. Elsewhere letters and digits still
    /// count as typed, for whoever watches for a word.
    /// </summary>
    private void TypeWithoutField(SDL_KeyboardEvent stroke)
    {
        var isShortcut = (stroke.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_ALT)) != 0;
        if (!stroke.down || isShortcut || SDL_TextInputActive(window.Handle))
            return;
        var code = (uint)SDL_GetKeyFromScancode(stroke.scancode, stroke.mod, false);
        if (code is >= ' ' and <= '~')
            Input.Send(new InputEvent.TextTyped($"{(char)code}"));
    }

    private void PassFinger(SDL_TouchFingerEvent touch)
    {
        if (touch.type == SDL_EVENT_FINGER_DOWN)
            fingers[touch.fingerID] = fingers.Count == 0 ? 0 : fingers.Values.Max() + 1;
        if (!fingers.TryGetValue(touch.fingerID, out var finger))
            return;
        var isLifted = touch.type is SDL_EVENT_FINGER_UP or SDL_EVENT_FINGER_CANCELED;
        if (isLifted)
            fingers.Remove(touch.fingerID);
        var position = new Vector2(touch.x, 1 - touch.y) * Screen.Size;
        if (finger > 0)
            Input.Send(new InputEvent.ExtraFingerChanged(finger, isLifted ? null : position));
    }

    private void MovePointer(Vector2 position)
    {
        if (position != pointer)
            Input.Send(new InputEvent.PointerMoved(pointer = position));
    }

    /// <summary>The middle of the pixel, so that the top row still lies on the screen.</summary>
    private Vector2 ToScreen(float x, float y) =>
        new(x * window.PixelDensity + 0.5f, Screen.Height - y * window.PixelDensity - 0.5f);
}
