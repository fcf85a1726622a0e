using System.ComponentModel;
using System.Diagnostics;
using Qalvin.Authoring.Packing;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine.Sound;

namespace Qalvin.Content.LabKit.Newer;

/// <summary>A picture of a video, and what is said while it shows.</summary>
public sealed record Slide(byte[] Png, string Narration);

/// <summary>Makes a narrated slide show with ffmpeg while packing.</summary>
public static class LessonVideo
{
    public const int Width = 864, Height = 486;

    /// <summary>Seconds: the pause after each narration, and the length of a slide where there is no voice.</summary>
    private const float Pause = 0.8f, SilentSlide = 4;

    /// <summary>An MP4 file; null on a machine without ffmpeg. Any thread may call it.</summary>
    public static byte[]? Make(ContentOutput output, params Slide[] slides) => output.Cache.GetOrNull(
        "video", slides.SelectMany(slide => (object[])[slide.Png, slide.Narration]), () => Encode(slides));

    private static byte[]? Encode(Slide[] slides)
    {
        var folder = Directory.CreateTempSubdirectory("qalvin-video");
        try
        {
            var inputs = slides.SelectMany((slide, index) => Inputs(slide, Path.Combine(folder.FullName, $"{index}"))).ToList();
            var each = slides.Select((_, i) =>
                $"[{2 * i}]scale={Width}:{Height}:force_original_aspect_ratio=decrease,"
                + $"pad={Width}:{Height}:-1:-1,setsar=1,fade=in:d=0.3[v{i}];");
            var joined = string.Concat(slides.Select((_, i) => $"[v{i}][{2 * i + 1}]")) + $"concat=n={slides.Length}:v=1:a=1";
            var video = Path.Combine(folder.FullName, "video.mp4");
            using var ffmpeg = Process.Start(
                "ffmpeg",
                [
                    "-v", "error", "-nostdin", .. inputs, "-filter_complex", string.Concat(each) + joined,
                    "-preset", "veryfast", "-pix_fmt", "yuv420p", video,
                ]);
            ffmpeg.WaitForExit();
            return ffmpeg.ExitCode == 0 ? File.ReadAllBytes(video) : null;
        }
        catch (Win32Exception)
        {
            return null;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Writes the slide's picture and sound, and returns the arguments that read them.</summary>
    private static string[] Inputs(Slide slide, string path)
    {
        const int SilentRate = 8000;
        var voice = StepVoices.Speak(slide.Narration) is { } wav
            ? Wav.Read(wav)
            : new AudioClip(1, SilentRate, new float[(int)(SilentRate * SilentSlide)]);
        var sound = new AudioClip(1, voice.SampleRate, [.. voice.Samples, .. new float[(int)(voice.SampleRate * Pause)]]);
        File.WriteAllBytes(path + ".png", slide.Png);
        File.WriteAllBytes(path + ".wav", sound.EncodeWav());
        var seconds = FormattableString.Invariant($"{sound.Length}");
        return ["-loop", "1", "-framerate", "15", "-t", seconds, "-i", path + ".png", "-i", path + ".wav"];
    }
}
