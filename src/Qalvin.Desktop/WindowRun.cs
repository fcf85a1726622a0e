using Qalvin.Desktop.Services;
using Qalvin.Desktop.Windowing;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Shell.Phone;
using SDL;

namespace Qalvin.Desktop;

/// <summary>Plays the program in a window, with the machine's own clock, mouse, keyboard and speakers.</summary>
public sealed class WindowRun : IDisposable
{
    private readonly GlWindow window;
    private readonly WindowDisplay display;
    private readonly WindowEvents events;
    private readonly Speakers speakers;
    private readonly Housekeeping housekeeping = new();

    /// <exception cref="MissingDeviceException">There is no display, no OpenGL 3.3 or no Chinese font.</exception>
    public WindowRun()
    {
        if (Fonts.Problem is { } problem)
            throw new MissingDeviceException(problem);
        var size = WindowShape.Of(Screen.Orientation);
        window = GlWindow.Open((int)size.X, (int)size.Y);
        display = new WindowDisplay(window);
        events = new WindowEvents(window, display);
        speakers = new Speakers();
        Devices.Clock = TimeProvider.System;
        Devices.Display = display;
        Devices.Keyboard = new WindowKeyboard(window);
        Devices.Cursor = new WindowCursor();
        Devices.OpenAddress = OpenAddress;
        NativeCall.Device = new DesktopServices(window);
    }

    /// <summary>Rests until a frame is due or something happens, and runs the frames that are due.</summary>
    public void Advance()
    {
        events.Pump(FrameLoop.UntilNextFrame);
        FrameLoop.Advance();
        speakers.Follow();
        housekeeping.DoWhatIsDue();
    }

    public void Dispose()
    {
        Devices.Display = null;
        housekeeping.Dispose();
        speakers.Dispose();
        display.Dispose();
        window.Dispose();
    }

    private static void OpenAddress(string address)
    {
        if (!SDL3.SDL_OpenURL(address))
            Log.Warning($"{address} cannot be opened: {SDL3.SDL_GetError()}");
    }
}
