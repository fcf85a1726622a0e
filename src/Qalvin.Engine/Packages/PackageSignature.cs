using System.Security.Cryptography;
using System.Text;

namespace Qalvin.Engine.Packages;

/// <summary>
/// An ECDSA P-256 signature, kept as the archive's comment: the <see cref="PackageIdentity.Statement"/> of what the package
/// is, <see cref="Marker"/>, and then hexadecimal digits, which end the file and sign every byte before them. It is read
/// from the file's last bytes alone, so that nothing of the archive need be read before it is checked.
/// </summary>
public sealed class PackageSignature
{
    public const string Marker = "ecdsa-p256-sha256:";
    public const int Digits = 128;

    /// <summary>A statement is far shorter; the rest of a longer tail is no signature.</summary>
    private const int LongestStatement = 512;

    private static readonly byte[] MarkerBytes = Encoding.ASCII.GetBytes(Marker);
    private static readonly byte[] StatementStart = Encoding.ASCII.GetBytes("package:");

    private readonly byte[] digest;
    private readonly byte[] value;

    private PackageSignature(PackageIdentity? identity, byte[] digest, byte[] value) =>
        (Identity, this.digest, this.value) = (identity, digest, value);

    /// <summary>Null for a signature that states nothing, which no client accepts.</summary>
    public PackageIdentity? Identity { get; }

    /// <summary>Null for a file that is not signed.</summary>
    public static PackageSignature? Read(ReadOnlySpan<byte> file)
    {
        var signed = file.Length - Digits;
        if (signed < MarkerBytes.Length || !file[..signed].EndsWith(MarkerBytes))
            return null;
        var digits = file[signed..];
        foreach (var digit in digits)
        {
            if (!char.IsAsciiHexDigitUpper((char)digit))
                return null;
        }
        var beforeMarker = file[..(signed - MarkerBytes.Length)];
        var tail = beforeMarker[Math.Max(0, beforeMarker.Length - LongestStatement)..];
        var start = tail.LastIndexOf(StatementStart);
        var identity = start < 0 ? null : PackageIdentity.Parse(Encoding.ASCII.GetString(tail[start..]));
        return new PackageSignature(identity, SHA256.HashData(file[..signed]), Convert.FromHexString(Encoding.ASCII.GetString(digits)));
    }

    /// <summary>Whether one of these public keys (Base64 SubjectPublicKeyInfo) made it; a text that is no key made none.</summary>
    public bool IsByAny(IEnumerable<string> publicKeys) => publicKeys.Any(IsBy);

    private bool IsBy(string publicKey)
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
