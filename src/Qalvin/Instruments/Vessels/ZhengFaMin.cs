/*
 * Binds the dish's liquid and solid to scene objects at start, so that the inherited level, reset
 * and ShowDrug methods act on them.
 */
using Qalvin.Engine;

namespace Qalvin.Instruments.Vessels;

/// <summary>Evaporating dish.</summary>
public sealed class ZhengFaMin : SolidVessel
{
    /// <summary>In lower case, unlike the other vessels'.</summary>
    public new const string LiquidName = "water";

    public const string SolidName = "药";

    [NotSaved] public SceneObject? yao;

    protected override SceneObject? Solid => yao;

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    protected override void Start()
    {
        // The base start looks for the inherited name "Water", so both liquid fields are assigned
        // again afterwards, under this class's lower-case name.
        base.Start();
        (Water, water, yao) = (Transform.Find(LiquidName), MaterialOf(LiquidName), Part(SolidName));
    }
}
