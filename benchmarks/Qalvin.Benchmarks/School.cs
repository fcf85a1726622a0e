/*
 * Packs the demo content and starts a platform on it within this process. Clients in a child
 * process receive the strings of Arguments and turn them back into options with OptionsFrom.
 */
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Demo;
using Qalvin.Desktop;
using Qalvin.Platform;
using Qalvin.Platform.Inspection;

namespace Qalvin.Benchmarks;

/// <summary>The local platform with the packed content, and an empty data folder for a client.</summary>
internal sealed class School : IDisposable
{
    private readonly LocalPlatform platform;

    /// <summary>
    /// Property initializers run before this body, so the content, folder and traffic it passes on
    /// exist by then. It blocks until the platform has started.
    /// </summary>
    public School() => platform = LocalPlatform
        .StartAsync(new PlatformOptions(Content.SiteFolder, Path.Combine(DataFolder, "Platform")) { Traffic = Traffic })
        .GetAwaiter().GetResult();

    public PackedContent Content { get; } = DemoContent.Pack();

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("qalvin-bench-").FullName;

    public Traffic Traffic { get; } = new();

    public ClientOptions ClientOptions => OptionsFrom(Arguments);

    /// <summary>What a client in another process needs; see <see cref="OptionsFrom"/>.</summary>
    public string[] Arguments => [DataFolder, Content.PackagedFolder, Content.PublicKey, platform.Address];

    /// <summary>
    /// Reads by position, so the order must stay that of Arguments.
    /// </summary>
    public static ClientOptions OptionsFrom(string[] arguments) =>
        new PackedContent(arguments[1], "", arguments[2], WasCurrent: true).ForClient(arguments[0], arguments[3]);

    public void Dispose()
    {
        // The platform goes first, because its own folder lies within the one deleted next.
        platform.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(DataFolder, recursive: true);
    }
}
