using System.Text.Json;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages.Saving;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Packages;

/// <summary>A package file, unzipped and decoded in memory: the slow half of loading, which any thread may do.</summary>
internal sealed class PackageArchive
{
    public const string ManifestEntry = "manifest.json";
    public const int Format = 1;

    private readonly UnpackLimits limits = UnpackLimits.Current;
    private long unpackedBytes;

    /// <param name="source">The path or address that the bytes were read from, for <see cref="PackageGate"/>.</param>
    /// <exception cref="PackageRefusedException">The gate does not take it; nothing else of the file has been read.</exception>
    public PackageArchive(byte[] file, string source)
    {
        Signature = PackageSignature.Read(file);
        if (PackageGate.Current?.Refuse(Signature, source) is { } refusal)
            throw new PackageRefusedException(refusal);

        using var zip = new CheckedZip(new MemoryStream(file, writable: false));
        var manifest = JsonElement.Parse(Unzip(zip, ManifestEntry));
        if (manifest.Number("format") != Format)
            throw new InvalidDataException($"Its format is {manifest.Number("format")}; this program reads format {Format}.");

        Name = manifest.Text("name");
        Templates = [.. manifest.Items("templates").Select(item => ReadTree(zip, item))];
        Scenes = [.. manifest.Items("scenes").Select(item => ReadTree(zip, item))];

        var items = manifest.Items("assets").ToArray();
        var data = Array.ConvertAll(items, item => item.TryGetProperty("entry", out _) ? Unzip(zip, item.Text("entry")) : null);
        CountPixels(items, data);
        Assets = new StoredAsset[items.Length];
        Parallel.For(0, items.Length, i => Assets[i] = new StoredAsset(items[i], Decode(items[i], data[i])));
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

    /// <summary>The archive's entries keep within the limit, and so must entries read more than once.</summary>
    private void Claim(long bytes)
    {
        if (bytes is < 0 || bytes > limits.MostBytes || (unpackedBytes += bytes) > limits.MostBytes)
            throw new InvalidDataException($"It unpacks to more than the {limits.MostBytes} bytes that are allowed.");
    }

    /// <summary>
    /// Every picture's size is read from its header, and checked against the limits together with the pixels of the others,
    /// before any of them is decoded: four bytes a pixel is what decoding costs.
    /// </summary>
    private void CountPixels(JsonElement[] items, byte[]?[] data)
    {
        var pixels = 0L;
        for (var i = 0; i < items.Length; i++)
        {
            if (items[i].Text("type") != typeof(Texture).FullName)
                continue;
            var picture = items[i].TryGetProperty("name", out var name) && name.GetString() is { } listed
                ? listed
                : items[i].Text("entry");
            if (!Texture.TryReadPngSize(data[i], out var width, out var height))
                throw new InvalidDataException($"The picture {picture} is no PNG file.");
            var size = (long)width * height;
            if (width > Texture.LargestSide || height > Texture.LargestSide || size > limits.MostPicturePixels)
            {
                throw new InvalidDataException(
                    $"The picture {picture} is {width} × {height}, more than the {limits.MostPicturePixels} pixels that one picture may have.");
            }
            if ((pixels += size) > limits.MostPackagePixels)
            {
                throw new InvalidDataException(
                    $"With the picture {picture}, its pictures have more than the {limits.MostPackagePixels} pixels that one package may have.");
            }
        }
    }

    /// <summary>An asset's line in the manifest, and what its entry decoded to.</summary>
    public readonly record struct StoredAsset(JsonElement Item, Asset? Decoded);

    /// <summary>A template's or scene's line in the manifest, and its entry.</summary>
    public readonly record struct StoredTree(JsonElement Item, JsonElement Json);
}
