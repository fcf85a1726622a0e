using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Files;

/// <summary>Operations on files and folders. Failures go to the caller unless an operation says otherwise.</summary>
public static partial class APIO
{
    private const double Megabyte = 1024 * 1024;

    private static double _size;

    public static void CreateDirectory(string path) => Directory.CreateDirectory(path);

    /// <summary>A failure is logged and not handed on.</summary>
    public static void DeleteDirectory(string path, bool recursive)
    {
        try
        {
            if (Directory.Exists(path))
                Directory.Delete(path, recursive);
        }
        catch (Exception exception) when (PendingFile.IsFileFailure(exception))
        {
            Log.Info("删除文件夹时出错" + exception.Message);
        }
    }

    /// <summary>Deletes the files at any depth and keeps the folders.</summary>
    public static void DeleteDirectoryAllFile(string path) => Array.ForEach(AllFiles(path), file => file.Delete());

    /// <summary>Removes the folders below <paramref name="path"/> that hold no file at any depth.</summary>
    public static void DeleteEmptyFolder(string path)
    {
        foreach (var folder in GetDirectoryInfos(path) ?? [])
        {
            DeleteEmptyFolder(folder.FullName);
            if (!folder.EnumerateFileSystemInfos().Any())
                folder.Delete();
        }
    }

    /// <summary>The files directly in a folder: null without a path, none for a missing folder.</summary>
    public static FileInfo[]? GetFileInfos(string? path) =>
        string.IsNullOrEmpty(path) ? null : Directory.Exists(path) ? new DirectoryInfo(path).GetFiles() : [];

    /// <summary>The folders directly in a folder: null without a path, none for a missing folder.</summary>
    public static DirectoryInfo[]? GetDirectoryInfos(string? path) =>
        string.IsNullOrEmpty(path) ? null : Directory.Exists(path) ? new DirectoryInfo(path).GetDirectories() : [];

    /// <summary>Bytes in all files at any depth.</summary>
    public static long GetDirectoryLength(string path) => AllFiles(path).Sum(file => file.Length);

    /// <inheritdoc cref="GetDirectoryLength"/>
    public static long GetDirectorySize(string path) => GetDirectoryLength(path);

    /// <summary>
    /// Megabytes in a file or folder, rounded up. Without <paramref name="isNewSum"/> a folder adds to the last sum.
    /// </summary>
    public static double GetFileSize(string path, bool isNewSum)
    {
        if (isNewSum)
            _size = 0;
        if (!Directory.Exists(path))
            return File.Exists(path) ? Math.Ceiling(new FileInfo(path).Length / Megabyte) : 0;
        _size += GetDirectoryLength(path);
        return Math.Ceiling(_size / Megabyte);
    }

    public static void WriteStreamFile(string path, byte[] bytes, FileMode mode)
    {
        if (mode == FileMode.Create)
        {
            WriteBytesFile(path, bytes);
            return;
        }
        using var file = new FileStream(path, mode, FileAccess.Write);
        file.Write(bytes);
    }

    /// <summary>Replaces the file in one step.</summary>
    public static void WriteBytesFile(string path, byte[] bytes) => PendingFile.Write(path, bytes);

    /// <inheritdoc cref="WriteBytesFile"/>
    public static void WriteText(string path, string text) => WriteBytesFile(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A copy of up to <paramref name="count"/> bytes; none when the start lies outside.</summary>
    public static byte[] ReadBytes(byte[] bytes, int startIndex, int count)
    {
        if (startIndex < 0 || startIndex >= bytes.Length)
            return [];
        var copied = Math.Clamp(count, 0, bytes.Length - startIndex);
        Log.Info($"tempCount:{copied}");
        return bytes[startIndex..(startIndex + copied)];
    }

    /// <summary>
    /// Copies a folder with everything in it. Without <paramref name="overwrite"/> an existing file is a failure.
    /// </summary>
    public static void CopyFiles(string srcDir, string destDir, bool overwrite)
    {
        if (!Directory.Exists(srcDir))
            return;
        var source = new DirectoryInfo(srcDir);
        var (files, folders) = (source.GetFiles(), source.GetDirectories());
        CreateDirectory(destDir);
        Log.Info($"复制的文件数量：{files.Length}");
        foreach (var file in files)
            file.CopyTo(Path.Combine(destDir, file.Name), overwrite);
        var separator = Path.DirectorySeparatorChar;
        foreach (var folder in folders)
            CopyFiles(folder.FullName + separator, Path.Combine(destDir, folder.Name) + separator, overwrite);
        Log.Info($"文件复制完毕：{srcDir}>>{destDir} ");
    }

    private static FileInfo[] AllFiles(string path) =>
        Directory.Exists(path) ? new DirectoryInfo(path).GetFiles("*", SearchOption.AllDirectories) : [];
}
