using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>A set of moulds, which start empty; the step script shows the foam in each.</summary>
public sealed class MuJu : EquipmentBase
{
    public const string FoamName = "泡沫";

    public Material? water;
    public SceneObject[] MuJus = [];

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public void Test() => ToolScript.StartCoroutine(Shaking());

    protected override void Start()
    {
        base.Start();
        WaitForEndOfFrame(() => Array.ForEach(MuJus, mould => mould.Transform.Find(FoamName)?.Owner.SetActive(false)));
    }
}
