using System.Security.Cryptography;
using System.Text;

namespace Qalvin.Engine.Packages;

/// <summary>
/// An ECDSA P-256 signature, kept as the archive's comment: <see cref="Marker"/> and then hexadecimal digits, which end the
/// file and sign every byte before them.
/// </summary>
internal sealed class PackageSignature(byte[] digest, byte[] value)
{
    public const string Marker = "ecdsa-p256-sha256:";
    public const int Digits = 128;

    /// <summary>Null for a file that is not signed.</summary>
    public static PackageSignature? Read(ReadOnlySpan<byte> file)
    {
        if (file.Length < Digits || !file[..^Digits].EndsWith(Encoding.ASCII.GetBytes(Marker)))
            return null;
        var digits = Encoding.ASCII.GetString(file[^Digits..]);
        return digits.All(char.IsAsciiHexDigitUpper)
            ? new PackageSignature(SHA256.HashData(file[..^Digits]), Convert.FromHexString(digits))
            : null;
    }

    /// <summary>False also for a text that is no key.</summary>
    public bool IsBy(string publicKey)
    {
        try
        {
            using var key = ECDsa.Create();
            key.ImportSubjectPublicKeyInfo(Convert.FromBase64String(publicKey), out _);
            return key.VerifyHash(digest, value);
        }
        catch (Exception exception) when (exception is FormatException or CryptographicException)
        {
            return false;
        }
    }
}
