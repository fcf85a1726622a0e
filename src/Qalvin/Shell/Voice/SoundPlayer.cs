using Qalvin.Engine;
using Qalvin.Engine.Sound;

namespace Qalvin.Shell.Voice;

/// <summary>Plays clips on its object's source and tells of it.</summary>
public abstract class SoundPlayer : Component
{
    public Action? Ac_OnAudioPlay;
    public Action? Ac_OnAudioStop;
    public Action? Ac_OnAudioPause;

    /// <summary>Raised when the clip's length has gone by since the last play, even if it was stopped or paused.</summary>
    public Action? Ac_OnAudioEnd;

    private AudioSource? audioSource;

    public AudioSource AudioSource => audioSource ??= Owner.GetOrAdd<AudioSource>();

    public void Play(AudioClip? clip)
    {
        if (!clip.Exists())
            return;
        AudioSource.Play(clip);
        Guard.Run(Ac_OnAudioPlay);
        StopRoutine(nameof(IISAudioEnd));
        StartRoutine(nameof(IISAudioEnd));
    }

    public void Play() => Play(AudioSource.Clip);

    public void Stop()
    {
        AudioSource.Stop();
        Guard.Run(Ac_OnAudioStop);
    }

    public void Pause()
    {
        AudioSource.Pause();
        Guard.Run(Ac_OnAudioPause);
    }

    public AudioClip? GetCurrentAudioClip() => AudioSource.Clip;

    public float GetCurClipSeconds() => GetClipSeconds(AudioSource.Clip);

    public float GetClipSeconds(AudioClip? clip) => clip.OrNull()?.Length ?? 0;

    public IEnumerator IISAudioEnd()
    {
        yield return Wait.Seconds(GetCurClipSeconds());
        Guard.Run(Ac_OnAudioEnd);
    }
}
