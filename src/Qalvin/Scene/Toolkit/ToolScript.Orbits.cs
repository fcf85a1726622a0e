using Qalvin.Engine;

namespace Qalvin.Scene.Toolkit;

// Turns about a pivot, a share each frame. The last frame's share is not cut short, so a turn can overshoot a little.
public static partial class ToolScript
{
    /// <param name="Direction">The pivot's axis: 1 right, 2 up, 3 back, 4 left, 5 down, anything else forward.</param>
    public static IEnumerator IE_ObjDoRotateAround(int objID, int targetID, string pos, float angle, float time, int Direction)
    {
        yield return Tilt(TransformOf(objID), Marker(targetID, pos), angle, time, Direction);
    }

    /// <summary>Turns about the object's own marker.</summary>
    /// <inheritdoc cref="IE_ObjDoRotateAround(int, int, string, float, float, int)"/>
    public static IEnumerator IE_ObjDoRotateAround(Transform? obj, string pos, float angle, float time, int Direction) =>
        Tilt(obj, obj?.Find(pos), angle, time, Direction);

    /// <summary>Turns about the up axis of object <paramref name="tid"/>.</summary>
    public static IEnumerator IE_ObjDoRotateAround(Transform? obj, int tid, float angle, float time)
    {
        if (obj.Exists() && TransformOf(tid) is { } pivot)
            yield return Spread(angle, time, degrees => obj.RotateAround(pivot.Position, pivot.Up, degrees));
    }

    /// <summary>Circles object <paramref name="tid"/> without turning on itself.</summary>
    public static IEnumerator IE_ObjDoRotateAroundL(Transform? obj, int tid, float angle, float time)
    {
        if (obj.Exists() && TransformOf(tid) is { } pivot)
            yield return Spread(angle, time, degrees => Circle(obj, pivot, obj.Up, degrees, Space.Self));
    }

    /// <summary>
    /// The object's child <paramref name="c"/> circles object <paramref name="tid"/> and carries the object along.
    /// </summary>
    public static IEnumerator IE_ObjDoRotateAroundL(Transform? obj, string c, int tid, float angle, float time) =>
        CircleCarried(obj, c, tid, angle, time, Space.Self);

    /// <summary>Like the form that takes a transform, but always about the vertical.</summary>
    public static IEnumerator IE_ObjDoRotateAroundL(int id, string c, int tid, float angle, float time)
    {
        yield return CircleCarried(TransformOf(id), c, tid, angle, time, Space.World);
    }

    private static IEnumerator Tilt(Transform? obj, Transform? pivot, float angle, float time, int direction)
    {
        if (!obj.Exists() || !pivot.Exists())
            yield break;
        var axis = direction switch
        {
            1 => pivot.Right,
            2 => pivot.Up,
            3 => -pivot.Forward,
            4 => -pivot.Right,
            5 => -pivot.Up,
            _ => pivot.Forward,
        };
        yield return Spread(angle, time, degrees => obj.RotateAround(pivot.Position, axis, degrees));
    }

    private static IEnumerator CircleCarried(Transform? obj, string childName, int pivotID, float angle, float time, Space space)
    {
        if (!obj.Exists() || TransformOf(pivotID) is not { } pivot || obj.Find(childName) is not { } carrier)
            yield break;

        var parent = obj.Parent;
        carrier.SetParent(null);
        obj.SetParent(carrier);
        try
        {
            yield return Spread(angle, time, degrees =>
                Circle(carrier, pivot, space == Space.Self ? obj.Up : Vector3.Up, degrees, space));
        }
        finally
        {
            obj.SetParent(parent);
            carrier.SetParent(obj);
        }
    }

    private static void Circle(Transform obj, Transform pivot, Vector3 axis, float degrees, Space counterTurn)
    {
        obj.RotateAround(pivot.Position, axis, degrees);
        obj.Rotate(Vector3.Up * -degrees, counterTurn);
    }

    private static IEnumerator Spread(float angle, float time, Action<float> turnBy)
    {
        for (var elapsed = 0f; elapsed < time; elapsed += Time.Delta)
        {
            yield return Wait.Frame;
            turnBy(Time.Delta * angle / time);
        }
    }
}
