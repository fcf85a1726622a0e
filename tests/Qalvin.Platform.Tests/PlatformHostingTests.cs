/*
 * Tests how the platform behaves when connections break: stopping and resuming, faults injected
 * through Traffic, and files held back partway. A test first sets a rule for a path, then sends a
 * request and checks both what the client saw and what the platform recorded. The last test covers
 * speech, whose keys come from the settings file and are read on a restart.
 */
using System.Net;
using Qalvin.Platform.Inspection;

namespace Qalvin.Platform.Tests;

public sealed class PlatformHostingTests : PlatformTest
{
    private const string Schools = "/appSchoolController/queryAppSchoolInfo";
    private const string Deductions = "/LoadUnityInfo/updateSmallstepWrongNumberByPmIdAndStepIndex";

    [Fact]
    public async Task AStoppedPlatformCutsOffItsRequestsAndComesBackAtTheSameAddress()
    {
        var address = Platform.Address;
        using var rule = Traffic.Spoil(Schools, Fault.HoldHalfway, times: 1);
        // Returns as soon as the headers arrive. Waiting for the whole body would hang here,
        // because the rule holds it back.
        using var held = await Http.GetAsync(address + Schools, HttpCompletionOption.ResponseHeadersRead);

        await Platform.StopAsync();
        // Stopping must cut the held reply off, not wait for it or let it end as if complete.
        await Assert.ThrowsAsync<HttpRequestException>(() => held.Content.ReadAsStringAsync());
        await Assert.ThrowsAsync<HttpRequestException>(() => GetAsync(Schools));
        await Platform.ResumeAsync();

        Assert.Equal(address, Pick(await GetJsonAsync(Schools), "schoolInfos.0.schoolDomain"));
    }

    [Fact]
    public async Task AFaultSpoilsExactlyItsRequests()
    {
        // Rules for the same path are used up in the order set, one request each: "1," meets the
        // 404, "2," the drop and "3," the drop halfway. "4," finds none left.
        Traffic.Spoil(Deductions, Fault.Status(404), times: 1);
        Traffic.Spoil(Deductions, Fault.Drop, times: 1);
        Traffic.Spoil(Deductions, Fault.DropHalfway, times: 1);

        foreach (var steps in new[] { "1,", "2,", "3," })
            await Assert.ThrowsAsync<HttpRequestException>(() => PostAsync(Deductions, ("pmId", 101), ("stepIndexStr", steps)));
        await PostAsync(Deductions, ("pmId", 101), ("stepIndexStr", "4,"));

        Assert.Equal(["1,", "2,", "3,", "4,"], Traffic.Requests(Deductions).Select(request => request.Fields["stepIndexStr"]));
        // The client sees "3," fail although the platform has stored it, since that connection
        // breaks during the reply. The first two are stopped before anything is stored.
        Assert.Equal(["3,", "4,"], Platform.Scores.Deductions().Select(deducted => deducted.Steps));
    }

    [Fact]
    public async Task AFileHeldHalfwayArrivesWholeOnceReleased()
    {
        Site.Lab(Titration).WriteCover(Png);
        var rule = Traffic.Spoil("02.png", Fault.HoldHalfway);
        using var response = await Http.GetAsync(
            $"{Platform.Address}/{Site.Lab(Titration).Home}/02.png", HttpCompletionOption.ResponseHeadersRead);

        // Disposing the rule is what lets the rest of the file through, so it must come before the
        // body is read.
        rule.Dispose();

        Assert.Equal(Png, await response.Content.ReadAsByteArrayAsync());
    }

    [Fact]
    public async Task SpeechNeedsItsKeysAndGivesACompleteWavFileForAnyText()
    {
        var settings = Path.Combine(DataFolder, PlatformSettings.FileName);
        await File.WriteAllTextAsync(settings, """{ "speechApiKey": "id", "speechSecretKey": "secret" }""");
        await RestartAsync();
        Task<HttpResponseMessage> SpeakAsync(string token, string text) =>
            Http.PostAsync(Platform.Address + "/text2audio", new FormUrlEncodedContent([new("tok", token), new("tex", text)]));

        // A wrong secret gets no token, and speaking without a token is answered with 401.
        await Assert.ThrowsAsync<HttpRequestException>(() => GetAsync("/oauth/2.0/token?client_id=id&client_secret=guess"));
        Assert.Equal(HttpStatusCode.Unauthorized, (await SpeakAsync("", "你好")).StatusCode);
        var token = Pick(await GetJsonAsync("/oauth/2.0/token?client_id=id&client_secret=secret"), "access_token");

        // "--version" looks like a command-line option, and its minimum length shows that it was
        // spoken as text. Empty text still has to give a valid file, at least the 44 bytes of a
        // plain WAV header.
        foreach (var (text, leastLength) in new[] { ("取一支离心管", 30_000), ("--version", 10_000), ("", 44) })
        {
            var wav = await (await SpeakAsync(token, text)).EnsureSuccessStatusCode().Content.ReadAsByteArrayAsync();
            Assert.InRange(wav.Length, leastLength, 500_000);
            // Bytes 4 to 7 of a WAV file hold the size of what follows the first 8 bytes, so a
            // file cut short or with an unfilled header fails here.
            Assert.Equal(wav.Length - 8, BitConverter.ToInt32(wav, 4));
        }
    }
}
