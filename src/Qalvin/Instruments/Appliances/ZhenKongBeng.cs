using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Appliances;

/// <summary>Vacuum pump with two gauges.</summary>
public sealed class ZhenKongBeng : EquipmentBase
{
    public const string LightName = "指示灯";

    /// <summary>The switch's angle about its Z axis when off; when on it is the opposite.</summary>
    public const float OffAngle = 23.6f;

    /// <summary>The highest reading of a gauge, in MPa below the air's pressure.</summary>
    public const float FullScale = 0.1f;

    private static readonly Color Glow = new(0.8962264f, 0.08032215f, 0.08032215f);

    public Transform? Power;
    [NotSaved] public Transform? Light;
    public Transform? LeftPointer;
    public Transform? RighttPointer;

    /// <summary>For step scripts; no operation reads it.</summary>
    public float t = 0.05f;

    /// <summary>Counts the calls of <see cref="Test"/>.</summary>
    public int i;

    /// <summary>A pointer's angle about its X axis for a reading.</summary>
    public static float AngleOf(float reading) => reading * 208.244f / FullScale - 12.244f;

    public void SwitchPower(bool bo)
    {
        if (IsPower == bo)
            return;
        IsPower = bo;
        Power?.LocalEulerAngles = new Vector3(0, 0, bo ? -OffAngle : OffAngle);
        var lamp = Light?.Get<Renderer>()?.Material;
        lamp?.SetKeyword(Material.EmissionKeyword, true);
        lamp?.SetColor(Material.EmissionProperty, bo ? Glow : Color.Black);
    }

    public void SetPointer(float target, bool isLeft, float t) =>
        ToolScript.ObjDoLocalRotateQuaternion(isLeft ? LeftPointer : RighttPointer, Quaternion.Euler(AngleOf(target), 0, 0), t);

    /// <summary>The pump has no door; this only takes the second that a door would.</summary>
    public IEnumerator SwitchDoor(bool bo)
    {
        yield return Wait.Seconds(1);
    }

    public void Test() => SwitchPower(i++ % 2 == 0);

    protected override void Start()
    {
        base.Start();
        Light = Transform.Find(LightName);
    }
}
