using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Shell.Voice;

namespace Qalvin.Demo;

/// <summary>
/// Speaks a lab's voice text into the folder "Audio" beside it. A second run speaks only the lines that changed.
/// </summary>
internal static class VoiceCommand
{
    private const float LongestRun = 3600;

    /// <summary>Returns the exit code.</summary>
    public static int Run(ClientOptions client, string textFile)
    {
        var text = new TextAsset(File.ReadAllBytes(textFile));
        using var run = new HeadlessRun(TimeProvider.System.GetUtcNow());
        using var console = ConsoleLog.Attach(LogLevel.Info);
        Client.Start(client with { Scene = null });

        GetAllAudio.AssetFolder = Path.GetDirectoryName(Path.GetFullPath(textFile)) ?? "";
        var spoken = File.Exists(GetAllAudio.BackupPath) ? new TextAsset(File.ReadAllBytes(GetAllAudio.BackupPath)) : null;
        new SceneObject("Voice tool").Add<GetAllAudio>();
        if (GetAllAudio.GetAudio(Path.Combine(GetAllAudio.AssetFolder, "Audio"), text, spoken) is { } speaking)
            run.RunUntil(() => speaking.IsDone, LongestRun);
        return GetAllAudio.HasSucceeded ? 0 : 1;
    }
}
