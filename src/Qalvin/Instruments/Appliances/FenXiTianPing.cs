/*
 * Slides either door to a named marker on the balance through one shared routine; load, tare and
 * display come from the base classes.
 */
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Appliances;

/// <summary>Analytical balance, which reads to four decimals and has two sliding doors.</summary>
public sealed class FenXiTianPing : Balance
{
    public const string DoorOpen = "开门", DoorShut = "关门", Door2Open = "开门2", Door2Shut = "关门2";

    public Transform? Door;
    public Transform? Door2;

    protected override string Pattern => "0.0000";

    public IEnumerator SwitchDoor(bool bo) => Slide(Door, bo ? DoorOpen : DoorShut);

    public IEnumerator SwitchDoor2(bool bo) => Slide(Door2, bo ? Door2Open : Door2Shut);

    private IEnumerator Slide(Transform? door, string marker)
    {
        const float Seconds = 1;
        ToolScript.ObjDoMove(door, ID, marker, Seconds);
        // The move is only started above, so this equal wait makes the routine end with it.
        yield return Wait.Seconds(Seconds);
    }
}
