using System.Globalization;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Demo;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Platform;
using Qalvin.Platform.Accounts;
using Qalvin.Platform.Inspection;

namespace Qalvin.Tests.Harness;

/// <summary>Plays the real client against the real local platform, over HTTP, with the packed content.</summary>
public abstract partial class Journey : InteractiveTest
{
    private LocalPlatform? platform;

    protected static PackedContent Content => field ??= DemoContent.Pack();

    /// <summary>The requests that the platform has received in this process, and the way to spoil chosen ones.</summary>
    protected Traffic Traffic { get; } = new();

    /// <summary>Starts when first asked for. After a restart it has the same address and what it had stored.</summary>
    protected LocalPlatform Platform => platform ??= StartPlatform();

    /// <summary>What the platform serves: the shared packed site, unless <see cref="UseOwnSite"/> was called.</summary>
    protected static string SiteFolder => Directory.Exists(OwnSite) ? OwnSite : Content.SiteFolder;

    private static string OwnSite => Path.Combine(TempFolder, "site");

    /// <summary>Gives this test a copy of the site that it may change. Call it before the platform starts.</summary>
    protected static void UseOwnSite()
    {
        foreach (var file in Directory.EnumerateFiles(Content.SiteFolder, "*", SearchOption.AllDirectories))
        {
            var copy = new FileInfo(Path.Combine(OwnSite, Path.GetRelativePath(Content.SiteFolder, file)));
            copy.Directory?.Create();
            File.Copy(file, copy.FullName);
        }
    }

    /// <summary>Starts the client as the window does. Without a scene it only gets its folders and settings.</summary>
    protected void StartClient(string? scene = Client.StartScene)
    {
        Client.Start(Content.ForClient(DataFolder, Platform) with { Scene = scene });
        Frames();
    }

    /// <summary>Holds back matching requests, while simulated time runs on, until the result is disposed.</summary>
    protected IDisposable Stall(string pathPart, bool halfway = false) => new Stalling(this, pathPart, halfway);

    /// <summary>Connections are refused until <see cref="ResumePlatform"/>.</summary>
    protected void StopPlatform() => Platform.StopAsync().GetAwaiter().GetResult();

    protected void ResumePlatform() => Platform.ResumeAsync().GetAwaiter().GetResult();

    protected override void DescribeFailure()
    {
        base.DescribeFailure();
        Console.WriteLine($"Last requests: {string.Join(" | ", Traffic.Requests().TakeLast(8).Select(request => request.Path))}");
        DescribeFaultsSeen();
    }

    protected override void CleanUp() => platform?.DisposeAsync().AsTask().GetAwaiter().GetResult();

    /// <summary>
    /// The demo's accounts, each with a password of its own: the demo's passwords are the logins, which are no secret, and
    /// the search for leaks could not tell the two apart.
    /// </summary>
    private static PlatformSettings Accounts => new()
    {
        Students = [.. new PlatformSettings().Students.Select(student => new Student
        {
            Id = student.Id, Login = student.Login, Password = PasswordOf(student.Login), Name = student.Name,
        })],
    };

    /// <summary>The password of a demo account, in these tests. Each has characters that change when encoded.</summary>
    protected static string PasswordOf(string login) => login switch
    {
        "student" => "Lm 7#&q",
        "student2" => "Wf 8#&r",
        _ => throw new ArgumentException($"The demo has no account \"{login}\".", nameof(login)),
    };

    private LocalPlatform StartPlatform()
    {
        var (portFile, folder) = (Path.Combine(TempFolder, "port"), Path.Combine(TempFolder, "platform"));
        var started = LocalPlatform.StartAsync(new PlatformOptions(SiteFolder, folder)
        {
            Settings = File.Exists(Path.Combine(folder, PlatformSettings.FileName)) ? null : Accounts,
            Port = File.Exists(portFile) ? int.Parse(File.ReadAllText(portFile), CultureInfo.InvariantCulture) : 0,
            Clock = Devices.Clock,
            Traffic = Traffic,
            Log = line => Log.Info($"Platform: {line}"),
        }).GetAwaiter().GetResult();
        File.WriteAllText(portFile, started.Port.ToString(CultureInfo.InvariantCulture));
        return started;
    }

    private sealed class Stalling : IDisposable
    {
        private readonly Journey journey;
        private readonly IDisposable rule;
        private readonly Func<int> held;

        public Stalling(Journey journey, string pathPart, bool halfway)
        {
            this.journey = journey;
            var earlier = journey.Traffic.Requests(pathPart).Count;
            held = () => journey.Traffic.Requests(pathPart).Count - earlier;
            rule = journey.Traffic.Spoil(pathPart, halfway ? Fault.HoldHalfway : Fault.Hold);
            journey.Run.Stalls.Add(held);
        }

        public void Dispose()
        {
            journey.Run.Stalls.Remove(held);
            rule.Dispose();
        }
    }
}
