using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Separation;

/// <summary>
/// The dropper of a dropper bottle. It gives the share <c>k</c> of a full dropper, and a full one empties in <c>TIME</c> seconds.
/// </summary>
public sealed class DropperBottle : EquipmentBase
{
    public const string LiquidName = "液体";
    public const string DropName = "液滴";
    public const float FullLevel = 0.07f;

    [NotSaved] public Material? water;
    [NotSaved] public SceneObject? waterDrop;

    public void TakeUp(float time) => ToolScript.ObjDoMove(Transform, time, Transform.Position + Vector3.Up * 0.07f);

    /// <summary>Goes to the target's marker, drips, and is back in its bottle and full.</summary>
    public IEnumerator Pipetting(int targetID, string pos, float k, float TIME)
    {
        ToolScript.ObjDoMove(Transform, targetID, pos, 1);
        yield return Wait.Seconds(1);
        yield return Drip((1 - k) * FullLevel, TIME * k);
        ResetToInit();
    }

    /// <summary>Is at the marker at once, drips from what it still holds, and stays there with its drop showing.</summary>
    public IEnumerator Pipetting2(int targetID, string pos, float k, float TIME)
    {
        ToolScript.ObjDoMove(Transform, targetID, pos, 0);
        yield return Drip((water?.GetFloat(LiquidMaterial.Level) ?? 0) - k * FullLevel, TIME * k);
    }

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        ResetLocalPose();
        waterDrop?.SetActive(false);
        water?.SetFloat(LiquidMaterial.Level, FullLevel);
    }

    protected override void Start()
    {
        base.Start();
        (water, waterDrop) = (MaterialOf(LiquidName), Part(DropName));
    }

    private Wait Drip(float level, float seconds)
    {
        waterDrop?.SetActive(true);
        ToolScript.ObjDoShaderValue(water, level, seconds, LiquidMaterial.Level);
        return Wait.Seconds(seconds);
    }
}
