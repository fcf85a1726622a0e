using System.Buffers.Binary;
using System.Collections.ObjectModel;
using System.IO.Compression;
using System.Text;

namespace Qalvin.Engine.Data;

/// <summary>
/// A ZIP archive from outside whose directory was read before any entry: it is refused when it has more entries or unpacks
/// to more bytes than <see cref="UnpackLimits"/> allow, or when two entries share data, the shape of an archive that
/// unpacks to many times its size, or when two entries name the same file. <see cref="Open"/> gives exactly the bytes that
/// an entry claims, or fails. Every unpacker reads archives through this.
/// </summary>
public sealed class CheckedZip : IDisposable
{
    private const uint EndSignature = 0x06054B50;
    private const uint Zip64EndSignature = 0x06064B50;
    private const uint Zip64LocatorSignature = 0x07064B50;
    private const uint RecordSignature = 0x02014B50;
    private const uint HeaderSignature = 0x04034B50;
    private const int EndLength = 22;
    private const int RecordLength = 46;
    private const int HeaderLength = 30;

    private readonly Stream source;
    private readonly bool leaveOpen;
    private readonly ZipArchive archive;
    private readonly Stored[] stored;

    /// <exception cref="InvalidDataException">The archive is damaged, or beyond the limits.</exception>
    public CheckedZip(Stream source, bool leaveOpen = false, UnpackLimits? limits = null)
    {
        (this.source, this.leaveOpen) = (source, leaveOpen);
        try
        {
            (stored, Comment) = ReadDirectory(source, limits ?? UnpackLimits.Current);
            source.Position = 0;
            archive = new ZipArchive(source, ZipArchiveMode.Read, leaveOpen: true);
            var entries = archive.Entries;
            if (entries.Count != stored.Length
                || entries.Where((entry, i) => entry.Length != stored[i].Length || entry.CompressedLength != stored[i].Packed).Any())
            {
                throw new InvalidDataException("The archive's directory cannot be read.");
            }
            var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
            foreach (var entry in entries.Where(entry => !names.Add(SameName(entry.FullName))))
                throw new InvalidDataException($"The archive holds \"{entry.FullName}\" twice, in one spelling or another.");
        }
        catch
        {
            if (!leaveOpen)
                source.Dispose();
            throw;
        }
    }

    public ReadOnlyCollection<ZipArchiveEntry> Entries => archive.Entries;

    /// <summary>The archive's comment, which ends the file.</summary>
    public byte[] Comment { get; }

    /// <summary>The entry of that name, or null.</summary>
    public ZipArchiveEntry? GetEntry(string name) => archive.GetEntry(name);

    /// <summary>
    /// The data of the entry, unpacked by <paramref name="unpack"/> when it is given (for encryption that the framework does
    /// not read), and cut off with an error where it would grow longer than the entry claims.
    /// </summary>
    public Stream Open(int index, Func<RawEntry, Stream>? unpack = null)
    {
        var entry = archive.Entries[index];
        var content = unpack is null ? entry.Open() : unpack(Raw(index));
        return new ClaimedLength(content, entry.Length, entry.FullName);
    }

    /// <summary>Reads the whole entry, which must be no longer than it claims.</summary>
    public byte[] ReadAll(ZipArchiveEntry entry)
    {
        var bytes = GC.AllocateUninitializedArray<byte>((int)entry.Length);
        using var stream = new ClaimedLength(entry.Open(), entry.Length, entry.FullName);
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The same entries, each read through <see cref="Open"/>, in a new archive that stores them whole: for a reader that
    /// opens archives itself.
    /// </summary>
    public MemoryStream Unpacked()
    {
        var copy = new MemoryStream();
        using (var writer = new ZipArchive(copy, ZipArchiveMode.Create, leaveOpen: true))
        {
            for (var i = 0; i < archive.Entries.Count; i++)
            {
                using var target = writer.CreateEntry(archive.Entries[i].FullName, CompressionLevel.NoCompression).Open();
                using var content = Open(i);
                content.CopyTo(target);
            }
        }
        copy.Position = 0;
        return copy;
    }

    public void Dispose()
    {
        archive.Dispose();
        if (!leaveOpen)
            source.Dispose();
    }

    private RawEntry Raw(int index)
    {
        var entry = stored[index];
        var data = new byte[entry.Packed];
        source.Position = entry.Data;
        source.ReadExactly(data);
        return new RawEntry(entry.Method, data);
    }

    /// <summary>The numbers are offsets in the format's end record, directory records and local headers.</summary>
    private static (Stored[] Entries, byte[] Comment) ReadDirectory(Stream source, UnpackLimits limits)
    {
        var length = source.Length;
        var tailStart = Math.Max(0, length - ushort.MaxValue - EndLength);
        var tail = Read(source, tailStart, length - tailStart);
        var end = tail.AsSpan().LastIndexOf("PK\x05\x06"u8);
        if (end < 0 || end + EndLength > tail.Length)
            throw new InvalidDataException("The archive has no directory.");
        var comment = tail.AsSpan(end + EndLength, Math.Min(U16(tail, end + 20), tail.Length - end - EndLength)).ToArray();
        long count = U16(tail, end + 10), size = U32(tail, end + 12), start = U32(tail, end + 16);
        if (count == ushort.MaxValue || size == uint.MaxValue || start == uint.MaxValue)
            (count, size, start) = ReadZip64End(source, tailStart + end);

        if (count > limits.MostEntries)
            throw new InvalidDataException($"The archive has {count} entries; at most {limits.MostEntries} are allowed.");
        if (start < 0 || size < 0 || start + size > tailStart + end)
            throw new InvalidDataException("The archive is cut short.");

        var directory = Read(source, start, size);
        var entries = new Stored[count];
        var (at, total) = (0, 0L);
        for (var i = 0; i < count; i++)
        {
            if (at + RecordLength > directory.Length || U32(directory, at) != RecordSignature)
                throw new InvalidDataException("The archive's directory is damaged.");
            var (nameLength, extraLength) = (U16(directory, at + 28), U16(directory, at + 30));
            var next = at + RecordLength + nameLength + extraLength + U16(directory, at + 32);
            if (next > directory.Length)
                throw new InvalidDataException("The archive's directory is damaged.");
            long unpacked = U32(directory, at + 24), packed = U32(directory, at + 20), header = U32(directory, at + 42);
            ReadZip64Sizes(directory.AsSpan(at + RecordLength + nameLength, extraLength), ref unpacked, ref packed, ref header);
            entries[i] = new Stored(U16(directory, at + 10), header, packed, unpacked);
            total += unpacked;
            if (unpacked < 0 || total > limits.MostBytes)
                throw new InvalidDataException($"The archive unpacks to more than the {limits.MostBytes} bytes that are allowed.");
            at = next;
        }

        // Each entry's header and data must lie apart from every other's, and before the directory.
        var bound = start;
        foreach (var index in Enumerable.Range(0, entries.Length).OrderByDescending(i => entries[i].Header))
        {
            var entry = entries[index];
            var header = entry.Header + HeaderLength <= bound ? Read(source, entry.Header, HeaderLength) : null;
            if (header is null || U32(header, 0) != HeaderSignature)
                throw new InvalidDataException("Entries of the archive overlap, or its directory points astray.");
            entries[index] = entry with { Data = entry.Header + HeaderLength + U16(header, 26) + U16(header, 28) };
            if (entries[index].Data + entry.Packed > bound)
                throw new InvalidDataException("Entries of the archive overlap, so it would unpack to more than it holds.");
            bound = entry.Header;
        }
        return (entries, comment);
    }

    private static (long Count, long Size, long Start) ReadZip64End(Stream source, long end)
    {
        var locator = end >= 20 ? Read(source, end - 20, 20) : null;
        if (locator is null || U32(locator, 0) != Zip64LocatorSignature)
            throw new InvalidDataException("The archive's directory cannot be found.");
        var at = Fitting(BinaryPrimitives.ReadUInt64LittleEndian(locator.AsSpan(8)));
        var record = at is >= 0 && at + 56 <= end ? Read(source, at, 56) : null;
        if (record is null || U32(record, 0) != Zip64EndSignature)
            throw new InvalidDataException("The archive's directory cannot be found.");
        return (U64(record, 32), U64(record, 40), U64(record, 48));
    }

    /// <summary>A number that does not fit its place in the record is in the extra field whose tag is 1, in this order.</summary>
    private static void ReadZip64Sizes(ReadOnlySpan<byte> extra, ref long unpacked, ref long packed, ref long header)
    {
        for (var at = 0; at + 4 <= extra.Length; at += 4 + BinaryPrimitives.ReadUInt16LittleEndian(extra[(at + 2)..]))
        {
            if (BinaryPrimitives.ReadUInt16LittleEndian(extra[at..]) != 1)
                continue;
            var values = extra[(at + 4)..Math.Min(extra.Length, at + 4 + BinaryPrimitives.ReadUInt16LittleEndian(extra[(at + 2)..]))];
            Take(ref values, ref unpacked);
            Take(ref values, ref packed);
            Take(ref values, ref header);
            return;
        }

        static void Take(ref ReadOnlySpan<byte> values, ref long value)
        {
            if (value != uint.MaxValue)
                return;
            if (values.Length < 8)
                throw new InvalidDataException("The archive's directory is damaged.");
            value = Fitting(BinaryPrimitives.ReadUInt64LittleEndian(values));
            values = values[8..];
        }
    }

    private static byte[] Read(Stream source, long position, long length)
    {
        if (position < 0 || length < 0 || position + length > source.Length)
            throw new InvalidDataException("The archive is cut short.");
        var bytes = new byte[length];
        source.Position = position;
        source.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The form of an entry's name that is the same for every spelling that a file system may take for the same file:
    /// letter case aside, which the comparer ignores.
    /// </summary>
    private static string SameName(string name) => name.Replace('\\', '/').Normalize(NormalizationForm.FormC);

    private static int U16(byte[] bytes, long at) => BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan((int)at));

    private static uint U32(byte[] bytes, long at) => BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan((int)at));

    private static long U64(byte[] bytes, long at) => Fitting(BinaryPrimitives.ReadUInt64LittleEndian(bytes.AsSpan((int)at)));

    /// <summary>A size, offset or count of the large-archive records, none of which can pass the length of a stream.</summary>
    private static long Fitting(ulong value) =>
        value <= long.MaxValue ? (long)value : throw new InvalidDataException("The archive's directory is damaged.");

    /// <summary>An entry as the directory describes it; <see cref="Data"/> comes from its local header.</summary>
    private readonly record struct Stored(int Method, long Header, long Packed, long Length, long Data = 0);

    /// <summary>The stream of one entry, which fails rather than give more than the entry claims.</summary>
    private sealed class ClaimedLength(Stream content, long claimed, string name) : Stream
    {
        private long given;

        public override bool CanRead => true;

        public override bool CanSeek => false;

        public override bool CanWrite => false;

        public override long Length => claimed;

        public override long Position { get => given; set => throw new NotSupportedException(); }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override int Read(Span<byte> buffer)
        {
            // One byte more than is left tells a longer entry from one that ends where it should.
            var count = content.Read(buffer[..(int)Math.Min(buffer.Length, claimed - given + 1)]);
            if ((given += count) > claimed)
                throw new InvalidDataException($"The entry \"{name}\" is longer than it claims.");
            if (count == 0 && buffer.Length > 0 && given < claimed)
                throw new InvalidDataException($"The entry \"{name}\" is shorter than it claims.");
            return count;
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        protected override void Dispose(bool disposing)
        {
            if (disposing)
                content.Dispose();
            base.Dispose(disposing);
        }
    }
}

/// <summary>An entry's compression method and its data as stored, for a reader of its own.</summary>
public readonly record struct RawEntry(int Method, byte[] Data);
