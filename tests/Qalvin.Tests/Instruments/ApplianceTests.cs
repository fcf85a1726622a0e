/*
 * Operates balances, an oven, a stirrer and a vacuum pump on the test bench, then compares their
 * readouts, lamps and moving parts with fixed numbers. A test stands up a model, calls the
 * operation and lets scene time run, either with Seconds or Frames or by handing the operation's
 * routine to Follow. Follow also takes checks for moments inside the run. IsShown, IsAt and
 * IsTurned return actions and check nothing until invoked, so they are joined with + and end in
 * ().
 */
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;
using Qalvin.Scene.Behaviours;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Tests.Instruments;

public class ApplianceTests : VesselBenchTest
{
    [Fact]
    public void BalancesTareRoundAndKeepTheirReadingWhileOff() => Isolated(() =>
    {
        // The same operations go to both balances, so one table covers two and four decimals. Load
        // and tare carry over from row to row: ZhiLing tares at 20, so a later load of 0 reads
        // -20, and ResetToInit leaves that tare in place. The float 1.005 lies just under its
        // decimal value yet must show 1.01, and a tiny negative load must show no minus sign.
        // WeightingAdd(3) after WeightingAdd(2) reads 3, not 5.
        Balance[] balances = [Stand<Balance>(BalanceModel.Electronic()), Stand<Balance>(BalanceModel.Analytical())];
        (Action<Balance> Operate, string Electronic, string Analytical)[] cases =
        [
            (balance => balance.Weighting(1.005f), "1.01", "1.0050"),
            (balance => balance.Weighting(-0.00001f), "0.00", "0.0000"),
            (balance => balance.Weighting(20), "20.00", "20.0000"),
            (balance => balance.ZhiLing(), "0.00", "0.0000"),
            (balance => balance.WeightingAdd(2), "2.00", "2.0000"),
            (balance => balance.WeightingAdd(3), "3.00", "3.0000"),
            (balance => balance.Weighting(0), "-20.00", "-20.0000"),
            (balance => balance.ResetToInit(), "-20.00", "-20.0000"),
        ];
        foreach (var (operate, electronic, analytical) in cases)
        {
            Array.ForEach(balances, operate);
            Assert.Equal([electronic, analytical], balances.Select(balance => balance.show!.Text));
        }

        foreach (var balance in balances)
        {
            // The rows above changed the text while the display was hidden, so readings are kept
            // up without power.
            IsShown(balance.show!.Owner, false)();
            // Written straight to the field, which makes SwitchPower responsible for refreshing
            // the text: 25 less the tare of 20 gives 5. Only the start is compared, because the
            // analytical balance adds two more decimals. IsPower stays false even then, so the
            // visible display is the sign of being on.
            balance.weightValue = 25;
            balance.SwitchPower(true);
            IsShown(balance.show.Owner)();
            Assert.StartsWith("5.00", balance.show.Text, StringComparison.Ordinal);
            Assert.False(balance.IsPower);
        }
    });

    [Fact]
    public void ClipEventsWeighWhateverTheTareAndStopTheAnimator() => Isolated(() =>
    {
        var model = BalanceModel.Electronic();
        // The ID is set on the model before it is stood up; the actor below holds no reference to
        // this balance.
        model.Get<ObjID>()!.ID = 2650;
        var balance = Stand<DianZhiTianPing>(model);
        balance.Weighting(0.3f);
        // Leaves a tare of 0.3. The first clip event must still show 5.00, while the second shows
        // the empty pan as 0 - 0.3.
        balance.ZhiLing();

        var actor = new SceneObject("Actor");
        var clip = new AnimationClip
        {
            Events = [new() { Time = 0.2f, Method = "AE_1_3_1" }, new() { Time = 0.6f, Method = "AE_1_4_1" }],
        };
        var (events, animator) = (actor.Add<AnimationEvent>(), actor.Add(Animator.Of(clip)));
        // Two waits of 0.4 s stop at 0.4 and 0.8, one after each event at 0.2 and 0.6, so each
        // reading is seen alone.
        Seconds(0.4f);
        Assert.Equal("5.00", balance.show!.Text);
        Seconds(0.4f);
        Assert.Equal("-0.30", balance.show.Text);

        Follow(events.wait(), 0.1f);
        Assert.False(animator.Enabled);
    });

    [Fact]
    public void DoorsReachTheirMarkersInASecondAndIgnoreResets() => Isolated(() =>
    {
        var (balance, oven) = (Stand<FenXiTianPing>(BalanceModel.Analytical()), Stand<HongXiang>(OvenModel.Create()));
        (Component Machine, Func<bool, IEnumerator> Switch, Transform Door, string Open, string Shut, float Swing)[] doors =
        [
            (balance, balance.SwitchDoor, balance.Door!, "开门", "关门", 0),
            (balance, balance.SwitchDoor2, balance.Door2!, "开门2", "关门2", 0),
            (oven, oven.SwitchDoor, oven.Door!, "开门", "关门", 105),
        ];
        foreach (var (machine, @switch, door, open, shut, swing) in doors)
        {
            Follow(@switch(true), 1);
            // Resets the machine while its door stands open; the pose checked next shows that the
            // door did not react. The balance doors only slide, so their swing is 0, while the
            // oven door also turns 105 degrees.
            ToolScript.ResetToInit(machine.Get<ObjID>()!.ID);
            (IsAt(door, Marker(machine.Owner, open)) + IsTurned(door, 0, swing, 0))();
            Follow(@switch(false), 1);
            (IsAt(door, Marker(machine.Owner, shut)) + IsTurned(door, 0, 0, 0))();
        }

        // Without its opening marker the door has no target and must stay shut through the whole
        // second. DestroyNow takes the marker away before the routine looks for it.
        balance.Door2!.Parent!.Find("开门2")!.Owner.DestroyNow();
        Follow(balance.SwitchDoor2(true), 1, [(0.5f, IsAt(balance.Door2, Marker(balance.Owner, "关门2")))]);
    });

    [Fact]
    public void TheStirrerSwitchesCountsAndSpins() => Isolated(() =>
    {
        // The bar is an object of its own, put on the bench first because the stirrer model is
        // built around it.
        var bar = Put(StirrerModel.StirBar(), Home).Transform;
        var stirrer = Stand<CiLiJiaoBanqi>(StirrerModel.Create(bar.Owner));
        Action Reads(string speed, string temperature) =>
            () => Assert.Equal((speed, temperature), (stirrer.v!.Text, stirrer.T!.Text));

        // Power arrives at the end of the one-second routine: at 0.9 s the display is still hidden
        // and IsPower false.
        Follow(stirrer.IE_SwitchPower(true), 1, [(0.9f, IsShown(stirrer.Show, false) + (() => Assert.False(stirrer.IsPower)))]);
        (IsShown(stirrer.Show) + Reads("OFF", "OFF") + IsTurned(stirrer.Power, 0, -10, 0) + IsTurned(bar, 0, 0, 0))();
        Assert.True(stirrer.IsPower);

        stirrer.SwitchJiaoBan(true);
        Frames(1);
        // One frame's share of 100,000 degrees a second. This can be several full turns: at 50
        // frames a second it would be 2000 degrees, which looks like 200.
        IsTurned(bar, 0, 100_000f / Time.FramesPerSecond, 0)();
        // The temperature climbs evenly from 25: after 2 of 5 seconds it is 25 + 25 * 2 / 5 = 35.
        Follow(stirrer.RiseT(50, 5), 5, [(0, Reads("100", "25")), (2, Reads("100", "35"))]);
        Reads("100", "50")();
        // With zero seconds the target shows at once. 70.5 must read 71, so halves round up and
        // not to the even number.
        Follow(stirrer.RiseT(70.5f, 0), 0, [(0, Reads("100", "71"))]);

        // This call starts the switching itself and hands back something to wait on, unlike
        // IE_SwitchPower, whose routine Follow has to drive.
        var switching = stirrer.SwitchPower(false);
        WaitUntil(() => switching.IsDone);
        (IsShown(stirrer.Show, false) + Reads("", "") + IsTurned(stirrer.Power, 0, 10, 0))();
        Assert.False(stirrer.IsPower || stirrer.isJiaoBan);
    });

    [Fact]
    public void ThePumpSwitchesOnceAndItsPointersFollowTheScale() => Isolated(() =>
    {
        var pump = Stand<ZhenKongBeng>(VacuumPumpModel.Create());
        Color Lamp() => pump.Light!.Get<Renderer>()!.Material.GetColor("_EmissionColor");

        pump.SwitchPower(true);
        IsTurned(pump.Power, 0, 0, -23.6f, within: 0.1f)();
        Assert.Equal(new Color(0.8962264f, 0.08032215f, 0.08032215f), Lamp());
        // Puts the switch back by hand so that a repeated turn would be visible. Switching on a
        // pump that is already on must leave it at 0.
        pump.Power!.LocalEulerAngles = Vector3.Zero;
        pump.SwitchPower(true);
        IsTurned(pump.Power, 0, 0, 0)();
        pump.SwitchPower(false);
        IsTurned(pump.Power, 0, 0, 23.6f, within: 0.1f)();
        Assert.Equal(Color.Black, Lamp());

        // The scale is linear: 0 stands at -12.244 degrees and 0.1 at 196, so 0.05 lies halfway at
        // 91.878. The right pointer has not been set and still shows 0.
        pump.SetPointer(0.05f, isLeft: true, 0);
        (IsTurned(pump.LeftPointer, 91.878f, 0, 0, within: 0.1f) + IsTurned(pump.RighttPointer, -12.244f, 0, 0, within: 0.1f))();
        // The half-second travel runs by itself while the door routine below is followed for a
        // second, so it has ended by the time of the check.
        pump.SetPointer(0.1f, isLeft: false, 0.5f);
        Follow(pump.SwitchDoor(true), 1);
        IsTurned(pump.RighttPointer, 196, 0, 0, within: 0.1f)();
    });
}
