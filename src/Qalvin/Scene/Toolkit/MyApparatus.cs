/*
 * Keeps a snapshot of an apparatus's parent and local pose so that it can be put back after use.
 * Wake takes the snapshot through Init, and a later call of Init makes the present place the new
 * home. The Show routines hand Self to Motions and leave the snapshot alone, so FuWei can still
 * undo them.
 */
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace personal.KWT;

/// <summary>
/// A piece of apparatus that remembers where it belongs and can move itself. Its routines are for the caller to start.
/// </summary>
public class MyApparatus : Component
{
    /// <summary>
    /// These four fields are one snapshot, written together by Init; the pose is local and has
    /// meaning only under parrent.
    /// </summary>
    [NotSaved] public Vector3 ori_Pos;
    [NotSaved] public Quaternion ori_qua;
    [NotSaved] public Vector3 ori_sca;
    [NotSaved] public Transform? parrent;

    private Locator Self => () => Transform;

    /// <summary>Remembers the present parent and local pose.</summary>
    public virtual void Init() => (parrent, ori_Pos, ori_qua, ori_sca) =
        (Transform.Parent, Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);

    /// <summary>Puts it back.</summary>
    public virtual void FuWei()
    {
        // The parent must come first: the saved values are local to it, and set earlier they would
        // be measured from whatever parent the object has now.
        ResetParent();
        (Transform.LocalScale, Transform.LocalPosition, Transform.LocalRotation) = (ori_sca, ori_Pos, ori_qua);
    }

    /// <summary>
    /// The name and id overloads both go through this one, so an override here covers them too.
    /// </summary>
    public virtual void SetTransform(Transform? tra, bool isparent) => Transform.SetTransform(tra, isparent);

    public void SetTransform(string tra_name, bool isparent) => SetTransform(IDOperateTool.GetTrans(tra_name), isparent);

    public void SetTransform(int tra_id, bool isparent) => SetTransform(IDOperateTool.GetTrans(tra_id), isparent);

    public void SetParent(Transform? parent) => Transform.SetParent(parent);

    public void ResetParent() => SetParent(parrent);

    public IEnumerator ShowLocalPosX(float delta, float time) => Motions.ByLocalOffset(Self, Motions.X, delta, time);

    public IEnumerator ShowLocalPosY(float delta, float time) => Motions.ByLocalOffset(Self, Motions.Y, delta, time);

    public IEnumerator ShowLocalPosZ(float delta, float time) => Motions.ByLocalOffset(Self, Motions.Z, delta, time);

    /// <summary>
    /// Ends at the given coordinate, whereas ShowLocalPosX adds its delta to the present one.
    /// </summary>
    public IEnumerator ShowPosX(float target, float time) => Motions.ToCoordinate(Self, Motions.X, target, time);

    public IEnumerator ShowPosY(float target, float time) => Motions.ToCoordinate(Self, Motions.Y, target, time);

    public IEnumerator ShowPosZ(float target, float time) => Motions.ToCoordinate(Self, Motions.Z, target, time);

    public IEnumerator ShowPos(string name, float time) => Motions.ToPosition(Self, () => IDOperateTool.GetTrans(name), time);

    public IEnumerator ShowPos(int id, float time) => Motions.ToPosition(Self, () => IDOperateTool.GetTrans(id), time);

    public IEnumerator ShowPos(Transform pos, float time) => Motions.ToPosition(Self, () => pos, time);

    public IEnumerator ShowPosAndQua(Transform pos, float time) => Motions.ToPose(Self, () => pos, time);

    public IEnumerator ShowQua(Transform pos, float time) => Motions.ToRotation(Self, () => pos, time);

    public IEnumerator ShowLocalQua(Quaternion qua, float time) => Motions.ToLocalRotation(Self, qua, time);

    /// <summary>
    /// An override must still lead to Init, or FuWei would apply the fields' defaults, including a
    /// scale of zero.
    /// </summary>
    protected override void Wake() => Init();
}
