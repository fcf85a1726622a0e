using System.Diagnostics;
using System.Text;
using System.Threading;

namespace Qalvin.Platform.Speech;

/// <summary>How a line is spoken, each on a scale from 0 to <see cref="Highest"/>.</summary>
public sealed record Manner(int Speed, int Pitch, int Volume)
{
    public const int Usual = 5;
    public const int Highest = 15;
}

/// <summary>Speaks Chinese with espeak-ng. The text goes in on standard input, so it can never be read as an option.</summary>
public sealed class Synthesizer(string program)
{
    // The plain "cmn" voice spells Chinese out in English.
    private const string Voice = "cmn-latn-pinyin";

    public async Task<byte[]> SpeakAsync(string text, Manner manner, CancellationToken cancellation)
    {
        // Written to a pipe, the WAV header would lack its lengths.
        var file = Path.GetTempFileName();
        try
        {
            using var process = Start(manner, file);
            using var killer = cancellation.Register(process.Kill);
            await process.StandardInput.WriteLineAsync(text + " ");
            process.StandardInput.Close();
            await process.WaitForExitAsync(cancellation);
            return process.ExitCode == 0
                ? await File.ReadAllBytesAsync(file, cancellation)
                : throw new IOException($"{program} ended with code {process.ExitCode}.");
        }
        finally
        {
            File.Delete(file);
        }
    }

    private Process Start(Manner manner, string file)
    {
        var wordsPerMinute = 100 + 15 * manner.Speed;
        var pitch = Math.Min(10 * manner.Pitch, 99);
        var amplitude = 50 + 10 * manner.Volume;
        string[] arguments =
            ["-v", Voice, "-b", "1", "-s", $"{wordsPerMinute}", "-p", $"{pitch}", "-a", $"{amplitude}", "-w", file, "--stdin"];
        var process = new Process
        {
            StartInfo = new(program, arguments) { RedirectStandardInput = true, StandardInputEncoding = new UTF8Encoding(false) },
        };
        process.Start();
        return process;
    }
}
