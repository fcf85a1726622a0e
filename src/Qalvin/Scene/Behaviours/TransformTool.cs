/*
 * Captures an object's world pose, local pose, parent and local scale in Wake, so that the Return
 * methods can put the object back later. Each Return method restores only its share of that state
 * and leaves the rest as it is now. The static setters do not touch the captured state: they act
 * on an object looked up by ID through Of, so a caller needs no instance at hand.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Scene.Behaviours;

/// <summary>Remembers the pose, parent and scale that its object woke with, and puts them back on request.</summary>
public sealed class TransformTool : Component
{
    private Vector3 startPostion;
    private Vector3 startLocalPostion;
    private Quaternion startRotation;
    private Quaternion startLocalRotation;
    private Transform? startParent;
    private Vector3 startLocalScale;

    public Vector3 StartPostion => startPostion;

    public Vector3 StartLocalPostion => startLocalPostion;

    public Quaternion StartRotation => startRotation;

    public Quaternion StartLocalRotation => startLocalRotation;

    public Transform? StartParent => startParent;

    public Vector3 StartLocalScale => startLocalScale;

    public Vector3 position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Quaternion rotation
    {
        get => Transform.Rotation;
        set => Transform.Rotation = value;
    }

    public Transform? Parent => Transform.Parent;

    public static void SetPosition(int objid, Vector3 pos) => Of(objid)?.Position = pos;

    public static void SetLoaclPosition(int objid, Vector3 localpos) => Of(objid)?.LocalPosition = localpos;

    public static void SetRotation(int objid, Quaternion Quater) => Of(objid)?.Rotation = Quater;

    public static void SetLocalRotation(int objid, Quaternion LocalQuater) => Of(objid)?.LocalRotation = LocalQuater;

    public static void SetEuler(int objid, Vector3 Euler) => Of(objid)?.EulerAngles = Euler;

    public static void SetLocalEuler(int objid, Vector3 LocalEuler) => Of(objid)?.LocalEulerAngles = LocalEuler;

    /// <summary>
    /// If either ID yields no transform the call ends here, and the log line of the overload below
    /// is not reached.
    /// </summary>
    public static void SetTransformToTarget(int objid, int tragetObjid)
    {
        if (Of(objid) is { } moved && Of(tragetObjid) is { } target)
            SetTransformToTarget(moved, target);
    }

    /// <summary>Gives <paramref name="form"/> the world position and rotation of <paramref name="to"/>.</summary>
    public static void SetTransformToTarget(Transform? form, Transform? to)
    {
        // When both are missing, only the one to move is reported, since the message tests form
        // first.
        if (form.Exists() && to.Exists())
            form.SetPose(to.Position, to.Rotation);
        else
            Log.Info($"The transform {(form.Exists() ? "to go to" : "to move")} is null");
    }

    public void SetTransformToTarget(Transform? to) => SetTransformToTarget(Transform, to);

    /// <summary>
    /// Parent and scale stay as they are; the pose is in world space, so it holds under whatever
    /// parent the object has now.
    /// </summary>
    public void ReturnStartTrans() => Transform.SetPose(startPostion, startRotation);

    public void ReturnStartLocalTrans(bool parent = false, bool localscale = false)
    {
        // The parent goes first and the local pose last: a local pose is relative to the parent,
        // so the stored one gives the starting place only once the starting parent is back. With
        // parent false, the same numbers apply relative to the current parent.
        if (parent)
            ReturnStartParent();
        if (localscale)
            ReturnStartLocalScale();
        (Transform.LocalPosition, Transform.LocalRotation) = (startLocalPostion, startLocalRotation);
    }

    public void ReturnStartLocalScale() => Transform.LocalScale = startLocalScale;

    public void ReturnStartParent() => SetParent(startParent);

    public void SetParent(Transform? parent) => Transform.SetParent(parent);

    public Transform? Find(string name) => Transform.Find(name);

    protected override void Wake()
    {
        (startPostion, startRotation) = (Transform.Position, Transform.Rotation);
        (startLocalPostion, startLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        (startParent, startLocalScale) = (Transform.Parent, Transform.LocalScale);
    }

    /// <summary>
    /// Null for an ID without an object, which makes the conditional assignments in the static
    /// setters do nothing.
    /// </summary>
    private static Transform? Of(int id) => ObjID.GetObjByID(id)?.Transform;
}
