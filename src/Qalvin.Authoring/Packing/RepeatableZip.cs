/*
 * Packs the files into an in-memory ZIP in the order given, so repeating the bytes takes the same
 * order and comment too.
 */
using System.IO.Compression;

namespace Qalvin.Authoring.Packing;

/// <summary>Makes ZIP archives whose bytes depend on their files alone.</summary>
public static class RepeatableZip
{
    private static readonly DateTimeOffset FixedDate = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static byte[] Create(IEnumerable<(string Name, byte[] Bytes)> files, string comment = "")
    {
        using var buffer = new MemoryStream();
        // Disposal writes the archive's directory, so this block must end before the buffer is
        // read.
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true) { Comment = comment })
        {
            foreach (var (name, bytes) in files)
            {
                var isCompressed = Path.GetExtension(name) is ".png" or ".assetbundle";
                var entry = zip.CreateEntry(name, isCompressed ? CompressionLevel.NoCompression : CompressionLevel.Optimal);
                // An entry otherwise gets the current time, which would change the bytes.
                entry.LastWriteTime = FixedDate;
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }
        return buffer.ToArray();
    }
}
