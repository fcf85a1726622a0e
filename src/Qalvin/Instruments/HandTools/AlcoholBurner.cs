using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Alcohol burner with a full flame, a small flame and a cap that is an instrument of its own.</summary>
public sealed class AlcoholBurner : EquipmentBase
{
    public const string FireName = "火焰", SmallFireName = "Small火焰", HatName = "灯帽";

    /// <summary>The cap's markers: beside the burner, on the wick, and above the wick.</summary>
    public const string HatAside = "灯帽pos", HatOn = "灯帽pos0", HatAbove = "灯帽pos1";

    public const int FullFlame = 0, SmallFlame = 1;

    [NotSaved] public Transform? Fire;
    [NotSaved] public Transform? SmallFire;
    [NotSaved] public Transform? Hat;
    [NotSaved] public int HatID;
    public Material? water;

    /// <param name="ID">Which flame burns; any number that names neither puts both out.</param>
    public void SetFire(bool bo, int ID = FullFlame)
    {
        SmallFire?.Owner.SetActive(bo && ID == SmallFlame);
        Fire?.Owner.SetActive(bo && ID == FullFlame);
    }

    /// <summary>Puts the cap down beside the burner, where it stays when the burner moves.</summary>
    public void TakeHat()
    {
        ToolScript.ObjSetPos(HatID, ID, HatAside);
        Hat?.SetParent(Transform.Parent);
    }

    /// <summary>Caps the burner twice, in four seconds. The flame dies as the cap first comes down.</summary>
    public IEnumerator Extinguish()
    {
        ToolScript.WaitFor(1.5f, () => SetFire(false));
        yield return ToolScript.IE_ObjDoMovePath(HatID, ID, 1, HatAbove, HatOn, HatAbove, HatOn);
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        SetFire(false);
        Hat?.Get<EquipmentBase>()?.ResetToInit();
    }

    protected override void Start()
    {
        base.Start();
        (Fire, SmallFire, Hat) = (Transform.Find(FireName), Transform.Find(SmallFireName), Transform.Find(HatName));
        HatID = IDOf(Hat);
    }
}
