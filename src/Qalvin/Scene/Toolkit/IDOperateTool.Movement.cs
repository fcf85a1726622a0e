/*
 * Builds routines that move, turn or scale an object found by unique name, either towards another
 * object or by given values. Most entry points wrap their names and ids in a Locator through At
 * and hand them to a Motions routine, which starts a tween and then waits for as long as the tween
 * lasts. DoRound and ShowPath chain several such moves. ZhenYao and ZhenYaoLeftAndRight turn the
 * object frame by frame instead, inside Shake, which finds the pivot, pauses, and restores the
 * pose at the end.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Scene.Toolkit;
using static Qalvin.Scene.Toolkit.Motions;

namespace personal.KWT;

public static partial class IDOperateTool
{
    /// <summary>The pause before and after shaking, and after the last lap of a circle, in seconds.</summary>
    private const float Settling = 0.2f;

    /// <summary>
    /// The target's position is read once, as the tween begins, so a target that moves afterwards
    /// is not followed.
    /// </summary>
    public static IEnumerator ShowPos(string name, int tar_id, float time) => ToPosition(At(name), At(tar_id), time);

    public static IEnumerator ShowPos(string name, string tar_name, float time) => ToPosition(At(name), At(tar_name), time);

    public static IEnumerator ShowPosX(string name, string tar_name, float time) => ToCoordinate(At(name), X, At(tar_name), time);

    public static IEnumerator ShowPosY(string name, string tar_name, float time) => ToCoordinate(At(name), Y, At(tar_name), time);

    /// <summary>
    /// Takes the coordinate to end at, not a distance; ShowLocalPosY is the form that adds an
    /// offset.
    /// </summary>
    public static IEnumerator ShowPosY(string name, float targetY, float time) => ToCoordinate(At(name), Y, targetY, time);

    public static IEnumerator ShowPosZ(string name, string tar_name, float time) => ToCoordinate(At(name), Z, At(tar_name), time);

    public static IEnumerator ShowPosZ(string name, int tar_id, float time) => ToCoordinate(At(name), Z, At(tar_id), time);

    public static IEnumerator ShowPosAndQua(string name, int tar_id, float time) => ToPose(At(name), At(tar_id), time);

    public static IEnumerator ShowPosAndQua(string name, string tar_name, float time) => ToPose(At(name), At(tar_name), time);

    /// <summary>
    /// The offset is added to the local coordinate found when the routine starts: from 0.5, a delta
    /// of 0.2 ends at 0.7, and a second run ends at 0.9.
    /// </summary>
    public static IEnumerator ShowLocalPosX(string name, float delta, float time) => ByLocalOffset(At(name), X, delta, time);

    public static IEnumerator ShowLocalPosY(string name, float delta, float time) => ByLocalOffset(At(name), Y, delta, time);

    public static IEnumerator ShowLocalPosZ(string name, float delta, float time) => ByLocalOffset(At(name), Z, delta, time);

    public static IEnumerator ShowQua(string name, int tar_id, float time) => ToRotation(At(name), At(tar_id), time);

    public static IEnumerator ShowQua(string name, string tar_name, float time) => ToRotation(At(name), At(tar_name), time);

    public static IEnumerator ShowLocalQua(string name, Quaternion qua, float time) => ToLocalRotation(At(name), qua, time);

    /// <summary>The local rotation ends as the target's world rotation.</summary>
    public static IEnumerator ShowLocalQua(string name, int tar_id, float time) => TurnLocallyLike(name, At(tar_id), time);

    /// <inheritdoc cref="ShowLocalQua(string, int, float)"/>
    public static IEnumerator ShowLocalQua(string name, string tar_name, float time) => TurnLocallyLike(name, At(tar_name), time);

    /// <summary>
    /// Copies the target's local scale, so under parents of different scale the two objects can
    /// still differ in size.
    /// </summary>
    public static IEnumerator ShowLocalScale(string name, int tar_id, float time) => ScaleLike(name, At(tar_id), time);

    public static IEnumerator ShowLocalScale(string name, string tar_name, float time) => ScaleLike(name, At(tar_name), time);

    /// <param name="enable">False hides the mesh afterwards.</param>
    public static IEnumerator ShowLocalScale(string name, Vector3 scale, float time, bool enable)
    {
        if (GetTrans(name) is not { } subject)
            yield break;
        subject.ScaleTo(scale, time);
        yield return Wait.Seconds(time);
        // Comes after the wait so that the mesh stays visible while it scales. The &= can only
        // hide: with enable true, a mesh that was already hidden stays hidden.
        subject.Get<MeshRenderer>()?.Enabled &= enable;
    }

    /// <summary>Jumps to the first marker and goes on from marker to marker, <paramref name="interval"/> seconds each.</summary>
    public static IEnumerator ShowPath(string name, Transform[] path, float interval)
    {
        if (GetTrans(name) is not { } subject)
            yield break;
        subject.SetTransform(path.FirstOrDefault(), isSetParrent: false);
        // The first marker is skipped because the object already stands there, so four markers at
        // 2 seconds each take about 6 seconds. Linear easing keeps the object from slowing down at
        // each marker.
        foreach (var marker in path.Skip(1))
            yield return ToPose(() => subject, () => marker, interval, Ease.Linear);
    }

    /// <summary>One smooth curve through the markers.</summary>
    public static IEnumerator DoPathByPoint(string name, Transform[] ps, float time) =>
        Run(At(name), time, subject => subject.MoveAlong([.. ps.Select(marker => marker.Position)], time).WithEase(Ease.Linear));

    /// <summary>Laps of a circle in the object's own YZ plane, as when stirring.</summary>
    /// <param name="speed">Seconds a lap.</param>
    public static IEnumerator DoRound(string name, float r, int times, float speed, int nodeCount)
    {
        // Without at least one node the circle would be empty and circle[0] would throw.
        if (GetTrans(name) is not { } subject || nodeCount < 1)
            yield break;

        var home = subject.Position;
        // The first and last nodes share one point, which closes the lap: five nodes give steps of
        // a quarter turn, at 0, 90, 180, 270 and 360 degrees. Math.Max keeps a single node from
        // dividing by zero.
        var step = MathF.Tau / Math.Max(1, nodeCount - 1);
        // Worked out in full before the object moves, because TransformPoint measures from where
        // the object is now; computed later, the centre would shift with it.
        Vector3[] circle =
            [.. Enumerable.Range(0, nodeCount).Select(node => subject.TransformPoint(CreatePoint(r, r, node * step)))];
        subject.Position = circle[0];
        // As each lap ends where the next begins, laps join without a jump. With times at 0 the
        // object only steps to the rim, pauses and goes home.
        for (var lap = 0; lap < times; lap++)
        {
            subject.MoveAlong(circle, speed).WithEase(Ease.Linear);
            yield return Wait.Seconds(speed);
        }
        yield return Wait.Seconds(Settling);
        subject.Position = home;
    }

    /// <summary>Swirls: tilts the vessel by <paramref name="angle"/> and circles it about its pivot.</summary>
    /// <param name="speed">Degrees a frame.</param>
    public static IEnumerator ZhenYao(string name, float angle, float speed, float time)
    {
        return Shake(name, Swirl);

        IEnumerator Swirl(Transform vessel, Transform pivot)
        {
            vessel.RotateAround(pivot.Position, Vector3.Right, angle);
            // The test is >= 0, so even a time of 0 gives one frame of swirling. The turn per
            // frame is fixed, so the number of laps depends on the frame rate: a speed of 3 needs
            // 120 frames for a full circle.
            for (var left = time; left >= 0; left -= Time.Delta)
            {
                yield return Wait.Frame;
                vessel.RotateAround(pivot.Position, Vector3.Up, speed);
                // Turns the vessel back by as many degrees as the orbit has just turned it, so
                // that the laps do not add up to a spin.
                vessel.Rotate(Vector3.Up * -speed);
            }
        }
    }

    /// <summary>Rocks the vessel about its pivot, turning back after each of the <paramref name="intervals"/>.</summary>
    /// <param name="speed">Degrees a second.</param>
    public static IEnumerator ZhenYaoLeftAndRight(string name, float speed, float[]? intervals = null)
    {
        return Shake(name, Rock);

        IEnumerator Rock(Transform vessel, Transform pivot)
        {
            // The default swings go half way out, fully across three times, then half way back. At
            // 30 degrees a second the tilt reaches about 30, -30, 30, -30 and finally 0.
            foreach (var swing in intervals ?? [1, 2, 2, 2, 1])
            {
                for (var left = swing; left >= 0; left -= Time.Delta)
                {
                    vessel.RotateAround(pivot.Position, Vector3.Right, speed * Time.Delta);
                    yield return Wait.Frame;
                }
                // Flips the captured parameter, so the next swing runs the other way; each call of
                // ZhenYaoLeftAndRight has its own copy.
                speed = -speed;
            }
        }
    }

    /// <summary>
    /// Being an iterator, this defers even the lookup of the vessel to the first step, which lets
    /// both callers return it directly.
    /// </summary>
    private static IEnumerator Shake(string name, Func<Transform, Transform, IEnumerator> motion)
    {
        if (GetTrans(name) is not { } vessel)
            yield break;
        // The world pose is saved before anything turns, since many small rotations would not lead
        // back to it exactly. It is restored only if the routine runs to its end.
        var (position, rotation, pivot) = (vessel.Position, vessel.Rotation, vessel.Find("ZY_POINT"));
        yield return Wait.Seconds(Settling);
        if (pivot is null)
            yield break;
        yield return motion(vessel, pivot);
        yield return Wait.Seconds(Settling);
        vessel.SetPose(position, rotation);
    }

    private static IEnumerator TurnLocallyLike(string name, Locator target, float time) =>
        Run(At(name), target, time, (subject, goal) => subject.RotateLocalTo(goal.Rotation, time));

    private static IEnumerator ScaleLike(string name, Locator target, float time) =>
        Run(At(name), target, time, (subject, goal) => subject.ScaleTo(goal.LocalScale, time));

    /// <summary>
    /// Looks the name up afresh at each call and keeps no result; a null makes the routine that
    /// asked end without moving anything.
    /// </summary>
    private static Locator At(string name) => () => GetTrans(name);

    private static Locator At(int id) => () => GetTrans(id);
}
