using Qalvin.Authoring.Packing;
using Qalvin.Desktop;
using Qalvin.Platform;

namespace Qalvin.Authoring.Rehearsing;

/// <summary>Sets a client up to play freshly packed content.</summary>
public static class ContentClient
{
    /// <summary>The client trusts the packing's key and talks to that server.</summary>
    public static ClientOptions ForClient(this PackedContent content, string dataFolder, string server) =>
        new(dataFolder, content.PackagedFolder)
        {
            Adjust = settings =>
            {
                settings.ServerAddress = server;
                settings.TrustedSigningKeys.Add(content.PublicKey);
            },
        };

    /// <summary>The local platform also stands in for a speech service, unless the settings name one.</summary>
    public static ClientOptions ForClient(this PackedContent content, string dataFolder, LocalPlatform platform)
    {
        var options = content.ForClient(dataFolder, platform.Address);
        return options with
        {
            Adjust = options.Adjust + (settings =>
            {
                if (settings.Speech.TokenAddress.Length == 0)
                    settings.Speech.TokenAddress = settings.Speech.SynthesisAddress = platform.Address;
            }),
        };
    }
}
