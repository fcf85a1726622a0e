using Qalvin.Desktop;
using Qalvin.Engine;
using Silk.NET.OpenGL;

namespace Qalvin.Benchmarks;

/// <summary>The floor under the client's figures: a process that opens a window and clears it.</summary>
internal static class BareWindow
{
    public static double SecondsToShow() => Child.Run(Show, nameof(ScreenOrientation.Portrait)).Seconds;

    public static double ResidentBytes() => Child.Run(Show, nameof(ScreenOrientation.Landscape)).Figure;

    private static void Show(string[] orientation)
    {
        var size = WindowShape.Of(Enum.Parse<ScreenOrientation>(orientation[0]));
        using var window = GlWindow.Open((int)size.X, (int)size.Y);
        window.GL.Clear(ClearBufferMask.ColorBufferBit);
        window.Show();
        window.Swap();
        Child.Report(Environment.WorkingSet);
    }
}
