namespace Qalvin.Engine.Sound;

/// <summary>A sound; not changed once made.</summary>
public sealed class AudioClip : Asset
{
    private readonly WeakReference<float[]?> decoded = new(null);
    private float[]? samples;
    private int length;

    /// <summary>A sound from a file keeps the file, and its larger samples only until the next full collection.</summary>
    private byte[] file = [];

    /// <param name="samples">From -1 to 1, the channels interleaved.</param>
    public AudioClip(int channels, int sampleRate, float[] samples) =>
        (Channels, SampleRate, this.samples, length) = (channels, sampleRate, samples, samples.Length);

    private AudioClip(AudioClip read, byte[] file)
    {
        (Channels, SampleRate, length, this.file) = (read.Channels, read.SampleRate, read.length, file);
        decoded.SetTarget(read.samples);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    /// <summary>From -1 to 1, the channels interleaved.</summary>
    public float[] Samples => samples ?? (decoded.TryGetTarget(out var recent) ? recent : DecodeAgain());

    /// <summary>Samples in each channel.</summary>
    public int SampleCount => length / Channels;

    /// <summary>In seconds.</summary>
    public float Length => (float)SampleCount / SampleRate;

    /// <summary>Reads a WAV file. Bytes that are none are logged and give null.</summary>
    public static AudioClip? Decode(byte[] bytes, string name = "")
    {
        try
        {
            var clip = FromFile(bytes);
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
        var (all, left) = (Samples, new float[SampleCount]);
        for (var i = 0; i < left.Length; i++)
            left[i] = all[i * Channels];
        return new AudioClip(1, SampleRate, left) { Name = Name };
    }

    /// <inheritdoc cref="Wav.Read"/>
    internal static AudioClip FromFile(byte[] file) => new(Wav.Read(file), file);

    protected override void OnRelease() => (samples, file, length) = ([], [], 0);

    private float[] DecodeAgain()
    {
        var again = Wav.Read(file).Samples;
        decoded.SetTarget(again);
        return again;
    }
}
