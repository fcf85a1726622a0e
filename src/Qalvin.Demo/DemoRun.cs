/*
 * Turns the parsed command line into one run and an exit code: 0 or the client's own, and 1 for a
 * refusal. Run first checks the option combination and the fonts, then packs the content, since
 * both kinds of client are built from it. With no server it goes through RunWithPlatform, which
 * starts a local platform and stops it again; with one it goes straight to RunClient. Both ways
 * end in RunClient unless the platform is only to be served.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using System.Threading;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Desktop;
using Qalvin.Engine.UI;
using Qalvin.LabEntry.Web;
using Qalvin.Platform;
using Qalvin.Platform.Runs;

namespace Qalvin.Demo;

/// <summary>Does what the command line asks for. The window needs the main thread, so nothing here is awaited.</summary>
internal sealed record DemoRun(string DataFolder, string? Server, int Port)
{
    public bool IsPlatformOnly { get; init; }

    /// <summary>
    /// Stops after packing, before a platform or client is started; the options are still checked
    /// first.
    /// </summary>
    public bool IsPackOnly { get; init; }

    /// <summary>A voice text to speak, instead of opening the window.</summary>
    public string? VoiceText { get; init; }

    /// <summary>A lab or series to start as the platform's page would.</summary>
    public int? WebLab { get; init; }

    /// <summary>
    /// Needed, and not empty, when a lab is started on a given server; refused when there is no
    /// server.
    /// </summary>
    public string? Key { get; init; }

    public string? Exam { get; init; }

    public bool IsLocalTest { get; init; }

    /// <summary>
    /// Null when the options go together. The first matching arm wins, so order matters: once the
    /// plain no-server arm has returned null, those below can take a server as given. For example,
    /// lab 3 with a key but no server passes the --web-lab arms and stops at "--key goes with
    /// --server".
    /// </summary>
    private string? Mistake => this switch
    {
        { DataFolder.Length: 0 } => "--data needs a folder.",
        { Port: < 0 or > IPEndPoint.MaxPort } => $"--port needs a number up to {IPEndPoint.MaxPort}.",
        { WebLab: null } and ({ Key: not null } or { Exam: not null }) => "--key and --exam go with --web-lab.",
        { WebLab: not null } and ({ IsPlatformOnly: true } or { IsLocalTest: true }) =>
            "--web-lab cannot go with --platform-only or --local-test.",
        { Server: null, Key: not null } => "--key goes with --server; the local platform gives a key by itself.",
        { Server: null } => null,
        { WebLab: not null, Key: null or "" } => "--web-lab with --server needs --key.",
        { Exam: not null } => "--exam cannot go with --server: the key names the exam.",
        { IsPlatformOnly: true } or { Port: > 0 } => "--server cannot go with --platform-only or --port.",
        _ when Uri.TryCreate(Server, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" => null,
        _ => "--server needs an address such as http://localhost:8080.",
    };

    /// <summary>Returns the exit code.</summary>
    public int Run()
    {
        if (Mistake is { } mistake)
            return Fail(mistake);
        // Packing draws labels, which would otherwise be kept with empty boxes on them.
        if (Fonts.Problem is { } problem)
            return Fail(problem);
        try
        {
            var content = DemoContent.Pack();
            if (!content.WasCurrent)
                Console.WriteLine($"Packed the content into {DemoContent.Folder}.");
            if (IsPackOnly)
                return 0;
            if (Server is null)
                return RunWithPlatform(content);
            // Mistake has let a key through only together with a lab, so a null key here means an
            // ordinary start.
            return RunClient(content.ForClient(DataFolder, Server) with { WebLab = Key is null ? null : new() { key = Key } });
        }
        catch (Exception exception) when (exception is PackingException or InvalidDataException or JsonException
            or IOException or UnauthorizedAccessException or SocketException or LaunchRefusedException)
        {
            // Expected failures become one line and exit code 1; other exceptions pass through. A
            // local platform has already been stopped by the finally in RunWithPlatform.
            return Fail(exception.Message);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    private static int ServeUntilStopped()
    {
        // Declared before the signals, so it is disposed after them and still exists while they
        // can set it.
        using var stopped = new ManualResetEventSlim();
        using var signals = new StopSignals(stopped.Set);
        Console.WriteLine("Press Ctrl+C to stop.");
        stopped.Wait();
        return 0;
    }

    /// <summary>
    /// A voice text takes precedence over the local test, whose scene is set only for the window.
    /// </summary>
    private int RunClient(ClientOptions client) => VoiceText is null
        ? Client.RunInWindow(IsLocalTest ? client with { Scene = Client.TrialScene } : client)
        : VoiceCommand.Run(client, VoiceText);

    /// <summary>The key is that of the platform's first student.</summary>
    private LabTicket? TicketFrom(LocalPlatform platform, string platformFolder)
    {
        if (WebLab is not { } id)
            return null;
        // An empty login is passed on when the settings list no student.
        var student = PlatformSettings.Read(platformFolder).Students is [var first, ..] ? first.Login : "";
        var launch = platform.Launcher.Start(student, id, Exam ?? "");
        return new LabTicket { key = launch.Key, labName = launch.LabName };
    }

    private int RunWithPlatform(PackedContent content)
    {
        var options = new PlatformOptions(content.SiteFolder, Path.Combine(DataFolder, "Platform"))
        {
            Port = Port,
            Log = Console.WriteLine,
        };
        var platform = LocalPlatform.StartAsync(options).GetAwaiter().GetResult();
        try
        {
            // Printed from the platform, not from Port, which is 0 when none was asked for.
            Console.WriteLine($"The local platform is at {platform.Address}.");
            if (IsPlatformOnly)
                return ServeUntilStopped();
            return RunClient(content.ForClient(DataFolder, platform) with { WebLab = TicketFrom(platform, options.DataFolder) });
        }
        finally
        {
            // Runs after serving, after the client ends and when either throws, so the platform
            // does not outlive the run.
            platform.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }
}
