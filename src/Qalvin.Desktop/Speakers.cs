using Qalvin.Engine;
using Qalvin.Engine.Sound;
using SDL;
using static SDL.SDL3;

namespace Qalvin.Desktop;

/// <summary>
/// Makes the playing sources heard. Each gets a stream of its own, which the device mixes and resamples on its own thread,
/// so a slow frame causes no gap. Without a device this does nothing.
/// </summary>
public sealed unsafe class Speakers : IDisposable
{
    /// <summary>Seconds of sound kept ready for each source.</summary>
    private const int Lead = 3;

    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly SDL_AudioDeviceID device;

    public Speakers()
    {
        // Without a sound card, asking ALSA would only fill the console with its complaints.
        if (OperatingSystem.IsLinux() && !Directory.Exists("/dev/snd"))
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "pipewire,pulseaudio", SDL_HintPriority.SDL_HINT_DEFAULT);
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        if (device == 0)
            Log.Info("There is no sound device; Qalvin runs silently.");
    }

    /// <summary>Brings the device in line with the sources.</summary>
    public void Follow()
    {
        if (device == 0)
            return;
        foreach (var (source, voice) in voices)
        {
            if (source.IsPlaying && source.Take == voice.Take)
                continue;
            voice.Dispose();
            voices.Remove(source);
        }

        for (var i = 0; i < AudioSource.Running.Count; i++)
        {
            if (AudioSource.Running[i] is not { IsPlaying: true, Clip: { } clip } source)
                continue;
            if (!voices.TryGetValue(source, out var voice))
                voices[source] = voice = new Voice(device, source, clip);
            voice.Feed();
        }
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values)
            voice.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private sealed class Voice : IDisposable
    {
        private readonly AudioSource source;
        private readonly AudioClip clip;
        private readonly SDL_AudioStream* stream;
        private int next;

        public Voice(SDL_AudioDeviceID device, AudioSource source, AudioClip clip)
        {
            (this.source, this.clip, Take) = (source, clip, source.Take);
            next = (int)(source.Position * clip.SampleRate) * clip.Channels;
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.Channels, freq = clip.SampleRate };
            stream = SDL_CreateAudioStream(&format, null);
            SDL_BindAudioStream(device, stream);
        }

        public int Take { get; }

        public void Feed()
        {
            SDL_SetAudioStreamGain(stream, source.Loudness);
            var second = (long)clip.SampleRate * clip.Channels;
            while (SDL_GetAudioStreamQueued(stream) < Lead * second * sizeof(float))
            {
                if (next >= clip.Samples.Length && source.Loops)
                    next = 0;
                var count = (int)Math.Min(second, clip.Samples.Length - next);
                fixed (float* samples = clip.Samples)
                {
                    if (count <= 0 || !SDL_PutAudioStreamData(stream, (nint)(samples + next), count * sizeof(float)))
                        return;
                }
                next += count;
            }
        }

        public void Dispose() => SDL_DestroyAudioStream(stream);
    }
}
