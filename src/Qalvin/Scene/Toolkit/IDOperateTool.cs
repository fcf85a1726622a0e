using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Steps;

namespace personal.KWT;

/// <summary>
/// Operations for step scripts on objects given by unique name (see <see cref="UniqueNameAnaID"/>). "Set" operations act at
/// once; "Show", "Do" and "ZhenYao" operations return a routine that looks nothing up until the caller starts it.
/// An operation whose object, target or component is missing does nothing.
/// </summary>
public static partial class IDOperateTool
{
    public static Transform? GetTrans(string name) => UniqueNameAnaID.GetObjByName(name)?.Transform;

    public static Transform? GetTrans(int id) => ObjID.GetObjByID(id)?.Transform;

    public static T? GetComponent<T>(string name) where T : class => GetTrans(name)?.Get<T>();

    public static void SetActive(string name, bool active) => GetTrans(name)?.Owner.SetActive(active);

    public static void SetPos(string name, Vector3 p) => GetTrans(name)?.Position = p;

    public static void SetPos(string name, int tar_id) => With(name, GetTrans(tar_id), TakePosition);

    public static void SetPos(string name, string tar_name) => With(name, GetTrans(tar_name), TakePosition);

    public static void SetlocalPosX(string name, float x) => SetLocalCoordinate(name, 0, x);

    public static void SetlocalPosY(string name, float y) => SetLocalCoordinate(name, 1, y);

    public static void SetlocalPosZ(string name, float z) => SetLocalCoordinate(name, 2, z);

    public static void SetlocalQua(string name, Quaternion qua) => GetTrans(name)?.LocalRotation = qua;

    /// <summary>Despite its name, this takes the target's world rotation.</summary>
    public static void SetlocalQua(string name, int tar_id) => With(name, GetTrans(tar_id), TakeRotation);

    /// <inheritdoc cref="SetlocalQua(string, int)"/>
    public static void SetlocalQua(string name, string tar_name) => With(name, GetTrans(tar_name), TakeRotation);

    public static void SetTransform(string name, Transform? tar, bool setParrent) =>
        GetTrans(name)?.SetTransform(tar, setParrent);

    public static void SetTransform(string name, int tar_id, bool setParrent) => SetTransform(name, GetTrans(tar_id), setParrent);

    public static void SetTransform(string name, string tar_name, bool setParrent) =>
        SetTransform(name, GetTrans(tar_name), setParrent);

    public static void SetTransformAndSca(string name, string tar_name) =>
        GetTrans(name)?.SetTransform(GetTrans(tar_name), isSetParrent: true, isScale: true);

    public static void SetLocalScale(string name, Vector3 Scale) => GetTrans(name)?.LocalScale = Scale;

    public static void SetLocalScale(string name, int tar_id) => With(name, GetTrans(tar_id), TakeScale);

    public static void SetLocalScale(string name, string tar_name) => With(name, GetTrans(tar_name), TakeScale);

    public static void SetParent(string name, Transform? par) => GetTrans(name)?.SetParent(par);

    public static void SetParent(string name, int tar_id) => With(name, GetTrans(tar_id), GoBeneath);

    public static void SetParent(string name, string tar_name) => With(name, GetTrans(tar_name), GoBeneath);

    /// <summary>Shows or hides the object's own mesh, and its collider with it.</summary>
    public static void SetMesh(string name, bool enable)
    {
        if (GetComponent<MeshRenderer>(name) is not { } renderer)
            return;
        renderer.Enabled = enable;
        renderer.Get<Collider>()?.Enabled = enable;
    }

    /// <summary>Does nothing, even to the children, when the object has no mesh of its own.</summary>
    public static void SetMeshWithChild(string name, bool active) => GetTrans(name)?.SetActiveWithMesh(active);

    public static void SetCollider(string name, bool enable) => GetComponent<BoxCollider>(name)?.Enabled = enable;

    /// <summary>Arms the step object, without starting its highlight.</summary>
    public static void OpenAstir(string name) => GetComponent<StepItem>(name)?.isAstir = true;

    /// <summary>Puts the apparatus back.</summary>
    public static void FuWei(string name) => GetComponent<MyApparatus>(name)?.FuWei();

    /// <summary>A point of an ellipse in the YZ plane, at an angle in radians.</summary>
    public static Vector3 CreatePoint(float a, float b, float rad) => new(0, a * MathF.Cos(rad), b * MathF.Sin(rad));

    private static void With(string name, Transform? target, Action<Transform, Transform> act)
    {
        if (GetTrans(name) is { } subject && target is not null)
            act(subject, target);
    }

    private static void TakePosition(Transform subject, Transform target) => subject.Position = target.Position;

    private static void TakeRotation(Transform subject, Transform target) => subject.Rotation = target.Rotation;

    private static void TakeScale(Transform subject, Transform target) => subject.LocalScale = target.LocalScale;

    private static void GoBeneath(Transform subject, Transform target) => subject.SetParent(target);

    private static void SetLocalCoordinate(string name, int axis, float value)
    {
        if (GetTrans(name) is { } subject)
            subject.LocalPosition = subject.LocalPosition.WithElement(axis, value);
    }
}
