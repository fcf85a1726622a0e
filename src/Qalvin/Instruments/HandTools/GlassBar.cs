using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Glass stirring rod.</summary>
public sealed class GlassBar : EquipmentBase
{
    private const int AboutUpAxis = 2;

    public Material? water;

    /// <summary>Stirs: circles the up axis of the target's marker, from where the rod is.</summary>
    /// <param name="isReset">Puts the rod back on its first local pose afterwards.</param>
    public IEnumerator Blending(int targetID, string pos, bool isReset, float time, float turns)
    {
        yield return ToolScript.IE_ObjDoRotateAround(ID, targetID, pos, turns * 360, time, AboutUpAxis);
        if (isReset)
            ResetLocalPose();
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();
}
