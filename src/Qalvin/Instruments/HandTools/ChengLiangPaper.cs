/*
 * Shows either the flat sheet or its folded child, and goes back to flat on reset.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.HandTools;

/// <summary>Weighing paper, flat or folded into a chute.</summary>
public sealed class ChengLiangPaper : EquipmentBase
{
    public const string DrugName = "药品", FoldedName = "PaperWan";

    [NotSaved] public SceneObject? yao;
    [NotSaved] public SceneObject? papperWan;

    public void Fold() => Show(isFolded: true);

    public override void ResetToInit()
    {
        base.ResetToInit();
        Show(isFolded: false);
    }

    protected override void Start()
    {
        base.Start();
        (yao, papperWan) = (Part(DrugName), Part(FoldedName));
    }

    private void Show(bool isFolded)
    {
        // Folding and resetting both hide the drug, so show it after either call.
        yao?.SetActive(false);
        papperWan?.SetActive(isFolded);
        // Only the sheet's renderer goes off, since the folded shape hangs under this same object.
        Get<MeshRenderer>()?.Enabled = !isFolded;
    }
}
