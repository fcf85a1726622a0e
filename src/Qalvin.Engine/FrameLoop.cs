using System.Threading;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Engine;

/// <summary>Runs the logic 60 times a second, whatever the drawing rate.</summary>
public static class FrameLoop
{
    /// <summary>After a longer stall the lost frames are dropped, or a slow machine would never draw again.</summary>
    private const int MostFramesToCatchUp = 20;
    private const double PhysicsLength = 0.02;

    private static TimeProvider? clock;
    private static long lastTimestamp;
    private static double owed;
    private static double nextPhysicsStep = PhysicsLength;

    /// <summary>Drawings a second to aim for; 0 for one a frame. The logic keeps its own rate.</summary>
    public static int DrawingRate { get; set; }

    /// <summary>The frames so far that were given their turn to draw, whether or not anything had changed.</summary>
    public static long DrawingTurns { get; private set; }

    /// <summary>How long the host may rest before <see cref="Advance"/> has work.</summary>
    public static TimeSpan UntilNextFrame =>
        TimeSpan.FromSeconds(Math.Max(0, DrawingInterval - owed - (clock?.GetElapsedTime(lastTimestamp).TotalSeconds ?? 0)));

    private static double DrawingInterval => Math.Max(Time.FrameLength, DrawingRate > 0 ? 1.0 / DrawingRate : 0);

    /// <summary>Runs the frames that are due by <see cref="Devices.Clock"/>, draws the last, and returns their number.</summary>
    public static int Advance()
    {
        var now = Devices.Clock.GetTimestamp();
        owed += clock == Devices.Clock ? clock.GetElapsedTime(lastTimestamp, now).TotalSeconds : Time.FrameLength - owed;
        (clock, lastTimestamp) = (Devices.Clock, now);

        var due = (long)(owed / Time.FrameLength + 1e-3);
        owed -= due * Time.FrameLength;
        var frames = (int)Math.Min(due, MostFramesToCatchUp);
        Time.Skip((due - frames) * Time.FrameLength);
        for (var frame = 1; frame <= frames; frame++)
            Step(draw: frame == frames);
        return frames;
    }

    /// <summary>
    /// Runs one frame. Even with <paramref name="draw"/>, a screen on which nothing changed is not drawn again.
    /// </summary>
    public static void Step(bool draw = false)
    {
        var hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
        try
        {
            RunFrame(draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(hostContext);
        }
    }

    private static void RunFrame(bool draw)
    {
        Time.BeginFrame();
        MainThread.RunPosted();
        Input.BeginFrame();
        EventSystem.RunFrame();
        PointerPicking.Run();
        Lifecycle.RunStarts();
        RunPhysicsSteps();
        Lifecycle.Run(Callbacks.Update);
        Tween.AdvanceAll();
        Routines.Resume(WaitPhase.Frame);
        Lifecycle.Run(Callbacks.LateUpdate);
        if (draw)
            Draw();
        Routines.Resume(WaitPhase.EndOfFrame);
        Lifecycle.DestroyDoomed();
    }

    private static void RunPhysicsSteps()
    {
        for (; Time.Scale > 0 && Time.HasReached(Time.Now, nextPhysicsStep); nextPhysicsStep += PhysicsLength)
        {
            Time.InPhysicsStep = true;
            Lifecycle.Run(Callbacks.PhysicsStep);
            Routines.Resume(WaitPhase.PhysicsStep);
            Time.InPhysicsStep = false;
        }
    }

    private static void Draw()
    {
        DrawingTurns++;
        if (!Screen.IsStale || Devices.Display is not { } display)
            return;
        display.Draw();
        Screen.IsStale = false;
    }
}
