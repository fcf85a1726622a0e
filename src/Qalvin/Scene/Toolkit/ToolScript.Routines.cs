/*
 * Runs actions later or repeatedly, as coroutines on the InstanceObj host. The IE methods only
 * build an enumerator; their counterparts pass it to StartCoroutine, which sets it going. Waits
 * for a condition or for the frame's end go through After, and the timed IEUpdate is built on the
 * conditional one. Without a host, starting throws, while stopping does nothing.
 */
using Qalvin.Engine;

namespace Qalvin.Scene.Toolkit;

// Everything started here runs on the scene's one host, so it outlives the instrument or panel that asked for it.
public static partial class ToolScript
{
    private static InstanceObj Host => InstanceObj.instance.OrNull()
        ?? throw new InvalidOperationException($"The scene has no {nameof(InstanceObj)} to run routines.");

    public static Routine StartCoroutine(IEnumerator IE) => Host.StartRoutine(IE);

    public static Routine? StartCoroutine(string IE) => Host.StartRoutine(IE);

    public static void StopCoroutine(string IE) => InstanceObj.instance?.StopRoutine(IE);

    /// <summary>
    /// The host is shared, so this also ends routines that other callers started on it.
    /// </summary>
    public static void StopAllCoroutine() => InstanceObj.instance?.StopAllRoutines();

    public static void WaitFor(float time, Action? ac) => StartCoroutine(IEWaitFor(time, ac));

    public static IEnumerator IEWaitFor(float time, Action? ac)
    {
        yield return Wait.Seconds(time);
        ac?.Invoke();
    }

    public static void WaitForEndOfFrame(Action? ac) => StartCoroutine(IEWaitForEndOfFrame(ac));

    public static IEnumerator IEWaitForEndOfFrame(Action? ac) => After(Wait.EndOfFrame, ac);

    public static void WaitWhile(Func<bool> func, Action? ac) => StartCoroutine(IEWaitWhile(func, ac));

    public static IEnumerator IEWaitWhile(Func<bool> func, Action? ac) => After(Wait.While(func), ac);

    public static Routine WaitUntil(Func<bool> func, Action? ac) => StartCoroutine(IEWaitUntil(func, ac));

    public static IEnumerator IEWaitUntil(Func<bool> func, Action? ac) => After(Wait.Until(func), ac);

    public static Routine StartCoroutineUpdate(Action? AcUpdate) => StartCoroutine(IEUpdate(AcUpdate));

    public static Routine StartCoroutineUpdate(float waitTime, Action? AcUpdate, Action? EndAc = null) =>
        StartCoroutine(IEUpdate(waitTime, AcUpdate, EndAc));

    public static Routine StartCoroutineUpdate(Func<bool> whileFunc, Action? AcUpdate, Action? EndAc = null) =>
        StartCoroutine(IEUpdate(whileFunc, AcUpdate, EndAc));

    /// <summary>Runs the action every frame until the routine is stopped.</summary>
    public static IEnumerator IEUpdate(Action? AcUpdate)
    {
        while (true)
        {
            AcUpdate?.Invoke();
            yield return Wait.Frame;
        }
    }

    /// <summary>Runs the action once for each physics step that begins within <paramref name="waitTime"/> seconds.</summary>
    public static IEnumerator IEUpdate(float waitTime, Action? AcUpdate, Action? EndAc = null)
    {
        var counted = 0f;
        // The count goes up after the action, and a null action still leaves the counting in
        // place. With waitTime 0.05 and a physics step of 0.02, the checks see 0, 0.02, 0.04 and
        // then 0.06, so the action runs three times.
        return IEUpdate(() => counted < waitTime, AcUpdate + (() => counted += Time.PhysicsDelta), EndAc);
    }

    /// <summary>Runs the action once a physics step while the condition holds.</summary>
    public static IEnumerator IEUpdate(Func<bool> whileFunc, Action? AcUpdate, Action? EndAc = null)
    {
        // Checked before the first run too: if it is false at once, the action never runs but
        // EndAc still does.
        while (whileFunc())
        {
            AcUpdate?.Invoke();
            yield return Wait.PhysicsStep;
        }
        // Reached only once the condition fails, so a routine stopped from outside before then
        // skips it.
        EndAc?.Invoke();
        yield return Wait.Frame;
    }

    private static IEnumerator After(Wait wait, Action? action)
    {
        yield return wait;
        action?.Invoke();
    }
}
