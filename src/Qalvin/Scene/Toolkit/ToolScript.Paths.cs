/*
 * Runs a series of timed moves from one marker to the next. The public forms differ only in the
 * mover they hand to Walk, the optional actions and how the times are given. The movers return
 * nothing to wait on, so Walk starts a move and then waits out that leg's time itself.
 */
using Qalvin.Engine;

namespace Qalvin.Scene.Toolkit;

// Walks from marker to marker of the target object. "R" forms also take each marker's rotation;
// "A" forms run an action after each leg.
public static partial class ToolScript
{
    private delegate void LegMove(int objID, int targetID, string pos, float time);

    public static IEnumerator IE_ObjDoMovePath(int objID, int targetID, float[] timeArray, string[] posArray) =>
        Walk(ObjDoMove, objID, targetID, null, timeArray, posArray);

    /// <summary>
    /// The one time is repeated for each marker: t = 2 with three markers gives 2, 2, 2, about six
    /// seconds in all.
    /// </summary>
    public static IEnumerator IE_ObjDoMovePath(int objID, int targetID, float t, params string[] posArray) =>
        Walk(ObjDoMove, objID, targetID, null, [.. posArray.Select(_ => t)], posArray);

    public static IEnumerator IE_ObjDoMovePathA(
        int objID, int targetID, Action?[] actions, float[] timeArray, string[] posArray) =>
        Walk(ObjDoMove, objID, targetID, actions, timeArray, posArray);

    public static IEnumerator IE_ObjDoMovePathR(int objID, int targetID, float[] timeArray, string[] posArray) =>
        Walk(ObjDoMoveRQuaternion, objID, targetID, null, timeArray, posArray);

    public static Routine ObjDoMovePathR(int objID, int targetID, float[] timeArray, string[] posArray) =>
        StartCoroutine(IE_ObjDoMovePathR(objID, targetID, timeArray, posArray));

    public static IEnumerator IE_ObjDoMovePathRA(
        int objID, int targetID, Action?[] actions, float[] timeArray, string[] posArray) =>
        Walk(ObjDoMoveRQuaternion, objID, targetID, actions, timeArray, posArray);

    private static IEnumerator Walk(LegMove move, int objID, int targetID, Action?[]? actions, float[] times, string[] markers)
    {
        yield return Wait.Frame;
        // The times set the number of legs, so the markers, and the actions if given, need at
        // least as many entries.
        for (var leg = 0; leg < times.Length; leg++)
        {
            move(objID, targetID, markers[leg], times[leg]);
            yield return Wait.Seconds(times[leg]);
            // A null entry skips the action, not the leg's wait.
            actions?[leg]?.Invoke();
        }
    }
}
