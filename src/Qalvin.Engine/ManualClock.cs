namespace Qalvin.Engine;

/// <summary>A clock that moves only when told to, for playing the program headless.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    private TimeSpan elapsed;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsed.Ticks;

    public override DateTimeOffset GetUtcNow() => (start + elapsed).ToUniversalTime();

    public void Advance(TimeSpan time) => elapsed += time;
}
