using System.Diagnostics;
using System.Runtime.CompilerServices;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Harness;

/// <summary>
/// Base of tests that touch process-wide state: <c>[Fact] public void Name() => Isolated(() => { ... });</c>
/// The body gets a process of its own, a manual clock, an off-screen display and an empty data folder,
/// in awkward <see cref="Surroundings"/>.
/// Constructors and field initialisers also run in the test runner, so they must leave the engine alone.
/// </summary>
public abstract class IsolatedTest
{
    private const int LogTail = 25;

    private readonly List<LogEntry> logged = [];
    private HeadlessRun? run;

    /// <summary>A folder that is deleted after the test.</summary>
    protected static string TempFolder => Order.Folder;

    /// <summary>The client's data folder, inside <see cref="TempFolder"/>.</summary>
    protected static string DataFolder => Path.Combine(TempFolder, "data");

    protected IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (logged)
                return [.. logged];
        }
    }

    protected HeadlessRun Run => run ?? throw NotIsolated();

    /// <summary>The command that runs the test's assembly.</summary>
    protected virtual string[] Launcher => ["dotnet"];

    private static TestProcess.Order Order => TestProcess.Current ?? throw NotIsolated();

    private string ScreenshotFolder => Path.Combine(Repository.Artifacts, "screenshots", GetType().Name);

    /// <summary>Runs the body in a fresh process. Several bodies are restarts: a process each, with the same folders.</summary>
    protected void Isolated(params Action[] stages)
    {
        if (TestProcess.Current is { } order)
            RunHere(stages[order.Stage]);
        else
            TestProcess.RunStages(stages.Length, Launcher);
    }

    /// <summary>Has the system kill this body's process: nothing is flushed, closed or cleaned up.</summary>
    protected static void KillProcess()
    {
        File.WriteAllText(Order.KillFile, "");
        using var self = Process.GetCurrentProcess();
        self.Kill();
        self.WaitForExit();
    }

    protected void Frames(int count = 1)
    {
        for (var frame = 0; frame < count; frame++)
            RunFrame();
    }

    /// <summary>Lets that much unscaled time pass.</summary>
    protected void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    /// <summary>Runs frames until the condition holds, and fails after <paramref name="seconds"/> of simulated time.</summary>
    protected void WaitUntil(
        Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var end = Time.RealNow + seconds; !condition(); RunFrame())
        {
            if (Time.RealNow >= end)
                Assert.Fail($"Waited {seconds} s in vain for: {what}");
        }
    }

    /// <summary>Runs a routine to its end.</summary>
    protected void Finish(IEnumerator routine, float seconds = 30, [CallerArgumentExpression(nameof(routine))] string what = "")
    {
        var host = new SceneObject("Test routine");
        Finish(host.Add<RoutineHost>().StartRoutine(routine), seconds, what);
        host.DestroyNow();
    }

    /// <summary>Runs frames until a request, tween, scene load or routine is done.</summary>
    protected T Finish<T>(T wait, float seconds = 30, [CallerArgumentExpression(nameof(wait))] string what = "") where T : Wait
    {
        WaitUntil(() => wait.IsDone, seconds, what);
        return wait;
    }

    /// <summary>Whether a line of the log holds that text.</summary>
    protected bool HasLogged(string text) => Logged.Any(entry => entry.Message.Contains(text, StringComparison.Ordinal));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Removes the logged exceptions, which would otherwise fail the test, and returns how many there were.</summary>
    protected int TakeExceptions()
    {
        lock (logged)
            return logged.RemoveAll(entry => entry.Level == LogLevel.Exception);
    }

    /// <summary>Saves what a student would see as <c>artifacts/screenshots/CLASS/NN-name.png</c>, and returns it.</summary>
    protected Texture Screenshot(string name)
    {
        var picture = Capture();
        Directory.CreateDirectory(ScreenshotFolder);
        var earlier = Directory.GetFiles(ScreenshotFolder, "*.png");
        var path = earlier.FirstOrDefault(file => Path.GetFileName(file).Split('-', 2)[^1] == $"{name}.png")
            ?? Path.Combine(ScreenshotFolder, $"{earlier.Length + 1:00}-{name}.png");
        File.WriteAllBytes(path, picture.EncodePng());
        return picture;
    }

    /// <summary>Saves the screen apart from the numbered screenshots, and returns the file's path.</summary>
    protected string SaveFailureScreenshot()
    {
        var folder = Directory.CreateDirectory(Path.Combine(ScreenshotFolder, "failed"));
        var path = Path.Combine(folder.FullName, $"{Order.Method}.png");
        File.WriteAllBytes(path, Capture().EncodePng());
        return path;
    }

    protected virtual void RunFrame() => Run.Frame();

    /// <summary>Runs after a body that has passed, and may still fail it.</summary>
    protected virtual void CheckAftermath() { }

    /// <summary>Prints what helps to understand a failure.</summary>
    protected virtual void DescribeFailure()
    {
        foreach (var entry in Logged.TakeLast(LogTail))
            Console.WriteLine($"[{entry.Level}] {entry.Message}");
    }

    /// <summary>Runs in the test's own process, after the body, whether that passed or not.</summary>
    protected virtual void CleanUp() { }

    private static InvalidOperationException NotIsolated() => new("This works only inside Isolated(() => ...).");

    private Texture Capture() => Devices.Display?.Capture(withUI: true) ?? Run.Capture();

    private void RunHere(Action body)
    {
        Log.Written += Record;
        App.DataFolder = Directory.CreateDirectory(DataFolder).FullName;
        run = new HeadlessRun(Surroundings.Start.AddHours(Order.Stage), Surroundings.Zone);
        try
        {
            body();
            App.Shutdown();
            if (Logged.FirstOrDefault(entry => entry.Level == LogLevel.Exception).Message is { } exception)
                Assert.Fail($"An unexpected exception was logged: {exception}");
            CheckAftermath();
        }
        catch
        {
            Guard.Run(DescribeFailure);
            throw;
        }
        finally
        {
            CleanUp();
            run.Dispose();
        }
    }

    private void Record(LogEntry entry)
    {
        lock (logged)
            logged.Add(entry);
    }

    private sealed class RoutineHost : Component;
}
