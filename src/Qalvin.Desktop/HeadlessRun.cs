using System.Diagnostics;
using System.Threading;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;

namespace Qalvin.Desktop;

/// <summary>Plays the program without a window, on a manual clock, as fast as the machine allows.</summary>
public sealed class HeadlessRun : IDisposable
{
    /// <summary>Work that takes longer is taken to be stalled, and the clock moves on without it.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan FrameLength = TimeSpan.FromSeconds(1.0 / Time.FramesPerSecond);

    private readonly OffScreenDisplay display = new();
    private readonly ManualResetEventSlim never = new(initialState: false, spinCount: 0);
    private readonly Stopwatch waited = new();

    /// <summary>Frames to a drawing; 0 unless the run is paced.</summary>
    private int burst;
    private long ticks;

    /// <param name="start">What the wall clock shows at the first frame.</param>
    public HeadlessRun(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        Devices.Clock = Clock = new ManualClock(start, zone);
        Devices.Display = display;
        PackageTypes.Register(typeof(ObjID).Assembly);
    }

    public ManualClock Clock { get; }

    /// <summary>Each counts background work that is known to be held up, so that time must pass without it.</summary>
    public List<Func<int>> Stalls { get; } = [];

    /// <summary>Lets background work finish, so that simulated time does not race it, and runs one frame.</summary>
    public void Frame()
    {
        Settle();
        Clock.Advance(FrameLength);
        if (burst == 0)
            FrameLoop.Step();
        else if (++ticks % burst == 0)
            FrameLoop.Advance();
    }

    /// <summary>From now on input arrives and frames run in bursts, as in a window that draws that often a second.</summary>
    public void Pace(int drawingRate)
    {
        burst = Time.FramesPerSecond / drawingRate;
        FrameLoop.Advance();
    }

    /// <summary>Runs frames until the condition holds; false if that much simulated time passes first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (var left = (int)MathF.Round(seconds * Time.FramesPerSecond); !condition(); left--)
        {
            if (left <= 0)
                return false;
            Frame();
        }
        return true;
    }

    /// <summary>What a student would see now.</summary>
    public Texture Capture(bool withUI = true) => display.Capture(withUI);

    public void Dispose()
    {
        Devices.Display = null;
        display.Dispose();
        never.Dispose();
    }

    private void Settle()
    {
        if (!MainThread.IsWorkPending)
        {
            waited.Reset();
            return;
        }

        waited.Start();
        do
            never.Wait(1);
        while (IsWorkMoving() && waited.Elapsed < Patience);
        if (!IsWorkMoving())
            waited.Reset();
    }

    private bool IsWorkMoving() => MainThread.PendingWork > Stalls.Sum(count => count());
}
