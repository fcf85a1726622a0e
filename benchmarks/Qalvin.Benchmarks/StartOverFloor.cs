using System.Diagnostics;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Demo;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Platform;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Startup;
using Silk.NET.OpenGL;

namespace Qalvin.Benchmarks;

/// <summary>
/// A repeat start of the client, from the launch of its process to the hall's first drawn frame, over the start of a bare
/// window plus the start-up's fixed waits. The platform is running already, and its notice list is empty.
/// </summary>
internal static class StartOverFloor
{
    public const string ChildOption = "--start";

    private const double FixedWaits = 1.2;
    private const int Rounds = 5;
    private const string Shown = "shown";

    public static double Measure()
    {
        var content = DemoContent.Pack();
        var data = Directory.CreateTempSubdirectory("qalvin-start-");
        var traffic = new Traffic();
        using var noNotices = traffic.Spoil("APPNotice.xml", Fault.Answer("<ArrayOfNoticeXML />"));
        var options = new PlatformOptions(content.SiteFolder, Path.Combine(data.FullName, "Platform")) { Traffic = traffic };
        var platform = LocalPlatform.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            App.DataFolder = data.FullName;
            Prefs.SetInt(ReadMEFirstUI.AgreedKey, 1);
            string[] client = [data.FullName, content.PackagedFolder, content.PublicKey, platform.Address];
            SecondsUntilShown(client);
            var rounds = Enumerable.Range(0, Rounds)
                .Select(_ => (Start: SecondsUntilShown(client), Bare: SecondsUntilShown())).ToList();
            var (start, bare) = (Median(rounds.Select(round => round.Start)), Median(rounds.Select(round => round.Bare)));
            Console.Error.WriteLine($"The hall shows after {start:0.00} s, a bare window after {bare:0.00} s.");
            return start / (bare + FixedWaits);
        }
        finally
        {
            platform.DisposeAsync().AsTask().GetAwaiter().GetResult();
            data.Delete(recursive: true);
        }
    }

    public static double BareWindowSeconds() => Median(Enumerable.Range(0, Rounds).Select(_ => SecondsUntilShown()));

    /// <summary>The measured process: the client when it is given its arguments, else the bare window.</summary>
    public static int RunChild(string[] arguments) =>
        arguments is [var data, var packaged, var key, var server] ? RunClient(data, packaged, key, server) : RunBareWindow();

    private static int RunClient(string data, string packaged, string key, string server)
    {
        Scenes.Entered += _ => AppAssetsManager.instance?.StartRoutine(ReportHall(AppAssetsManager.instance));
        return Client.RunInWindow(new PackedContent(packaged, "", key, true).ForClient(data, server));
    }

    private static IEnumerator ReportHall(AppAssetsManager startup)
    {
        yield return Wait.While(() => startup is { Splash.IsActive: true, ErrorPanel.Owner.IsActive: false });
        yield return Wait.EndOfFrame;
        Console.WriteLine(startup.Splash is { IsActive: false } ? Shown : "failed");
        App.Quit();
    }

    private static int RunBareWindow()
    {
        var size = WindowShape.Of(ScreenOrientation.Portrait);
        using var window = GlWindow.Open((int)size.X, (int)size.Y);
        window.GL.Clear(ClearBufferMask.ColorBufferBit);
        window.Show();
        window.Swap();
        Console.WriteLine(Shown);
        return 0;
    }

    private static double SecondsUntilShown(params string[] arguments)
    {
        var watch = Stopwatch.StartNew();
        var launch = new ProcessStartInfo("dotnet", [typeof(Program).Assembly.Location, ChildOption, .. arguments]);
        launch.RedirectStandardOutput = true;
        using var child = Process.Start(launch) ?? throw new InvalidOperationException("The process did not start.");
        while (child.StandardOutput.ReadLine() is var line and not Shown)
            Console.Error.WriteLine(line ?? throw new InvalidOperationException("The process ended without showing anything."));
        var seconds = watch.Elapsed.TotalSeconds;
        child.WaitForExit();
        return seconds;
    }

    private static double Median(IEnumerable<double> seconds) => seconds.Order().ElementAt(Rounds / 2);
}
