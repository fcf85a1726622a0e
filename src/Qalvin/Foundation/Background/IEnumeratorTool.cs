using Qalvin.Engine;

namespace Qalvin.Foundation.Background;

/// <summary>
/// Runs routines and queued actions for code that is no component. Requests wait for the next update of the one
/// instance in the start scene.
/// </summary>
public class IEnumeratorTool : Component
{
    private static readonly Queue<ActionTask> actionTaskQueue = [];
    private static readonly Queue<ActionTask> actionTaskQueueImmediately = [];
    private static readonly Dictionary<int, Routine> coroutineDictionary = [];
    private static readonly Queue<(int Handle, IEnumerator Steps)> IEnumeratorQueue = [];
    private static readonly Queue<int> stopIEIdQueue = [];
    private static int counter = -1;
    private static bool isStopAllCroutine;

    /// <summary>Returns a handle for <see cref="StopCoroutine"/>.</summary>
    public static int StartCoroutine(IEnumerator routine)
    {
        IEnumeratorQueue.Enqueue((++counter, routine));
        return counter;
    }

    /// <summary>Stops are handled before starts, so a routine cannot be stopped in the frame in which it was asked for.</summary>
    public static void StopCoroutine(int id) => stopIEIdQueue.Enqueue(id);

    /// <summary>Stops the routines that are running, not those that still wait for their start.</summary>
    public static void StopAllCroutine() => isStopAllCroutine = true;

    /// <summary>Queues an action; one of these runs in each frame.</summary>
    public static void ExecAction(Action? action, Action? callBack = null) => actionTaskQueue.Enqueue(new(action, callBack));

    /// <summary>Queues an action; all of these run in the next frame.</summary>
    public static void ExecActionImmediately(Action? action, Action? callBack = null) =>
        actionTaskQueueImmediately.Enqueue(new(action, callBack));

    public static int WaitFor(Func<bool> condition, Action? action) => StartCoroutine(IE_WaitFor(condition, action));

    public static IEnumerator IE_WaitFor(Func<bool> condition, Action? action)
    {
        yield return Wait.Until(condition);
        action?.Invoke();
    }

    /// <summary>Runs the action after that many seconds, whatever the time scale.</summary>
    public static void WaitingForExec(float seconds, Action? action) => StartCoroutine(IE_WaitingForExec(seconds, action));

    public static IEnumerator IE_WaitingForExec(float seconds, Action? action)
    {
        yield return Wait.RealSeconds(seconds);
        action?.Invoke();
    }

    protected override void Update()
    {
        StopRequested();
        while (IEnumeratorQueue.TryDequeue(out var waiting))
            coroutineDictionary[waiting.Handle] = StartRoutine(waiting.Steps);
        while (actionTaskQueueImmediately.TryDequeue(out var urgent))
            Guard.Run(urgent.Run);
        if (actionTaskQueue.TryDequeue(out var task))
            Guard.Run(task.Run);
    }

    private void StopRequested()
    {
        if (isStopAllCroutine)
        {
            Log.Info("停止所有携程");
            isStopAllCroutine = false;
            StopAllRoutines();
        }
        while (stopIEIdQueue.TryDequeue(out var id))
        {
            if (coroutineDictionary.Remove(id, out var routine))
                routine.Stop();
            else
                Log.Error($"此id协程不存在,无法停止:{id}");
        }
    }

    private sealed class ActionTask(Action? willDoAction, Action? callBackAction)
    {
        public void Run()
        {
            if (willDoAction is null)
                return;
            willDoAction();
            callBackAction?.Invoke();
        }
    }
}
