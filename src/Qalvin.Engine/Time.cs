namespace Qalvin.Engine;

/// <summary>The program's only source of time. All values are seconds.</summary>
public static class Time
{
    public const int FramesPerSecond = 60;

    /// <summary>Length of a physics step, in scaled time.</summary>
    public const float PhysicsDelta = 0.02f;

    /// <summary>Length of a frame, whatever the time scale.</summary>
    public const float RealDelta = 1f / FramesPerSecond;

    internal const double FrameLength = 1.0 / FramesPerSecond;

    // Durations are floats and the clocks are sums of frames; without slack a wait of 0.1 s would often take a seventh frame.
    private const double Slack = 1e-5;
    private const float FastestScale = 100;

    private static float frameDelta = RealDelta;

    /// <summary>Speed of scaled time: 1 is normal, 0 holds it. Takes effect with the next frame.</summary>
    public static float Scale
    {
        get;
        set => field = float.IsNaN(value) ? field : Math.Clamp(value, 0, FastestScale);
    } = 1;

    /// <summary>Scaled length of this frame or, inside a physics step, of that step.</summary>
    public static float Delta => InPhysicsStep ? PhysicsDelta : frameDelta;

    /// <summary>Scaled time since the start.</summary>
    public static double Now { get; private set; }

    /// <summary>Time since the start, whatever the time scale.</summary>
    public static double RealNow { get; private set; }

    public static long Frame { get; private set; }

    public static DateTimeOffset UtcNow => Devices.Clock.GetUtcNow();

    public static DateTimeOffset LocalNow => Devices.Clock.GetLocalNow();

    internal static bool InPhysicsStep { get; set; }

    /// <summary>What the student's clock showed at that Unix time.</summary>
    public static DateTime FromUnix(long seconds) =>
        TimeZoneInfo.ConvertTime(DateTimeOffset.FromUnixTimeSeconds(seconds), Devices.Clock.LocalTimeZone).DateTime;

    /// <summary>
    /// A time of no stated kind is read on the student's clock; of an hour that comes twice, the second counts.
    /// </summary>
    public static long ToUnix(DateTime time) => (time.Kind == DateTimeKind.Unspecified
        ? new DateTimeOffset(time, Devices.Clock.LocalTimeZone.GetUtcOffset(time))
        : new DateTimeOffset(time)).ToUnixTimeSeconds();

    /// <summary>The test that waits and tweens share, so that equal durations end in the same frame.</summary>
    internal static bool HasReached(double clock, double moment) => clock >= moment - Slack;

    internal static void BeginFrame()
    {
        Frame++;
        frameDelta = RealDelta * Scale;
        Now += FrameLength * Scale;
        RealNow += FrameLength;
    }

    /// <summary>Counts time for which no frames were run, so that real-time waits keep up with the wall clock.</summary>
    internal static void Skip(double seconds) => RealNow += seconds;
}
