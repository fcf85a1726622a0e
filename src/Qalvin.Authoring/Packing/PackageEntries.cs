using System.Security.Cryptography;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Packing;

/// <summary>The files inside a package. An asset's bulk is named after its content, so equal content is stored once.</summary>
internal sealed class PackageEntries
{
    private readonly OrderedDictionary<string, Func<byte[]>> entries = [];

    public string Add(string name, byte[] bytes)
    {
        entries.Add(name, () => bytes);
        return name;
    }

    /// <summary>Returns the entry's name.</summary>
    public string Add(Asset asset, AssetCodec codec)
    {
        var encoded = new Lazy<byte[]>(() => codec.Encode(asset));
        // Pictures are slow to encode: they are told apart by their pixels, and encoded later, side by side.
        var (content, suffix) = asset is Texture picture ? (picture.Pixels, $"-{picture.Width}") : (encoded.Value, "");
        var name = $"assets/{Convert.ToHexStringLower(SHA256.HashData(content), 0, 12)}{suffix}{codec.Extension}";
        entries.TryAdd(name, () => encoded.Value);
        return name;
    }

    public byte[] Zip(string comment) =>
        RepeatableZip.Create(entries.AsParallel().AsOrdered().Select(entry => (entry.Key, entry.Value())), comment);
}
