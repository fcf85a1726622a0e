namespace Qalvin.Engine.Sound;

/// <summary>A sound; not changed once made.</summary>
/// <param name="samples">From -1 to 1, the channels interleaved.</param>
public sealed class AudioClip(int channels, int sampleRate, float[] samples) : Asset
{
    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    /// <summary>From -1 to 1, the channels interleaved.</summary>
    public float[] Samples { get; private set; } = samples;

    /// <summary>Samples in each channel.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Reads a WAV file. Bytes that are none are logged and give null.</summary>
    public static AudioClip? Decode(byte[] bytes, string name = "")
    {
        try
        {
            var clip = Wav.Read(bytes);
            clip.Name = name;
            return clip;
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"The sound \"{name}\" cannot be decoded: {exception.Message}");
            return null;
        }
    }

    /// <summary>As 16-bit PCM.</summary>
    public byte[] EncodeWav() => Wav.Write(this);

    /// <summary>A one-channel clip of the first channel.</summary>
    public AudioClip LeftChannel()
    {
        var left = new float[SampleCount];
        for (var i = 0; i < left.Length; i++)
            left[i] = Samples[i * Channels];
        return new AudioClip(1, SampleRate, left) { Name = Name };
    }

    protected override void OnRelease() => Samples = [];
}
