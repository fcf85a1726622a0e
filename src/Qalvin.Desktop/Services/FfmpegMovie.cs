/*
 * Plays a video held in memory by way of a temporary file and the ffmpeg programs. OpenAsync
 * writes the file, then measures it and decodes its sound side by side. PictureAsync afterwards
 * reads raw frames from a running ffmpeg, which DecoderFor keeps or restarts depending on the
 * picture asked for. The stream and nextPicture form one shared position, so calls to PictureAsync
 * must not overlap. Dispose stops the decoder and deletes the file.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.Video;

namespace Qalvin.Desktop.Services;

/// <summary>
/// Decodes an MP4 file with the ffmpeg programs on the path: the sound at once, the pictures as they are asked for.
/// </summary>
public sealed class FfmpegMovie : IMovie
{
    /// <summary>
    /// Limits the longer side, so it bounds the height of upright videos.
    /// </summary>
    private const int WidestPicture = 960;
    private const int SampleRate = 22050;

    /// <summary>Up to this many seconds ahead, reading on is quicker than starting the decoder anew.</summary>
    private const int LongestSkip = 2;

    private readonly string file = Path.Combine(Path.GetTempPath(), $"qalvin-{Guid.NewGuid():N}.mp4");
    /// <summary>
    /// Guards decoder and isClosed, so that no decoder can be started once Dispose has run.
    /// </summary>
    private readonly System.Threading.Lock gate = new();
    private (int Width, int Height) size;
    private Process? decoder;
    /// <summary>
    /// Index of the picture that the decoder's stream will deliver next.
    /// </summary>
    private int nextPicture;
    private bool isClosed;

    public double Length { get; private set; }

    public int PicturesPerSecond => 25;

    public AudioClip? Sound { get; private set; }

    /// <summary>The format is fixed, so that a file cannot pass as a playlist that names other files or addresses.</summary>
    private string[] Input => ["-v", "quiet", "-protocol_whitelist", "file", "-f", "mp4", "-i", file];

    /// <exception cref="InvalidDataException">The bytes are no video.</exception>
    /// <exception cref="NotSupportedException">ffmpeg is not installed.</exception>
    public static async Task<IMovie> OpenAsync(byte[] bytes)
    {
        var movie = new FfmpegMovie();
        try
        {
            await File.WriteAllBytesAsync(movie.file, bytes);
            // WhenAll waits for both even if one fails, so neither program is still reading the
            // file when the catch block disposes of the movie.
            await Task.WhenAll(movie.MeasureAsync(), movie.DecodeSoundAsync());
            return movie;
        }
        catch
        {
            movie.Dispose();
            throw;
        }
    }

    public async Task<Texture?> PictureAsync(int index)
    {
        var pictures = DecoderFor(index);
        var pixels = new byte[size.Width * size.Height * 4];
        // Skipped pictures are read into the same array and overwritten. With nextPicture at 10
        // and index 12, three are read, the last stays and nextPicture becomes 13.
        for (; nextPicture <= index; nextPicture++)
        {
            // A short read means the stream has ended, so there is no such picture.
            if (await pictures.ReadAtLeastAsync(pixels, pixels.Length, throwOnEndOfStream: false) < pixels.Length)
                return null;
        }
        return new Texture(size.Width, size.Height, pixels);
    }

    public void Dispose()
    {
        lock (gate)
        {
            isClosed = true;
            StopDecoder();
        }
        // Delete accepts a missing file, which matters when OpenAsync failed before creating it.
        File.Delete(file);
    }

    private static Process Start(string program, string[] arguments)
    {
        try
        {
            var start = new ProcessStartInfo(program, arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
            // A null process is turned into the same exception as a missing program, so both end
            // in the catch below.
            return Process.Start(start)
                ?? throw new Win32Exception();
        }
        catch (Win32Exception)
        {
            throw new NotSupportedException($"{program} cannot be started; install ffmpeg.");
        }
    }

    private static async Task<byte[]> OutputOfAsync(string program, string[] arguments)
    {
        using var process = Start(program, arguments);
        using var output = new MemoryStream();
        // The output is drained before waiting for the exit; a program blocked on a full pipe
        // would never end.
        await process.StandardOutput.BaseStream.CopyToAsync(output);
        await process.WaitForExitAsync();
        return output.ToArray();
    }

    private async Task MeasureAsync()
    {
        var facts = await OutputOfAsync(
            "ffprobe",
            [
                .. Input, "-select_streams", "v:0", "-show_entries", "stream=width,height:format=duration",
                "-of", "default=nw=1:nk=1",
            ]);
        // Expects width, height and duration, one to a line in that order. Unreadable values such
        // as "N/A" become 0 and fail the check below.
        var numbers = Encoding.UTF8.GetString(facts).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => double.TryParse(line, CultureInfo.InvariantCulture, out var number) ? number : 0).ToArray();
        if (numbers is not [> 0 and var width, > 0 and var height, > 0 and var seconds])
            throw new InvalidDataException("The file is no MP4 video.");

        // Only ever shrinks: 1920 by 1080 gives a scale of 0.5 and pictures of 960 by 540.
        var scale = Math.Min(1, WidestPicture / Math.Max(width, height));
        (size, Length) = ((Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale))), seconds);
    }

    private async Task DecodeSoundAsync()
    {
        var samples = await OutputOfAsync("ffmpeg", [.. Input, "-vn", "-ac", "1", "-ar", $"{SampleRate}", "-f", "f32le", "-"]);
        // A video without sound yields no bytes, and Sound stays null.
        if (samples.Length > 0)
            Sound = new AudioClip(1, SampleRate, MemoryMarshal.Cast<byte, float>(samples).ToArray());
    }

    private Stream DecoderFor(int index)
    {
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isClosed, this);
            // With nextPicture at 100, picture 150 is reached by reading on, while 151 restarts
            // the decoder at "6.040". Any step back restarts it too, even asking for the same
            // picture twice.
            if (decoder is null || index < nextPicture || index > nextPicture + LongestSkip * PicturesPerSecond)
            {
                StopDecoder();
                var start = ((double)index / PicturesPerSecond).ToString("0.000", CultureInfo.InvariantCulture);
                // The fixed rate makes an index stand for a time, and the scale must equal size
                // because PictureAsync cuts the stream into pictures by that byte count.
                var filter = $"fps={PicturesPerSecond},scale={size.Width}:{size.Height}";
                decoder = Start(
                    "ffmpeg", ["-ss", start, .. Input, "-an", "-vf", filter, "-pix_fmt", "rgba", "-f", "rawvideo", "-"]);
                nextPicture = index;
            }
            return decoder.StandardOutput.BaseStream;
        }
    }

    /// <summary>
    /// Call with gate held.
    /// </summary>
    private void StopDecoder()
    {
        decoder?.Kill();
        decoder?.Dispose();
        decoder = null;
    }
}
