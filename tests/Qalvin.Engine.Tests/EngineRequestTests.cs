/*
 * Tests web requests against a loopback server that each test plays by hand: accept, send a head,
 * then some, all or none of the body. Two clocks are involved. Await blocks in real time until the
 * network side has done its part, while Frames and Seconds step the engine, and a request turns
 * done only in such a step. Settle joins both for tests that look only at the outcome.
 */
using System.Threading;
using Qalvin.Engine.Net;

namespace Qalvin.Engine.Tests;

public sealed class EngineRequestTests : EngineTest
{
    private readonly LoopbackServer server = new();

    /// <summary>
    /// Some tests dispose of the server themselves to break the connection, so a second call must
    /// do no harm.
    /// </summary>
    public override void Dispose()
    {
        server.Dispose();
        base.Dispose();
    }

    [Fact]
    public void ReportsProgressAndEndsOnlyInAFrameEvenWhileTimeIsHeld()
    {
        Time.Scale = 0;
        using var request = WebRequest.Get(server.Address + "/实验 1?a=b", header: new("X-Lab", "7"));
        var sent = server.Accept();
        // The 12 bytes are a byte order mark of 3 and three characters of 3 each. The mark counts
        // towards progress, 3 / 12 = 0.25, but is left out of the text.
        server.SendHead("200 OK", 12);
        server.Send("\uFEFF");
        Await(() => request.ReceivedBytes == 3);
        Assert.Equal(0.25f, request.Progress);

        server.Send("烧杯架");
        Await(() => !MainThread.IsWorkPending);
        // The reply is complete by now, but no frame has run since.
        Assert.False(request.IsDone);
        Frames(1);

        Assert.Equal((RequestResult.Success, 200, null, "烧杯架"), (request.Result, request.Status, request.Error, request.Text));
        Assert.StartsWith("GET /%E5%AE%9E%E9%AA%8C%201?a=b ", sent);
        Assert.Contains("X-Lab: 7", sent);
    }

    [Fact]
    public void AnErrorStatusIsToldFromANetworkFailure()
    {
        using var missing = WebRequest.Get(server.Address);
        server.Accept();
        server.SendHead("404 Not Found", 2);
        server.Send("no");
        Settle();
        Assert.Equal((RequestResult.HttpError, 404, "no"), (missing.Result, missing.Status, missing.Text));
        Assert.Contains("404", missing.Error);

        server.Dispose();
        string[] addresses = [server.Address, "", "http://", "/ScoreController/add", "file:///no/such/file", "ftp://localhost/x"];
        // The list is needed: a lazy query would start new requests each time it is enumerated.
        var failed = addresses.SelectMany(address => new[] { WebRequest.Get(address), WebRequest.Post(address, new WebForm()) })
            .ToList();
        // Even an address that can't be used fails in a later frame, not inside the call that
        // starts the request.
        Assert.DoesNotContain(failed, request => request.IsDone);
        Settle();
        Assert.All(failed, request =>
            Assert.True(request is { Result: RequestResult.NetworkError, Error.Length: > 0 }, request.Url));
    }

    [Fact]
    public void AReplyThatIsCutShortGivesNoBytes()
    {
        using var request = WebRequest.Get(server.Address);
        server.Accept();
        // Announces 10 bytes, of which only 4 arrive before the connection closes.
        server.SendHead("200 OK", 10);
        server.Send("half");
        server.Dispose();
        Settle();

        Assert.Equal(RequestResult.NetworkError, request.Result);
        Assert.Empty(request.Bytes);
    }

    /// <summary>
    /// A timeout of 0 still ends the request 60 seconds after the last bytes, here 110 after its
    /// start. A timeout of 55 counts from the start, so bytes arriving at 50 leave 5.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(55, 5)]
    public void AStalledRequestTimesOutByTheEnginesClock(float timeout, float secondsAfterLastByte)
    {
        using var request = WebRequest.Get(server.Address, timeout);
        server.Accept();
        Seconds(50);
        server.SendHead("200 OK", 10);
        server.Send("half");
        Await(() => request.ReceivedBytes == 4);

        // Checks half a second before the limit and half a second after it.
        Seconds(secondsAfterLastByte - 0.5f);
        Assert.False(request.IsDone);
        Seconds(1);
        Assert.Equal((RequestResult.NetworkError, "Request timeout"), (request.Result, request.Error));
        Await(() => !MainThread.IsWorkPending);
    }

    [Fact]
    public void FormsKeepTheirOrder()
    {
        // The repeated key must stay twice and in place, and null becomes an empty value.
        var form = new WebForm().Add("z", "a&b=李").Add("a", 1.5f).Add("z", null);
        using (WebRequest.Post(server.Address, form))
        {
            var sent = server.Accept();
            Assert.Contains("Content-Type: application/x-www-form-urlencoded", sent);
            Assert.EndsWith("\r\n\r\nz=a%26b%3D%E6%9D%8E&a=1.5&z=", sent);
        }
        // A file turns the body into multipart, where the text stands unescaped.
        using (WebRequest.Post(server.Address, form.AddPng("img", "PNG"u8.ToArray())))
        {
            Assert.Matches(
                """(?s)multipart/form-data; boundary=.*name="z"\s+a&b=李.*name="a"\s+1\.5.*"""
                + """name="img"; filename="img.png".*image/png\s+PNG""",
                server.Accept());
        }
    }

    [Fact]
    public void ReadsFilesByAddressAndByBarePath()
    {
        // The # and %20 belong to the folder's name and must not be read as a fragment or an
        // escape.
        var folder = Directory.CreateTempSubdirectory("实验 #1 %20-");
        var path = Path.Combine(folder.FullName, "a b.txt");
        File.WriteAllText(path, "内容");
        WebRequest[] requests = [WebRequest.Get(path), WebRequest.Get("file://" + path)];
        Settle();
        folder.Delete(recursive: true);

        Assert.All(requests, request => Assert.Equal("内容", request.Text));
    }

    /// <summary>
    /// Steps no frames, so a condition that only a frame can fulfil would fail here after 60
    /// seconds.
    /// </summary>
    private static void Await(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(60)));

    private static void Settle()
    {
        Await(() => !MainThread.IsWorkPending);
        Frames(1);
    }
}
