using System.Net;
using System.Threading;

namespace Qalvin.Engine.Net;

/// <summary>How a transfer ended, and what it brought.</summary>
internal readonly record struct Reply(RequestResult Result, int Status, byte[] Bytes, string? Error);

/// <summary>The half of a request that runs on worker threads. The frame loop only reads its counters.</summary>
internal sealed class Transfer(string url, HttpContent? body, KeyValuePair<string, string>? header)
{
    private const string FileScheme = "file://";
    private const int ChunkSize = 64 * 1024;

    private static readonly HttpClient Remote = NewClient(useProxy: true);
    private static readonly HttpClient Local = NewClient(useProxy: false);

    private readonly CancellationTokenSource cancellation = new();
    private long received;
    private long expected;
    private long moves;

    public long Received => Volatile.Read(ref received);

    public float Fraction => Volatile.Read(ref expected) is > 0 and var total ? Math.Min(1, (float)Received / total) : 0;

    /// <summary>Grows whenever something is sent or arrives.</summary>
    public long Moves => Volatile.Read(ref moves);

    public void Begin(Action<Reply> deliver) => MainThread.RunInBackground(async () => deliver(await Run()));

    public void Cancel() => _ = cancellation.CancelAsync();

    private static HttpClient NewClient(bool useProxy) => new(new SocketsHttpHandler
    {
        UseProxy = useProxy,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
    })
    { Timeout = Timeout.InfiniteTimeSpan };

    private async Task<Reply> Run()
    {
        try
        {
            if (Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https")
                return await Send(uri);
            return body is null
                ? await ReadFile(uri)
                : new Reply(RequestResult.NetworkError, 0, [], "The address names no server");
        }
        catch (Exception exception)
        {
            // Sockets, TLS, files and malformed addresses all throw their own kinds; to the caller they are one failure.
            return new Reply(RequestResult.NetworkError, 0, [], exception.Message);
        }
    }

    private async Task<Reply> Send(Uri uri)
    {
        using var request = new HttpRequestMessage(body is null ? HttpMethod.Get : HttpMethod.Post, uri);
        if (body is not null)
            request.Content =
                new Upload(await body.ReadAsByteArrayAsync(), this) { Headers = { ContentType = body.Headers.ContentType } };
        if (header is var (name, value))
            request.Headers.Add(name, value);
        // The client is the page of the server it speaks to: naming that origin tells a server's guard that it is no
        // other site's page, which a GET without either origin or referrer could be.
        if (!request.Headers.Contains("Origin"))
            request.Headers.TryAddWithoutValidation("Origin", uri.GetLeftPart(UriPartial.Authority));

        var client = uri.IsLoopback ? Local : Remote;
        using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation.Token);
        var bytes = await Receive(await response.Content.ReadAsStreamAsync(), response.Content.Headers.ContentLength ?? 0);
        var status = (int)response.StatusCode;
        return response.IsSuccessStatusCode
            ? new Reply(RequestResult.Success, status, bytes, null)
            : new Reply(RequestResult.HttpError, status, bytes, $"HTTP/{response.Version} {status} {response.ReasonPhrase}");
    }

    /// <summary>
    /// Callers put "file://" before a plain path, so the rest is taken literally before it is tried as an escaped one.
    /// </summary>
    private async Task<Reply> ReadFile(Uri? uri)
    {
        var path = url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase) ? url[FileScheme.Length..] : url;
        if (!File.Exists(path) && uri is { IsFile: true } && File.Exists(uri.LocalPath))
            path = uri.LocalPath;
        await using var file = File.OpenRead(path);
        return new Reply(RequestResult.Success, (int)HttpStatusCode.OK, await Receive(file, file.Length), null);
    }

    private async Task<byte[]> Receive(Stream source, long length)
    {
        Volatile.Write(ref expected, length);
        Interlocked.Increment(ref moves);
        using var whole = new MemoryStream();
        var chunk = new byte[ChunkSize];
        while (await source.ReadAsync(chunk, cancellation.Token) is > 0 and var count)
        {
            whole.Write(chunk, 0, count);
            Interlocked.Add(ref received, count);
            Interlocked.Increment(ref moves);
        }
        return whole.ToArray();
    }

    /// <summary>Sends in chunks, so that a slow upload counts as progress.</summary>
    private sealed class Upload(byte[] bytes, Transfer transfer) : HttpContent
    {
        protected override async Task SerializeToStreamAsync(Stream stream, TransportContext? context)
        {
            for (var sent = 0; sent < bytes.Length; sent += ChunkSize)
            {
                await stream.WriteAsync(bytes.AsMemory(sent, Math.Min(ChunkSize, bytes.Length - sent)),
                    transfer.cancellation.Token);
                Interlocked.Increment(ref transfer.moves);
            }
        }

        protected override bool TryComputeLength(out long length)
        {
            length = bytes.Length;
            return true;
        }
    }
}
