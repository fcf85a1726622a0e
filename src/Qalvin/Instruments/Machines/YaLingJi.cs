using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Machines;

/// <summary>Dumbbell-specimen cutter: a carriage takes the clamped blank past a milling cutter.</summary>
public sealed class YaLingJi : EquipmentBase
{
    public const int KnobID = 630, BladeID = 7151, HandleID = 1417, CarriageID = 3849, ClampID = 2996;

    /// <summary>The carriers of the markers of the carriage and of the clamp.</summary>
    public const int TrackID = 6450, ClampTrackID = 7053;

    public const string ClampOpen = "上夹具pos0", ClampLifted = "上夹具pos1", ClampShut = "上夹具pos2";

    private const float BladeDegreesPerSecond = 50_000, HandleDegreesPerSecond = 100;

    [NotSaved] public Transform? powerKnob;
    [NotSaved] public Transform? daoPian;
    [NotSaved] public Transform? bar;
    [NotSaved] public Transform? move;

    public static int[] ScrewIDs => [136, 932];

    /// <summary>The meshes that are hidden while the clamp is shut.</summary>
    public static int[] SpacerIDs => [5869, 1723];

    /// <summary>The markers that the carriage passes in a cut.</summary>
    public static string[] Track => ["移动pos0", "移动pos1", "移动pos2", "移动pos3"];

    public static Vector3 KnobAngles(bool isOn) => new(isOn ? -90 : 0, -180, 0);

    public IEnumerator SwitchPower(bool bo)
    {
        powerKnob?.LocalEulerAngles = KnobAngles(bo);
        yield return Wait.Frame;
        IsPower = bo;
    }

    /// <summary>One pass of the carriage.</summary>
    public IEnumerator QieGe()
    {
        const float Seconds = 7;
        ToolScript.StartCoroutine(ToolScript.IE_ObjDoMovePath(CarriageID, TrackID, [1, 1.5f, 3, 1.5f], Track));
        ToolScript.StartCoroutineUpdate(
            Seconds, () => bar?.LocalRotation *= Quaternion.Euler(-HandleDegreesPerSecond * Time.Delta, 0, 0));
        yield return Wait.Seconds(Seconds);
    }

    /// <summary>Tightens or loosens the clamp's screws.</summary>
    public IEnumerator LuoGan(bool bo)
    {
        foreach (var screw in ScrewIDs)
            Part(screw)?.LocalEulerAngles = new Vector3(bo ? 136 : 0, 0, 0);
        yield return Wait.Frame;
    }

    /// <summary>Lowers or raises the upper clamp.</summary>
    public IEnumerator JiaJu(bool bo)
    {
        if (bo)
        {
            ShowSpacers(false);
            yield return Wait.Seconds(1);
            yield return MoveClamp(ClampShut);
        }
        else
        {
            yield return MoveClamp(ClampOpen);
            yield return Wait.Seconds(1);
            ShowSpacers(true);
        }
        yield return Wait.Frame;
    }

    public void Test() => ToolScript.StartCoroutine(QieGe());

    protected override void Start()
    {
        base.Start();
        (powerKnob, daoPian, bar, move) = (Part(KnobID), Part(BladeID), Part(HandleID), Part(CarriageID));
    }

    protected override void Update() => SpinWhileOn(daoPian, Vector3.UnitY * BladeDegreesPerSecond);

    private static void ShowSpacers(bool isShown) => Array.ForEach(SpacerIDs, spacer => ToolScript.SetMesh(spacer, isShown));

    private static Routine MoveClamp(string marker) =>
        ToolScript.StartCoroutine(ToolScript.IE_ObjDoMovePath(ClampID, ClampTrackID, 1, ClampLifted, marker));
}
