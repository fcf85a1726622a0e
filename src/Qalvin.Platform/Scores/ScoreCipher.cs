using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Qalvin.Platform.Scores;

/// <summary>Opens an encrypted upload: Base64 of AES in ECB mode over the record's JSON, as the client speaks it.</summary>
internal sealed class ScoreCipher(string key)
{
    /// <summary>The record; null when the text was made with another key, is damaged, or holds no JSON object.</summary>
    public JsonObject? Open(string base64)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            return JsonNode.Parse(aes.DecryptEcb(Convert.FromBase64String(base64), PaddingMode.PKCS7)) as JsonObject;
        }
        catch (Exception error) when (error is FormatException or CryptographicException or JsonException)
        {
            return null;
        }
    }
}
