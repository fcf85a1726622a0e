using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Machines;

/// <summary>Injection moulder.</summary>
public sealed class ZhuShuJi : EquipmentBase
{
    public const int DoorID = 3685, ChargeID = 1731, PlateID = 8951, InjectorID = 8339, SpecimenID = 5659, MarkersID = 1747;
    public const string InMould = "制品pos0", BelowMould = "制品pos2", InTray = "制品pos4";
    public const int Cycles = 5;

    /// <summary>The safety door.</summary>
    [NotSaved] public Transform? lDoor;

    /// <summary>The melt that is purged from the nozzle.</summary>
    [NotSaved] public Transform? yuLiao;

    /// <summary>The plate that closes the mould.</summary>
    [NotSaved] public Transform? tuiMo;

    /// <summary>The injection unit, which slides up to the mould.</summary>
    [NotSaved] public Transform? zhuMo;

    /// <summary>The moulded specimen; every cycle shows the same one.</summary>
    [NotSaved] public Transform? ZhiPin;

    /// <summary>The local scale to which the purged melt grows.</summary>
    public static Vector3 FullCharge => new(0.005373156f, 0.002951028f, 0.005373156f);

    public static Vector3 DoorAt(bool isOpen) => new(isOpen ? 0.2309f : 0.1165f, 0.001349283f, 0.0912f);

    public static Vector3 PlateAt(bool isOpen) => new(isOpen ? 0.1144f : 0.1076f, 0.0120713f, 0.0304f);

    public static Vector3 InjectorAt(bool isBack) => new(isBack ? -0.0689f : -0.0402f, 0.01507926f, 0.032f);

    public IEnumerator OpenDoor(bool bo)
    {
        yield return Slide(lDoor, DoorAt(isOpen: bo), seconds: 1.8f);
    }

    /// <summary>Purges melt from the nozzle.</summary>
    public IEnumerator Gushing()
    {
        const float Seconds = 4;
        yuLiao?.Get<MeshRenderer>()?.Enabled = true;
        ToolScript.ObjDoLocalScale(yuLiao, FullCharge, Seconds);
        yield return Wait.Seconds(Seconds);
    }

    /// <summary>Draws the injection unit back.</summary>
    public IEnumerator ZhuoTaiTui()
    {
        yield return Slide(zhuMo, InjectorAt(isBack: true), seconds: 2);
    }

    /// <summary>Moulds five specimens.</summary>
    public IEnumerator ZhuShu(Action? AC = null)
    {
        ShowProgress("注塑生产样条中", seconds: 50);
        for (var cycle = 0; cycle < Cycles; cycle++)
        {
            yield return Slide(tuiMo, PlateAt(isOpen: false), seconds: 2);
            Slide(zhuMo, InjectorAt(isBack: false), seconds: 2);
            yield return Wait.Seconds(5);
            yield return Slide(tuiMo, PlateAt(isOpen: true), seconds: 2);
            ZhiPin?.Owner.SetActive(true);
            ToolScript.SetObjWorldPos(SpecimenID, MarkersID, InMould);
            yield return ToolScript.IE_ObjDoMovePathR(SpecimenID, MarkersID, [0.4f, 0.5f], [BelowMould, InTray]);
        }
        AC?.Invoke();
    }

    public void Test() => ToolScript.StartCoroutine(ZhuShu());

    protected override void Start()
    {
        base.Start();
        (lDoor, yuLiao, ZhiPin) = (Part(DoorID), Part(ChargeID), Part(SpecimenID));
        (tuiMo, zhuMo) = (Part(PlateID), Part(InjectorID));
        WaitForEndOfFrame(() => ZhiPin?.Owner.SetActive(false));
    }
}
