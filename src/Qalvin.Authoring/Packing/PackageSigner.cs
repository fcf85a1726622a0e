using System.Security.Cryptography;
using System.Text;
using Qalvin.Engine.Packages;

namespace Qalvin.Authoring.Packing;

/// <summary>Signs packages with an ECDSA P-256 key.</summary>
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
    /// The package's bytes, signed. No two signatures are alike, so a <paramref name="cache"/> keeps the first one made for
    /// this content; otherwise clients would download unchanged code after every packing.
    /// </summary>
    public byte[] Sign(PackageWriter package, ContentCache? cache = null)
    {
        var placeholder = PackageSignature.Marker + new string('0', PackageSignature.Digits);
        var content = package.ToBytes(placeholder)[..^PackageSignature.Digits];
        var signature = cache?.Get("signature", [PublicKey, content], () => Sign(content)) ?? Sign(content);
        return [.. content, .. Encoding.ASCII.GetBytes(Convert.ToHexString(signature))];
    }

    private byte[] Sign(byte[] content)
    {
        using var key = OpenKey();
        return key.SignData(content, HashAlgorithmName.SHA256);
    }

    private ECDsa OpenKey()
    {
        var key = ECDsa.Create();
        key.ImportFromPem(privateKey);
        return key;
    }
}
