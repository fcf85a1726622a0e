using System.Net.NetworkInformation;

namespace Qalvin.Engine.Net;

/// <summary>Whether the machine has a network at all. Only a request shows whether a server answers.</summary>
public static class Network
{
    /// <summary>The device that answers <see cref="CanReach"/>; a headless run may plug in its own.</summary>
    public static Func<string, bool> Probe { get; set; } = static address =>
        (Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsLoopback) || NetworkInterface.GetIsNetworkAvailable();

    /// <summary>A server on this machine is always within reach.</summary>
    public static bool CanReach(string address) => Probe(address);
}
