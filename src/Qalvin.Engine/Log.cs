using System.Globalization;
using Qalvin.Engine.Data;

namespace Qalvin.Engine;

/// <summary>How grave a line of the log is.</summary>
public enum LogLevel { Info, Warning, Error, Exception }

/// <summary>One line of the log. <paramref name="Message"/> may hold colour markup.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);

/// <summary>
/// The program's log, with secrets blanked. It keeps nothing itself: the console, a file and tests listen to it.
/// </summary>
public static class Log
{
    public static event Action<LogEntry>? Written;

    public static void Info(object? message) => Write(LogLevel.Info, message);

    public static void Warning(object? message) => Write(LogLevel.Warning, message);

    public static void Error(object? message) => Write(LogLevel.Error, message);

    /// <summary>For an exception that nobody expected. A foreseen failure is an <see cref="Error"/> with a clear line.</summary>
    public static void Exception(Exception exception) => Write(LogLevel.Exception, exception);

    private static void Write(LogLevel level, object? message) =>
        Written?.Invoke(new LogEntry(level, Secrets.Hide(Convert.ToString(message, CultureInfo.InvariantCulture) ?? "")));
}
