using System.Diagnostics;
using System.Reflection;
using Qalvin.Authoring.Packing;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Platform;

namespace Qalvin.Authoring.Rehearsing;

/// <summary>
/// Plays the program headless while packing, to photograph a scene or record a lab's states. The laboratory keeps
/// process-wide state, so every rehearsal has a process of its own, and bytes are all that pass in and out.
/// </summary>
public sealed class Rehearsal
{
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(5);

    private readonly string folder;
    private LocalPlatform? platform;

    private Rehearsal(string folder) => this.folder = folder;

    public HeadlessRun Run { get; } = new(DateTimeOffset.UnixEpoch.AddYears(56));

    /// <summary>What was given to <see cref="Play"/>.</summary>
    public byte[] Input => File.ReadAllBytes(Path.Join(folder, "input"));

    /// <summary>The first line of the last error in the log; it usually tells why a play is stuck.</summary>
    public string LastError { get; private set; } = "";

    /// <summary>Calls a static method in a child process and returns its result. A logged exception fails it.</summary>
    public static byte[] Play(Func<Rehearsal, byte[]> staticMethod, byte[] input)
    {
        if (staticMethod.Method is not { IsStatic: true, DeclaringType: { FullName: { } name } type } method)
            throw new ArgumentException("Only a static method can be called in another process.", nameof(staticMethod));
        var folder = Directory.CreateTempSubdirectory("qalvin-rehearsal-").FullName;
        try
        {
            File.WriteAllBytes(Path.Join(folder, "input"), input);
            RunChild([typeof(Rehearsal).Assembly.Location, type.Assembly.Location, name, method.Name, folder]);
            return File.ReadAllBytes(Path.Join(folder, "output"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Starts a platform on the site as it is packed so far, and a client with an empty data folder.</summary>
    public LocalPlatform StartClient(PackedContent content, string? scene = null)
    {
        platform = LocalPlatform.StartAsync(new PlatformOptions(content.SiteFolder, Path.Join(folder, "platform")))
            .GetAwaiter().GetResult();
        Client.Start(content.ForClient(App.DataFolder, platform) with { Scene = scene });
        return platform;
    }

    private static void RunChild(string[] arguments)
    {
        using var child = new Process { StartInfo = new("dotnet", arguments) { RedirectStandardError = true } };
        child.Start();
        var complaints = child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(Deadline))
        {
            child.Kill();
            throw new TimeoutException($"The rehearsal did not end within {Deadline}.");
        }
        if (child.ExitCode != 0)
            throw new InvalidOperationException($"The rehearsal failed: {complaints.GetAwaiter().GetResult().Trim()}");
    }

    private static int Main(string[] args)
    {
        if (args is not [var assembly, var type, var method, var folder])
            return 2;
        var hasFailed = false;
        Log.Written += entry =>
        {
            hasFailed |= entry.Level == LogLevel.Exception;
            if (entry.Level >= LogLevel.Error)
                Console.Error.WriteLine(entry.Message);
        };
        Guard.Run(() => new Rehearsal(folder).Perform(Assembly.LoadFrom(assembly).GetType(type, throwOnError: true)!, method));
        return hasFailed ? 1 : 0;
    }

    private void Perform(Type type, string method)
    {
        using var run = Run;
        Log.Written += entry => LastError = entry.Level >= LogLevel.Error ? entry.Message.Split('\n')[0] : LastError;
        App.DataFolder = Directory.CreateDirectory(Path.Join(folder, "data")).FullName;
        var play = (Func<Rehearsal, byte[]>)Delegate.CreateDelegate(typeof(Func<Rehearsal, byte[]>), type, method);
        File.WriteAllBytes(Path.Join(folder, "output"), play(this));
        platform?.StopAsync().GetAwaiter().GetResult();
    }
}
