/*
 * Checks which clip a step change plays, and when a player reports the end of a clip. The first
 * test puts voices in a package and in an Audio folder, then records each play through the
 * player's event. The second counts end events while engine time is moved on by Seconds. Silence
 * makes the clips for both.
 */
using Lab;
using Qalvin.Authoring.Packing;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Sound;
using Qalvin.LabEntry;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class StepVoiceTests : IsolatedTest
{
    private const int Rate = 8000;

    [Fact]
    public void AStepSpeaksFromThePackageOrElseFromItsFile() => Isolated(() =>
    {
        var voices = new PackageWriter("stepaudios.assetbundle").Add("intro", Silence(1)).Add("1", Silence(1));
        LoadLabSceneControl.AddAssetBundles(voices.Name, Package.Load(voices.ToBytes()));
        App.PackagedFolder = TempFolder;
        var folder = Directory.CreateDirectory(TempFolder + "/Audio").FullName;
        File.WriteAllBytes(folder + "/2.wav", Silence(3, channels: 2).EncodeWav());
        File.WriteAllText(folder + "/3.wav", "no sound");
        var carrier = new SceneObject("sound");
        var (player, voice, played) = (carrier.Add<LabSoundTool>(), carrier.Add<LabStepAudio>(), new List<string>());
        player.Ac_OnAudioPlay += () => played.Add($"{player.GetCurrentAudioClip()?.Name}: {player.GetCurClipSeconds()} s");
        voice.LoadAudioClip();

        // Step 1 comes from the package and step 2 from its file; the unreadable 3 and the absent
        // 4 play nothing. Step 2 still plays after its file is deleted, so its clip must be kept
        // in memory.
        foreach (var step in (int[])[1, 2, 3, 4])
        {
            voice.PlayAudioOnStepChanged(step);
            Seconds(0.2f);
        }
        File.Delete(folder + "/2.wav");
        voice.PlayAudioOnStepChanged(2);
        voice.isCanPlay = false;
        voice.PlayAudioOnStepChanged(1);

        Assert.Equal(["1: 1 s", "2: 3 s", "2: 3 s"], played);
        Assert.Equal((1, true, true), (voice.audioClip?.Channels, HasLogged("音频转换出错！"), HasLogged("获取音频出错: ")));
    });

    [Fact]
    public void TheEndComesOnceAClipsLengthAfterTheLastPlayEvenIfStopped() => Isolated(() =>
    {
        var (player, ends) = (new SceneObject("sound").Add<LabSoundTool>(), 0);
        player.Ac_OnAudioEnd += () => ends++;
        player.Play(Silence(3));
        Seconds(2);
        player.Play();
        player.Stop();

        // The second play comes at 2 s and the clip lasts 3 s, so the end is due at 5 s: none at
        // 4.9 s, one at 5.1 s.
        Seconds(2.9f);
        Assert.Equal(0, ends);
        Seconds(0.2f);
        Assert.Equal(1, ends);
    });

    private static AudioClip Silence(int seconds, int channels = 1) => new(channels, Rate, new float[seconds * Rate * channels]);
}
