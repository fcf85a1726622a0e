/*
 * Prints log entries at or above a chosen level, from Attach, which subscribes to the log, until
 * Dispose unsubscribes.
 */
namespace Qalvin.Engine.Data;

/// <summary>Shows the log on the standard error stream until it is disposed; in colour on a terminal.</summary>
public sealed class ConsoleLog : IDisposable
{
    /// <summary>
    /// Decided once, at construction: redirected output or a non-empty NO_COLOR turns colour off.
    /// </summary>
    private readonly bool inColour = !Console.IsErrorRedirected && Environment.GetEnvironmentVariable("NO_COLOR") is null or "";
    private readonly LogLevel lowest;

    private ConsoleLog(LogLevel lowest) => this.lowest = lowest;

    public static ConsoleLog Attach(LogLevel lowest = LogLevel.Info)
    {
        var log = new ConsoleLog(lowest);
        Log.Written += log.Write;
        return log;
    }

    public void Dispose() => Log.Written -= Write;

    private void Write(LogEntry entry)
    {
        if (entry.Level < lowest)
            return;
        var line = entry.Level switch
        {
            LogLevel.Info => entry.Message,
            LogLevel.Warning => $"<color=yellow>Warning:</color> {entry.Message}",
            _ => $"<color=red>{entry.Level}:</color> {entry.Message}",
        };
        // Prefix and message pass through together, so tags inside the message are converted or
        // stripped as well.
        Console.Error.WriteLine(inColour ? LogMarkup.ToAnsi(line) : LogMarkup.Strip(line));
    }
}
