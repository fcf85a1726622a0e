using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Qalvin.Engine.Packages.Saving;

/// <summary>The JSON dialect of saved objects: compact, with Chinese left readable.</summary>
internal static class SavedJson
{
    /// <summary>Also what stops the writing of records that refer to each other in a circle.</summary>
    private const int Deepest = 64;

    private static readonly JsonWriterOptions Options =
        new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping, MaxDepth = Deepest };

    public static byte[] Write(Action<Utf8JsonWriter> write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer, Options))
            write(json);
        return buffer.WrittenSpan.ToArray();
    }

    public static string Text(this JsonElement json, string member) => json.GetProperty(member).GetString() ?? "";

    public static int Number(this JsonElement json, string member) => json.GetProperty(member).GetInt32();

    public static JsonElement.ArrayEnumerator Items(this JsonElement json, string member) =>
        json.GetProperty(member).EnumerateArray();
}
