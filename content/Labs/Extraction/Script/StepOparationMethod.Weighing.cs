/*
 * Dries the watch glass with the product in the oven, zeroes the balance, weighs the glass and
 * asks for the mass and the recovery. The routines share the watch glass and the balance, whose
 * state stays in the scene between them. ZeroBalance must run before Weigh, since it sets the load
 * back to 0, whereas Weigh leaves its final load on the balance.
 */
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.Liquids;
using Qalvin.Scene.Targets;

namespace HotFixProject;

// The product is dried and weighed.
public sealed partial class StepOparationMethod
{
    private static FenXiTianPing Balance => Find<FenXiTianPing>(Ids.Balance);

    private static IEnumerator Dry()
    {
        var oven = Find<HongXiang>(Ids.Oven);
        // The glass stops at waiting while the door swings, and passes through door only when it
        // is open.
        var (waiting, door) = (Part(oven, Places.ClearOfDoor), Part(oven, Places.Door));
        yield return WatchGlass.CarryTo(waiting);
        yield return oven.SwitchDoor(true);
        yield return WatchGlass.CarryTo(door, 0.6f, arch: 0);
        yield return WatchGlass.CarryTo(Part(oven, Places.Seat), 0.8f, arch: 0.01f);
        yield return oven.SwitchDoor(false);

        yield return ShowTime.instance?.IOpenShowtime("60 °C 干燥 30 分钟", 6);

        yield return oven.SwitchDoor(true);
        yield return WatchGlass.CarryTo(door, 0.8f, arch: 0.01f);
        yield return WatchGlass.CarryTo(waiting, 0.6f, arch: 0);
        yield return oven.SwitchDoor(false);
        yield return WatchGlass.CarryTo(Find<Transform>(Ids.WatchGlassRest), 1.2f);
    }

    private static IEnumerator ZeroBalance()
    {
        Balance.Weighting(0);
        Balance.SwitchPower(true);
        Balance.ZhiLing();
        yield return Wait.Seconds(1.5f);
    }

    private static IEnumerator Weigh()
    {
        const float Load = Recipe.WatchGlass + Recipe.Product;
        yield return WatchGlass.CarryTo(Part(Balance, Places.Door));
        yield return Balance.SwitchDoor2(true);
        yield return WatchGlass.CarryTo(Part(Balance, Places.Seat), 1, arch: 0.01f);
        // Starts 0.0047 too high; below, settled takes the excess from 0.0047 at 0 through 0.00235
        // at 0.5 to none at 1.
        Balance.Weighting(Load + 0.0047f);
        yield return Balance.SwitchDoor2(false);

        // With the draught shut out, the last figures come to rest.
        yield return Over(1.5f, settled => Balance.Weighting(Load + 0.0047f * (1 - settled)));
    }

    private static IEnumerator ReadMass() => Ask("产品质量：", "g", Within(Recipe.Product, 0.0001f, "0.0000"));

    /// <summary>
    /// With 0.8 recovered from 1, the accepted range is "79.9-80.1".
    /// </summary>
    private static IEnumerator WorkOutRecovery() =>
        Ask("回收率：", "%", Within(100 * Recipe.Product / Recipe.Dissolved, 0.1f, "0.0"));
}
