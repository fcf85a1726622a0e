using System.Globalization;

namespace Qalvin.Engine.Data;

/// <summary>Writes the log to a file until it is disposed. The file of the run before is kept, as "name.previous.log".</summary>
public sealed class FileLog : IDisposable
{
    private readonly TextWriter file;

    private FileLog(StreamWriter file) => this.file = TextWriter.Synchronized(file);

    /// <summary>Null, with a warning, when the file cannot be made: the program runs without it.</summary>
    public static FileLog? Attach(string path)
    {
        try
        {
            new FileInfo(path).Directory?.Create();
            if (File.Exists(path))
                File.Move(path, Path.ChangeExtension(path, ".previous.log"), overwrite: true);
            var log = new FileLog(new StreamWriter(path) { AutoFlush = true });
            Log.Written += log.Write;
            return log;
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Warning($"The log file cannot be made: {exception.Message}");
            return null;
        }
    }

    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            file.Dispose();
        }
        catch (IOException exception)
        {
            Log.Warning($"The log file is incomplete: {exception.Message}");
        }
    }

    private void Write(LogEntry entry)
    {
        try
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{Time.LocalNow:yyyy-MM-dd HH:mm:ss.fff} {entry.Level,-9} {LogMarkup.Strip(entry.Message)}"));
        }
        catch (IOException)
        {
            // A full disk must not fail whatever was being logged.
            Dispose();
        }
    }
}
