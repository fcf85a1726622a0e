using System.Text;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Net;

/// <summary>How a request ended. A file that cannot be read, a time-out and an abort are network errors.</summary>
public enum RequestResult { InProgress, Success, NetworkError, HttpError }

/// <summary>
/// A request to a server, or for a file ("file://…" or a bare path), sent when it is made. It never throws and never ends
/// inside the call that makes it: <c>using var request = WebRequest.Get(url); yield return request;</c>
/// Disposing aborts one that is still under way, and keeps the reply of one that has ended.
/// </summary>
public sealed class WebRequest : Wait, IDisposable
{
    /// <summary>Seconds of real time after which a request that makes no progress fails.</summary>
    public const float StallLimit = 60;

    private readonly Transfer transfer;
    private string? text;

    private WebRequest(string url, WebForm? form, float timeout, KeyValuePair<string, string>? header)
    {
        Url = url;
        transfer = new Transfer(url, form?.ToContent(), header);
        transfer.Begin(reply => MainThread.Post(() => End(reply)));
        Routines.Start(Watch(timeout), host: null, name: null);
    }

    public string Url { get; }

    public RequestResult Result { get; private set; }

    public override bool IsDone => Result != RequestResult.InProgress;

    public bool Succeeded => Result == RequestResult.Success;

    /// <summary>Set for a network error and for an HTTP error alike; otherwise null.</summary>
    public string? Error { get; private set; }

    /// <summary>The HTTP status; 0 until there is a reply.</summary>
    public int Status { get; private set; }

    /// <summary>The part of the reply that has arrived, from 0 to 1; stays 0 while its length is unknown.</summary>
    public float Progress => Succeeded ? 1 : transfer.Fraction;

    public long ReceivedBytes => transfer.Received;

    /// <summary>The reply, also that of an HTTP error. Empty until the request has ended.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The reply as UTF-8 text.</summary>
    public string Text => IsDone ? text ??= Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF') : "";

    /// <param name="timeout">Seconds of real time for the whole request; 0 for no limit but <see cref="StallLimit"/>.</param>
    public static WebRequest Get(string url, float timeout = 0, KeyValuePair<string, string>? header = null) =>
        new(url, form: null, timeout, header);

    /// <inheritdoc cref="Get"/>
    public static WebRequest Post(string url, WebForm form, float timeout = 0) => new(url, form, timeout, header: null);

    /// <summary>Decodes the reply as a picture; null when the request failed or the bytes are none.</summary>
    public Texture? ReadTexture() => Succeeded ? Texture.Decode(Bytes, Url) : null;

    /// <summary>Loads the reply as a package, anew on each call; null when the request failed or the bytes are none.</summary>
    public Package? ReadPackage() => Succeeded ? Package.Load(Bytes, Url) : null;

    public void Dispose() => Fail("Request aborted");

    private IEnumerator Watch(float timeout)
    {
        var whole = timeout > 0 ? RealSeconds(timeout) : null;
        var (seen, quietSince) = (transfer.Moves, Time.RealNow);
        while (!IsDone)
        {
            yield return Frame;
            if (transfer.Moves != seen)
                (seen, quietSince) = (transfer.Moves, Time.RealNow);
            if (whole is { IsDone: true } || Time.HasReached(Time.RealNow, quietSince + StallLimit))
                Fail("Request timeout");
        }
    }

    private void Fail(string error)
    {
        if (IsDone)
            return;
        End(new Reply(RequestResult.NetworkError, 0, [], error));
        transfer.Cancel();
    }

    private void End(Reply reply)
    {
        if (!IsDone)
            (Result, Status, Bytes, Error) = reply;
    }
}
