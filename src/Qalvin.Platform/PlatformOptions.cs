using Qalvin.Platform.Inspection;

namespace Qalvin.Platform;

/// <summary>How to start a <see cref="LocalPlatform"/>.</summary>
/// <param name="SiteFolder">The packed content. It is read at every request, so it may change while the platform runs.</param>
/// <param name="DataFolder">Where the platform keeps what it receives.</param>
public sealed record PlatformOptions(string SiteFolder, string DataFolder)
{
    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>When null, the settings come from <see cref="PlatformSettings.FileName"/> in the data folder.</summary>
    public PlatformSettings? Settings { get; init; }

    /// <summary>Receives one line for each score and for each request that failed inside the platform, on any thread.</summary>
    public Action<string> Log { get; init; } = _ => { };

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Lets a test watch requests and make chosen ones fail.</summary>
    public Traffic? Traffic { get; init; }
}
