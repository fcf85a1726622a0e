using System.Text.Json;
using Qalvin.Engine.Data;

namespace Qalvin.Foundation.Settings;

/// <summary>What differs from one installation to the next, read from one JSON file. Described in docs/settings.md.</summary>
public sealed class Deployment
{
    public const string FileName = "settings.json";

    /// <summary>Set by the host before the first frame.</summary>
    public static Deployment Current { get; set; } = new();

    /// <summary>The app's own server, without a trailing "/": school list, app updates, terms and privacy pages.</summary>
    public string ServerAddress { get; set => field = value.TrimEnd('/'); } = "http://localhost:8080";

    /// <summary>An address for scripts, with a trailing "/"; when null, they get <see cref="ServerAddress"/>.</summary>
    public string? ScriptServerAddress { get; set; }

    /// <summary>Opens the app's page in a store once the package identifier is appended.</summary>
    public string StoreAddress { get; set; } = "market://details?id=";

    /// <summary>Runs in debug mode: updates come from the server's debug folder, and developers' screens are shown.</summary>
    public bool IsDebug { get; set; }

    /// <summary>The login ID of the account that store reviewers use.</summary>
    public string TestLogin { get; set; } = "4827395";

    /// <summary>Public ECDSA P-256 keys, as Base64 SubjectPublicKeyInfo. Only code signed by one of them is run.</summary>
    public List<string> TrustedSigningKeys { get; set; } = [];

    public CipherKeys Ciphers { get; set; } = new();

    public SpeechService Speech { get; set; } = new();

    public CodeWords CodeWords { get; set; } = new();

    /// <summary>What an archive or package from outside may unpack to.</summary>
    public UnpackLimits Unpacking { get; set; } = new();

    /// <summary>A missing file gives the defaults, and so does each member that the file leaves out.</summary>
    /// <exception cref="InvalidDataException">The file cannot be read or understood; the message is fit to show.</exception>
    public static Deployment Load(string path)
    {
        try
        {
            return File.Exists(path) ? Json.Read<Deployment>(File.ReadAllText(path)) ?? new() : new();
        }
        catch (Exception exception) when (exception is JsonException || PendingFile.IsFileFailure(exception))
        {
            throw new InvalidDataException($"The settings in {path} cannot be read: {exception.Message}", exception);
        }
    }
}

/// <summary>Keys that are shared with the teaching platform.</summary>
public sealed class CipherKeys
{
    /// <summary>Encrypts the score record: 16 ASCII characters.</summary>
    public string ScoreKey { get; set; } = "QnTvLoPaXeRbKcUd";

    /// <summary>For scripts: 16 bytes in Base64.</summary>
    public string ScriptKey { get; set; } = "WmhHeU1zSmRGd1ZyQnBOaw==";

    /// <summary>For scripts: 16 ASCII characters that stand in for a vector until one is drawn.</summary>
    public string InitialKey { get; set; } = "HsYdWmEgZcJuFaRt";
}

/// <summary>
/// The cloud service that speaks texts. Without addresses its requests fail, and labs use their recorded voice.
/// </summary>
public sealed class SpeechService
{
    public string TokenAddress { get; set => field = value.TrimEnd('/'); } = "";

    public string SynthesisAddress { get; set => field = value.TrimEnd('/'); } = "";

    public string ApiKey { get; set; } = "";

    public string SecretKey { get; set; } = "";
}

/// <summary>Words that a teacher can type during a lab.</summary>
public sealed class CodeWords
{
    public string EndTour { get; set; } = "kirv";

    public string UploadScore { get; set; } = "fendimarkol";

    public string TimeBar { get; set; } = "gubrolasq";
}
