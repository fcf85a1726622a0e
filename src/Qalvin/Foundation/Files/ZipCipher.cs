using System.IO.Compression;
using System.Text;
using Qalvin.Engine.Data;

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

    /// <summary>The content of an entry, from its data as stored. A wrong password gives garbage.</summary>
    public static Stream Open(RawEntry entry, string password)
    {
        var (method, data) = entry;
        if (method is not (Stored or Deflated) || data.Length < SaltLength)
            throw new InvalidDataException("The archive uses a kind of encryption that is not supported.");
        var cipher = new ZipCipher();
        Array.ForEach(Encoding.UTF8.GetBytes(password), cipher.Absorb);
        for (var at = 0; at < data.Length; at++)
            cipher.Absorb(data[at] ^= cipher.NextKeyByte());
        var plain = new MemoryStream(data, SaltLength, data.Length - SaltLength);
        return method == Stored ? plain : new DeflateStream(plain, CompressionMode.Decompress);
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
