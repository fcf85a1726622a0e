/*
 * Encrypts and decrypts short texts with RSA, where each call loads its XML key into a fresh RSA
 * object through With, and GetKey makes matching pairs.
 */
using System.Security.Cryptography;
using System.Text;

namespace Qalvin.Foundation.Crypto;

/// <summary>RSA with PKCS #1 v1.5 padding and keys as RSAKeyValue XML. Every failure gives null.</summary>
public static class RASTools
{
    /// <summary>
    /// Applies to new pairs only. A 1024-bit key has 128-byte blocks and the padding takes at least
    /// 11, so Encrypt gives null above 117 UTF-8 bytes.
    /// </summary>
    private const int KeyBits = 1024;

    public static string? Encrypt(string strText, string strPublicKey) =>
        With(strPublicKey, rsa =>
            Convert.ToBase64String(rsa.Encrypt(Encoding.UTF8.GetBytes(strText), RSAEncryptionPadding.Pkcs1)));

    public static string? Decrypt(string strEntryText, string strPrivateKey) =>
        With(strPrivateKey, rsa =>
            Encoding.UTF8.GetString(rsa.Decrypt(Convert.FromBase64String(strEntryText), RSAEncryptionPadding.Pkcs1)));

    /// <summary>A new pair, under "PublicKey" and "PrivateKey".</summary>
    public static Dictionary<string, string> GetKey()
    {
        using var rsa = RSA.Create(KeyBits);
        return new() { ["PublicKey"] = rsa.ToXmlString(false), ["PrivateKey"] = rsa.ToXmlString(true) };
    }

    private static string? With(string keyXml, Func<RSA, string> operation) => Cipher.OrNull(() =>
    {
        using var rsa = RSA.Create();
        // The loaded key also brings its own size, which sets the length limit.
        rsa.FromXmlString(keyXml);
        return operation(rsa);
    });
}
