/*
 * Turns WAV bytes into clips of floats and back, keeping no state between calls. Read checks the
 * header, looks up the format and data chunks through Chunk, in whichever order they stand, and
 * has Convert scale the samples. Write lays out a fixed header and then 16-bit PCM, whatever the
 * clip was read from. Bytes that Read refuses end in an InvalidDataException, which
 * AudioClip.Decode logs and turns into null.
 */
using System.Runtime.CompilerServices;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Qalvin.Engine.Sound;

/// <summary>The WAV file format: PCM of 8 to 32 bits, and 32-bit floats.</summary>
public static class Wav
{
    private const int Pcm = 1;
    private const int Floats = 3;
    private const int Extensible = 0xFFFE;
    private const int MostChannels = 8;

    /// <exception cref="InvalidDataException">The bytes are no WAV file that can be played.</exception>
    public static AudioClip Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12 || !file.StartsWith("RIFF"u8) || !file[8..].StartsWith("WAVE"u8))
            throw new InvalidDataException("it is no WAV file.");
        var format = Chunk(file[12..], "fmt "u8);
        if (format.Length < 16)
            throw new InvalidDataException("its format is cut short.");

        int encoding = ReadUInt16LittleEndian(format);
        // An extensible format names its real encoding in the first two bytes of the sub-format,
        // at offset 24.
        if (encoding == Extensible && format.Length >= 26)
            encoding = ReadUInt16LittleEndian(format[24..]);
        int channels = ReadUInt16LittleEndian(format[2..]);
        var rate = ReadInt32LittleEndian(format[4..]);
        int bits = ReadUInt16LittleEndian(format[14..]);
        // Must precede the divisions below: zero channels or a width of 0 would divide by zero.
        if (channels is < 1 or > MostChannels || rate < 1 || (encoding, bits) is not ((Pcm, 8 or 16 or 24 or 32) or (Floats, 32)))
            throw new InvalidDataException("its sample format is not supported.");

        var data = Chunk(file[12..], "data"u8);
        var width = bits / 8;
        // Whole frames only: 10 bytes of 16-bit stereo give 10 / 4 * 2 = 4 samples, so Convert
        // stays within the data.
        var samples = new float[data.Length / (width * channels) * channels];
        Convert(data, samples, width, encoding);
        return new AudioClip(channels, rate, samples);
    }

    public static byte[] Write(AudioClip clip)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        var dataLength = clip.Samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        // Counts what follows this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's head.
        writer.Write(36 + dataLength);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)Pcm);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * clip.Channels * sizeof(short));
        writer.Write((short)(clip.Channels * sizeof(short)));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataLength);
        // A sample of 1 scales to 32768, one too many for a short, and is clamped to 32767.
        foreach (var sample in clip.Samples)
            writer.Write((short)Math.Clamp(MathF.Round(sample * 32768), short.MinValue, short.MaxValue));
        return file.ToArray();
    }

    /// <summary>A length beyond the file's end means "the rest": programs that write to a pipe cannot know it.</summary>
    private static ReadOnlySpan<byte> Chunk(ReadOnlySpan<byte> chunks, ReadOnlySpan<byte> name)
    {
        while (chunks.Length >= 8)
        {
            // Compared unsigned, so a stated 0xFFFFFFFF with 108 bytes left becomes 100 and the
            // cast cannot overflow.
            var length = (int)Math.Min(ReadUInt32LittleEndian(chunks[4..]), (uint)chunks.Length - 8);
            if (chunks.StartsWith(name))
                return chunks.Slice(8, length);
            // Chunks are padded to even lengths: one of 5 bytes takes 14 with its head. The pad
            // may be missing at the end, hence the Min.
            chunks = chunks[Math.Min(chunks.Length, 8 + length + length % 2)..];
        }
        throw new InvalidDataException("its format or its samples are missing.");
    }

    // A lab's voices come to a million samples or more, read while the student waits for the lab.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Convert(ReadOnlySpan<byte> data, Span<float> samples, int width, int encoding)
    {
        for (int i = 0, at = 0; i < samples.Length; i++, at += width)
        {
            // 8-bit samples are unsigned around 128, wider ones signed. For 24 bits the sbyte
            // carries the sign: bytes 00 00 80 give -8388608, so -1.
            samples[i] = width switch
            {
                1 => (data[at] - 128) / 128f,
                2 => ReadInt16LittleEndian(data[at..]) / 32768f,
                3 => ((sbyte)data[at + 2] << 16 | data[at + 1] << 8 | data[at]) / 8388608f,
                _ => encoding == Floats ? ReadSingleLittleEndian(data[at..]) : ReadInt32LittleEndian(data[at..]) / 2147483648f,
            };
        }
    }
}
