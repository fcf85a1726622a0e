/*
 * Swaps a filter paper between two drawings, the flat sheet's own renderer and a separate cone
 * object, with residue as a third part. Folding goes from sheet to cone, the ShowDrug overloads
 * show or size the residue, and a reset returns to the bare sheet.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Behaviours;

namespace Qalvin.Instruments.HandTools;

/// <summary>Filter paper, flat or folded into a cone.</summary>
public sealed class LvZhi : EquipmentBase
{
    public const string ResidueName = "药", ConeName = "滤纸漏斗", FoldingClip = "open";
    public const float FoldingTime = 4.2f;

    [NotSaved] public SceneObject? yao;
    [NotSaved] public SceneObject? LoudouPapper;

    /// <summary>Draws the flat paper.</summary>
    [NotSaved] public Renderer? render;

    public void ShowDrug() => yao?.SetActive(true);

    public void ShowDrug(int cid) => Solids.Show(yao, cid);

    /// <summary>Only sizes the residue: a hidden one stays hidden.</summary>
    public void ShowDrug(Vector3 scale) => yao?.Transform.LocalScale = scale;

    public void ShowDrug(Vector3 scale, int cid)
    {
        // Sized before it is shown, so the residue does not appear at its former scale.
        ShowDrug(scale);
        ShowDrug(cid);
    }

    public IEnumerator Folding()
    {
        render?.Enabled = false;
        LoudouPapper?.SetActive(true);
        // Playing from time 0 lets the fold run afresh after a reset, which hides the cone without
        // rewinding its clip.
        LoudouPapper?.Get<AnimationTool>()?.Play(FoldingClip, speed: 1, time: 0);
        yield return Wait.Seconds(FoldingTime);
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        yao?.SetActive(false);
        LoudouPapper?.SetActive(false);
        render?.Enabled = true;
    }

    protected override void Start()
    {
        base.Start();
        (yao, LoudouPapper, render) = (Part(ResidueName), Part(ConeName), Get<Renderer>());
    }
}
