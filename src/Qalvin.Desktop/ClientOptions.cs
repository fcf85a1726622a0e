using Qalvin.Foundation.Settings;
using Qalvin.LabEntry.Web;

namespace Qalvin.Desktop;

/// <summary>How to start the <see cref="Client"/>.</summary>
/// <param name="DataFolder">Where the client keeps downloads, preferences and its log.</param>
/// <param name="PackagedFolder">The read-only files that come with the program.</param>
public sealed record ClientOptions(string DataFolder, string PackagedFolder)
{
    public static string UsualDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Qalvin");

    /// <summary>Changes the settings after they have been read from the data folder.</summary>
    public Action<Deployment> Adjust { get; init; } = _ => { };

    /// <summary>The built-in scene to begin with; null loads none.</summary>
    public string? Scene { get; init; } = Client.StartScene;

    /// <summary>Starts this lab as the platform's web page would, in place of <see cref="Scene"/>.</summary>
    public LabTicket? WebLab { get; init; }

    public int Seed { get; init; }

    internal string? FirstScene => WebLab is null ? Scene : HostingPage.SceneName;
}
