/*
 * Moves, turns and scales objects given by id or Transform, to explicit values or to the pose of a
 * marker named under a target id. Forms with a marker mostly go through WithMarker, which acts
 * only when both object and marker are found. The work then reaches Move, TurnByAngles or a
 * Transform overload, where the time decides between a tween and a direct assignment. These
 * methods return at once while their tweens run on. RotateTo differs: it makes one step per call
 * and has to be called repeatedly.
 */
using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Scene.Toolkit;

// A time of 0 or less sets the value at once, except in the forms with a completion action, which always tween.
public static partial class ToolScript
{
    public static void ObjDoMove(Transform? tf, float t, Vector3 pos, Action? ac = null) => tf?.MoveTo(pos, t).OnComplete(ac);

    public static void ObjDoMove(int objID, Vector3 pos, float time) => Move(TransformOf(objID), pos, time);

    public static void ObjDoMove(int objID, int targetID, string pos, float time) =>
        ObjDoMove(TransformOf(objID), targetID, pos, time);

    /// <summary>
    /// The marker's position is read now, so the tween heads for that point even if the marker
    /// moves later.
    /// </summary>
    public static void ObjDoMove(Transform? obj, int targetID, string pos, float time)
    {
        if (Marker(targetID, pos) is { } marker)
            Move(obj, marker.Position, time);
    }

    public static void ObjDoLocalMove(Transform? tf, float t, Vector3 pos, Action? ac = null) =>
        tf?.MoveLocalTo(pos, t).OnComplete(ac);

    public static void ObjDoLocalMove(int objID, Vector3 pos, float time)
    {
        if (time > 0)
            TransformOf(objID)?.MoveLocalTo(pos, time);
        else
            TransformOf(objID)?.LocalPosition = pos;
    }

    /// <summary>Moves to the marker and turns to its Euler angles, each the shortest way.</summary>
    public static void ObjDoMoveR(int objID, int targetID, string pos, float time) =>
        WithMarker(objID, targetID, pos, (obj, marker) =>
        {
            // Neither call waits for the other, so the object moves and turns during the same
            // stretch of time.
            Move(obj, marker.Position, time);
            TurnByAngles(obj, marker, time);
        });

    /// <summary>Moves to the marker and turns to its rotation about a single axis.</summary>
    public static void ObjDoMoveRQuaternion(int objID, int targetID, string pos, float time) =>
        WithMarker(objID, targetID, pos, (obj, marker) =>
        {
            var rotation = marker.Rotation;
            Move(obj, marker.Position, time);
            ObjDoRotateQuaternion(obj, rotation, time);
        });

    public static void ObjDoRotateQuaternion(int objID, int targetID, string pos, float time) =>
        WithMarker(objID, targetID, pos, (obj, marker) => ObjDoRotateQuaternion(obj, marker.Rotation, time));

    /// <summary>Turns to the marker's Euler angles, each the shortest way.</summary>
    public static void _ObjDoRotateQuaternion(int objID, int targetID, string pos, float time) =>
        WithMarker(objID, targetID, pos, (obj, marker) => TurnByAngles(obj, marker, time));

    public static void ObjDoRotateQuaternion(int objID, Quaternion rotation, float time) =>
        ObjDoRotateQuaternion(TransformOf(objID), rotation, time);

    public static void ObjDoRotateQuaternion(Transform? obj, Quaternion rotation, float time)
    {
        if (time > 0)
            obj?.RotateTo(rotation, time);
        else
            obj?.Rotation = rotation;
    }

    public static void ObjDoLocalRotateQuaternion(int objID, Quaternion LocalRotation, float time) =>
        ObjDoLocalRotateQuaternion(TransformOf(objID), LocalRotation, time);

    public static void ObjDoLocalRotateQuaternion(Transform? obj, Quaternion LocalRotation, float time)
    {
        if (time > 0)
            obj?.RotateLocalTo(LocalRotation, time);
        else
            obj?.LocalRotation = LocalRotation;
    }

    public static void ObjDoLocalScale(int objID, Vector3 pos, float time) => ObjDoLocalScale(TransformOf(objID), pos, time);

    public static void ObjDoLocalScale(Transform? obj, Vector3 pos, float time)
    {
        if (time > 0)
            obj?.ScaleTo(pos, time);
        else
            obj?.LocalScale = pos;
    }

    /// <summary>
    /// With isRotate false the object is given its own rotation back, so only its position changes.
    /// </summary>
    public static void ObjSetPos(int objID, int targetID, string pos, bool isRotate = true) =>
        WithMarker(objID, targetID, pos, (obj, marker) =>
            obj.SetPose(marker.Position, isRotate ? marker.Rotation : obj.Rotation));

    /// <summary>Takes the pose of the target object itself.</summary>
    public static void ObjSetPos(int objID, int targetID)
    {
        // Both objects are looked up before anything is changed, so a missing target leaves the
        // object where it is.
        if (TransformOf(objID) is { } obj && TransformOf(targetID) is { } target)
            obj.SetPose(target.Position, target.Rotation);
    }

    /// <summary>
    /// Leaves isRotate at its default, so the object takes the marker's rotation as well as its
    /// position.
    /// </summary>
    public static void SetObjWorldPos(int objIndex, int posIndex, string childName) => ObjSetPos(objIndex, posIndex, childName);

    /// <summary>Turns the local rotation by at most <paramref name="t"/> degrees; true once it has arrived.</summary>
    public static bool RotateTo(Transform trans, Quaternion targetRotation, float t)
    {
        const float CloseEnough = 0.01f;
        // Measured before the turn, and used both for the size of the step and for the result.
        var left = Quaternion.Angle(trans.LocalRotation, targetRotation);
        // Slerp takes a fraction, so t degrees become t / left: with 25 degrees left and a t of
        // 10, it goes 0.4 of the way and leaves 15. Once t covers the rest, the target is assigned
        // exactly, which also keeps left from being zero in the division.
        trans.LocalRotation = left < CloseEnough || left <= t
            ? targetRotation
            : Quaternion.Slerp(trans.LocalRotation, targetRotation, t / left);
        // The call that covers the last stretch still returns false, and the next one returns
        // true. From 25 degrees with a t of 10, that is the fourth call. A t of 0 makes no
        // progress, so a loop waiting for true would not end.
        return left < CloseEnough;
    }

    /// <inheritdoc cref="RotateTo(Transform, Quaternion, float)"/>
    public static bool RotateTo(Transform trans, Vector3 targetRotation, float t) =>
        RotateTo(trans, Quaternion.Euler(targetRotation), t);

    /// <summary>
    /// Spares the callers their null checks: act receives two transforms that were both found, or
    /// is not run.
    /// </summary>
    private static void WithMarker(int objID, int targetID, string name, Action<Transform, Transform> act)
    {
        if (TransformOf(objID) is { } obj && Marker(targetID, name) is { } marker)
            act(obj, marker);
    }

    private static void Move(Transform? obj, Vector3 position, float time)
    {
        if (time > 0)
            obj?.MoveTo(position, time);
        else
            obj?.Position = position;
    }

    /// <summary>
    /// Tweening Euler angles turns each angle on its own, so the path can differ from that of
    /// ObjDoRotateQuaternion though both end in the same orientation. Without a tween there is no
    /// path, and the rotation is simply copied.
    /// </summary>
    private static void TurnByAngles(Transform obj, Transform marker, float time)
    {
        if (time > 0)
            obj.RotateTo(marker.EulerAngles, time);
        else
            obj.Rotation = marker.Rotation;
    }
}
