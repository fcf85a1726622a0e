namespace Qalvin.Engine.Data;

/// <summary>
/// A file that is written beside its place and takes that place only on <see cref="Commit"/>, so that a failure or an
/// interruption leaves the earlier file as it was.
/// </summary>
public sealed class PendingFile : IDisposable
{
    private const string DraftExtension = ".part";

    private readonly string path;
    private readonly FileStream draft;

    public PendingFile(string path)
    {
        this.path = Path.GetFullPath(path);
        var folder = Directory.CreateDirectory(Path.GetDirectoryName(this.path) ?? this.path);
        draft = File.Create(Path.Combine(folder.FullName, Path.GetRandomFileName() + DraftExtension));
    }

    public Stream Stream => draft;

    /// <summary>Creates or replaces the file, and the folders above it, in one step.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        using var file = new PendingFile(path);
        file.Stream.Write(bytes);
        file.Commit();
    }

    /// <summary>Removes the drafts that a killed process has left directly in the folder.</summary>
    public static void DeleteDrafts(string folder)
    {
        try
        {
            Array.ForEach(Directory.GetFiles(folder, "*" + DraftExtension), File.Delete);
        }
        catch (Exception exception) when (IsFileFailure(exception))
        {
            Log.Warning($"An unfinished file cannot be removed: {exception.Message}");
        }
    }

    /// <summary>Whether the exception comes from the disk or the path, and not from a mistake in the program.</summary>
    public static bool IsFileFailure(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public void Commit()
    {
        draft.Dispose();
        File.Move(draft.Name, path, overwrite: true);
    }

    public void Dispose()
    {
        try
        {
            draft.Dispose();
        }
        finally
        {
            if (File.Exists(draft.Name))
                File.Delete(draft.Name);
        }
    }
}
