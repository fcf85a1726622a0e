/*
 * Plays the suction filtration, from filling the pump's tank to turning the cake out onto the
 * watch glass. The gauge follows what the air meets: light suction through bare paper, full
 * suction under liquid, and zero once the hose is off. Filter leaves the cake in the Büchner
 * funnel, where TransferCake finds it. The order of hose and switch is kept in two places: Update
 * answers a press on the switch that comes too early, and StopPump waits for the one that comes in
 * time.
 */
using Qalvin.Content.Labs.Extraction;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Hints;

namespace HotFixProject;

// The crystals are filtered off by suction.
public sealed partial class StepOparationMethod
{
    /// <summary>The gauge in MPa: with air passing the bare paper, and with liquid standing on it.</summary>
    private const float LightSuction = 0.02f, FullSuction = 0.08f;

    /// <summary>
    /// Full width but 2% of the height, so that a heap grows upwards from a thin layer and shrinks
    /// back to one.
    /// </summary>
    private static readonly Vector3 Flat = new(1, 0.02f, 1);

    private const string HoseFirst = "先拔下抽滤瓶上的橡皮管，再关闭真空泵。先关泵的话，抽滤瓶内的负压会把水箱中的水倒吸进来。";

    private static ZhenKongBeng Pump => Find<ZhenKongBeng>(Ids.Pump);

    private static ZhuiXingPing SuctionFlask => Find<ZhuiXingPing>(Ids.SuctionFlask);

    private static Transform Buchner => Find<Transform>(Ids.Buchner);

    private static Transform WatchGlass => Find<Transform>(Ids.WatchGlass);

    private static SceneObject PumpSwitch => Pump.Power?.Owner ?? throw new InvalidOperationException("The pump has no switch.");

    private static IEnumerator FillTank()
    {
        var tap = Find<ShuiLongTou>(Ids.Tap);
        // The stream is shown only once the handle has turned, and hidden only after it has turned
        // back.
        yield return tap.SwitchBar(true, 0.8f);
        tap.water?.Owner.SetActive(true);
        yield return ShowTime.instance?.IOpenShowtime("向水箱加水", 4);
        yield return tap.SwitchBar(false, 0.8f);
        tap.water?.Owner.SetActive(false);
    }

    private static IEnumerator StartPump()
    {
        Pump.SwitchPower(true);
        // The needle takes 1.5 seconds, so it has come to rest before the 2-second wait ends the
        // step.
        Pump.SetPointer(LightSuction, isLeft: true, 1.5f);
        yield return Wait.Seconds(2);
    }

    private static IEnumerator Filter()
    {
        const float Seconds = 6;
        var (slurry, filtrate) = (In(Buchner), Part(Buchner, "滤液").Owner);
        // This has to finish first, because the rise in the flask is reckoned from the millilitres
        // that the pour has put into the funnel.
        yield return Empty(Beaker, Buchner, Tip);

        Pump.SetPointer(FullSuction, isLeft: true, 1);
        filtrate.SetActive(true);
        // The cake grows, the slurry sinks and the flask fills over the same 6 seconds. Only the
        // flask is waited for, and its end also hides the running filtrate.
        Grow(Part(Buchner, "滤饼"), Seconds);
        slurry.Material.FloatTo(LiquidMaterial.Level, 0, Seconds).WithEase(Ease.Linear);
        yield return SuctionFlask.WaterRise(
            In(SuctionFlask).LevelOf(slurry.Millilitres), Seconds, Recipe.Colourless, () => filtrate.SetActive(false));
        Pump.SetPointer(LightSuction, isLeft: true, 1);
        yield return Wait.Seconds(1);

        // The crystals go over with the liquid.
        static IEnumerator Tip(float degrees)
        {
            // The crystals flatten while the beaker tips and are then hidden, since from here on
            // they are shown as the cake in the funnel.
            Beaker.ShowDrug(Flat, time: 2f);
            yield return Beaker.Pipetting1(degrees, 3.5f, 0);
            Beaker.yao?.Owner.SetActive(false);
        }
    }

    /// <summary>The hose is pulled off first; the pump is switched off only when the student presses its switch after that.</summary>
    private static IEnumerator StopPump()
    {
        // Hiding this hose also ends the refusal in Update, which requires it to be active, so a
        // press on the switch now counts for the loop below.
        Find<Transform>(Ids.Hose).Owner.SetActive(false);
        Find<Transform>(Ids.LooseHose).Owner.SetActive(true);
        Pump.SetPointer(0, isLeft: true, 0.8f);
        yield return Wait.Seconds(0.8f);

        var light = PumpSwitch.GetOrAdd<Highlighter>();
        if (StepItem.IsOpenLight)
            light.StartFlashing();
        // An automatic run has nobody to press the switch, so it goes straight on; otherwise the
        // click is looked for once a frame.
        while (!stepManager.IsAutomatic && !StepPointer.HasClicked(PumpSwitch))
            yield return Wait.Frame;
        light.StopFlashing();
        Pump.SwitchPower(false);
        yield return Wait.Seconds(1);
    }

    /// <summary>
    /// Refuses the pump's switch while the step asks for the hose to come off first: switched off with the hose still on,
    /// the pump would let the tank's water be sucked back into the flask.
    /// </summary>
    protected override void Update()
    {
        // The test fails when there is no manager, no current object or a different one, so the
        // warning appears only while the joined hose is what the step asks for.
        if (stepManager._instance?.CurrentOperateObj is { IsActive: true } asked
            && asked == ObjID.GetObjByID<Transform>(Ids.Hose)?.Owner && StepPointer.HasClicked(PumpSwitch))
            TishiUI.instance?.ShowTishi(HoseFirst);
    }

    private static IEnumerator TransferCake()
    {
        const float Falling = 1.2f;
        var (seat, leaning) = (Part(SuctionFlask, Places.Seat), Part(WatchGlass, Places.PourOf(Ids.Buchner)));
        var (overSeat, cake) = (seat.Position + Vector3.Up * 0.06f, Part(Buchner, "滤饼"));
        var crumbs = Buchner.Require<ParticleEmitter>(HeldLiquid.StreamName);
        // A funnel still on its seat is first lifted straight up, so that its stem leaves the
        // flask without cutting through the wall. One that is already away from the seat skips
        // this.
        if (Vector3.Distance(Buchner.Position, seat.Position) < 0.001f)
            yield return Buchner.CarryTo(overSeat, seat.Rotation, 0.5f, arch: 0);
        yield return Buchner.CarryTo(leaning, 1.4f);
        // Turning about the point from which the crumbs fall keeps that point over the glass while
        // the funnel tips by 140 degrees.
        yield return Buchner.TurnAbout(crumbs.Transform, Quaternion.Euler(0, 0, 140), 1);

        crumbs.Owner.SetActive(true);
        // The cake sinks in the same 1.2 seconds in which the heap on the glass grows, so the
        // product seems to pass from one to the other.
        cake.ScaleTo(Flat, Falling);
        Grow(Part(WatchGlass, "晶体"), Falling);
        yield return Wait.Seconds(Falling);
        crumbs.Owner.SetActive(false);
        cake.Owner.SetActive(false);

        // The return goes by way of the point above the seat, so that the stem enters the flask
        // from straight above.
        yield return Buchner.CarryTo(overSeat, seat.Rotation, 1.4f, arch: 0.1f);
        yield return Buchner.CarryTo(seat, 0.5f, arch: 0);
    }

    private static void Grow(Transform heap, float seconds)
    {
        // The heap is set flat before it grows, so it starts from a thin layer whatever its scale
        // was. The growth runs on by itself, and the caller has to allow for its seconds.
        heap.Owner.SetActive(true);
        heap.LocalScale = Flat;
        heap.ScaleTo(Vector3.One, seconds);
    }
}
