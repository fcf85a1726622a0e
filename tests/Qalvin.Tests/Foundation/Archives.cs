using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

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

    /// <summary>An archive of deflated entries, each that many zero bytes: a few bytes in the archive for many on the disk.</summary>
    public static byte[] OfZeros(params (string Name, int Size)[] entries)
    {
        var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            foreach (var (name, size) in entries)
            {
                using var stream = archive.CreateEntry(name, CompressionLevel.SmallestSize).Open();
                stream.Write(new byte[size]);
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// The archive with more records in its directory, under the other names, that all point at the data of the entry
    /// <paramref name="existing"/>: the shape of an archive that unpacks to many times what it holds.
    /// </summary>
    public static byte[] WithAliases(byte[] zip, string existing, params string[] aliases)
    {
        var end = zip.AsSpan().LastIndexOf("PK\x05\x06"u8);
        var (count, size, start) = (Number(end + 10, 2), Number(end + 12, 4), Number(end + 16, 4));
        var (record, found) = (start, -1);
        for (var i = 0; i < count; i++, record += 46 + Number(record + 28, 2) + Number(record + 30, 2) + Number(record + 32, 2))
        {
            if (Encoding.UTF8.GetString(zip, record + 46, Number(record + 28, 2)) == existing)
                found = record;
        }
        if (found < 0)
            throw new ArgumentException($"The archive has no entry {existing}.", nameof(existing));

        var output = new MemoryStream();
        output.Write(zip, 0, start + size);
        foreach (var alias in aliases)
        {
            var name = Encoding.UTF8.GetBytes(alias);
            var copy = zip.AsSpan(found, 46).ToArray();
            BinaryPrimitives.WriteUInt16LittleEndian(copy.AsSpan(28), (ushort)name.Length);
            BinaryPrimitives.WriteUInt32LittleEndian(copy.AsSpan(30), 0); // no extra field and no comment
            output.Write(copy);
            output.Write(name);
        }
        var tail = zip.AsSpan(end).ToArray();
        BinaryPrimitives.WriteUInt16LittleEndian(tail.AsSpan(8), (ushort)(count + aliases.Length));
        BinaryPrimitives.WriteUInt16LittleEndian(tail.AsSpan(10), (ushort)(count + aliases.Length));
        BinaryPrimitives.WriteUInt32LittleEndian(tail.AsSpan(12), (uint)(output.Length - start));
        output.Write(tail);
        return output.ToArray();

        int Number(int at, int length) =>
            length == 2 ? BinaryPrimitives.ReadUInt16LittleEndian(zip.AsSpan(at)) : (int)BinaryPrimitives.ReadUInt32LittleEndian(zip.AsSpan(at));
    }

    /// <summary>Replaces texts in every JSON entry of the archive at that path, as a hostile network might.</summary>
    public static void Replace(string path, params (string Old, string New)[] texts)
    {
        using var archive = ZipFile.Open(path, ZipArchiveMode.Update);
        foreach (var entry in archive.Entries.Where(entry => entry.Name.EndsWith(".json", StringComparison.Ordinal)).ToList())
        {
            string text;
            using (var reader = new StreamReader(entry.Open()))
                text = reader.ReadToEnd();
            var changed = texts.Aggregate(text, (current, swap) => current.Replace(swap.Old, swap.New, StringComparison.Ordinal));
            if (changed == text)
                continue;
            var name = entry.FullName;
            entry.Delete();
            using var writer = new StreamWriter(archive.CreateEntry(name).Open());
            writer.Write(changed);
        }
    }

    /// <summary>The files at any depth, sorted, as paths relative to the folder.</summary>
    public static string[] FilesIn(string folder) =>
    [
        .. Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path).Replace('\\', '/')).Order(StringComparer.Ordinal),
    ];
}
