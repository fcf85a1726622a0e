using System.Security.Cryptography;
using System.Text;

namespace Qalvin.Engine.Packages;

/// <summary>
/// An ECDSA P-256 signature, kept as the archive's comment: the <see cref="PackageIdentity.Statement"/> of what the package
/// is, <see cref="Marker"/>, and then hexadecimal digits, which end the file and sign every byte before them.
/// </summary>
internal sealed class PackageSignature(PackageIdentity? identity, byte[] digest, byte[] value)
{
    public const string Marker = "ecdsa-p256-sha256:";
    public const int Digits = 128;

    /// <summary>Null for a signature that states nothing, which no client accepts.</summary>
    public PackageIdentity? Identity => identity;

    /// <summary>Null for a file that is not signed.</summary>
    /// <param name="comment">The archive's comment, which ends the file.</param>
    public static PackageSignature? Read(ReadOnlySpan<byte> file, ReadOnlySpan<byte> comment)
    {
        var marker = Encoding.ASCII.GetBytes(Marker);
        if (file.Length < Digits || !file.EndsWith(comment) || !comment[..^Math.Min(Digits, comment.Length)].EndsWith(marker))
            return null;
        var digits = Encoding.ASCII.GetString(file[^Digits..]);
        var statement = Encoding.ASCII.GetString(comment[..^(Digits + marker.Length)]);
        return digits.All(char.IsAsciiHexDigitUpper)
            ? new PackageSignature(PackageIdentity.Parse(statement), SHA256.HashData(file[..^Digits]), Convert.FromHexString(digits))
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
