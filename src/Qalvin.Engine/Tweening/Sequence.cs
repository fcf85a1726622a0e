/*
 * Plays child tweens on one timeline. Then and With record when each child starts; Write, reached
 * through the inherited AdvanceTo, passes each child the time since its start.
 */
namespace Qalvin.Engine.Tweening;

/// <summary>Tweens, pauses and calls, one after another or side by side. Loops always restart.</summary>
public sealed class Sequence(object? target = null) : Tween(target, 0)
{
    private readonly List<(double Start, Tween Tween)> items = [];
    private double lastStart;
    private int currentLap;

    /// <summary>Plays after everything added so far.</summary>
    public Sequence Then(Tween tween)
    {
        // After a child of 2 seconds joined by one of 3, the next starts at 3.
        lastStart = Duration;
        return With(tween);
    }

    /// <summary>Starts together with the tween added last.</summary>
    public Sequence With(Tween tween)
    {
        tween.IsNested = true;
        items.Add((lastStart, tween));
        // The child's length is read here, so its delay and loops must be set before it is added.
        Duration = Math.Max(Duration, lastStart + tween.TotalDuration);
        return this;
    }

    public Sequence ThenPause(float seconds) => Then(new Sequence { Duration = seconds });

    public Sequence ThenCall(Action action) => Then(new Sequence().OnComplete(action));

    public override void Kill()
    {
        base.Kill();
        items.ForEach(item => item.Tween.Kill());
    }

    internal override void Rewind()
    {
        base.Rewind();
        currentLap = 0;
        items.ForEach(item => item.Tween.Rewind());
    }

    private protected override void Write(float share, int lap)
    {
        if (lap != currentLap)
        {
            // Lets the old lap's children finish and run their completions before they are
            // rewound.
            AdvanceItems(Duration);
            // A child's callback may have killed the sequence; Rewind would clear that and revive
            // it.
            if (IsDone)
                return;
            Rewind();
            currentLap = lap;
        }
        AdvanceItems(share * Duration);
    }

    private void AdvanceItems(double elapsed)
    {
        foreach (var (start, tween) in items)
            tween.AdvanceTo(elapsed - start);
    }
}
