using Qalvin.Engine.Tweening;
using Xunit.Sdk;
using Xunit.v3;

[assembly: Parallelization(Mode = ParallelMode.None)]

namespace Qalvin.Engine.Tests;

/// <summary>Gives a test empty scenes and the log, and fails it on an exception that it did not take from the log.</summary>
public abstract class EngineTest : IDisposable
{
    protected EngineTest() => Log.Written += Logged.Add;

    protected List<LogEntry> Logged { get; } = [];

    public virtual void Dispose()
    {
        Scenes.UnloadAll();
        Tween.KillAll();
        Time.Scale = 1;
        Frames(1);
        Log.Written -= Logged.Add;
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
    }

    protected static void Frames(int count)
    {
        for (var frame = 0; frame < count; frame++)
            FrameLoop.Step();
    }

    protected static void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.FramesPerSecond));

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>Removes the logged exceptions and returns how many there were.</summary>
    protected int TakeExceptions() => Logged.RemoveAll(entry => entry.Level == LogLevel.Exception);
}
