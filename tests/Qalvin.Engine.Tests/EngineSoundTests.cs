/*
 * Tests sound in two halves: reading WAV data into clips, and playing clips from a source in the
 * scene. The reading tests encode a small stereo clip or write a file by hand, then damage or vary
 * its bytes. The playing test steps the engine with its time scale at zero and follows one source
 * through pausing, ending, looping and the loss of its clip.
 */
using Qalvin.Engine.Sound;

namespace Qalvin.Engine.Tests;

public sealed class EngineSoundTests : EngineTest
{
    /// <summary>
    /// Where the data chunk's length stands in an encoded file; the samples begin 4 bytes later.
    /// </summary>
    private const int DataLengthOffset = 40;

    /// <summary>
    /// Samples alternate left and right. Each is a sum of few powers of two, so it survives
    /// encoding exactly and can be compared for equality.
    /// </summary>
    private static AudioClip Stereo => new(2, 8000, [0.5f, -1, -0.25f, 0, 0.125f, 0.75f]);

    [Fact]
    public void AWavFileKeepsItsSamplesEvenWhenItsWriterCouldNotKnowItsLength()
    {
        var file = Stereo.EncodeWav();
        Assert.Equal(Stereo.Samples, Wav.Read(file).Samples);

        // Claims far more data than there is, so the reader must make do with what the file holds.
        file.AsSpan(DataLengthOffset, 4).Fill(0xFF);
        var left = Wav.Read(file).LeftChannel();
        Assert.Equal([0.5f, -0.25f, 0.125f], left.Samples);
        Assert.Equal((1, 8000), (left.Channels, left.SampleRate));
    }

    /// <summary>
    /// Eight-bit samples are unsigned around 128, so 0xC0 gives (192 - 128) / 128 = 0.5. Wider
    /// integers are signed, and encoding 3 holds floats as they are.
    /// </summary>
    [Theory]
    [InlineData(1, 8, new byte[] { 0x00, 0x80, 0xC0 }, new[] { -1, 0, 0.5f })]
    [InlineData(1, 24, new byte[] { 0x00, 0x00, 0x80, 0x00, 0x00, 0x40 }, new[] { -1, 0.5f })]
    [InlineData(1, 32, new byte[] { 0x00, 0x00, 0x00, 0x80, 0x00, 0x00, 0x00, 0xC0 }, new[] { -1, -0.5f })]
    [InlineData(3, 32, new byte[] { 0x00, 0x00, 0x40, 0x3F, 0x00, 0x00, 0x80, 0xBF }, new[] { 0.75f, -1 })]
    public void EverySampleWidthIsReadToTheSameScale(int encoding, int bits, byte[] data, float[] samples)
    {
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        writer.Write(36 + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)encoding);
        writer.Write((short)1);
        writer.Write(8000);
        writer.Write(8000 * bits / 8);
        writer.Write((short)(bits / 8));
        writer.Write((short)bits);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        Assert.Equal(samples, Wav.Read(file.ToArray()).Samples);
    }

    [Fact]
    public void ADamagedFileIsLoggedAndAbsentOrElsePlayable()
    {
        var whole = Stereo.EncodeWav();
        for (var length = 0; length < DataLengthOffset + 4; length++)
            Assert.Null(AudioClip.Decode(whole[..length]));
        // One error for each of the 44 lengths too short to hold a whole header.
        Assert.Equal(DataLengthOffset + 4, Logged.Count(entry => entry.Level == LogLevel.Error));

        // Sets each byte in turn to both extremes. Decoding may fail or give a clip, but a damaged
        // header must not make it a long one.
        foreach (var (at, damage) in Enumerable.Range(0, whole.Length).SelectMany(at => new[] { (at, 0), (at, 0xFF) }))
            Assert.True(AudioClip.Decode([.. whole[..at], (byte)damage, .. whole[(at + 1)..]]) is null or { Length: < 1 });
    }

    [Fact]
    public void ASourceKeepsRealTimeThroughPausesAndIsHeardOnlyByAListener()
    {
        var source = new SceneObject("Voice").Add<AudioSource>();
        Time.Scale = 0;
        // 300 samples at 100 a second last 3 seconds.
        source.Play(new AudioClip(1, 100, new float[300]));
        Assert.Equal(0, source.Loudness);
        source.Owner.Add<AudioListener>();
        Assert.Equal(1, source.Loudness);

        Seconds(1);
        source.Pause();
        Seconds(5);
        Assert.Equal(1, source.Position, tolerance: 0.001f);
        source.Resume();
        // Brings the played time to 2.95 seconds, as the 5 paused ones don't count.
        Seconds(1.95f);
        Assert.True(source.IsPlaying);
        Seconds(0.05f);
        Assert.False(source.IsPlaying);

        source.Loops = true;
        source.Play();
        // Four seconds of a 3-second loop end 1 second into the second round.
        Seconds(4);
        Assert.Equal(1, source.Position, tolerance: 0.001f);
        source.Clip?.Release();
        Assert.False(source.IsPlaying);
    }
}
