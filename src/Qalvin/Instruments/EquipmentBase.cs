using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments;

/// <summary>
/// Base of every instrument: remembers where it stood before its first frame and can go back there.
/// An instrument's operations either act at once or return a routine for the caller to start. Resets stop nothing.
/// </summary>
public class EquipmentBase : Component
{
    /// <summary>The marker about which most instruments are tipped.</summary>
    public const string TiltPivot = "旋转点";

    private const int NoID = -1;

    /// <summary>True while a powered instrument is switched on.</summary>
    public bool IsPower;

    [NotSaved] public Transform? parent;
    [NotSaved] public Vector3 OriginWorldPos;
    [NotSaved] public Quaternion OriginWorldRotation = Quaternion.Identity;

    /// <summary>An optional marker of the instrument's second place.</summary>
    public Transform? ScendPos;

    [NotSaved] public Vector3 OriginLocaldPos;
    [NotSaved] public Quaternion OriginLocaldRotation = Quaternion.Identity;

    private int id = NoID;

    /// <summary>The object's <see cref="ObjID"/>, or -1 while it has none.</summary>
    public int ID => id != NoID ? id : id = Get<ObjID>()?.ID ?? NoID;

    public virtual void ResetPose() => Transform.SetPose(OriginWorldPos, OriginWorldRotation);

    public virtual void ResetLocalPose() =>
        (Transform.LocalPosition, Transform.LocalRotation) = (OriginLocaldPos, OriginLocaldRotation);

    /// <summary>Back to the first pose and parent. Instruments add the reset of what they show.</summary>
    public virtual void ResetToInit()
    {
        ResetPose();
        Transform.SetParent(parent);
    }

    /// <summary>To the second place, or to the first when there is none.</summary>
    public virtual void ResetToSecendPos()
    {
        if (ScendPos.Exists())
            Transform.SetPose(ScendPos.Position, ScendPos.Rotation);
        else
            ResetPose();
    }

    public virtual void ResetInitToSecend()
    {
        ResetToInit();
        ResetToSecendPos();
    }

    protected override void Start()
    {
        parent = Transform.Parent;
        (OriginWorldPos, OriginWorldRotation) = (Transform.Position, Transform.Rotation);
        (OriginLocaldPos, OriginLocaldRotation) = (Transform.LocalPosition, Transform.LocalRotation);
    }

    /// <summary>Called from <see cref="Start"/>, it defers the action until every other object has started too.</summary>
    protected virtual void WaitForEndOfFrame(Action? action) => StartRoutine(IE_WaitForEndOfFrame(action));

    protected virtual IEnumerator IE_WaitForEndOfFrame(Action? action) => ToolScript.IEWaitForEndOfFrame(action);

    protected SceneObject? Part(string name) => Transform.Find(name)?.Owner;

    /// <summary>A part that the scene provides under a fixed ID.</summary>
    protected static Transform? Part(int objectID) => ObjID.GetObjByID(objectID)?.Transform;

    /// <summary>The ID of a part that the toolkit is to move; 0 for one that has none.</summary>
    protected static int IDOf(Transform? part) => part?.Get<ObjID>()?.ID ?? 0;

    /// <summary>Starts one of the toolkit's moves to a marker, and gives the wait for its end.</summary>
    protected static Wait Go(Action<int, int, string, float> move, int objID, int targetID, string marker, float seconds)
    {
        move(objID, targetID, marker, seconds);
        return Wait.Seconds(seconds);
    }

    /// <summary>Starts a part's move to a local position, and gives the wait for its end.</summary>
    protected static Wait Slide(Transform? part, Vector3 position, float seconds)
    {
        ToolScript.ObjDoLocalMove(part, seconds, position);
        return Wait.Seconds(seconds);
    }

    /// <summary>Starts a part's turn to local Euler angles, and gives the wait for its end.</summary>
    protected static Wait Turn(Transform? part, Vector3 angles, float seconds)
    {
        ToolScript.ObjDoLocalRotateQuaternion(part, Quaternion.Euler(angles), seconds);
        return Wait.Seconds(seconds);
    }

    /// <summary>Opens the progress bar, and gives a wait that is as long but does not depend on it.</summary>
    protected static Wait ShowProgress(string caption, float seconds)
    {
        ShowTime.instance?.OpenShowtime(caption, seconds, endaction: null);
        return Wait.Seconds(seconds);
    }

    /// <summary>One frame's turn of a blade, in degrees a second on each of its local Euler angles.</summary>
    protected void SpinWhileOn(Transform? blade, Vector3 rates)
    {
        if (IsPower)
            blade?.LocalEulerAngles += rates * Time.Delta;
    }

    /// <summary>The part's own copy of its material.</summary>
    protected Material? MaterialOf(string part) => Part(part)?.Get<Renderer>()?.Material;

    /// <summary>Starts an even turn about a marker's forward axis, or its backward axis, on the toolkit's host.</summary>
    protected Routine StartTilt(float degrees, float seconds, string pivot = TiltPivot, bool isBackward = false)
    {
        if (Part(pivot) is null)
            Log.Error($"{this} has no marker \"{pivot}\" to turn about.");
        return ToolScript.StartCoroutine(ToolScript.IE_ObjDoRotateAround(Transform, pivot, degrees, seconds, isBackward ? 3 : 0));
    }

    /// <summary>For a fixed object of the scene without which an operation cannot go on.</summary>
    protected T Required<T>(int objectID) where T : class => ObjID.GetObjByID<T>(objectID)
        ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name} under the ID {objectID}.");

    /// <summary>
    /// For an operation that scripts may call on any instrument but this one has no use for: it takes one frame.
    /// </summary>
    protected static IEnumerator Placeholder()
    {
        yield return Wait.Frame;
    }
}
