using System.Buffers;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;

namespace Qalvin.Tests.Harness;

// Every journey ends with a search of the log, the data folder and the client's temporary files for the secrets that it has
// handled: as they were sent, and in the forms that a careless program might turn them into.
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

    /// <summary>What holds a password, code, key or token, each said once as "a password as UTF-16 is in notes.txt".</summary>
    protected List<string> FindLeaks()
    {
        var copies = new Dictionary<string, string>();
        foreach (var (secret, kind) in KnownSecrets())
        {
            foreach (var (form, bytes) in FormsOf(secret))
                copies.TryAdd(Encoding.Latin1.GetString(bytes), form is "" ? $"a {kind}" : $"a {kind} {form}");
        }
        if (copies.Count == 0)
            return [];

        var search = SearchValues.Create([.. copies.Keys], StringComparison.Ordinal);
        var temporary = Path.GetTempPath();
        var files = Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != Deployment.FileName)
            .Select(path => (Place: Path.GetRelativePath(DataFolder, path), Bytes: ReadIfThere(path)))
            .Concat(Directory.EnumerateFiles(temporary, "*", SearchOption.AllDirectories).Select(path =>
                (Place: "a temporary file, " + Path.GetRelativePath(temporary, path), Bytes: ReadIfThere(path))));
        var log = (Place: "the log", Bytes: Encoding.UTF8.GetBytes(string.Join('\n', Logged.Select(entry => entry.Message))));
        return
        [
            .. files.Prepend(log).SelectMany(source =>
                    Found(Encoding.Latin1.GetString(source.Bytes)).Select(leak => $"{copies[leak]} is in {source.Place}"))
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

    /// <summary>The bytes of a secret as text, as UTF-16, URL-encoded, JSON-escaped and inside Base64.</summary>
    private static IEnumerable<(string Form, byte[] Bytes)> FormsOf(string secret)
    {
        var utf8 = Encoding.UTF8.GetBytes(secret);
        yield return ("", utf8);
        yield return ("as UTF-16", Encoding.Unicode.GetBytes(secret));
        yield return ("as UTF-16", Encoding.BigEndianUnicode.GetBytes(secret));

        var escaped = Uri.EscapeDataString(secret);
        string[] encodings = [escaped, HexDigits().Replace(escaped, hex => hex.Value.ToLowerInvariant()), escaped.Replace("%20", "+")];
        foreach (var encoded in encodings.Where(encoded => encoded != secret))
            yield return ("URL-encoded", Encoding.ASCII.GetBytes(encoded));
        if (JsonSerializer.Serialize(secret)[1..^1] is var json && json != secret)
            yield return ("JSON-escaped", Encoding.ASCII.GetBytes(json));

        // Inside a longer text, Base64 groups the secret's bytes with its neighbours' in one of three ways. Only the digits
        // that stand for the secret's bits alone are sought.
        for (var offset = 0; offset < 3; offset++)
        {
            var digits = Convert.ToBase64String([.. new byte[offset], .. utf8, .. new byte[2]]);
            var (first, end) = ((8 * offset + 5) / 6, 8 * (offset + utf8.Length) / 6);
            if (end <= first)
                continue;
            var inside = digits[first..end];
            yield return ("as Base64", Encoding.ASCII.GetBytes(inside));
            yield return ("as Base64", Encoding.ASCII.GetBytes(inside.Replace('+', '-').Replace('/', '_')));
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
        var (settings, signIn) = (Deployment.Current, LogininfoArray.CurrentLogininfo);
        var passwords = platform?.Settings.Students.Select(student => student.Password).ToHashSet() ?? [];
        (string?, string)[] secrets =
        [
            (settings.Ciphers.ScoreKey, "key"), (settings.Ciphers.ScriptKey, "key"), (settings.Ciphers.InitialKey, "key"),
            (settings.Speech.ApiKey, "key"), (settings.Speech.SecretKey, "key"),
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

    [GeneratedRegex("%[0-9A-F]{2}")]
    private static partial Regex HexDigits();
}
