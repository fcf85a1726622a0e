using System.IO.Compression;
using System.Text;

namespace Qalvin.Foundation.Files;

/// <summary>Reads entries under the ZIP format's traditional password protection, which the framework's reader lacks.</summary>
internal sealed class ZipCipher
{
    private const int SaltLength = 12;
    private const ushort Stored = 0;
    private const ushort Deflated = 8;

    private static readonly uint[] CrcTable =
    [
        .. Enumerable.Range(0, 256).Select(start =>
            Enumerable.Range(0, 8).Aggregate((uint)start, (crc, _) => (crc & 1) == 1 ? 0xEDB88320 ^ (crc >> 1) : crc >> 1)),
    ];

    private (uint First, uint Second, uint Third) keys = (0x12345678, 0x23456789, 0x34567890);

    /// <summary>One step of the CRC-32 that serves the format both as checksum and as key schedule.</summary>
    public static uint Crc(uint crc, byte value) => CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);

    /// <summary>The content of the entry with that place in the archive's directory. A wrong password gives garbage.</summary>
    public static Stream Open(Stream archive, int index, string password)
    {
        var (method, data) = ReadRaw(archive, index);
        if (method is not (Stored or Deflated) || data.Length < SaltLength)
            throw new InvalidDataException("The archive uses a kind of encryption that is not supported.");
        var cipher = new ZipCipher();
        Array.ForEach(Encoding.UTF8.GetBytes(password), cipher.Absorb);
        for (var at = 0; at < data.Length; at++)
            cipher.Absorb(data[at] ^= cipher.NextKeyByte());
        var plain = new MemoryStream(data, SaltLength, data.Length - SaltLength);
        return method == Stored ? plain : new DeflateStream(plain, CompressionMode.Decompress);
    }

    /// <summary>The numbers are offsets in the format's end record, directory records and local headers.</summary>
    private static (int Method, byte[] Data) ReadRaw(Stream archive, int index)
    {
        var tailStart = Math.Max(0, archive.Length - ushort.MaxValue - 22);
        var end = tailStart + Bytes(tailStart, archive.Length - tailStart).AsSpan().LastIndexOf("PK\x05\x06"u8);
        var record = Number(end + 16, 4);
        for (var skipped = 0; skipped < index; skipped++)
            record += 46 + Number(record + 28, 2) + Number(record + 30, 2) + Number(record + 32, 2);
        var header = Number(record + 42, 4);
        var start = header + 30 + Number(header + 26, 2) + Number(header + 28, 2);
        return ((int)Number(record + 10, 2), Bytes(start, Number(record + 20, 4)));

        long Number(long position, int length) => (long)new BigInteger(Bytes(position, length), isUnsigned: true);

        byte[] Bytes(long position, long length)
        {
            if (position + length > archive.Length)
                throw new InvalidDataException("The archive is cut short.");
            var bytes = new byte[length];
            archive.Position = position;
            archive.ReadExactly(bytes);
            return bytes;
        }
    }

    private byte NextKeyByte()
    {
        var seed = (keys.Third & 0xFFFF) | 2;
        return (byte)((seed * (seed ^ 1)) >> 8);
    }

    private void Absorb(byte plain)
    {
        keys.First = Crc(keys.First, plain);
        keys.Second = (keys.Second + (byte)keys.First) * 134775813 + 1;
        keys.Third = Crc(keys.Third, (byte)(keys.Second >> 24));
    }
}
