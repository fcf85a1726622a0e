using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;

namespace Qalvin.Scene.Toolkit;

/// <summary>
/// The operations by which step scripts, instruments and panels act on the scene. Objects are given by their
/// <see cref="ObjID"/>, and places by a marker: a named child, read at the moment of the call. An operation whose object,
/// marker or component is missing does nothing.
/// </summary>
public static partial class ToolScript
{
    /// <summary>Far enough to be out of every camera's view.</summary>
    private static readonly Vector3 HidingOffset = new(999);

    public static SceneObject? GetObjByID(int index) => ObjID.GetObjByID(index);

    public static SceneObject? GetObjByID(int index, string name) => Marker(index, name)?.Owner;

    public static T? GetObjByID<T>(int index) where T : class => ObjID.GetObjByID<T>(index);

    /// <summary>The object at "/root/child/…". The root must be active; what lies beneath it need not be.</summary>
    public static SceneObject? GetObjByPath(string Path) => Path.Split('/', 3) switch
    {
        [_, var root] => SceneObject.Find("/" + root),
        [_, var root, var rest] => SceneObject.Find("/" + root)?.Transform.Find(rest)?.Owner,
        _ => null,
    };

    public static T? GetObjByPath<T>(string Path) where T : class => GetObjByPath(Path)?.Get<T>();

    public static void Obj_DelAllChildren(Transform obj)
    {
        foreach (var child in obj.Children.Reverse())
            child.Owner.Destroy();
    }

    public static void ObjSetParent(int ChildID, int ParentID)
    {
        if (TransformOf(ParentID) is { } parent)
            ObjSetParent(ChildID, parent);
    }

    /// <summary>Puts the child on its new parent's marker first.</summary>
    public static void ObjSetParent(int ChildID, int ParentID, string pos)
    {
        ObjSetPos(ChildID, ParentID, pos);
        ObjSetParent(ChildID, ParentID);
    }

    public static void ObjSetParent(int ChildID, Transform? parent) => TransformOf(ChildID)?.SetParent(parent);

    /// <summary>Shifts the object out of view. Hiding twice needs showing twice.</summary>
    public static void TransformHideObj(int id) => TransformOf(id)?.Translate(HidingOffset, Space.World);

    public static void TransformShowObj(int id) => TransformOf(id)?.Translate(-HidingOffset, Space.World);

    public static void SetLocalScale(int id, Vector3 scale) => TransformOf(id)?.LocalScale = scale;

    public static void SetMesh(int id, bool bo) => GetObjByID<Renderer>(id)?.Enabled = bo;

    private static Transform? TransformOf(int id) => GetObjByID(id)?.Transform;

    private static Transform? Marker(int id, string name) => TransformOf(id)?.Find(name);
}
