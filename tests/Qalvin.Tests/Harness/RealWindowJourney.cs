using System.Diagnostics;
using System.Globalization;
using Qalvin.Desktop;
using Qalvin.Engine;

namespace Qalvin.Tests.Harness;

/// <summary>A journey in a real window on an X server of its own, in real time, with xdotool for the student's hands.</summary>
public abstract class RealWindowJourney : Journey
{
    private WindowRun? window;

    protected override string[] Launcher =>
        ["xvfb-run", "-a", "-s", "-screen 0 1400x900x24", "env", "-u", "WAYLAND_DISPLAY", "LC_ALL=C.UTF-8", "dotnet"];

    /// <summary>The X server's name for the window, once it shows.</summary>
    protected string WindowId => field ??= FindWindow();

    /// <summary>Takes the place of the headless devices; call it first.</summary>
    protected void OpenWindow() => window = new WindowRun();

    /// <summary>Runs xdotool while frames go on, lets the program notice, and returns what it printed.</summary>
    protected string Xdotool(params object[] arguments)
    {
        var words = arguments.Select(argument => Convert.ToString(argument, CultureInfo.InvariantCulture) ?? "");
        using var tool = new ChildProcess(new ProcessStartInfo("xdotool", words));
        WaitUntil(() => tool.WaitForExit(TimeSpan.Zero) is not null, seconds: 60, $"xdotool {string.Join(' ', words)}");
        Assert.True(tool.WaitForExit(TimeSpan.Zero) == 0, tool.Output);
        Frames(2);
        WaitUntil(() => !Input.HasWaitingEvents);
        return tool.Output.Trim();
    }

    protected override void Act(InputEvent action) => Xdotool(action switch
    {
        InputEvent.PointerMoved(var to) => ["mousemove", "--window", WindowId, (int)to.X, Screen.Height - 1 - (int)to.Y],
        InputEvent.ButtonChanged(var button, var isDown) => [isDown ? "mousedown" : "mouseup", Number(button)],
        InputEvent.WheelTurned({ Y: var notches }) => ["click", "--repeat", (int)Math.Abs(notches), notches > 0 ? 4 : 5],
        InputEvent.KeyChanged(var key, var isDown) => [isDown ? "keydown" : "keyup", Symbol(key)],
        // A character that the keyboard lacks is mapped onto a spare key, which needs time to be noticed.
        InputEvent.TextTyped(var text) => ["type", "--delay", text.All(char.IsAscii) ? 10 : 400, text],
        _ => throw new NotSupportedException($"xdotool cannot do {action}."),
    });

    protected override void RunFrame()
    {
        for (var frame = Time.Frame; Time.Frame == frame;)
            (window ?? throw new InvalidOperationException($"Call {nameof(OpenWindow)} first.")).Advance();
    }

    protected override void CleanUp()
    {
        window?.Dispose();
        base.CleanUp();
    }

    private static int Number(MouseButton button) => button switch { MouseButton.Left => 1, MouseButton.Middle => 2, _ => 3 };

    private static string Symbol(Key key) => key switch
    {
        >= Key.A and <= Key.Z or Key.Space => key.ToString().ToLowerInvariant(),
        >= Key.Digit0 and <= Key.Digit9 => key.ToString()[^1..],
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        Key.LeftControl => "Control_L",
        Key.LeftShift => "Shift_L",
        _ => key.ToString(),
    };

    /// <summary>No window manager is there to give it the focus.</summary>
    private string FindWindow()
    {
        var id = Xdotool("search", "--sync", "--onlyvisible", "--name", "^Qalvin$");
        Xdotool("windowfocus", id);
        return id;
    }
}
