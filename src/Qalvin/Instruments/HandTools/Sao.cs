/*
 * Shows or hides the reagent on a spatula's tip. A bottle's TakeDrug shows it when the spatula
 * reaches the reagent, unless it was given another action, and a reset clears the tip.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.HandTools;

/// <summary>Spatula.</summary>
public sealed class Sao : EquipmentBase
{
    public const string DrugName = "药";

    public Material? water;

    /// <summary>The reagent on its tip.</summary>
    public SceneObject? Drug;

    public void ShowDrug(bool bo) => Drug?.SetActive(bo);

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        ShowDrug(false);
    }

    protected override void Start()
    {
        base.Start();
        // A part assigned beforehand is kept; the lookup by name only fills a gap.
        Drug ??= Part(DrugName);
    }
}
