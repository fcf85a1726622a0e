using System.Text.Json;
using Qalvin.Platform.Accounts;

namespace Qalvin.Platform;

/// <summary>The school that the platform stands in for, and the secrets it shares with the client.</summary>
public sealed record PlatformSettings
{
    public const string FileName = "platform.json";

    public string SchoolName { get; init; } = "Qalvin 示范学校";

    public IReadOnlyList<Student> Students { get; init; } =
    [
        new() { Id = 1001, Login = "student", Password = "student", Name = "李明" },
        new() { Id = 1002, Login = "student2", Password = "student2", Name = "王芳" },
    ];

    /// <summary>The AES key of encrypted score uploads, as text of 16, 24 or 32 bytes.</summary>
    public string ScoreKey { get; init; } = "QnTvLoPaXeRbKcUd";

    /// <summary>With <see cref="SpeechSecretKey"/>, what a caller must show for a speech token. Empty lets anyone in.</summary>
    public string SpeechApiKey { get; init; } = "";

    public string SpeechSecretKey { get; init; } = "";

    /// <summary>The espeak-ng program, by name or by path.</summary>
    public string SpeechProgram { get; init; } = "espeak-ng";

    public TimeSpan SignInLifetime { get; init; } = TimeSpan.FromHours(12);

    public TimeSpan LabKeyLifetime { get; init; } = TimeSpan.FromHours(4);

    /// <summary>Reads the settings file of a data folder. What it leaves out, or a missing file, keeps the defaults.</summary>
    public static PlatformSettings Read(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
            return new();
        try
        {
            return JsonSerializer.Deserialize<PlatformSettings>(File.ReadAllText(path), JsonSerializerOptions.Web) ?? new();
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} cannot be read: {error.Message}", error);
        }
    }
}
