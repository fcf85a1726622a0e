/*
 * Plants secrets in the log, the data folder, the temporary folder and a request, each in a
 * different form, and checks that FindLeaks reports exactly those. The body runs through
 * AssertFails, because the journey itself has to fail over the leaks it leaves behind. Plain text
 * goes in directly, while Gzip and Zip pack it and Send passes it to the platform. The planted
 * places and the list of expected findings belong together: a change to one needs the same change
 * to the other.
 */
using System.IO.Compression;
using System.Net;
using System.Text;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Resilience;

/// <summary>Every journey ends with the search for leaks; this one shows that the search finds them.</summary>
public sealed class ResilienceOfSecrets : Journey
{
    /// <summary>A password that the platform refuses, with characters that every form of writing changes.</summary>
    private const string Tried = "Qu\"o 9é&<+";

    [Fact]
    public void ALeakIntoTheLogTheDataFolderOrATemporaryFileIsFoundInAnyForm() => AssertFails("A secret has leaked", () =>
    {
        EnterHall();
        // A clean start shows that every later finding comes from what is planted below, and not
        // from signing in.
        Assert.Empty(FindLeaks());
        var password = PasswordOf("student");

        Log.Info($"Signed in as {LogininfoArray.CurrentLogininfo?.appLoginStatusVerCode}");
        // The eight bytes of "student:" put the password at offset 8, and 8 mod 3 is 2. Its Base64
        // text therefore differs from that of the password encoded alone, and the search has to
        // cope with the shift.
        Log.Info("Authorization: Basic " + Convert.ToBase64String(Encoding.UTF8.GetBytes("student:" + password)));
        Prefs.SetString("Cipher", Deployment.Current.Ciphers.ScoreKey);
        Prefs.SetString("LastPassword", password);
        // Encoding.Unicode writes two bytes for each of these characters, so a search for the
        // UTF-8 bytes alone would miss it.
        File.WriteAllText(Path.Combine(DataFolder, "notes.txt"), $"<{password}>", Encoding.Unicode);
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "request.txt"), "password=" + Uri.EscapeDataString(password));

        // Each of these is a form that the client itself can write; the first request makes the password a secret.
        Send(HttpMethod.Get, "/loginuser/dologin?name=nobody&password=" + Uri.EscapeDataString(Tried));
        (string File, byte[] Bytes)[] planted =
        [
            ("client.json", Utf8(Json.Write(new Dictionary<string, string> { ["note"] = Tried }))),
            ("carried.json", Utf8(Json.Write(new Dictionary<string, string> { ["inner"] = Json.Write(new[] { Tried }) }))),
            ("twice.txt", Utf8(Uri.EscapeDataString(Uri.EscapeDataString(Tried)))),
            ("utf16.txt", Utf8("x" + Convert.ToBase64String(Encoding.Unicode.GetBytes("<" + Tried)))),
            ("hex.txt", Utf8(Convert.ToHexStringLower(Encoding.UTF8.GetBytes(Tried)))),
            ("page.html", Utf8($"<p>{WebUtility.HtmlEncode(Tried)}</p>")),
            ("notes.gz", Gzip(Utf8($"<{Tried}>"))),
            ("kept.zip", Zip(("inside.txt", Utf8($"<{Tried}>")))),
            (Deployment.FileName, Utf8($$"""{ "Remembered": "{{password}}" }""")),
        ];
        // This has to follow the request above, since until then the search does not know Tried as
        // a secret.
        foreach (var (file, bytes) in planted)
            File.WriteAllBytes(Path.Combine(DataFolder, file), bytes);
        // The value is URL-encoded only on the way. The finding names the decoded field and the
        // path, so both are part of the expected text.
        Send(HttpMethod.Post, "/feedBackController/UpLoadImgBytesForU3d", ("content", $"I typed {Tried}"));

        string[] expected =
            [
                "a password as Base64 is in the log",
                "a password as UTF-16 is in notes.txt",
                "a code is in the log",
                "a key is in preferences.json",
                "a password is in preferences.json",
                "a password URL-encoded is in a temporary file, request.txt",
                "a password JSON-escaped is in client.json",
                "a password JSON-escaped is in carried.json",
                "a password URL-encoded is in twice.txt",
                "a password as Base64 is in utf16.txt",
                "a password as hex is in hex.txt",
                "a password HTML-escaped is in page.html",
                "a password is in notes.gz, unpacked",
                "a password is in kept.zip, unpacked",
                "a password is in settings.json",
                "a password is in the field content sent to /feedBackController/UpLoadImgBytesForU3d",
            ];
        // Sorting both sides makes the order of discovery irrelevant, but duplicates still count:
        // a leak reported twice, or in two forms, fails the comparison.
        Assert.Equal(expected.Order(), FindLeaks().Order());
    });

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    private static byte[] Gzip(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The stream has to be closed before ToArray, because closing it writes the last block and
        // the trailer. ToArray still works on the closed MemoryStream.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    private static byte[] Zip(params (string Name, byte[] Bytes)[] entries)
    {
        var packed = new MemoryStream();
        // Disposing the archive writes its central directory, without which the bytes are no
        // readable zip.
        using (var archive = new ZipArchive(packed, ZipArchiveMode.Create))
        {
            foreach (var (name, bytes) in entries)
            {
                // Disposed at the end of each round, since an archive in Create mode allows only
                // one open entry at a time.
                using var entry = archive.CreateEntry(name, CompressionLevel.Optimal).Open();
                entry.Write(bytes);
            }
        }
        return packed.ToArray();
    }

    /// <summary>A request from this computer, as the client sends it.</summary>
    private void Send(HttpMethod method, string path, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient();
        using var request = new HttpRequestMessage(method, Platform.Address + path) { Headers = { { "Origin", Platform.Address } } };
        if (fields.Length > 0)
            request.Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));
        using var response = http.Send(request);
    }

    /// <summary>
    /// Takes two roles. Where TestProcess.Current is null, Isolated has to throw and its message
    /// has to contain the reason. Otherwise the body simply runs, and its failure is left to travel
    /// out; caught here, it would never reach the outer check.
    /// </summary>
    private void AssertFails(string reason, Action body)
    {
        if (TestProcess.Current is null)
            Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => Isolated(body)).Message);
        else
            Isolated(body);
    }
}
