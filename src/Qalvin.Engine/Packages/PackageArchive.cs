using System.Text.Json;
using System.Threading;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages.Saving;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Packages;

/// <summary>A package file, unzipped and decoded in memory: the slow half of loading, which any thread may do.</summary>
internal sealed class PackageArchive
{
    public const string ManifestEntry = "manifest.json";
    public const int Format = 1;

    private readonly long mostBytes = UnpackLimits.Current.MostBytes;
    private long unpackedBytes;

    public PackageArchive(byte[] file)
    {
        using var zip = new CheckedZip(new MemoryStream(file, writable: false));
        var manifest = JsonElement.Parse(Unzip(zip, ManifestEntry));
        if (manifest.Number("format") != Format)
            throw new InvalidDataException($"Its format is {manifest.Number("format")}; this program reads format {Format}.");

        Name = manifest.Text("name");
        Signature = PackageSignature.Read(file, zip.Comment);
        Templates = [.. manifest.Items("templates").Select(item => ReadTree(zip, item))];
        Scenes = [.. manifest.Items("scenes").Select(item => ReadTree(zip, item))];

        var items = manifest.Items("assets").ToArray();
        var data = Array.ConvertAll(items, item => item.TryGetProperty("entry", out _) ? Unzip(zip, item.Text("entry")) : null);
        Assets = new StoredAsset[items.Length];
        Parallel.For(0, items.Length, i =>
        {
            Assets[i] = new StoredAsset(items[i], Decode(items[i], data[i]));
            Claim(Assets[i].Decoded is Texture picture and not RenderTexture ? 4L * picture.Width * picture.Height : 0);
        });
    }

    public string Name { get; }

    public PackageSignature? Signature { get; }

    public StoredAsset[] Assets { get; }

    public StoredTree[] Templates { get; }

    public StoredTree[] Scenes { get; }

    /// <summary>Null for an asset that consists of saved fields alone.</summary>
    private static Asset? Decode(JsonElement item, byte[]? data)
    {
        var type = item.Text("type");
        if (type == typeof(RenderTexture).FullName)
            return new RenderTexture(Side(item, "width"), Side(item, "height"));
        if (AssetCodec.For(type) is not { } codec)
            return null;
        return codec.Decode(data ?? []) ?? throw new InvalidDataException($"The entry {item.Text("entry")} cannot be decoded.");
    }

    private static int Side(JsonElement item, string member) => Math.Clamp(item.Number(member), 1, Texture.LargestSide);

    private StoredTree ReadTree(CheckedZip zip, JsonElement item) => new(item, JsonElement.Parse(Unzip(zip, item.Text("entry"))));

    private byte[] Unzip(CheckedZip zip, string name)
    {
        var entry = zip.GetEntry(name) ?? throw new InvalidDataException($"The entry {name} is missing.");
        Claim(entry.Length);
        return zip.ReadAll(entry);
    }

    /// <summary>
    /// The archive's entries keep within the limit; pictures, decoded, and entries read more than once, must as well.
    /// </summary>
    private void Claim(long bytes)
    {
        if (bytes is < 0 || bytes > mostBytes || Interlocked.Add(ref unpackedBytes, bytes) > mostBytes)
            throw new InvalidDataException($"It unpacks to more than the {mostBytes} bytes that are allowed.");
    }

    /// <summary>An asset's line in the manifest, and what its entry decoded to.</summary>
    public readonly record struct StoredAsset(JsonElement Item, Asset? Decoded);

    /// <summary>A template's or scene's line in the manifest, and its entry.</summary>
    public readonly record struct StoredTree(JsonElement Item, JsonElement Json);
}
