using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Files;

/// <summary>
/// An open archive whose entries are known to lie inside their target folder, and within the limits of
/// <see cref="CheckedZip"/>. It owns its stream.
/// </summary>
internal sealed class ZipReader : IDisposable
{
    private readonly CheckedZip archive;
    private readonly string[] targets;
    private readonly string password;

    public ZipReader(Stream source, string folder, string? password = null)
    {
        (archive, this.password) = (new CheckedZip(source), password ?? "");
        try
        {
            targets = [.. archive.Entries.Select(entry => SafePath.Join(folder, entry.FullName))];
            Directory.CreateDirectory(folder);
        }
        catch
        {
            archive.Dispose();
            throw;
        }
    }

    public int Count => targets.Length;

    /// <summary>Ends in "/" for a folder.</summary>
    public string TargetOf(int index) => targets[index];

    /// <summary>A file is replaced only by an entry that is whole.</summary>
    public void Unpack(int index)
    {
        if (targets[index].EndsWith('/'))
        {
            Directory.CreateDirectory(targets[index]);
            return;
        }
        var entry = archive.Entries[index];
        using var content = archive.Open(index, entry.IsEncrypted ? raw => ZipCipher.Open(raw, password) : null);
        using var file = new PendingFile(targets[index]);
        var (checksum, buffer) = (uint.MaxValue, new byte[40 * 1024]);
        while (content.Read(buffer) is > 0 and var count)
        {
            file.Stream.Write(buffer, 0, count);
            foreach (var value in buffer.AsSpan(0, count))
                checksum = ZipCipher.Crc(checksum, value);
        }
        if (~checksum != entry.Crc32)
            throw new InvalidDataException($"The entry \"{entry.FullName}\" is corrupt, or the password is wrong.");
        file.Commit();
    }

    public void Dispose() => archive.Dispose();
}
