using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Qalvin.Engine.Data;

namespace Qalvin.Authoring.Packing;

/// <summary>
/// Keeps what is slow to make (covers, snapshots, voices, video) under a hash of what it was made from, until a packing no
/// longer asks for it. Any thread may use it.
/// </summary>
public sealed class ContentCache
{
    private readonly ContentFolder folder;

    internal ContentCache(ContentFolder folder) => this.folder = folder;

    /// <summary>What <paramref name="make"/> gave for the same inputs before, or else gives now.</summary>
    /// <param name="kind">A plain word, such as "voice".</param>
    /// <param name="inputs">Everything that the result depends on: byte arrays, texts and numbers.</param>
    public byte[] Get(string kind, IEnumerable<object> inputs, Func<byte[]> make) => GetOrNull(kind, inputs, make)!;

    /// <summary>Like <see cref="Get"/>, for what not every machine can make. Null is not kept.</summary>
    public byte[]? GetOrNull(string kind, IEnumerable<object> inputs, Func<byte[]?> make)
    {
        var file = folder.Keep($"{kind}/{Hash(inputs)}");
        if (File.Exists(file))
            return File.ReadAllBytes(file);
        var bytes = make();
        if (bytes is not null)
            PendingFile.Write(file, bytes);
        return bytes;
    }

    /// <summary>
    /// For what follows from what was kept before, and not from the inputs alone: <paramref name="renew"/> gets what was
    /// kept for the same inputs, or null, and gives what to keep now.
    /// </summary>
    public byte[] Renew(string kind, IEnumerable<object> inputs, Func<byte[]?, byte[]> renew)
    {
        var file = folder.Keep($"{kind}/{Hash(inputs)}");
        var earlier = File.Exists(file) ? File.ReadAllBytes(file) : null;
        var bytes = renew(earlier);
        if (earlier is null || !bytes.AsSpan().SequenceEqual(earlier))
            PendingFile.Write(file, bytes);
        return bytes;
    }

    internal static string Hash(IEnumerable<object> inputs) =>
        Convert.ToHexStringLower(SHA256.HashData([.. inputs.SelectMany(input => SHA256.HashData(BytesOf(input)))]));

    internal void RemoveStale() => folder.RemoveStale();

    private static byte[] BytesOf(object input) => input switch
    {
        byte[] bytes => bytes,
        IConvertible or IFormattable => Encoding.UTF8.GetBytes(Convert.ToString(input, CultureInfo.InvariantCulture) ?? ""),
        _ => throw new ArgumentException($"A {input.GetType().Name} cannot be part of a cache key.", nameof(input)),
    };
}
