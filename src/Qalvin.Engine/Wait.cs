namespace Qalvin.Engine;

/// <summary>The point of the frame at which a waiting routine may resume.</summary>
internal enum WaitPhase { Frame, PhysicsStep, EndOfFrame }

/// <summary>
/// Something a routine waits for with <c>yield return</c>. Routine handles, tweens, requests and scene loads are waits too.
/// A routine may also yield another <see cref="IEnumerator"/>, which runs nested inside it; anything else waits one frame.
/// </summary>
public abstract class Wait
{
    public static Wait Frame { get; } = new PhaseWait(WaitPhase.Frame, needsNewFrame: true);

    public static Wait PhysicsStep { get; } = new PhaseWait(WaitPhase.PhysicsStep, needsNewFrame: false);

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame { get; } = new PhaseWait(WaitPhase.EndOfFrame, needsNewFrame: false);

    /// <summary>Tested once a frame.</summary>
    public abstract bool IsDone { get; }

    internal WaitPhase Phase { get; private init; }

    /// <summary>Cannot end in the frame in which it began.</summary>
    internal bool NeedsNewFrame { get; private init; }

    /// <summary>Scaled time, counted from this call; at least one frame.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, scaled: true);

    /// <summary>Time whatever the time scale, counted from this call; at least one frame.</summary>
    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, scaled: false);

    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, endsOn: true);

    public static Wait While(Func<bool> condition) => new ConditionWait(condition, endsOn: false);

    private sealed class PhaseWait : Wait
    {
        public PhaseWait(WaitPhase phase, bool needsNewFrame) => (Phase, NeedsNewFrame) = (phase, needsNewFrame);

        public override bool IsDone => true;
    }

    private sealed class TimedWait : Wait
    {
        private readonly bool scaled;
        private readonly double end;

        public TimedWait(float seconds, bool scaled)
        {
            this.scaled = scaled;
            end = Clock + (seconds > 0 ? seconds : 0);
            NeedsNewFrame = true;
        }

        public override bool IsDone => Time.HasReached(Clock, end);

        private double Clock => scaled ? Time.Now : Time.RealNow;
    }

    private sealed class ConditionWait(Func<bool> condition, bool endsOn) : Wait
    {
        public override bool IsDone => condition() == endsOn;
    }
}
