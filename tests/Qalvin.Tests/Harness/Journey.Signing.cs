using Qalvin.Authoring.Packing;
using Qalvin.Demo;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Trust;

namespace Qalvin.Tests.Harness;

public abstract partial class Journey
{
    /// <summary>Newer than any packing, so that a test's package takes the place of the packed one.</summary>
    protected const long FixtureVersion = 4_000_000_000;

    /// <summary>The packing's own signer, whose key the client trusts.</summary>
    protected static PackageSigner Signer => field ??= PackageSigner.OpenOrCreate(Path.Join(DemoContent.Folder, "signing-key.pem"));

    /// <summary>The package, signed as the packer signs one for <paramref name="path"/>, to be put there.</summary>
    protected static byte[] SignedFor(string path, PackageWriter package) => SignedFor(path, package.ToBytes());

    /// <inheritdoc cref="SignedFor(string, PackageWriter)"/>
    protected static byte[] SignedFor(string path, byte[] package)
    {
        var owner = PackagePlace.OwnerOf(path) ?? throw new ArgumentException($"{path} is no place for a package.", nameof(path));
        return Signer.Sign(package, new PackageIdentity(owner, PackagePlace.FileNameOf(path), FixtureVersion));
    }
}
