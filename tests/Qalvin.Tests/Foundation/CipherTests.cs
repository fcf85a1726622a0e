/*
 * Holds the ciphers to an independent reference, the openssl command, which must be on the path
 * for these tests to run. Each encryption must give exactly the text that openssl gives, and each
 * decryption must bring the input back. The second test feeds broken keys and inputs to the AES
 * and RSA helpers, which answer null and do not throw.
 */
using System.Diagnostics;
using System.Text;
using Qalvin.Foundation.Crypto;
using static Qalvin.Foundation.Crypto.AES_EnorDecrypt;

namespace Qalvin.Tests.Foundation;

public sealed class CipherTests
{
    private const string Key = "QnTvLoPaXeRbKcUd";
    private const string LongKey = "0123456789abcdefghijklmnopqrstuv";

    /// <summary>
    /// The first text has multi-byte characters; the second fills one 16-byte block, so padding
    /// adds a whole further block.
    /// </summary>
    [Theory]
    [InlineData("""{"成绩":95.5,"name":"李明"}""")]
    [InlineData("exactly 16 bytes")]
    public void EveryFamilyAgreesWithOpenSsl(string text)
    {
        var plain = OpenSsl(text, "aes-128-ecb", Key);
        // Encrypt gets no key here, so equality also pins the one it falls back on.
        Assert.Equal((plain, text), (Encrypt(text), Decrypt(plain)));

        var filled = OpenSsl(text, "aes-256-ecb", Key.PadRight(32));
        Assert.Equal((filled, text), (AESEncryptedString(text), AESDecryptString(filled)));

        // Keys are cut to 32 bytes, and a short vector is filled with spaces to 16.
        var chained = OpenSsl(text, "aes-256-cbc", LongKey, "iv".PadRight(16));
        Assert.Equal((chained, text), (AESEncrypt(text, LongKey + "cut", "iv"), AESDecrypt(chained, LongKey, "iv")));
        Assert.Equal(Convert.FromBase64String(chained), AESEncrypt(Encoding.UTF8.GetBytes(text), LongKey, "iv"));

        var (key, vector) = (Base64(LongKey + "cut"), Base64("iv".PadRight(20)));
        Assert.Equal((chained, Base64(text)), (AESEncryptedString(text, key, vector), AESDecryptString(chained, key, vector)));
    }

    [Fact]
    public void FailuresGiveNull()
    {
        var keys = RASTools.GetKey();
        var encrypted = RASTools.Encrypt("密码", keys["PublicKey"]) ?? "";
        // The round trip proves keys and ciphertext good, so the nulls below come from the faults
        // put in.
        Assert.Equal("密码", RASTools.Decrypt(encrypted, keys["PrivateKey"]));

        string?[] results =
        [
            Encrypt(""), Encrypt("x", "short"), Decrypt("not Base64!"), Decrypt(Encrypt("x"), "another 16 chars"),
            AESEncryptedString("x", Base64(Key), Base64(Key)), RASTools.Decrypt(encrypted, keys["PublicKey"]),
            RASTools.Encrypt("x", "<broken"), RASTools.Encrypt(new string('x', 118), keys["PublicKey"]),
        ];
        Assert.All(results, Assert.Null);
    }

    private static string Base64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    private static string OpenSsl(string text, string cipher, string key, string? vector = null)
    {
        static string Hex(string bytes) => Convert.ToHexString(Encoding.UTF8.GetBytes(bytes));
        // Passing the key as hex with -K avoids a password-derived key and a salt, and -A keeps
        // the Base64 on one line.
        var arguments = $"enc -{cipher} -a -A -K {Hex(key)}" + (vector is null ? "" : $" -iv {Hex(vector)}");
        var start = new ProcessStartInfo("openssl", arguments) { RedirectStandardInput = true, RedirectStandardOutput = true };
        using var process = Process.Start(start);
        Assert.NotNull(process);
        process.StandardInput.BaseStream.Write(Encoding.UTF8.GetBytes(text));
        // Without the end of input openssl would not finish, and ReadToEnd would wait for ever.
        process.StandardInput.Close();
        return process.StandardOutput.ReadToEnd().Trim();
    }
}
