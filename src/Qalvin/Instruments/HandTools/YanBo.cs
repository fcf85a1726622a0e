using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Mortar with a pestle that is an instrument of its own.</summary>
public sealed class YanBo : EquipmentBase
{
    public const string PestleName = "yanbang", PowderName = "shadui";

    /// <summary>The pestle's markers for one stroke that pushes the powder out.</summary>
    public const string StrokeStart = "研棒pos0", StrokeMiddle = "研棒pos1", StrokeEnd = "研棒pos2";

    public Material? water;
    [NotSaved] public Transform? YanBang;
    [NotSaved] public int ybID;
    [NotSaved] public Transform? yao;

    public void ShowDrug() => yao?.Owner.SetActive(true);

    public void ShowDrug(int cid) => Solids.Show(yao?.Owner, cid);

    public void ShowDrug(Vector3 scale, int cid)
    {
        yao?.LocalScale = scale;
        ShowDrug(cid);
    }

    /// <summary>Tips the mortar at the target's marker, empties it with two strokes and puts it back.</summary>
    public IEnumerator Pour(int targetID, string name, float time)
    {
        float[] times = [0, 0.5f, 0.2f];
        string[] stroke = [StrokeStart, StrokeMiddle, StrokeEnd];
        yield return Go(ToolScript.ObjDoMoveR, ID, targetID, name, time);
        yield return ToolScript.IE_ObjDoMovePath(ybID, ID, [.. times, .. times], [.. stroke, .. stroke]);
        ResetToInit();
    }

    public IEnumerator Grind(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        yao?.Owner.SetActive(false);
        YanBang?.Get<EquipmentBase>()?.ResetLocalPose();
    }

    protected override void Start()
    {
        base.Start();
        (YanBang, yao) = (Transform.Find(PestleName), Transform.Find(PowderName));
        ybID = IDOf(YanBang);
    }
}
