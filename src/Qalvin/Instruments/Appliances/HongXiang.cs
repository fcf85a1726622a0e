using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Appliances;

/// <summary>Drying oven. It takes a balance's operations, so scripts may call them, but shows no reading.</summary>
public sealed class HongXiang : WeighingInstrument
{
    public const string DoorOpen = "开门", DoorShut = "关门";

    public Transform? Door;
    [NotSaved] public int doorID;

    /// <summary>Counts the calls of <see cref="Test"/>.</summary>
    public int i;

    public IEnumerator SwitchDoor(bool bo)
    {
        yield return Go(ToolScript.ObjDoMoveRQuaternion, doorID, ID, bo ? DoorOpen : DoorShut, seconds: 1);
    }

    public override void SwitchPower(bool bo) { }

    public override void UpdateShow() { }

    public void Test() => ToolScript.StartCoroutine(SwitchDoor(i++ % 2 == 0));

    protected override void Start()
    {
        base.Start();
        doorID = IDOf(Door);
    }
}
