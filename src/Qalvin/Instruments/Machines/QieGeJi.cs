using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Machines;

/// <summary>Cutting machine: a circular saw on a head that comes down.</summary>
public sealed class QieGeJi : EquipmentBase
{
    public const int HeadID = 2944, BladeID = 4029, StopKeyID = 818, StartKeyID = 3436;

    private const float DegreesPerSecond = 5000;

    [NotSaved] public Transform? qieDao;
    [NotSaved] public Transform? daoPian;

    /// <summary>The head's local position at the end of a cut.</summary>
    public static Vector3 HeadDown => new(-0.0253f, 0.07214087f, -0.02797425f);

    public static Vector3 StopKeyAt(bool isOn) => new(0.0004002285f, isOn ? 0.004553013f : 0.0031f, -0.004470668f);

    public static Vector3 StartKeyAt(bool isOn) => new(0.0004002285f, isOn ? 0.0028f : 0.004553013f, 0.00174112f);

    public void SwitchPower(bool bo)
    {
        IsPower = bo;
        ToolScript.ObjDoLocalMove(StopKeyID, StopKeyAt(bo), 0);
        ToolScript.ObjDoLocalMove(StartKeyID, StartKeyAt(bo), 0);
    }

    /// <summary>Lowers the head, which then stays down.</summary>
    public IEnumerator QieGe()
    {
        yield return Slide(qieDao, HeadDown, seconds: 4);
    }

    public void Test() { }

    protected override void Start()
    {
        base.Start();
        (qieDao, daoPian) = (Part(HeadID), Part(BladeID));
    }

    protected override void Update() => SpinWhileOn(daoPian, Vector3.UnitZ * DegreesPerSecond);
}
