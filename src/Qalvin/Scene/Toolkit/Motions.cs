using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Scene.Toolkit;

/// <summary>
/// Gives an object, or logs why not. Routines keep one of these so that they look nothing up before their first step.
/// </summary>
internal delegate Transform? Locator();

/// <summary>
/// Routines that start a tween and wait as long as it takes. One whose object or target is missing ends at once.
/// </summary>
internal static class Motions
{
    public const int X = 0, Y = 1, Z = 2;

    public static IEnumerator Run(Locator subject, float time, Action<Transform> begin)
    {
        if (subject() is not { } moved)
            yield break;
        begin(moved);
        yield return Wait.Seconds(time);
    }

    public static IEnumerator Run(Locator subject, Locator target, float time, Action<Transform, Transform> begin)
    {
        if (subject() is { } moved && target() is { } goal)
            yield return Run(() => moved, time, _ => begin(moved, goal));
    }

    public static IEnumerator ToPosition(Locator subject, Locator target, float time) =>
        Run(subject, target, time, (moved, goal) => moved.MoveTo(goal.Position, time));

    public static IEnumerator ToRotation(Locator subject, Locator target, float time) =>
        Run(subject, target, time, (moved, goal) => moved.RotateTo(goal.Rotation, time));

    public static IEnumerator ToPose(Locator subject, Locator target, float time, Ease ease = Ease.OutQuad) =>
        Run(subject, target, time, (moved, goal) =>
        {
            moved.MoveTo(goal.Position, time).WithEase(ease);
            moved.RotateTo(goal.Rotation, time).WithEase(ease);
        });

    public static IEnumerator ToLocalRotation(Locator subject, Quaternion rotation, float time) =>
        Run(subject, time, moved => moved.RotateLocalTo(rotation, time));

    public static IEnumerator ToCoordinate(Locator subject, int axis, float coordinate, float time) =>
        Run(subject, time, moved => moved.MoveAxisTo(axis, coordinate, time));

    public static IEnumerator ToCoordinate(Locator subject, int axis, Locator target, float time) =>
        Run(subject, target, time, (moved, goal) => moved.MoveAxisTo(axis, goal.Position[axis], time));

    public static IEnumerator ByLocalOffset(Locator subject, int axis, float delta, float time) =>
        Run(subject, time, moved => moved.MoveLocalAxisTo(axis, moved.LocalPosition[axis] + delta, time));
}
