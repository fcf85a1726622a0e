using System.Text;
using System.Text.RegularExpressions;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;

namespace Qalvin.Tests.Harness;

// Every journey ends with a search of the log and the data folder for the secrets that it has handled.
public abstract partial class Journey
{
    /// <summary>A shorter value could turn up by chance.</summary>
    private const int ShortestSecret = 9;

    private static readonly string[] SecretFields =
        ["password", "appLoginStatusVerCode", "key", "tok", "client_id", "client_secret"];

    /// <summary>The places that hold a password, key or token, each with the secret.</summary>
    protected List<string> FindLeaks()
    {
        var secrets = KnownSecrets();
        var files = Directory.EnumerateFiles(DataFolder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) != Deployment.FileName)
            .Select(path => (Place: Path.GetRelativePath(DataFolder, path), Text: Encoding.Latin1.GetString(ReadIfThere(path))));
        var lines = Logged.Select(entry => (Place: $"the log line \"{entry.Message}\"", Text: entry.Message));
        return
        [
            .. from source in lines.Concat(files)
               from secret in secrets.Concat(DemoPassword().Matches(source.Text).Select(match => match.Value))
               where source.Text.Contains(secret, StringComparison.Ordinal)
               select $"{secret} is in {source.Place}",
        ];
    }

    protected override void CheckAftermath()
    {
        if (FindLeaks() is [var first, ..])
            Assert.Fail($"A secret has leaked: {first}");
    }

    /// <summary>The demo's passwords are also its logins, so they can be told only by the name before them.</summary>
    [GeneratedRegex(@"password\W{1,8}student", RegexOptions.IgnoreCase)]
    private static partial Regex DemoPassword();

    /// <summary>A download that is still running may take its draft away.</summary>
    private static byte[] ReadIfThere(string path)
    {
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            using var bytes = new MemoryStream();
            file.CopyTo(bytes);
            return bytes.ToArray();
        }
        catch (IOException)
        {
            return [];
        }
    }

    private List<string> KnownSecrets()
    {
        var (settings, signIn) = (Deployment.Current, LogininfoArray.CurrentLogininfo);
        string?[] secrets =
        [
            settings.Ciphers.ScoreKey, settings.Ciphers.ScriptKey, settings.Ciphers.InitialKey,
            settings.Speech.ApiKey, settings.Speech.SecretKey, signIn?.appLoginStatusVerCode, signIn?.user?.sessionID,
            .. Traffic.Requests().SelectMany(request => SecretFields.Select(request.Fields.GetValueOrDefault)),
        ];
        return [.. secrets.OfType<string>().Where(secret => secret.Length >= ShortestSecret).Distinct()];
    }
}
