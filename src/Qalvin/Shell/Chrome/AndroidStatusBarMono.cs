using Qalvin.Engine;

namespace Qalvin.Shell.Chrome;

/// <summary>How a phone's status bar is shown.</summary>
public enum StatusBarState { Visible, TranslucentOverContent, Hidden }

/// <summary>What the program asks of a phone's status bar. A window has none, so the wishes are only recorded.</summary>
public class AndroidStatusBarMono : Component
{
    private const int FullScreenFlag = 1024;
    private const int NotFullScreenFlag = 2048;
    private const uint HallColor = 0xFF0000CD;

    /// <summary>The window flag that is to be set next.</summary>
    public static int newStatusBarValue;

    /// <summary>False dims the bar.</summary>
    public bool statusBar;

    public static StatusBarState State { get; private set; }

    public static bool IsDimmed { get; private set; }

    /// <summary>Packed as ARGB.</summary>
    public static uint BarColor { get; private set; }

    /// <summary>The window flags that have been set. Each is its own mask, so none clears another.</summary>
    public static int WindowFlags { get; private set; }

    public static void HiddenStatusBar() => State = StatusBarState.Hidden;

    public static void ShowStatusBar() => (State, BarColor) = (StatusBarState.TranslucentOverContent, HallColor);

    public static void Hide() => setStatusBarValue(FullScreenFlag);

    public static void Show() => setStatusBarValue(NotFullScreenFlag);

    public static void setStatusBarValue(int value)
    {
        newStatusBarValue = value;
        MainThread.Post(setStatusBarValueInThread);
    }

    protected override void Wake() => (IsDimmed, State, BarColor) = (!statusBar, StatusBarState.TranslucentOverContent, 0);

    private static void setStatusBarValueInThread() => WindowFlags |= newStatusBarValue;
}
