using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qalvin.Platform.Scores;

/// <summary>Opens an encrypted upload: Base64 of AES in ECB mode over the record's JSON, as the client speaks it.</summary>
internal sealed class ScoreCipher(string key)
{
    private static readonly JsonDocumentOptions Strict = new() { AllowDuplicateProperties = false };

    /// <summary>The record; null when the text was made with another key, is damaged, or holds no JSON object.</summary>
    /// <exception cref="InvalidDataException">The record names a member twice, so that it could be read two ways.</exception>
    public JsonObject? Open(string base64)
    {
        byte[] json;
        JsonObject? record;
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            json = aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7);
            record = JsonNode.Parse(json) as JsonObject;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json, Strict);
        }
        catch (JsonException)
        {
            throw new InvalidDataException("记录中有重复的字段");
        }
        return record;
    }
}
