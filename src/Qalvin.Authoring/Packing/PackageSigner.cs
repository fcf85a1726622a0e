using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Packages;

namespace Qalvin.Authoring.Packing;

/// <summary>Signs packages with an ECDSA P-256 key, each for its owner, its file name and a version.</summary>
public sealed class PackageSigner
{
    private readonly string privateKey;

    private PackageSigner(string privateKey)
    {
        this.privateKey = privateKey;
        using var key = OpenKey();
        PublicKey = Convert.ToBase64String(key.ExportSubjectPublicKeyInfo());
    }

    /// <summary>What a client must trust, in Base64.</summary>
    public string PublicKey { get; }

    /// <summary>With a new key that is kept nowhere.</summary>
    public static PackageSigner Create()
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        return new PackageSigner(key.ExportPkcs8PrivateKeyPem());
    }

    /// <summary>With the key in that PEM file, which is made, for its owner's eyes only, when there is none.</summary>
    public static PackageSigner OpenOrCreate(string keyFile)
    {
        if (!File.Exists(keyFile))
        {
            var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            using (var writer = new StreamWriter(keyFile + ".new", options))
                writer.Write(Create().privateKey);
            File.Move(keyFile + ".new", keyFile);
        }
        return new PackageSigner(File.ReadAllText(keyFile));
    }

    /// <summary>
    /// The package's bytes, signed for <paramref name="owner"/> under its own name. The version is the time of signing in
    /// Unix seconds, and always later than the last one that <paramref name="cache"/> saw for the same place. A cache keeps
    /// the signature while the content stays as it was, since no two signatures are alike; otherwise clients would download
    /// unchanged packages after every packing.
    /// </summary>
    public byte[] Sign(PackageWriter package, string owner, ContentCache? cache = null) =>
        Sign(package.ToBytes(), package.Name, owner, cache);

    /// <summary>
    /// A package file, signed anew for <paramref name="owner"/> under <paramref name="fileName"/>, whatever signature it
    /// carried; the version is chosen as for a <see cref="PackageWriter"/>.
    /// </summary>
    public byte[] Sign(byte[] package, string fileName, string owner, ContentCache? cache = null)
    {
        var now = Time.UtcNow.ToUnixTimeSeconds();
        if (cache is null)
            return Sign(package, new PackageIdentity(owner, fileName, now));

        // Kept: the hash of the unsigned content and the version, on the first line, then the signed package.
        var content = Convert.ToHexString(SHA256.HashData(ZipComment.Replace(package, "")));
        var kept = cache.Renew("signature", [PublicKey, owner, fileName], earlier =>
        {
            var (keptContent, version) = Read(earlier);
            if (keptContent == content)
                return earlier!;
            var next = Math.Max(now, version + 1);
            var heading = Encoding.ASCII.GetBytes(string.Create(CultureInfo.InvariantCulture, $"{content} {next}\n"));
            return [.. heading, .. Sign(package, new PackageIdentity(owner, fileName, next))];
        });
        return kept[(Array.IndexOf(kept, (byte)'\n') + 1)..];

        static (string? Content, long Version) Read(byte[]? kept)
        {
            var end = kept is null ? -1 : Array.IndexOf(kept, (byte)'\n');
            return end >= 0 && Encoding.ASCII.GetString(kept!, 0, end).Split(' ') is [var hash, var number]
                && long.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var version)
                    ? (hash, version)
                    : (null, 0);
        }
    }

    /// <summary>The package's bytes, signed as <paramref name="identity"/> says.</summary>
    public byte[] Sign(PackageWriter package, PackageIdentity identity)
    {
        if (identity.FileName != package.Name)
            throw new ArgumentException($"{package.Name} cannot be signed as {identity.FileName}.", nameof(identity));
        return Sign(package.ToBytes(), identity);
    }

    /// <summary>A package file, signed as <paramref name="identity"/> says in place of any signature it carried.</summary>
    public byte[] Sign(byte[] package, PackageIdentity identity)
    {
        var placeholder = identity.Statement + PackageSignature.Marker + new string('0', PackageSignature.Digits);
        var content = ZipComment.Replace(package, placeholder)[..^PackageSignature.Digits];
        using var key = OpenKey();
        var signature = key.SignData(content, HashAlgorithmName.SHA256);
        return [.. content, .. Encoding.ASCII.GetBytes(Convert.ToHexString(signature))];
    }

    private ECDsa OpenKey()
    {
        var key = ECDsa.Create();
        key.ImportFromPem(privateKey);
        return key;
    }
}
