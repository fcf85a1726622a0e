/*
 * Runs the speech tool through recorded web traffic and checks which lines it sends, how it
 * recovers from failures and what reaches the log. Speak hands each run the backup that earlier
 * runs left in the temp folder, so the assertions of the first test build on each other and must
 * keep their order. Traffic.Spoil makes matching requests fail while its using scope lasts.
 */
using Lab;
using Qalvin.Engine;
using Qalvin.Engine.Sound;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Voice;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class SpeechTests : Journey
{
    [Fact]
    public void TheVoiceToolSpeaksWhatChangedAndTriesAFailedLineAgain() => Isolated(() =>
    {
        StartClient(scene: null);
        new SceneObject("tool").Add<GetAllAudio>();

        Assert.Equal(["称量", "溶解"], Speak("称量\n溶解\n"));
        // One of the two requests fails, yet the next run sends both lines again, so a partly
        // failed run must not count as spoken.
        using (Traffic.Spoil("text2audio", Fault.Answer("""{"err_no":500}"""), times: 1))
            Assert.Equal(["搅拌", "定容"], Speak("称量\r\n搅拌\n定容"));
        Assert.False(GetAllAudio.HasSucceeded);
        Assert.Equal(["搅拌", "定容"], Speak("称量\r\n搅拌\n定容"));
        // Only the line ending differs here (\n for \r\n), and that must not count as a change.
        Assert.Empty(Speak("称量\n搅拌\n定容"));
        Assert.True(AudioClip.Decode(File.ReadAllBytes(Path.Combine(TempFolder, "3.wav")))?.Length > 0.2f);

        // An empty token and a dropped connection must each end the run before any line is sent.
        using (Traffic.Spoil("oauth", Fault.Answer("""{"access_token":""}""")))
            Assert.Empty(Speak("摇匀"));
        using (Traffic.Spoil("oauth", Fault.Drop))
            Assert.Empty(Speak("摇匀"));
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("client_secret"));
    });

    [Fact]
    public void AFailedTokenRequestKeepsTheLastTokenAndNoTokenIsLogged() => Isolated(() =>
    {
        StartClient(scene: null);
        BaiduTools.GetURL_OnEditor();
        Finish(BaiduTools.IgetToken(BaiduTools.url));
        var granted = BaiduTools.token;

        using (Traffic.Spoil("oauth", Fault.Status(500)))
            Finish(BaiduTools.IgetToken(BaiduTools.url));

        Assert.Equal(granted, BaiduTools.token);
        Assert.False(HasLogged(granted));
        Assert.Single(Logged, entry => entry.Message.Contains("<color=green>"));
    });

    /// <summary>Runs the tool against its own backup, and returns the lines that it sent.</summary>
    private string[] Speak(string text)
    {
        // Clearing first makes the result this run's lines alone.
        Traffic.Clear();
        var spoken = File.Exists(GetAllAudio.BackupPath) ? new TextAsset(File.ReadAllBytes(GetAllAudio.BackupPath)) : null;
        Finish(GetAllAudio.GetAudio(TempFolder, new TextAsset(text), spoken)!);
        return [.. Traffic.Requests("text2audio").Select(request => request.Fields.Single(field => field.Key == "tex").Value)];
    }
}
