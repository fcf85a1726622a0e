using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Separation;

/// <summary>Soxhlet extractor: its chamber fills, then empties through the siphon. A reset leaves the level as it is.</summary>
public sealed class SuoSiTiQu : EquipmentBase
{
    public const string LiquidName = "water";
    public const string DripName = "水滴";

    /// <summary>The liquid that takes the colour of tea when the extractor starts.</summary>
    public const int TintedID = 6766;

    /// <summary>
    /// Along the liquid's way, from 0 at the outlet: the crest of the siphon, the floor of the chamber, and its full level.
    /// </summary>
    public const float Crest = 0.43f, Floor = 0.63f, Full = 0.83f;

    private const int Tea = 7;

    [NotSaved] public Material? water;
    [NotSaved] public SceneObject? ShuiDi;

    /// <summary>Fills the chamber, then siphons; the duration comes first here.</summary>
    /// <inheritdoc cref="HongXi"/>
    public IEnumerator WaterRise(float time, float value, Action<float>? ac = null)
    {
        water?.SetFloat(LiquidMaterial.IsBand, 0);
        yield return Shift(LiquidMaterial.Level, value, time);
        yield return HongXi(ac);
    }

    /// <summary>The siphon, 11 seconds in all.</summary>
    /// <param name="ac">Runs when the liquid reaches the outlet, with the seconds for which it will flow.</param>
    public IEnumerator HongXi(Action<float>? ac = null)
    {
        const float ChamberTime = 7, TubeTime = 2;
        water?.SetFloat(LiquidMaterial.IsBand, 1);
        water?.SetFloat(LiquidMaterial.BandEnd, Full);
        water?.SetFloat(LiquidMaterial.BandStart, Crest);
        yield return Shift(LiquidMaterial.BandStart, 0, TubeTime);

        ShuiDi?.SetActive(true);
        ac?.Invoke(ChamberTime + TubeTime);
        yield return Shift(LiquidMaterial.BandEnd, Floor, ChamberTime);
        yield return Shift(LiquidMaterial.BandEnd, 0, TubeTime);
        ShuiDi?.SetActive(false);
        water?.SetFloat(LiquidMaterial.Level, 0);
    }

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    protected override void Start()
    {
        base.Start();
        (water, ShuiDi) = (MaterialOf(LiquidName), Part(DripName));
        ToolScript.ObjDoShaderValue(TintedID, cid: Tea, 1, Material.ColorProperty);
    }

    private Wait Shift(string property, float value, float seconds)
    {
        ToolScript.ObjDoShaderValue(water, value, seconds, property);
        return Wait.Seconds(seconds);
    }

    private void Test() => ToolScript.StartCoroutine(WaterRise(5, 0.11f));

    private void Test1() => ToolScript.StartCoroutine(HongXi());
}
