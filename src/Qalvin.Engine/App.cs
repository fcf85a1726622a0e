namespace Qalvin.Engine;

/// <summary>Facts about the running program, set by its host before the first frame.</summary>
public static class App
{
    public const string ProductName = "Qalvin";

    /// <summary>The platform's name in server folders. The desktop uses the content made for phones.</summary>
    public const string PlatformName = "Android";

    /// <summary>Raised once, before the scenes are unloaded for the last time.</summary>
    public static event Action? Quitting;

    public static string Version { get; set; } = "1.0.0";

    /// <summary>The folder that the program may write to, without a trailing separator.</summary>
    public static string DataFolder { get; set; } = "";

    /// <summary>The read-only files that come with the program, without a trailing separator.</summary>
    public static string PackagedFolder { get; set; } = "";

    public static bool WantsToQuit { get; private set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit() => WantsToQuit = true;

    /// <summary>The host's last call: every component gets its disable and destroy callbacks.</summary>
    public static void Shutdown()
    {
        Guard.Run(Quitting);
        Scenes.UnloadAll();
    }
}
