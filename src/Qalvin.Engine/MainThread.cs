using System.Collections.Concurrent;
using System.Threading;

namespace Qalvin.Engine;

/// <summary>
/// Brings the results of background work to the frame loop. The only part of the engine that any thread may use.
/// </summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Posted = new();
    private static int pendingWork;

    /// <summary>Background work is under way. A headless run lets it finish instead of racing its clock past it.</summary>
    public static bool IsWorkPending => PendingWork > 0;

    public static int PendingWork => Volatile.Read(ref pendingWork);

    /// <summary>Current during a frame, so that <c>await</c> comes back to the frame loop.</summary>
    internal static SynchronizationContext Context { get; } = new FrameContext();

    /// <summary>Runs <paramref name="action"/> at the start of a later frame.</summary>
    public static void Post(Action action) => Posted.Enqueue(action);

    /// <summary>Runs <paramref name="work"/> on a worker thread, counted in <see cref="IsWorkPending"/>.</summary>
    public static Task RunInBackground(Func<Task> work)
    {
        Interlocked.Increment(ref pendingWork);
        var outcome = new TaskCompletionSource();
        Task.Run(work).ContinueWith(ended =>
        {
            // In this order, whoever awaits the work has been posted to the frame loop before the count drops.
            outcome.SetFromTask(ended);
            Interlocked.Decrement(ref pendingWork);
        }, TaskScheduler.Default);
        return outcome.Task;
    }

    internal static void RunPosted()
    {
        for (var left = Posted.Count; left > 0 && Posted.TryDequeue(out var action); left--)
            Guard.Run(action);
    }

    private sealed class FrameContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

        public override SynchronizationContext CreateCopy() => this;
    }
}
