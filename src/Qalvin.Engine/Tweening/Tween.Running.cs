using Qalvin.Engine.UI;

namespace Qalvin.Engine.Tweening;

public abstract partial class Tween
{
    private static readonly List<Tween> Running = [];

    /// <summary>Tweens any value that <paramref name="blend"/> can mix.</summary>
    public static Tween To<T>(object? target, Func<T> read, Action<T> write, T end, float seconds, Func<T, T, float, T> blend) =>
        To(target, (Read: read, Write: write), static pair => pair.Read(), static (pair, value) => pair.Write(value),
            end, seconds, blend);

    public static Tween To(object? target, Func<float> read, Action<float> write, float end, float seconds) =>
        To(target, read, write, end, seconds, float.Lerp);

    public static Tween To(object? target, Func<Vector2> read, Action<Vector2> write, Vector2 end, float seconds) =>
        To(target, read, write, end, seconds, Vector2.Lerp);

    public static Tween To(object? target, Func<Vector3> read, Action<Vector3> write, Vector3 end, float seconds) =>
        To(target, read, write, end, seconds, Vector3.Lerp);

    public static Tween To(object? target, Func<Color> read, Action<Color> write, Color end, float seconds) =>
        To(target, read, write, end, seconds, Color.Lerp);

    /// <summary>
    /// Reads and writes through <paramref name="state"/>, so that delegates without captures, made once, serve every tween
    /// of their kind: a tween then costs one object, which the frame visits without detours.
    /// </summary>
    internal static Tween To<TState, T>(
        object? target, TState state, Func<TState, T> read, Action<TState, T> write, T end, float seconds,
        Func<T, T, float, T> blend) =>
        new ValueTween<TState, T>(target, state, read, write, end, seconds, blend);

    /// <summary>Ends the target's tweens where they stand, without their completions.</summary>
    public static void Kill(object? target)
    {
        foreach (var tween in Running)
        {
            if (target is not null && tween.Target == target)
                tween.Kill();
        }
    }

    /// <summary>
    /// Ends every tween but the interface's own, in real time: a panel that stopped half open or never went would stay so.
    /// </summary>
    public static void KillAll()
    {
        foreach (var tween in Running)
        {
            if (!tween.IsNested && tween is not { isUnscaled: true, Target: RectTransform or UIComponent })
                tween.Kill();
        }
    }

    internal static void AdvanceAll()
    {
        var hasLeavers = false;
        // By index: a completion may start further tweens, which get their first turn in the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var tween = Running[i];
            if (!tween.IsNested)
                tween.AdvanceTo(tween.isUnscaled ? Time.RealNow - tween.realStart : Time.Now - tween.scaledStart);
            hasLeavers |= tween.hasEnded || tween.IsNested;
        }
        if (hasLeavers)
            Running.RemoveAll(static tween => tween.hasEnded || tween.IsNested);
    }

    private sealed class ValueTween<TState, T>(
        object? target, TState state, Func<TState, T> read, Action<TState, T> write, T end, float seconds,
        Func<T, T, float, T> blend)
        : Tween(target, seconds)
    {
        private T start = default!;
        private bool hasStarted;

        private protected override void Write(float share, int lap)
        {
            if (!hasStarted)
                (start, hasStarted) = (read(state), true);
            write(state, share >= 1 ? end : blend(start, end, Ease.At(share)));
        }
    }
}
