using Qalvin.Engine;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Shell.Chrome;

namespace Qalvin.Foundation.Downloads;

/// <summary>One fetch of one file: the mechanism under every form of <see cref="NetworkingTools"/>.</summary>
internal sealed class Download(string address)
{
    private const int WriteChunk = 1024 * 1024;

    /// <summary>Shows or clears the hint that there is no network; the download is tried either way.</summary>
    public bool ChecksNetwork { get; init; }

    /// <summary>Called in each physics step while the request runs.</summary>
    public Action<WebRequest>? Report { get; init; }

    /// <summary>The expected content; see <see cref="GetAssetHash.Contradicts"/>.</summary>
    public string HashName { get; init; } = "";

    /// <summary>Looks at the content before it is written, and returns why it is refused, or null.</summary>
    public Func<byte[], string?>? Inspect { get; init; }

    /// <summary>Nothing is written when this is empty.</summary>
    public string? WritePath { get; init; }

    /// <summary>When set, the file is written in chunks over several physics steps.</summary>
    public Action<float>? ReportWriting { get; init; }

    public Action? Succeeded { get; init; }

    /// <summary>Gets the reason, and whether the request failed rather than what came after it.</summary>
    public required Action<string, bool> Failed { get; init; }

    public IEnumerator Run()
    {
        if (ChecksNetwork)
            NetworkMeter.CheckNetworkState();
        using var request = WebRequest.Get(address);
        while (Report is not null && !request.IsDone)
        {
            Guard.Run(Report, request);
            yield return Wait.PhysicsStep;
        }
        if (!request.IsDone)
            yield return request;

        var failure = request.Error ?? Objection(request.Bytes);
        if (failure is null && !string.IsNullOrEmpty(WritePath))
            yield return APIO.Attempt(Write(WritePath, request.Bytes), exception => failure = exception.Message);

        if (failure is null)
            Succeeded?.Invoke();
        else
            Failed(failure, !request.Succeeded);
    }

    private static IEnumerator WriteAtOnce(string path, byte[] bytes)
    {
        APIO.WriteStreamFile(path, bytes, FileMode.Create);
        yield break;
    }

    private string? Objection(byte[] content) =>
        GetAssetHash.Contradicts(HashName, content) ? "The content does not match its hash" : Inspect?.Invoke(content);

    private IEnumerator Write(string path, byte[] bytes) =>
        ReportWriting is null ? WriteAtOnce(path, bytes) : APIO.IWriteBytesAsync(path, bytes, WriteChunk, ReportWriting);
}
