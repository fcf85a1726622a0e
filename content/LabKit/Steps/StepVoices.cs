using System.ComponentModel;
using System.Threading;
using Qalvin.Authoring.Packing;
using Qalvin.Engine.Sound;
using Qalvin.Platform.Speech;
using Qalvin.Shell.Voice;

namespace Qalvin.Content.LabKit.Steps;

/// <summary>Speaks a lab's steps with espeak-ng while packing. On a machine without it the lab is silent.</summary>
public static class StepVoices
{
    private static readonly Manner Calmly = new(Speed: 6, Pitch: Manner.Usual, Volume: Manner.Usual);

    /// <param name="lines">What is said in each small step, in order.</param>
    public static void Write(ContentOutput output, ContentFolder labFolder, IEnumerable<string> lines)
    {
        var voices = lines.AsParallel().AsOrdered()
            .Select(line => Recording(output, line));
        var clips =
            voices.ToList().Select((wav, i) => wav is null ? null : AudioClip.Decode(wav, $"{i + 1}")).OfType<AudioClip>();
        labFolder.Write(new PackageWriter(AudioTools.PackageName).Add(clips));
    }

    /// <summary>One line in the steps' voice; null on a machine without espeak-ng.</summary>
    public static AudioClip? Clip(ContentOutput output, string line, string name) =>
        Recording(output, line) is { } wav ? AudioClip.Decode(wav, name) : null;

    /// <summary>A WAV file; null on a machine without espeak-ng.</summary>
    internal static byte[]? Speak(string line)
    {
        try
        {
            var wav = new Synthesizer("espeak-ng").SpeakAsync(line, Calmly, CancellationToken.None).GetAwaiter().GetResult();
            return Compact(Wav.Read(wav)).EncodeWav();
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    private static byte[]? Recording(ContentOutput output, string line) =>
        output.Cache.GetOrNull("voice", [line, $"{Calmly}"], () => Speak(line));

    /// <summary>Half the sampling rate is plenty for this voice, and the silence at its end would only hold the scene.</summary>
    private static AudioClip Compact(AudioClip voice)
    {
        var heard = voice.Samples[..(Array.FindLastIndex(voice.Samples, sample => MathF.Abs(sample) > 0.005f) + 1)];
        return new AudioClip(1, voice.SampleRate / 2, [.. heard.Chunk(2).Select(pair => pair.Average())]);
    }
}
