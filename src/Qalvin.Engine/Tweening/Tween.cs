namespace Qalvin.Engine.Tweening;

/// <summary>How a tween repeats.</summary>
public enum LoopMode { Restart, BackAndForth }

/// <summary>
/// Changes a value over time, by itself, from the call that makes it. The start value is read at its first frame and the end
/// value is fixed at the call. Out-quadratic and in scaled time unless told otherwise. A routine can yield it.
/// </summary>
public abstract partial class Tween : Wait
{
    public const int Forever = -1;

    private readonly double scaledStart = Time.Now;
    private readonly double realStart = Time.RealNow;
    private bool isUnscaled;
    private bool hasEnded;
    private float delay;
    private int loops = 1;
    private LoopMode loopMode;
    private Action? updated;
    private Action? completed;

    private protected Tween(object? target, float duration)
    {
        Target = target;
        Duration = duration > 0 ? duration : 0;
        Running.Add(this);
    }

    /// <summary>Completed or killed.</summary>
    public override bool IsDone => hasEnded;

    /// <summary>What <see cref="Kill(object)"/> finds it by. A tween whose target is destroyed ends without completing.</summary>
    public object? Target { get; }

    /// <summary>With the delay and all loops.</summary>
    internal double TotalDuration =>
        loops == Forever && Duration > 0 ? double.PositiveInfinity : delay + Duration * Math.Max(1, loops);

    /// <summary>A sequence advances it, not the frame loop.</summary>
    internal bool IsNested { get; set; }

    private protected double Duration { get; set; }

    private protected Ease Ease { get; private set; }

    public Tween WithEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = seconds;
        return this;
    }

    /// <param name="count">How often it plays, or <see cref="Forever"/>.</param>
    public Tween Looped(int count, LoopMode mode = LoopMode.Restart)
    {
        (loops, loopMode) = (count, mode);
        return this;
    }

    /// <summary>Runs whatever the time scale.</summary>
    public Tween Unscaled()
    {
        isUnscaled = true;
        return this;
    }

    public Tween OnUpdate(Action? action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action? action)
    {
        completed += action;
        return this;
    }

    /// <summary>Ends it where it stands, without its completion.</summary>
    public virtual void Kill() => hasEnded = true;

    /// <summary>Lets a looping sequence play this tween again.</summary>
    internal virtual void Rewind() => hasEnded = false;

    internal void AdvanceTo(double elapsed)
    {
        if (Target is EngineObject { IsGone: true })
            Kill();
        if (hasEnded || !Time.HasReached(elapsed, delay))
            return;

        var isOver = Time.HasReached(elapsed, TotalDuration);
        var played = isOver ? Math.Max(1, loops) : Math.Max(0, elapsed - delay) / Duration;
        var lap = isOver ? (int)played - 1 : (int)played;
        var share = (float)(played - lap);
        try
        {
            Write(loopMode == LoopMode.BackAndForth && lap % 2 == 1 ? 1 - share : share, lap);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Kill();
        }

        Guard.Run(updated);
        if (!isOver || hasEnded)
            return;
        hasEnded = true;
        Guard.Run(completed);
    }

    /// <param name="share">Of the duration, before easing.</param>
    private protected abstract void Write(float share, int lap);
}
