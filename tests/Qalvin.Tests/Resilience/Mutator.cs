using System.IO.Compression;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qalvin.Tests.Resilience;

/// <summary>Damages a file, in the same way for the same seed.</summary>
/// <param name="outside">A folder that a hostile name would like to reach.</param>
internal sealed class Mutator(int seed, string outside)
{
    private static readonly string[] Numbers = ["0", "-1", "1", "2", "7", "0.5", "2147483647", "-2147483648", "1e38", "1e999"];
    private static readonly string[] Texts = [.. Numbers, "", "NaN", "<size=99999><b>{0}"];
    private static readonly string[] Strangers = ["null", "{}", "[]", "[null]", "true", "0", "\"\""];

    private readonly Random random = new(seed);

    /// <summary>A name that leads elsewhere, or that no file can have.</summary>
    public string HostileName() => Pick(
    [
        "../escaped", "../../escaped", "../../../escaped", @"..\..\..\escaped", "a/../../../../escaped", "../../../", ".", "a/",
        $"{outside}/escaped", $"{outside}/", "C:escaped", "a\0b", new string('x', 300),
    ]);

    /// <summary>Flips a bit, overwrites or removes a stretch, or cuts the end off; often among the headers.</summary>
    public byte[] Bytes(byte[] file)
    {
        var near = random.Next(Math.Min(file.Length, 400));
        var at = Pick([near, file.Length - 1 - near, random.Next(file.Length)]);
        var end = Math.Min(file.Length, at + Pick([1, 2, 4, 60]));
        return random.Next(4) switch
        {
            0 => [.. file[..at], (byte)(file[at] ^ (1 << random.Next(8))), .. file[(at + 1)..]],
            1 => [.. file[..at], .. Enumerable.Repeat(Pick<byte>([0, 0x7F, 0xFF]), end - at), .. file[end..]],
            2 => [.. file[..at], .. file[end..]],
            _ => file[..at],
        };
    }

    /// <summary>Mostly leaves a well-formed document, so that the damage gets past the parser.</summary>
    public string Json(string text)
    {
        if (random.Next(8) == 0)
            return Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(text)));
        var holder = new JsonArray(JsonNode.Parse(text));
        Change(PickBeneath(holder[0]!));
        return holder.FirstOrDefault()?.ToJsonString() ?? "null";
    }

    /// <summary>A sound archive in which one entry is damaged or has a hostile name.</summary>
    public byte[] Entry(byte[] archive)
    {
        using var source = new ZipArchive(new MemoryStream(archive));
        var documents = source.Entries.Where(entry => entry.Name.EndsWith(".json")).ToList();
        var victim = Pick([Pick(source.Entries), Pick(documents)]);
        var file = new MemoryStream();
        using (var target = new ZipArchive(file, ZipArchiveMode.Create))
        {
            foreach (var entry in source.Entries)
            {
                var (name, content) = (entry.FullName, Read(entry));
                if (entry == victim && random.Next(4) == 0)
                    name = HostileName();
                else if (entry == victim && documents.Contains(entry))
                    content = Encoding.UTF8.GetBytes(Json(Encoding.UTF8.GetString(content)));
                else if (entry == victim)
                    content = Bytes(content);
                using var stream = target.CreateEntry(name, CompressionLevel.NoCompression).Open();
                stream.Write(content);
            }
        }
        return file.ToArray();
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        var content = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(content);
        return content;
    }

    private T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Stops at each level now and then, so that whole lists are hit as well as single values.</summary>
    private JsonNode PickBeneath(JsonNode node)
    {
        var children = (node as JsonObject)?.Select(member => member.Value) ?? node as JsonArray ?? [];
        return children.OfType<JsonNode>().ToList() is [_, ..] some && random.Next(10) > 0 ? PickBeneath(Pick(some)) : node;
    }

    private void Change(JsonNode node)
    {
        var (way, kind) = (random.Next(8), node.GetValueKind());
        if (way == 0 && node.Parent is JsonObject record)
            record.Remove(node.GetPropertyName());
        else if (way == 0 && node.Parent is JsonArray list)
            list.Remove(node);
        else if (way == 1 || kind is not (JsonValueKind.Number or JsonValueKind.String))
            node.ReplaceWith(JsonNode.Parse(Pick(Strangers)));
        else if (kind == JsonValueKind.Number)
            node.ReplaceWith(JsonNode.Parse(Pick(Numbers)));
        else
            node.ReplaceWith(IsDocument($"{node}") ? Json($"{node}") : way < 4 ? HostileName() : Pick(Texts));
    }

    private static bool IsDocument(string text)
    {
        try
        {
            return JsonNode.Parse(text) is JsonObject;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
