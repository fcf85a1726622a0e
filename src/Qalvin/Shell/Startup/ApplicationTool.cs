using System.Diagnostics;
using System.Globalization;
using Qalvin.Engine;

namespace Qalvin.Shell.Startup;

/// <summary>The program's version, its page in the store, and its process.</summary>
public static class ApplicationTool
{
    /// <summary>1 when the server's version is newer, number by number; -1 when it is not, or either is no version.</summary>
    public static int VersionCompare(string? currentVersion, string? serverVersion)
    {
        try
        {
            var (current, server) = (Numbers(currentVersion), Numbers(serverVersion));
            var firstDifference = Enumerable.Range(0, Math.Max(current.Length, server.Length))
                .Select(place => server.ElementAtOrDefault(place) - current.ElementAtOrDefault(place))
                .FirstOrDefault(difference => difference != 0);
            return firstDifference > 0 ? 1 : -1;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            Log.Info("版本对比出错：" + exception.Message);
            return -1;
        }
    }

    public static void JumpMarketShop() => AndroidTool.JumpAndroidMarketShop("com.DUNMOR.QALVIN");

    /// <summary>Ends the process at once, without any callback.</summary>
    public static void KillProcess()
    {
        using var process = Process.GetCurrentProcess();
        process.Kill();
    }

    private static int[] Numbers(string? version) => Array.ConvertAll(
        (version ?? "").Trim().Split('.'), part => int.Parse(part, NumberStyles.None, CultureInfo.InvariantCulture));
}
