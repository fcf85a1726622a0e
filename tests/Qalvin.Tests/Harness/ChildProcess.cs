using System.Collections.Concurrent;
using System.Diagnostics;

namespace Qalvin.Tests.Harness;

/// <summary>A process whose output is collected, and which does not outlive its test.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly ConcurrentQueue<string> lines = new();
    private readonly Process process;

    public ChildProcess(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += Collect;
        process.ErrorDataReceived += Collect;
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    /// <summary>Both streams so far.</summary>
    public string Output => string.Concat(lines);

    /// <summary>The exit code, or null if it is still running after that time.</summary>
    public int? WaitForExit(TimeSpan limit)
    {
        if (!process.WaitForExit(limit))
            return null;
        process.WaitForExit(); // Only this overload waits for the last of the output.
        return process.ExitCode;
    }

    public void Dispose()
    {
        process.Kill(entireProcessTree: true);
        process.Dispose();
    }

    private void Collect(object sender, DataReceivedEventArgs line)
    {
        if (line.Data is not null)
            lines.Enqueue(line.Data + "\n");
    }
}
