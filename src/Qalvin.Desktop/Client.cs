using System.Runtime;
using Qalvin.Desktop.Services;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Settings;
using Qalvin.Foundation.Trust;
using Qalvin.LabEntry.Web;

namespace Qalvin.Desktop;

/// <summary>Starts the laboratory. The window and headless runs differ only in the devices that they plug in first.</summary>
public static class Client
{
    public const string StartScene = "TestAppHall";

    /// <summary>Offers the loaders that need no platform.</summary>
    public const string TrialScene = "LocalTest";

    public const string LogFileName = "qalvin.log";

    public static string Version => typeof(Client).Assembly.GetName().Version?.ToString(3) ?? App.Version;

    /// <exception cref="InvalidDataException">The settings or the start scene cannot be read.</exception>
    public static void Start(ClientOptions options)
    {
        App.Version = Version;
        App.DataFolder = Normalize(Directory.CreateDirectory(options.DataFolder).FullName);
        App.PackagedFolder = Normalize(options.PackagedFolder);
        Devices.OpenMovie = FfmpegMovie.OpenAsync;
        Chance.Seed(options.Seed);
        PackageTypes.Register(typeof(ObjID).Assembly);
        Deployment.Current = Deployment.Load(Path.Combine(App.DataFolder, Deployment.FileName));
        options.Adjust(Deployment.Current);
        UnpackLimits.Current = Deployment.Current.Unpacking;
        PackageGate.Current = new PackageTrust(() => Deployment.Current.TrustedSigningKeys, new SeenVersions(App.DataFolder));

        if (options.FirstScene is { } scene && Scenes.LoadNow(scene) is null)
            throw new InvalidDataException($"The scene {scene} cannot be loaded from {App.PackagedFolder}.");
        if (options.WebLab is { } ticket)
            HostingPage.Instance?.Open(ticket);
    }

    /// <summary>Runs in a window until the student quits, and returns the exit code.</summary>
    public static int RunInWindow(ClientOptions options)
    {
        try
        {
            CompileAhead(options.DataFolder);
            using var signals = new StopSignals(() => MainThread.Post(App.Quit));
            // The window opens in the shape that the start scene will ask for.
            if (options.FirstScene == StartScene)
                Screen.Orientation = ScreenOrientation.Portrait;
            using var window = new WindowRun();
            using var console = ConsoleLog.Attach(LogLevel.Warning);
            using var file = FileLog.Attach(Path.Combine(Directory.CreateDirectory(options.DataFolder).FullName, LogFileName));
            Start(options with { Seed = unchecked((int)Time.UtcNow.Ticks) });
            while (!App.WantsToQuit)
                window.Advance();
            App.Shutdown();
            return 0;
        }
        catch (Exception exception) when (
            exception is MissingDeviceException or InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    /// <summary>Has the runtime compile, on another core, the methods that the last start needed.</summary>
    private static void CompileAhead(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(Directory.CreateDirectory(dataFolder).FullName);
        ProfileOptimization.StartProfile("startup.profile");
    }

    /// <summary>The laboratory joins paths with "/", which every system understands.</summary>
    private static string Normalize(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)).Replace(Path.DirectorySeparatorChar, '/');
}
