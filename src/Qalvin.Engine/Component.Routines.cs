namespace Qalvin.Engine;

public abstract partial class Component
{
    private List<Routine>? routines;

    /// <summary>
    /// Runs <paramref name="steps"/> up to its first wait and goes on with it in later frames, until it ends or this
    /// component's object is deactivated or destroyed. See <see cref="Wait"/> for what it may yield.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps) => Launch(steps, name: null);

    /// <summary>Starts this component's routine method of that name; <see cref="StopRoutine(string)"/> stops it.</summary>
    public Routine? StartRoutine(string methodName, params object?[] arguments)
    {
        if (NamedCall.TryInvoke(this, methodName, arguments, out var result) && result is IEnumerator steps)
            return Launch(steps, methodName);
        Log.Error($"{this} has no routine named {methodName}.");
        return null;
    }

    /// <summary>Stops the routines that were started by that name.</summary>
    public void StopRoutine(string methodName) => StopRoutines(routine => routine.Name == methodName);

    /// <summary>Stops the routine that was started with exactly these steps.</summary>
    public void StopRoutine(IEnumerator steps) => StopRoutines(routine => routine.Root == steps);

    public void StopAllRoutines() => StopRoutines(static _ => true);

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of scaled time. Unlike a routine, a delayed call
    /// survives deactivation and <see cref="StopAllRoutines"/>; it ends with the component, or through its handle.
    /// </summary>
    public Routine CallAfter(float seconds, Action action) => Routines.Start(Delayed(seconds, action), host: null, name: null);

    internal void Adopt(Routine routine) => (routines ??= []).Add(routine);

    internal void Release(Routine routine) => routines?.Remove(routine);

    private Routine Launch(IEnumerator steps, string? name)
    {
        if (!isDying && Owner.IsActive)
            return Routines.Start(steps, this, name);
        Log.Error($"{this} cannot start a routine: its object is inactive.");
        return Routine.Ended;
    }

    private void StopRoutines(Predicate<Routine> isChosen)
    {
        if (routines is not { Count: > 0 })
            return;
        foreach (var routine in routines.FindAll(isChosen))
            routine.Stop();
    }

    private IEnumerator Delayed(float seconds, Action action)
    {
        var wait = Wait.Seconds(seconds);
        yield return Wait.Frame;
        while (!IsGone && !wait.IsDone)
            yield return Wait.Frame;
        if (!IsGone)
            action();
    }
}
