using System.Collections;
using Qalvin.Engine;
using Qalvin.Engine.Sound;

namespace Qalvin.Shell.Voice;

/// <summary>Plays clips on its object's source and tells of it.</summary>
public sealed class SoundTool : Component
{
    private static SoundTool? _instance;

    public Action? Ac_OnAudioPlay;
    public Action? Ac_OnAudioStop;
    public Action? Ac_OnAudioPause;

    /// <summary>Raised when the clip's length has gone by since the last play, even if it was stopped or paused.</summary>
    public Action? Ac_OnAudioEnd;

    private AudioSource? audioSource;

    public static SoundTool? instance => _instance;

    private AudioSource Source => audioSource ??= Owner.GetOrAdd<AudioSource>();

    public void Play(AudioClip? clip)
    {
        Source.Play(clip);
        Guard.Run(Ac_OnAudioPlay);
        StopRoutine(nameof(IISAudioEnd));
        StartRoutine(nameof(IISAudioEnd));
    }

    public void Play() => Play(Source.Clip);

    public void Stop()
    {
        Source.Stop();
        Guard.Run(Ac_OnAudioStop);
    }

    public void Pause()
    {
        Source.Pause();
        Guard.Run(Ac_OnAudioPause);
    }

    public void Mute() => Source.IsMuted = true;

    public AudioClip? GetCurrentAudioClip() => Source.Clip;

    public float GetCurClipSeconds() => GetClipSeconds(Source.Clip);

    public float GetClipSeconds(AudioClip? clip) => clip.OrNull()?.Length ?? 0;

    public IEnumerator IISAudioEnd()
    {
        yield return Wait.Seconds(GetCurClipSeconds());
        Guard.Run(Ac_OnAudioEnd);
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
