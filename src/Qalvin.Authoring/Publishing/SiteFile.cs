using System.Text.Encodings.Web;
using System.Text.Json;

namespace Qalvin.Authoring.Publishing;

/// <summary>
/// Writes the site's files. What travels to the client is spelt out by the writers, never serialised from the client's records,
/// so that a wrong member name there cannot cancel out.
/// </summary>
internal static class SiteFile
{
    private static readonly JsonSerializerOptions AsNamed = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        WriteIndented = true,
        NewLine = "\n",
    };

    private static readonly JsonSerializerOptions CamelCase = new(AsNamed) { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    /// <summary>A document that reaches the client as it is.</summary>
    public static void WriteReply(string path, object document) => Write(path, Reply(document));

    public static byte[] Reply(object document) => JsonSerializer.SerializeToUtf8Bytes(document, AsNamed);

    /// <summary>A document that only the platform reads.</summary>
    public static void WriteDescription(string path, object document) => Write(path, Description(document));

    public static byte[] Description(object document) => JsonSerializer.SerializeToUtf8Bytes(document, CamelCase);

    public static void Write(string path, byte[] content)
    {
        new FileInfo(path).Directory?.Create();
        File.WriteAllBytes(path, content);
    }
}
