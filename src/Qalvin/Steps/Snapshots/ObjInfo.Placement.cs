/*
 * Records an object's pose, parent and active flag, and puts them back. ObjInfoBase drives each
 * record: SaveInfo clones it and runs Capture on the clone, while loadInfo and LoadInfo look the
 * object up by MainObjID and run Apply.
 */
using Qalvin.Engine;
using Qalvin.Foundation.Registry;

namespace Qalvin.Steps.Snapshots;

/// <summary>The object's local pose and its own active flag.</summary>
public sealed class ObjInfo_Transform : ObjInfoBase
{
    public bool isActive;
    public Vector3 Local_Pos;
    public Quaternion local_Rotation;
    public Vector3 Local_Scale;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.TransformInfo;

    protected override void Capture(SceneObject obj)
    {
        (Local_Pos, local_Rotation, Local_Scale) =
            (obj.Transform.LocalPosition, obj.Transform.LocalRotation, obj.Transform.LocalScale);
        isActive = obj.IsActiveSelf;
    }

    protected override void Apply(SceneObject obj)
    {
        (obj.Transform.LocalPosition, obj.Transform.LocalRotation, obj.Transform.LocalScale) =
            (Local_Pos, local_Rotation, Local_Scale);
        // Set after the pose, so an object that is switched on already stands in place.
        obj.SetActive(isActive);
    }
}

/// <summary>The object's parent, by ID; 0 is the scene's root.</summary>
public sealed class ObjInfo_Parent : ObjInfoBase
{
    public int ParentID;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.Parent;

    protected override void Capture(SceneObject obj)
    {
        ParentID = obj.Transform.Parent?.Get<ObjID>()?.ID ?? 0;
        // A 0 beside an existing parent means that the parent carries no usable ObjID; the record
        // keeps the 0 and only the log tells the two cases apart.
        if (ParentID == 0 && obj.Transform.Parent is not null)
            Log.Error(obj.Name + "的父物体没有挂载ObjID！必须挂上该脚本！");
    }

    /// <summary>
    /// If the lookup finds no object, SetParent receives null, which stands for the root.
    /// </summary>
    protected override void Apply(SceneObject obj) => obj.Transform.SetParent(ObjID.GetObjByID(ParentID)?.Transform);
}

/// <summary>The object's own active flag.</summary>
public sealed class ObjInfo_ActiveSelf : ObjInfoBase
{
    public bool activeself;

    public override E_ILSTYPE ILSTYPE => E_ILSTYPE.ActiveSelf;

    protected override void Capture(SceneObject obj) => activeself = obj.IsActiveSelf;

    protected override void Apply(SceneObject obj) => obj.SetActive(activeself);
}
