using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;
using System.Net;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.RegularExpressions;
using Qalvin.Engine.Data;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;

namespace Qalvin.Tests.Harness;

// Every journey ends with a search of the log, the data folder, the client's temporary files and what the platform received
// for the secrets that the client has handled: as they were sent, in every form that the client or a careless program might
// turn them into, and inside packed data.
public abstract partial class Journey
{
    /// <summary>The fields in which the platform receives secrets, and what each is called in a report.</summary>
    private static readonly Dictionary<string, string> SecretFields = new()
    {
        ["password"] = "password",
        ["appLoginStatusVerCode"] = "code",
        ["key"] = "key",
        ["tok"] = "token",
        ["client_id"] = "key",
        ["client_secret"] = "key",
    };

    /// <summary>Unpacked data is searched again, to this depth: a zip inside a zip, gzip inside a zip.</summary>
    private const int DeepestUnpacking = 2;

    private static readonly byte[] GzipSignature = [0x1F, 0x8B, 0x08];

    /// <summary>What one packed stream may unpack to in the search; more is cut off.</summary>
    private const int LargestUnpacked = 64 << 20;

    /// <summary>What holds a password, code, key or token, each said once as "a password as UTF-16 is in notes.txt".</summary>
    protected List<string> FindLeaks()
    {
        var secrets = KnownSecrets();
        var copies = new Dictionary<string, (string Label, string Secret)>();
        foreach (var (secret, kind) in secrets)
        {
            foreach (var (form, bytes) in FormsOf(secret))
                copies.TryAdd(Encoding.Latin1.GetString(bytes), (form is "" ? $"a {kind}" : $"a {kind} {form}", secret));
        }
        if (copies.Count == 0)
            return [];

        // The settings are where an installation puts its keys, and all that they may hold.
        var configured = ConfiguredKeys().ToHashSet();
        var search = SearchValues.Create([.. copies.Keys], StringComparison.Ordinal);
        var temporary = Path.GetTempPath();
        var files = Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Select(path => (Place: Path.GetRelativePath(DataFolder, path), Bytes: ReadIfThere(path)))
            .Concat(Directory.EnumerateFiles(temporary, "*", SearchOption.AllDirectories).Select(path =>
                (Place: "a temporary file, " + Path.GetRelativePath(temporary, path), Bytes: ReadIfThere(path))));
        var log = (Place: "the log", Bytes: Encoding.UTF8.GetBytes(string.Join('\n', Logged.Select(entry => entry.Message))));
        return
        [
            .. files.Prepend(log).Concat(Sent(secrets))
                .SelectMany(source => WithUnpacked(source.Place, source.Bytes, IsPackage(source.Place) ? 0 : DeepestUnpacking))
                .SelectMany(source => Found(Encoding.Latin1.GetString(source.Bytes))
                    .Where(leak => source.Place != Deployment.FileName || !configured.Contains(copies[leak].Secret))
                    .Select(leak => $"{copies[leak].Label} is in {source.Place}"))
                .Distinct(),
        ];

        IEnumerable<string> Found(string text)
        {
            for (var at = text.AsSpan().IndexOfAny(search); at >= 0;)
            {
                foreach (var copy in copies.Keys.Where(copy => text.AsSpan(at).StartsWith(copy, StringComparison.Ordinal)))
                    yield return copy;
                var next = text.AsSpan(at + 1).IndexOfAny(search);
                at = next < 0 ? -1 : at + 1 + next;
            }
        }
    }

    protected override void CheckAftermath()
    {
        if (FindLeaks() is [var first, ..])
            Assert.Fail($"A secret has leaked: {first}");
    }

    /// <summary>
    /// Every field that the platform received, but a secret in the field that is meant for it: a password in "password".
    /// </summary>
    private IEnumerable<(string Place, byte[] Bytes)> Sent(Dictionary<string, string> secrets) =>
        Traffic.Requests().SelectMany(request => request.Fields
            .Where(field => !(SecretFields.TryGetValue(field.Key, out var kind) && secrets.GetValueOrDefault(field.Value) == kind))
            .Select(field => ($"the field {field.Key} sent to {request.Path}", Encoding.UTF8.GetBytes(field.Value))));

    /// <summary>
    /// A package holds what the platform served and its signer made, code included, whose texts may be anything; it is
    /// searched as it lies, and the client writes no other package.
    /// </summary>
    private static bool IsPackage(string place) => place.EndsWith(Package.Extension, StringComparison.OrdinalIgnoreCase);

    /// <summary>The bytes, and what the gzip streams and deflated zip entries that they hold unpack to.</summary>
    private static IEnumerable<(string Place, byte[] Bytes)> WithUnpacked(string place, byte[] bytes, int depth)
    {
        yield return (place, bytes);
        if (depth == 0)
            yield break;
        foreach (var unpacked in Unpacked(bytes))
        {
            foreach (var inner in WithUnpacked(place.EndsWith(", unpacked", StringComparison.Ordinal) ? place : place + ", unpacked",
                         unpacked, depth - 1))
                yield return inner;
        }
    }

    /// <summary>Found by their signatures anywhere in the bytes, so that an archive inside a file or a request is seen too.</summary>
    private static IEnumerable<byte[]> Unpacked(byte[] bytes)
    {
        for (var at = bytes.AsSpan().IndexOf(GzipSignature); at >= 0; at = Next(bytes, at, GzipSignature))
        {
            if (Inflate(() => new GZipStream(new MemoryStream(bytes, at, bytes.Length - at), CompressionMode.Decompress)) is { } data)
                yield return data;
        }

        // A local header: the method at 8, the lengths of the name and the extra field at 26 and 28, then the data.
        for (var at = bytes.AsSpan().IndexOf("PK\x03\x04"u8); at >= 0; at = Next(bytes, at, "PK\x03\x04"u8))
        {
            if (at + 30 > bytes.Length || BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 8)) != 8)
                continue;
            var data = at + 30 + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 26))
                + BinaryPrimitives.ReadUInt16LittleEndian(bytes.AsSpan(at + 28));
            if (data < bytes.Length
                && Inflate(() => new DeflateStream(new MemoryStream(bytes, data, bytes.Length - data), CompressionMode.Decompress))
                    is { } inflated)
            {
                yield return inflated;
            }
        }

        static int Next(byte[] bytes, int at, ReadOnlySpan<byte> signature) =>
            bytes.AsSpan(at + 1).IndexOf(signature) is >= 0 and var next ? at + 1 + next : -1;
    }

    /// <summary>What the stream unpacks to, as far as it is whole; null when it is no packed data at all.</summary>
    private static byte[]? Inflate(Func<Stream> open)
    {
        using var unpacked = new MemoryStream();
        try
        {
            using var stream = open();
            var chunk = new byte[64 * 1024];
            while (unpacked.Length < LargestUnpacked && stream.Read(chunk) is > 0 and var count)
                unpacked.Write(chunk, 0, count);
        }
        catch (InvalidDataException)
        {
            // The signature was a chance match, or the data is cut short: what came before the damage still counts.
        }
        return unpacked.Length > 0 ? unpacked.ToArray() : null;
    }

    /// <summary>
    /// A secret in every form that the client, its libraries or a careless program write it in: as text, as UTF-16,
    /// URL-encoded once or twice, JSON-escaped by either writer and again for a document inside a text of another,
    /// HTML-escaped, as hex, and inside Base64 of UTF-8 or UTF-16.
    /// </summary>
    private static IEnumerable<(string Form, byte[] Bytes)> FormsOf(string secret)
    {
        var utf8 = Encoding.UTF8.GetBytes(secret);
        yield return ("", utf8);
        yield return ("as UTF-16", Encoding.Unicode.GetBytes(secret));
        yield return ("as UTF-16", Encoding.BigEndianUnicode.GetBytes(secret));

        foreach (var encoded in UrlForms(secret).SelectMany(once => UrlForms(once).Prepend(once)).Distinct())
            yield return ("URL-encoded", Encoding.ASCII.GetBytes(encoded));
        foreach (var escaped in JsonForms(secret).SelectMany(once => JsonForms(once).Prepend(once)).Distinct())
            yield return ("JSON-escaped", Encoding.UTF8.GetBytes(escaped));
        foreach (var escaped in new[] { WebUtility.HtmlEncode(secret), HtmlEncoder.Default.Encode(secret) }.Distinct())
        {
            if (escaped != secret)
                yield return ("HTML-escaped", Encoding.UTF8.GetBytes(escaped));
        }
        foreach (var bytes in new[] { utf8, Encoding.Unicode.GetBytes(secret) })
        {
            yield return ("as hex", Encoding.ASCII.GetBytes(Convert.ToHexString(bytes)));
            yield return ("as hex", Encoding.ASCII.GetBytes(Convert.ToHexStringLower(bytes)));
            foreach (var digits in InsideBase64(bytes))
                yield return ("as Base64", Encoding.ASCII.GetBytes(digits));
        }
    }

    /// <summary>The forms of URL encoding that differ from the text: upper- or lower-case digits, and "+" for a blank.</summary>
    private static IEnumerable<string> UrlForms(string text)
    {
        var escaped = Uri.EscapeDataString(text);
        string[] forms = [escaped, HexDigits().Replace(escaped, hex => hex.Value.ToLowerInvariant()), escaped.Replace("%20", "+")];
        return forms.Where(form => form != text);
    }

    /// <summary>
    /// The client's writer escapes a quote as \" and, in one of its forms, all beyond ASCII; the framework's writer, as used
    /// by the platform and the libraries, escapes quotes, markup and "&amp;" as \u0022 and the like.
    /// </summary>
    private static IEnumerable<string> JsonForms(string text)
    {
        string[] forms =
        [
            Json.Write(text)[1..^1], Json.WriteReadable(text)[1..^1], JsonSerializer.Serialize(text)[1..^1],
            JsonSerializer.Serialize(text, new JsonSerializerOptions { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping })[1..^1],
        ];
        return forms.Where(form => form != text).Distinct();
    }

    /// <summary>
    /// Inside a longer text, Base64 groups the bytes with their neighbours' in one of three ways. Only the digits that stand
    /// for these bytes' bits alone are sought, in the standard alphabet and the one for addresses.
    /// </summary>
    private static IEnumerable<string> InsideBase64(byte[] bytes)
    {
        for (var offset = 0; offset < 3; offset++)
        {
            var digits = Convert.ToBase64String([.. new byte[offset], .. bytes, .. new byte[2]]);
            var (first, end) = ((8 * offset + 5) / 6, 8 * (offset + bytes.Length) / 6);
            if (end <= first)
                continue;
            var inside = digits[first..end];
            yield return inside;
            yield return inside.Replace('+', '-').Replace('/', '_');
        }
    }

    /// <summary>
    /// A download that is still running may take its draft away. The runtime keeps its debugging pipes among the temporary
    /// files, and opening one would wait for a writer; they have no length, like every file with nothing to find in it.
    /// </summary>
    private static byte[] ReadIfThere(string path)
    {
        try
        {
            if (new FileInfo(path).Length == 0)
                return [];
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var bytes = new MemoryStream();
            file.CopyTo(bytes);
            return bytes.ToArray();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>
    /// Whether a password that the platform received but fits no account is a secret too. Random input types short texts into
    /// the password field, and a digit that it typed would be found anywhere.
    /// </summary>
    protected virtual bool RefusedPasswordsAreSecrets => true;

    /// <summary>
    /// The configured keys, the accounts' passwords, and every password, code, key and token that the platform has received,
    /// of any length.
    /// </summary>
    private Dictionary<string, string> KnownSecrets()
    {
        var signIn = LogininfoArray.CurrentLogininfo;
        var passwords = platform?.Settings.Students.Select(student => student.Password).ToHashSet() ?? [];
        (string?, string)[] secrets =
        [
            .. ConfiguredKeys().Select(key => (key, "key")),
            (signIn?.appLoginStatusVerCode, "code"), (signIn?.user?.sessionID, "code"),
            .. passwords.Select(password => (password, "password")),
            .. Traffic.Requests().SelectMany(request =>
                SecretFields.Select(field => (request.Fields.GetValueOrDefault(field.Key), field.Value))
                    .Where(field => field.Value != "password" || RefusedPasswordsAreSecrets || passwords.Contains(field.Item1!))),
        ];
        var known = new Dictionary<string, string>();
        foreach (var (secret, kind) in secrets)
        {
            if (secret is { Length: > 0 })
                known.TryAdd(secret, kind);
        }
        return known;
    }

    private static IEnumerable<string?> ConfiguredKeys()
    {
        var settings = Deployment.Current;
        return
        [
            settings.Ciphers.ScoreKey, settings.Ciphers.ScriptKey, settings.Ciphers.InitialKey,
            settings.Speech.ApiKey, settings.Speech.SecretKey,
        ];
    }

    [GeneratedRegex("%[0-9A-F]{2}")]
    private static partial Regex HexDigits();
}
