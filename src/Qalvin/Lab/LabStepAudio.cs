using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Sound;
using Qalvin.LabEntry;
using Qalvin.Shell.Voice;

namespace Lab;

/// <summary>Speaks each step of a lab on the newer runtime.</summary>
public sealed class LabStepAudio : Component, ILabInit
{
    private static LabStepAudio? _instance;

    /// <summary>The voices by step index.</summary>
    public readonly Dictionary<int, AudioClip> audioClipArray = [];

    /// <summary>The last voice that was read from a file.</summary>
    [NotSaved] public AudioClip? audioClip;

    public bool isCanPlay = true;

    public static LabStepAudio? instance => _instance;

    public void InitOnEnterLab()
    {
        LoadAudioClip();
        LabStepManager.instance?.Ac_OnUpdateStep += PlayAudioOnStepChanged;
    }

    /// <summary>Takes the voices of the lab's package. A clip whose name is no number is skipped.</summary>
    public void LoadAudioClip()
    {
        foreach (var clip in LoadLabSceneControl.GetAllAssets<AudioClip>(AudioTools.PackageName) ?? [])
        {
            if (int.TryParse(clip.Name, CultureInfo.InvariantCulture, out var step))
                audioClipArray.TryAdd(step, clip);
        }
    }

    public void PlayAudioOnStepChanged(int stepindex)
    {
        // A file that is still on its way belongs to the step before.
        StopAllRoutines();
        if (audioClipArray.TryGetValue(stepindex, out var clip))
            PlayAudio(clip);
        else
            StartRoutine(IGetAudioClipInBaiduAndPlay(stepindex));
    }

    /// <summary>Despite its name, this reads the voice from the program's packaged files.</summary>
    public IEnumerator IGetAudioClipInBaiduAndPlay(int stepindex) =>
        VoiceFile.Fetch(App.PackagedFolder + "/Audio/", stepindex, clip =>
        {
            audioClipArray.TryAdd(stepindex, audioClip = clip);
            PlayAudio(audioClipArray[stepindex]);
        });

    public void PlayAudio(AudioClip clip)
    {
        if (isCanPlay)
            LabSoundTool.instance?.Play(clip);
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
