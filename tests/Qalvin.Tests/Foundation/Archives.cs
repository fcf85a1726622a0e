using System.IO.Compression;

namespace Qalvin.Tests.Foundation;

/// <summary>Makes ZIP archives with any entry names, and shows what a folder holds.</summary>
internal static class Archives
{
    public static byte[] Of(params (string Name, string Text)[] entries)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, text) in entries)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name, CompressionLevel.NoCompression).Open());
                writer.Write(text);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>The files at any depth, sorted, as paths relative to the folder.</summary>
    public static string[] FilesIn(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];
}
