using Qalvin.Engine.Net;

namespace Lab;

/// <summary>The one-shot request, under the name by which scripts of the newer runtime know it.</summary>
public sealed class SendDataToServer : Qalvin.Foundation.Downloads.SendDataToServer
{
    public SendDataToServer() { }

    public SendDataToServer(Action? begin, Action<WebRequest>? endReturnWeb, Action<string>? error)
        : base(begin, endReturnWeb, error) { }

    public SendDataToServer(Action? begin, Action? end, Action<string>? error) : base(begin, end, error) { }
}
