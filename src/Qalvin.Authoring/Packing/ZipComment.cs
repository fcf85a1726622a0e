using System.Buffers.Binary;
using System.Text;

namespace Qalvin.Authoring.Packing;

/// <summary>The comment at the end of a ZIP archive, which holds a package's signature.</summary>
internal static class ZipComment
{
    private const int EndRecordLength = 22;
    private const uint EndRecordSignature = 0x06054B50;

    /// <summary>The archive with <paramref name="comment"/> (ASCII) in place of the one it had.</summary>
    /// <exception cref="PackingException">The bytes end in no archive.</exception>
    public static byte[] Replace(byte[] archive, string comment)
    {
        var end = FindEndRecord(archive);
        var text = Encoding.ASCII.GetBytes(comment);
        var replaced = new byte[end + EndRecordLength + text.Length];
        archive.AsSpan(0, end + EndRecordLength - 2).CopyTo(replaced);
        BinaryPrimitives.WriteUInt16LittleEndian(replaced.AsSpan(end + EndRecordLength - 2), checked((ushort)text.Length));
        text.CopyTo(replaced, end + EndRecordLength);
        return replaced;
    }

    /// <summary>The end record is the last one whose comment reaches exactly to the end of the file.</summary>
    private static int FindEndRecord(byte[] archive)
    {
        for (var start = archive.Length - EndRecordLength; start >= Math.Max(0, archive.Length - EndRecordLength - ushort.MaxValue); start--)
        {
            var record = archive.AsSpan(start);
            if (BinaryPrimitives.ReadUInt32LittleEndian(record) == EndRecordSignature
                && start + EndRecordLength + BinaryPrimitives.ReadUInt16LittleEndian(record[20..]) == archive.Length)
            {
                return start;
            }
        }
        throw new PackingException("The bytes end in no ZIP archive.");
    }
}
