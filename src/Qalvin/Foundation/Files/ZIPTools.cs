using Qalvin.Engine;

namespace Qalvin.Foundation.Files;

/// <summary>
/// Unpacks ZIP archives. One with an entry that leads out of the target folder is refused before anything is written.
/// </summary>
public static class ZIPTools
{
    /// <summary>Unpacks one entry in each frame. The progress is that before each entry, so it never reaches 1.</summary>
    public static IEnumerator IUnpackFiles(string? zipFilePath, string? saveDir, bool deleOnOver, Action<float>? ac_Progress)
    {
        if (string.IsNullOrEmpty(zipFilePath))
            yield break;
        using (var archive = new ZipReader(File.OpenRead(zipFilePath), OrCurrent(saveDir)))
        {
            for (var done = 0; done < archive.Count; done++)
            {
                ac_Progress?.Invoke((float)done / archive.Count);
                yield return Wait.EndOfFrame;
                archive.Unpack(done);
            }
        }
        if (deleOnOver)
            File.Delete(zipFilePath);
    }

    /// <summary>A failure is logged and not handed on.</summary>
    public static void UnpackFiles(string? zipFilePath, string? saveDir, bool deleOnOver)
    {
        if (string.IsNullOrEmpty(zipFilePath))
            return;
        var folder = OrCurrent(saveDir);
        try
        {
            UnpackAll(File.OpenRead(zipFilePath), folder, password: null, target =>
            {
                if (Path.GetRelativePath(folder, Path.GetDirectoryName(target) ?? folder) != ".")
                    Log.Info("解压的文件夹路径：" + Path.GetDirectoryName(target));
            });
            if (deleOnOver)
                File.Delete(zipFilePath);
        }
        catch (Exception exception) when (APIO.IsDataFailure(exception))
        {
            Log.Info("解压文件出错：" + exception.Message);
        }
    }

    /// <summary>Unpacks an archive that may be encrypted. Without <paramref name="overWrite"/> existing files stay.</summary>
    public static void UnZip(string? zipFilePath, string? saveDir, string? password, bool overWrite)
    {
        if (!string.IsNullOrEmpty(zipFilePath))
            UnpackAll(File.OpenRead(zipFilePath), OrCurrent(saveDir), password, announce: null, overWrite);
    }

    /// <summary>Unpacks an archive that is held in memory; false, with an error in the log, when that fails.</summary>
    public static bool UnpakeZip(string folder, byte[] zipBytes, string? password) => Succeeds(
        () => UnpackAll(new MemoryStream(zipBytes), OrCurrent(folder), password, announce: null),
        exception => Log.Error("Unpack ZIP error:" + exception));

    /// <summary>
    /// Like <see cref="UnpakeZip"/>, into the folder <paramref name="ZipID"/> of the data folder. The address is unused.
    /// </summary>
    public static bool SaveZip(string ZipID, string? url, byte[] zipBytes, string? password) => Succeeds(() =>
    {
        var folder = SafePath.Join(App.DataFolder, ZipID);
        Log.Info("ZipID" + folder);
        UnpackAll(new MemoryStream(zipBytes), folder, password, Log.Info);
    }, Log.Info);

    private static string OrCurrent(string? folder) => string.IsNullOrEmpty(folder) ? Directory.GetCurrentDirectory() : folder;

    private static void UnpackAll(Stream source, string folder, string? password, Action<string>? announce, bool overwrite = true)
    {
        using var archive = new ZipReader(source, folder, password);
        for (var index = 0; index < archive.Count; index++)
        {
            announce?.Invoke(archive.TargetOf(index));
            if (overwrite || !File.Exists(archive.TargetOf(index)))
                archive.Unpack(index);
        }
    }

    private static bool Succeeds(Action unpack, Action<Exception> log)
    {
        try
        {
            unpack();
            return true;
        }
        catch (Exception exception) when (APIO.IsDataFailure(exception))
        {
            log(exception);
            return false;
        }
    }
}
