using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Separation;

/// <summary>Separating funnel, with a liquid of two layers, a stopcock and a lid.</summary>
public sealed class FenYeLouDou : EquipmentBase
{
    public const string UpperLiquidName = "Water上";
    public const string LowerLiquidName = "Water下";
    public const string ClosedLidName = "盖子（盖）";
    public const string OpenLidName = "盖子（开）";
    public const string DripName = "水滴特效";
    public const string StopcockName = "塞子";

    /// <summary>The object whose camera shows the layers settling.</summary>
    public const int CameraID = 5936;

    private const float StopcockTime = 1.3f;

    /// <summary>The two layers in the bulb.</summary>
    [NotSaved] public Material? water;

    /// <summary>The liquid in the stem, which is left to the step script.</summary>
    [NotSaved] public Material? waterDown;

    [NotSaved] public SceneObject? ShuiDi;
    [NotSaved] public SceneObject? CoverOpen;
    [NotSaved] public SceneObject? CoverClose;
    [NotSaved] public Transform? Plug;

    /// <summary>The stopcock's local rotation.</summary>
    public static Quaternion Stopcock(bool isOpen) => Quaternion.Euler(0, 0, isOpen ? 180 : 90);

    /// <summary>Opens or closes the lid.</summary>
    public void SwitchGai(bool bo)
    {
        CoverClose?.Get<Renderer>()?.Enabled = !bo;
        CoverOpen?.Get<Renderer>()?.Enabled = bo;
    }

    public void SetWaterColor(int upID, int downID)
    {
        ToolScript.SetColor(water, ToolScript.GetColorByID(upID), LiquidMaterial.UpperColor);
        ToolScript.SetColor(water, ToolScript.GetColorByID(downID), LiquidMaterial.LowerColor);
    }

    /// <summary>
    /// Settling, in a close-up view: all takes the upper colour, then the boundary sinks to <paramref name="target"/> while
    /// the layer above it turns to colour <paramref name="cid"/>. Every camera view is closed afterwards.
    /// </summary>
    public IEnumerator JingZhi(float target, int cid, float time)
    {
        SwitchFen();
        ToolScript.ShowCameraRender(Required<Camera>(CameraID), 0, 0, 400, 400);
        ToolScript.ObjDoShaderValue(water, target, time, cid, LiquidMaterial.BoundaryLevel, LiquidMaterial.UpperColor);
        yield return Wait.Seconds(time);
        ToolScript.DestroyCameraRender();
        yield return Wait.Frame;
    }

    /// <summary>Opens or closes the stopcock; the drip starts or stops at the end.</summary>
    public IEnumerator SwitchPlug(bool bo)
    {
        yield return TurnStopcock(bo, pause: 0.5f);
        ShuiDi?.SetActive(bo);
    }

    /// <summary>Venting: opens the stopcock for a moment, without a drip.</summary>
    public IEnumerator FangQi()
    {
        yield return TurnStopcock(isOpen: true, pause: 1);
        yield return TurnStopcock(isOpen: false, pause: 0);
    }

    /// <summary>Seven circles about object <paramref name="tid"/>, without turning.</summary>
    public IEnumerator Shaking(int tid, float time)
    {
        yield return ToolScript.IE_ObjDoRotateAroundL(Transform, tid, 7 * 360, time);
        yield return Wait.Frame;
    }

    /// <summary>Tilts, holds for a second and goes back to its local pose.</summary>
    public IEnumerator Pipetting1(float angel, float time)
    {
        StartTilt(angel, time);
        yield return Wait.Seconds(time + 1);
        ResetLocalPose();
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        water?.SetFloat(LiquidMaterial.TotalLevel, 0);
        SwitchGai(false);
    }

    protected override void Start()
    {
        base.Start();
        (water, waterDown) = (MaterialOf(UpperLiquidName), MaterialOf(LowerLiquidName));
        (CoverClose, CoverOpen) = (Part(ClosedLidName), Part(OpenLidName));
        (ShuiDi, Plug) = (Part(DripName), Transform.Find(StopcockName));
        WaitForEndOfFrame(() =>
        {
            SwitchGai(true);
            ShuiDi?.SetActive(false);
        });
    }

    private void SwitchFen()
    {
        if (water is null)
            return;
        var upper = water.GetColor(LiquidMaterial.UpperColor);
        water.SetColor(LiquidMaterial.UpperColor, water.GetColor(LiquidMaterial.LowerColor));
        water.SetColor(LiquidMaterial.LowerColor, upper);
        water.SetFloat(LiquidMaterial.BoundaryLevel, water.GetFloat(LiquidMaterial.TotalLevel));
    }

    private Wait TurnStopcock(bool isOpen, float pause)
    {
        ToolScript.ObjDoLocalRotateQuaternion(Plug, Stopcock(isOpen), StopcockTime);
        return Wait.Seconds(StopcockTime + pause);
    }

    private void Test() => ToolScript.StartCoroutine(Shaking(748, 5));
}
