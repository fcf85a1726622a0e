using System.Security.Cryptography;

namespace Qalvin.Foundation.Resources;

/// <summary>The content hash that version configurations carry: SHA-1 in upper-case hexadecimal.</summary>
public static class GetAssetHash
{
    public static string GetHash(string path)
    {
        using var file = File.OpenRead(path);
        return Convert.ToHexString(SHA1.HashData(file));
    }

    /// <summary>
    /// True when the hash is of this form and belongs to other content. A server may use any other form unchecked.
    /// </summary>
    public static bool Contradicts(string hashName, byte[] content) =>
        hashName.Length == SHA1.HashSizeInBytes * 2 && hashName.All(char.IsAsciiHexDigit)
        && !hashName.Equals(Convert.ToHexString(SHA1.HashData(content)), StringComparison.OrdinalIgnoreCase);
}
