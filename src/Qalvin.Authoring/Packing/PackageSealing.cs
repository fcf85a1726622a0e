using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Threading;
using Qalvin.Foundation.Trust;

namespace Qalvin.Authoring.Packing;

/// <summary>
/// Signs every package that is written below one root for the owner of the place that it lies in, by the rule that clients
/// judge by. One owner's packages of one name are one package wherever they lie, since a client that has taken one
/// version takes no older one.
/// </summary>
internal sealed class PackageSealing(string root, bool isProgramsOwn, PackageSigner signer, Func<ContentCache> cache)
{
    private readonly ConcurrentDictionary<string, string> contents = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Lock> turns = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="file">The full path that the package is written to.</param>
    public byte[] Seal(string file, byte[] package)
    {
        var (relative, fileName) = (Path.GetRelativePath(root, file).Replace('\\', '/'), Path.GetFileName(file));
        var owner = PackagePlace.OwnerWithin(relative, isProgramsOwn)
            ?? throw new PackingException($"{relative} lies in no place that a client takes packages from.");
        var place = $"{owner}/{fileName}";
        byte[] signed;
        // The same package may be written to two places at once; both must get the one signature that the cache keeps.
        lock (turns.GetOrAdd(place, _ => new Lock()))
            signed = signer.Sign(package, fileName, owner, cache());
        var content = Convert.ToHexString(SHA256.HashData(signed));
        if (contents.GetOrAdd(place, content) != content)
            throw new PackingException($"{relative}: {owner} has another package of the same name elsewhere.");
        return signed;
    }
}
