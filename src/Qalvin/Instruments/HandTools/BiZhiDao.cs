using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Utility knife with a blade that slides out along its X axis.</summary>
public sealed class BiZhiDao : EquipmentBase
{
    public const string BladeName = "刀片";

    [NotSaved] public Transform? DaoPian;

    /// <summary>The blade's local position inside the handle.</summary>
    public static Vector3 BladeIn => new(0.0095f, 0.0004255497f, 0.007258318f);

    public static Vector3 BladeOut => BladeIn with { X = 0.121f };

    public IEnumerator TakeDao()
    {
        const float Slide = 0.8f;
        ToolScript.ObjDoLocalMove(DaoPian, Slide, BladeOut);
        yield return Wait.Seconds(Slide);
    }

    public override void ResetToInit()
    {
        base.ResetToInit();
        DaoPian?.LocalPosition = BladeIn;
    }

    protected override void Start()
    {
        base.Start();
        DaoPian = Transform.Find(BladeName);
    }
}
