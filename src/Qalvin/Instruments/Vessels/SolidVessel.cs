using Qalvin.Engine;

namespace Qalvin.Instruments.Vessels;

/// <summary>A vessel that can also show a solid: a reagent, a precipitate or a residue.</summary>
public abstract class SolidVessel : LiquidVessel
{
    protected abstract SceneObject? Solid { get; }

    public void ShowDrug() => Solid?.SetActive(true);

    public void ShowDrug(int cid) => Solids.Show(Solid, cid);

    public void ShowDrug(Vector3 scale)
    {
        ShowDrug();
        Solid?.Transform.LocalScale = scale;
    }

    public void ShowDrug(Vector3 scale, int cid)
    {
        ShowDrug(scale);
        ShowDrug(cid);
    }

    protected override void ResetContents()
    {
        base.ResetContents();
        Solid?.SetActive(false);
    }
}
