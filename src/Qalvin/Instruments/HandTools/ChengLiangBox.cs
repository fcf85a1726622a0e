using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Box of weighing papers.</summary>
public sealed class ChengLiangBox : EquipmentBase
{
    public Material? water;
    [NotSaved] public ChengLiangPaper? paper;

    /// <summary>
    /// Brings the box to one marker of the target and lays its paper on another. The paper then belongs to the target.
    /// </summary>
    public IEnumerator PutPapper(int targetID, string boxpos, string papperPos)
    {
        const float Carry = 0.8f;
        var sheet = paper ?? throw new InvalidOperationException($"{this} holds no paper.");
        yield return Go(ToolScript.ObjDoMove, ID, targetID, boxpos, Carry);
        ToolScript.ObjSetParent(sheet.ID, targetID);
        yield return Go(ToolScript.ObjDoMove, sheet.ID, targetID, papperPos, Carry);
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    protected override void Start()
    {
        base.Start();
        paper = Owner.GetInChildren<ChengLiangPaper>();
    }
}
