using System.Security.Cryptography;
using System.Text;

namespace Qalvin.Platform.Accounts;

/// <summary>Makes and compares the codes, keys and tokens that the platform hands out.</summary>
internal static class Secret
{
    public static string Create() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    /// <summary>What the database holds in place of a secret.</summary>
    public static byte[] Digest(string secret) => SHA256.HashData(Encoding.UTF8.GetBytes(secret));

    public static bool Matches(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Digest(given), Digest(expected));
}
