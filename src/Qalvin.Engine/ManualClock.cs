namespace Qalvin.Engine;

/// <summary>A clock that moves only when told to, for playing the program headless.</summary>
public sealed class ManualClock(DateTimeOffset start, TimeZoneInfo? zone = null) : TimeProvider
{
    private TimeSpan elapsed;

    /// <summary>UTC unless one is given, so that a run is the same on every computer.</summary>
    public override TimeZoneInfo LocalTimeZone => zone ?? TimeZoneInfo.Utc;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => (start + elapsed).ToUniversalTime();

    public void Advance(TimeSpan time) => elapsed += time;
}
