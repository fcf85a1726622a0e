using System.Globalization;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Files;

// Large files, written a chunk at a time. Each takes the place of the earlier file only once it is whole.
public static partial class APIO
{
    private const int CopyChunk = 5 * 1024 * 1024;

    /// <summary>Writes one chunk of <paramref name="byteSize"/> bytes in each physics step.</summary>
    public static IEnumerator IWriteBytesAsync(string writePath, byte[] bytes, int byteSize, Action<float>? ac_Progress)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(byteSize);
        using var file = new PendingFile(writePath);
        while (ReadBytes(bytes, (int)file.Stream.Position, byteSize) is { Length: > 0 } chunk)
        {
            file.Stream.Write(chunk);
            Report(file, bytes.Length, ac_Progress);
            yield return Wait.PhysicsStep;
        }
        Finish(file);
    }

    /// <summary>Writes each chunk on a worker thread, and reports in between on the caller's.</summary>
    public static Task WriteBytesAsync(string writePath, byte[] bytes, int byteSize, Action<float>? ac_Progress) =>
        CopyInBackground(() => new MemoryStream(bytes), writePath, byteSize, ac_Progress);

    /// <summary>Copies one file on worker threads. Nothing reports its end; a failure is logged.</summary>
    public static async void CopyFilesAsync(string srcFile, string destFile)
    {
        try
        {
            await CopyInBackground(() => File.OpenRead(srcFile), destFile, CopyChunk, progress: null);
        }
        catch (Exception exception)
        {
            Log.Error($"{srcFile} cannot be copied: {exception.Message}");
        }
    }

    /// <summary>
    /// Runs a routine that works on files or archives. A full disk or corrupt data, which would end the calling routine too,
    /// goes to <paramref name="onFailure"/> instead.
    /// </summary>
    public static IEnumerator Attempt(IEnumerator work, Action<Exception> onFailure)
    {
        using var cleanUp = work as IDisposable;
        while (Advance())
            yield return work.Current;

        bool Advance()
        {
            try
            {
                return work.MoveNext();
            }
            catch (Exception exception) when (IsDataFailure(exception))
            {
                onFailure(exception);
                return false;
            }
        }
    }

    internal static bool IsDataFailure(Exception exception) =>
        exception is InvalidDataException || PendingFile.IsFileFailure(exception);

    private static async Task CopyInBackground(Func<Stream> open, string path, int chunkSize, Action<float>? progress)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(chunkSize);
        using var source = open();
        using var file = new PendingFile(path);
        var buffer = new byte[Math.Min(chunkSize, source.Length)];
        while (source.Position < source.Length)
        {
            await MainThread.RunInBackground(async () => await file.Stream.WriteAsync(buffer.AsMemory(0, source.Read(buffer))));
            Report(file, source.Length, progress);
        }
        Finish(file);
    }

    private static void Report(PendingFile file, long total, Action<float>? progress)
    {
        var fraction = (float)file.Stream.Position / total;
        Log.Info("进度：" + fraction.ToString(CultureInfo.InvariantCulture));
        progress?.Invoke(fraction);
    }

    private static void Finish(PendingFile file)
    {
        file.Commit();
        Log.Info("write finish.");
    }
}
