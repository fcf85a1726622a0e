using Qalvin.Engine.Packages;

namespace Qalvin.Foundation.Trust;

/// <summary>
/// Takes a package only when one of the trusted keys signed it, for the owner and file name of the place that it was read
/// from, in a version no older than the newest this device has taken. Anything else is refused in the same words, since a
/// student can do nothing but fetch it again.
/// </summary>
/// <param name="trustedKeys">Public ECDSA P-256 keys, as Base64 SubjectPublicKeyInfo; read at every check.</param>
public sealed class PackageTrust(Func<IEnumerable<string>> trustedKeys, SeenVersions seen) : PackageGate
{
    public override string? Refuse(PackageSignature? signature, string source)
    {
        var (owner, fileName) = (PackagePlace.OwnerOf(source), PackagePlace.FileNameOf(source));
        var isTaken = owner is not null && signature is { Identity: { } claim }
            && claim.Owner == owner && claim.FileName.Equals(fileName, StringComparison.OrdinalIgnoreCase)
            && signature.IsByAny(trustedKeys()) && seen.TryRaise(claim);
        var named = fileName.Length > 0 ? fileName : signature?.Identity?.FileName ?? "A package";
        return isTaken ? null : $"{named} is not signed with a trusted key for {owner ?? "the place it came from"}.";
    }
}
