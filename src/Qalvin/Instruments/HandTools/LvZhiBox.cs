using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Box of filter papers.</summary>
public sealed class LvZhiBox : EquipmentBase
{
    public const string PaperPlace = "滤纸pos";

    /// <summary>
    /// Draws a paper out. After one second, whatever <paramref name="time"/> is, the box lets go and goes back.
    /// </summary>
    public IEnumerator TakePaper(int objid, float time)
    {
        ToolScript.ObjDoMove(objid, ID, PaperPlace, time);
        yield return Wait.Seconds(1);
        ToolScript.ObjSetParent(objid, parent: null);
        ResetPose();
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();
}
