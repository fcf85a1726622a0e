using System.Security.Cryptography;
using Qalvin.Engine;
using Qalvin.Foundation.Settings;
using static System.Convert;
using static System.Text.Encoding;

namespace Qalvin.Foundation.Crypto;

/// <summary>
/// AES with PKCS#7 padding over UTF-8 text, with the cipher text in Base64. The families differ in mode and in how the key
/// is made, and are fixed by what the platform and the labs' scripts expect. Every failure gives null.
/// </summary>
public static class AES_EnorDecrypt
{
    private const int KeyLength = 32;
    private const int VectorLength = 16;
    private const string VectorAlphabet = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The key of the score upload.</summary>
    public static string mykey { get => field ?? Deployment.Current.Ciphers.ScoreKey; set; }

    /// <summary>A second key, for scripts.</summary>
    public static string mykey32 { get => field ?? Deployment.Current.Ciphers.ScriptKey; set; }

    /// <summary>The last result of <see cref="GetIv"/>, for scripts.</summary>
    public static byte[] _aesKeyByte { get => field ?? UTF8.GetBytes(Deployment.Current.Ciphers.InitialKey); set; }

    /// <inheritdoc cref="_aesKeyByte"/>
    public static string _aesKeyStr { get => field ?? Deployment.Current.Ciphers.InitialKey; set; }

    // ECB, with the key's bytes as they are. An empty text gives null.
    public static string? Encrypt(string? str) => Encrypt(str, mykey);

    public static string? Encrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : Cipher.OrNull(() => SealText(str, UTF8.GetBytes(key), vector: null));

    public static string? Decrypt(string? str) => Decrypt(str, mykey);

    public static string? Decrypt(string? str, string key) =>
        string.IsNullOrEmpty(str) ? null : Cipher.OrNull(() => OpenText(str, UTF8.GetBytes(key), vector: null));

    // ECB, with the key filled with spaces to 32 bytes.
    public static string? AESEncryptedString(string encrypteStr) => AESEncryptedString(encrypteStr, mykey);

    public static string? AESEncryptedString(string encrypteStr, string key) =>
        Cipher.OrNull(() => SealText(encrypteStr, Filled(key, KeyLength), vector: null));

    public static string? AESDecryptString(string decryptStr) => AESDecryptString(decryptStr, mykey);

    public static string? AESDecryptString(string decryptStr, string key) =>
        Cipher.OrNull(() => OpenText(decryptStr, Filled(key, KeyLength), vector: null));

    // CBC, with key and vector in Base64.
    public static string? AESEncryptedString(string encrypteStr, string key, string vector) =>
        Cipher.OrNull(() => SealText(encrypteStr, Decoded(key, KeyLength), Decoded(vector, VectorLength)));

    /// <summary>Unlike the others, gives the plain bytes in Base64.</summary>
    public static string? AESDecryptString(string decryptStr, string key, string vector) =>
        Cipher.OrNull(() =>
            ToBase64String(Open(FromBase64String(decryptStr), Decoded(key, KeyLength), Decoded(vector, VectorLength))));

    // CBC, with key and vector filled with spaces.
    public static string? AESEncrypt(string Data, string Key, string Vector) =>
        Cipher.OrNull(() => SealText(Data, Filled(Key, KeyLength), Filled(Vector, VectorLength)));

    public static byte[]? AESEncrypt(byte[] Data, string Key, string Vector) =>
        Cipher.OrNull(() => Seal(Data, Filled(Key, KeyLength), Filled(Vector, VectorLength)));

    public static string? AESDecrypt(string Data, string Key, string Vector) =>
        Cipher.OrNull(() => OpenText(Data, Filled(Key, KeyLength), Filled(Vector, VectorLength)));

    public static byte[]? AESDecrypt(byte[] Data, string Key, string Vector) =>
        Cipher.OrNull(() => Open(Data, Filled(Key, KeyLength), Filled(Vector, VectorLength)));

    /// <summary>Letters and digits for a vector. They follow from the clock's millisecond, so they are no secret.</summary>
    public static string GetIv(int n)
    {
        var vector = new Random(Time.LocalNow.Millisecond).GetString(VectorAlphabet, Math.Max(0, n));
        _aesKeyByte = UTF8.GetBytes(vector);
        return _aesKeyStr = vector;
    }

    private static byte[] Filled(string text, int length) => UTF8.GetBytes(text.PadRight(length))[..length];

    private static byte[] Decoded(string base64, int length) => FromBase64String(base64)[..length];

    private static string SealText(string text, byte[] key, byte[]? vector) =>
        ToBase64String(Seal(UTF8.GetBytes(text), key, vector));

    private static string OpenText(string base64, byte[] key, byte[]? vector) =>
        UTF8.GetString(Open(FromBase64String(base64), key, vector));

    private static byte[] Seal(byte[] plain, byte[] key, byte[]? vector)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return vector is null ? aes.EncryptEcb(plain, PaddingMode.PKCS7) : aes.EncryptCbc(plain, vector);
    }

    private static byte[] Open(byte[] encrypted, byte[] key, byte[]? vector)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        return vector is null ? aes.DecryptEcb(encrypted, PaddingMode.PKCS7) : aes.DecryptCbc(encrypted, vector);
    }
}
