namespace Qalvin.Engine;

/// <summary>The handle of a started routine. Another routine can yield it to wait until it has ended or been stopped.</summary>
public sealed class Routine : Wait
{
    // The steps that run now, and those that yielded them, innermost first. Most routines nest nothing.
    private IEnumerator? steps;
    private Stack<IEnumerator>? outer;
    private Component? host;
    private List<Routine>? waiters;
    private Wait? awaited;
    private long awaitedInFrame;
    private long awaitedInPass;
    private bool isExecuting;
    private bool hasEnded;

    internal Routine(IEnumerator steps, Component? host, string? name)
    {
        (Root, this.steps, this.host, Name) = (steps, steps, host, name);
        host?.Adopt(this);
    }

    private Routine() => hasEnded = true;

    public override bool IsDone => hasEnded;

    internal static Routine Ended { get; } = new();

    internal IEnumerator? Root { get; private set; }

    internal string? Name { get; }

    /// <summary>Ends the routine and runs its <c>finally</c> blocks. One that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (hasEnded)
            return;
        hasEnded = true;
        host?.Release(this);
        (host, Root, awaited, waiters) = (null, null, null, null);
        if (!isExecuting)
            Unwind();
    }

    internal void ResumeIfDue(WaitPhase phase, long pass)
    {
        if (awaited is null || awaited.Phase != phase || awaitedInPass == pass)
            return;
        if (awaited.NeedsNewFrame && awaitedInFrame == Time.Frame)
            return;
        try
        {
            if (!awaited.IsDone)
                return;
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
        Resume();
    }

    internal void Resume()
    {
        if (hasEnded)
            return;
        awaited = null;
        isExecuting = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }
        isExecuting = false;

        if (hasEnded)
            Unwind();
        else if (awaited is null)
            Complete();
    }

    private void RunToNextWait()
    {
        while (!hasEnded && steps is not null)
        {
            if (!steps.MoveNext())
                (Pop() as IDisposable)?.Dispose();
            else if (steps.Current is IEnumerator nested)
            {
                (outer ??= new(1)).Push(steps);
                steps = nested;
            }
            else if (!hasEnded && steps.Current is not Routine { IsDone: true })
            {
                Await(steps.Current as Wait ?? Frame);
                return;
            }
        }
    }

    private void Await(Wait wait)
    {
        (awaited, awaitedInFrame, awaitedInPass) = (wait, Time.Frame, Routines.Pass);
        Routines.Expect(wait.Phase);
        if (wait is Routine other)
            (other.waiters ??= []).Add(this);
    }

    /// <summary>Waiters go on at once, so that a chain of routines loses no frame at each link.</summary>
    private void Complete()
    {
        var released = waiters;
        Stop();
        released?.ForEach(static waiter => waiter.Resume());
    }

    private void Unwind()
    {
        while (Pop() is { } popped)
        {
            if (popped is IDisposable disposable)
                Guard.Run(disposable.Dispose);
        }
    }

    /// <summary>Takes the innermost steps off, so that those that yielded them run next.</summary>
    private IEnumerator? Pop()
    {
        var popped = steps;
        steps = outer is { Count: > 0 } ? outer.Pop() : null;
        return popped;
    }
}
