using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Shell.Phone;

/// <summary>Names and writes the files of pictures and videos.</summary>
internal static class Album
{
    private static long lastStamp;

    /// <summary>Named after the present file time; two in the same instant still get names of their own.</summary>
    public static string NewFile(string folder, string extension)
    {
        lastStamp = Math.Max(lastStamp + 1, Time.UtcNow.ToFileTime());
        return Path.Combine(folder, lastStamp + extension);
    }

    /// <summary>Copies the source in the background, disposes of it, and reports on the main thread.</summary>
    public static void Store(Stream source, string path, Action<bool> ended) => MainThread.RunInBackground(async () =>
    {
        var isStored = false;
        try
        {
            using var file = new PendingFile(path);
            await source.CopyToAsync(file.Stream);
            file.Commit();
            isStored = true;
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            MainThread.Post(() => Log.Warning(exception.Message));
        }
        finally
        {
            await source.DisposeAsync();
            MainThread.Post(() => ended(isStored));
        }
    });
}
