using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Appliances;

/// <summary>Magnetic stirrer with a hot plate and readings of speed and temperature.</summary>
public sealed class CiLiJiaoBanqi : EquipmentBase
{
    public const string PowerName = "Power";
    public const int SpeedID = 9009, TemperatureID = 3587, PanelID = 2962;

    /// <summary>The power knob's angle about its Y axis when off; when on it is the opposite.</summary>
    public const float OffAngle = 10;

    private const string Idle = "OFF";
    private const float RoomTemperature = 25;
    private const float DegreesPerSecond = 100_000;

    [NotSaved] public Transform? Power;

    /// <summary>The reading of the speed.</summary>
    [NotSaved] public TextMesh? v;

    /// <summary>The reading of the temperature.</summary>
    [NotSaved] public TextMesh? T;

    /// <summary>The panel that carries both readings.</summary>
    [NotSaved] public SceneObject? Show;

    /// <summary>The stir bar in the vessel.</summary>
    public Transform? CiZi;

    /// <summary>The stir bar spins while this is set.</summary>
    public bool isJiaoBan;

    public Routine SwitchPower(bool bo) => ToolScript.StartCoroutine(IE_SwitchPower(bo));

    public IEnumerator IE_SwitchPower(bool bo)
    {
        const float Turning = 1;
        ToolScript.ObjDoLocalRotateQuaternion(Power, Quaternion.Euler(0, bo ? -OffAngle : OffAngle, 0), Turning);
        yield return Wait.Seconds(Turning);
        IsPower = bo;
        isJiaoBan &= bo;
        Show?.SetActive(bo);
        v?.Text = bo ? Idle : "";
        T?.Text = bo ? Idle : "";
        yield return Wait.Frame;
    }

    /// <summary>Stirring on or off, whether there is power or not.</summary>
    public void SwitchJiaoBan(bool bo)
    {
        isJiaoBan = bo;
        v?.Text = bo ? "100" : Idle;
    }

    /// <summary>Counts the temperature from that of the room to <paramref name="target"/>.</summary>
    public IEnumerator RiseT(float target, float time)
    {
        for (var elapsed = 0f; elapsed < time;)
        {
            elapsed += Time.Delta;
            ShowTemperature(float.Lerp(RoomTemperature, target, Math.Min(1, elapsed / time)));
            yield return Wait.Frame;
        }
        ShowTemperature(target);
        yield return Wait.Frame;
    }

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public void Test() => SwitchPower(IsPower);

    public void Test1() => ToolScript.StartCoroutine(RiseT(50, 5));

    protected override void Start()
    {
        base.Start();
        (Power, Show) = (Transform.Find(PowerName), ObjID.GetObjByID(PanelID));
        (v, T) = (ObjID.GetObjByID<TextMesh>(SpeedID), ObjID.GetObjByID<TextMesh>(TemperatureID));
        WaitForEndOfFrame(() => Show?.SetActive(false));
    }

    protected override void Update()
    {
        if (isJiaoBan)
            CiZi?.Rotate(Vector3.Up * Time.Delta * DegreesPerSecond);
    }

    private void ShowTemperature(float degrees) => T?.Text = Readings.Format(degrees, "0");
}
