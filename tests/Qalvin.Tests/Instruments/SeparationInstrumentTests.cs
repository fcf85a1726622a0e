/*
 * Checks droppers, pipettes, funnels, shakers and a Soxhlet extractor over time: where they go,
 * what liquid they show and when their callbacks run. Each test stands its instrument and lets
 * Follow run one operation after another, so later steps start from the state that earlier ones
 * left. Checks are often built once, before anything moves, and reused; a position captured that
 * way stays fixed. Counters and lists inside a test record the callbacks.
 */
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Machines;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public class SeparationInstrumentTests : VesselBenchTest
{
    [Fact]
    public void TheDropperReturnsFullOrStaysWithWhatIsLeft() => Isolated(() =>
    {
        var dropper = Stand<DropperBottle>(DropperModel.Create("水", "H₂O").Bottle);
        var beaker = Stand<Beaker>(BeakerModel.Create().WithDropperPlace("滴"), Vector3.Zero);
        // Both places are captured here, before the dropper moves, so later checks compare with
        // its starting position.
        var (rest, over) = (dropper.Transform.Position, IsAt(dropper, Marker(beaker.Owner, "滴")) + IsShown(dropper.waterDrop));
        var home = IsAt(dropper, rest) + Shows(dropper.water, 0.07f) + IsShown(dropper.waterDrop, false);

        // A full dropper shows 0.07. It is still empty over the beaker at 2.95 s, then back and
        // full at 3 s.
        Follow(dropper.Pipetting(beaker.ID, "滴", 1, 2), 3, [(2.95f, over + Shows(dropper.water, 0)), (3, home)]);
        // With an unknown marker the dropper stays where it rests but still gives out its share:
        // half of 0.07 leaves 0.035.
        Follow(dropper.Pipetting(beaker.ID, "missing", 0.5f, 2), 2,
            [(1.95f, IsAt(dropper, rest) + Shows(dropper.water, 0.035f))]);
        // Pipetting2 neither returns nor refills, so two halves run in a row take the level from
        // 0.07 to 0.035 and then to 0. Each takes 0.5 × 2 = 1 s.
        Follow(dropper.Pipetting2(beaker.ID, "滴", 0.5f, 2), 1, [(0, over), (1, Shows(dropper.water, 0.035f))]);
        Follow(dropper.Pipetting2(beaker.ID, "滴", 0.5f, 2), 1, [(1, over + Shows(dropper.water, 0))]);

        // Hung below the beaker so that the reset has to restore the world position from under
        // another parent.
        dropper.Transform.SetParent(beaker.Transform);
        dropper.ResetToInit();
        home();
        dropper.TakeUp(1);
        Seconds(1);
        IsAt(dropper, rest + new Vector3(0, 0.07f, 0))();
    });

    [Fact]
    public void ThePipetteTakesATipDrawsDispensesAndDischarges() => Isolated(() =>
    {
        var gun = Stand<Pipette>(PipetteModel.Create());
        // With only the pipette on the bench, these three calls must end at once and raise one
        // exception each. They have to come before the tip box, waste bottle and beaker are put
        // down.
        Follow(gun.ChangeHead(), 0);
        Follow(gun.DischargeLiquid(), 0);
        Follow(gun.Pipetting(gun.ID, null, "one marker"), 0);
        Assert.Equal(3, TakeExceptions());

        var box = Put(PipetteModel.TipBox(), Vector3.Zero);
        var waste = Stand<FeiyeBottle>(WasteBottleModel.Create(), Vector3.Right);
        var beaker = Stand<Beaker>(BeakerModel.Create().WithPipettePlaces(0.02f), Vector3.Forward);
        var calls = 0;
        Action Called(int times) => () => Assert.Equal(times, calls);
        Action PlungerAt(float y) => () => Assert.Equal(y, gun.bar!.LocalPosition.Y, 0.0001f);

        // The tip appears between 3.55 s, inside the box, and 5.35 s, above it. The callback comes
        // only at the end, so the next operation starts with one call counted.
        Follow(gun.ChangeHead(() => calls++), 5.4f,
        [
            (3.55f, IsShown(gun.head!.Owner, false) + IsAt(gun, Marker(box, Pipette.InTips))),
            (5.35f, IsShown(gun.head.Owner) + IsAt(gun, Marker(box, Pipette.AboveTips)) + Called(0)),
        ]);
        string[] way = [Pipette.AboveTips, Pipette.InTips];
        var pressed = PlungerAt(0.0543f) + IsAt(gun, Marker(beaker.Owner, way[1]));
        // The callback runs between 3.85 and 4 s, well before the operation ends at 7 s, while the
        // plunger is pressed and the pipette is down in the beaker.
        Follow(gun.Pipetting(beaker.ID, () => calls++, way), 7, [(3.85f, Called(1) + pressed), (4, Called(2))]);
        Follow(gun.Tapping(beaker.ID, () => calls++, way), 7, [(2.35f, Called(2)), (2.5f, Called(3))]);
        (PlungerAt(0.06724736f) + IsAt(gun, Marker(beaker.Owner, way[0])))();

        var overWaste = IsAt(gun, Marker(waste.Owner, Pipette.OverWaste));
        // The bottle's cover swings to -207 degrees for the discharge and must be back at -90
        // afterwards, with the pipette home.
        Follow(gun.DischargeLiquid(), 6.5f, [(1, IsTurned(waste.Cover, -207, 0, 0)), (3.5f, overWaste + PlungerAt(0.0543f))]);
        (IsHome(gun) + IsTurned(waste.Cover, -90, 0, 0))();
    });

    [Fact]
    public void TheFunnelVentsDrainsAndTips() => Isolated(() =>
    {
        var funnel = Stand<FenYeLouDou>(SeparatingFunnelModel.Create());
        (bool Open, bool Closed) Lids() =>
            (funnel.CoverOpen!.Get<Renderer>()!.Enabled, funnel.CoverClose!.Get<Renderer>()!.Enabled);
        var (open, shut) = (IsTurned(funnel.Plug, 0, 0, 180), IsTurned(funnel.Plug, 0, 0, 90));
        var dry = IsShown(funnel.ShuiDi, false);
        // The starting state of the two covers is the reverse of what ResetToInit leaves, as the
        // last assertion shows.
        Assert.Equal((true, false), Lids());

        Follow(funnel.FangQi(), 3.6f, [(2.3f, open + dry), (3.6f, shut + dry)]);
        // The plug turns first and the drops follow at 1.8 s; on closing, the drops likewise stop
        // only after the plug has turned.
        Follow(funnel.SwitchPlug(true), 1.8f, [(1.75f, open + dry), (1.8f, IsShown(funnel.ShuiDi))]);
        Follow(funnel.SwitchPlug(false), 1.8f, [(1.75f, shut + IsShown(funnel.ShuiDi)), (1.8f, dry)]);
        Follow(funnel.Pipetting1(120, 2), 3, [(2.9f, IsTurned(funnel.Transform, 0, 0, 120, within: 1.1f)), (3, IsHome(funnel))]);

        var centre = new SceneObject("Centre");
        // The funnel circles this point, 0.01 to the right of home, so the far side of its path
        // lies at 0.02. It must stay upright there.
        centre.Transform.Position = Home + new Vector3(0.01f, 0, 0);
        var across = IsAt(funnel, Home + new Vector3(0.02f, 0, 0)) + IsTurned(funnel.Transform, 0, 0, 0);
        Follow(funnel.Shaking(centre.Add<ObjID>().ID, 7), 7, [(6.5f, across)]);

        // The reset clears the total level but keeps the boundary level, so both are set to
        // nonzero values first.
        funnel.water!.SetFloat(LiquidMaterial.TotalLevel, 0.1f);
        funnel.water.SetFloat(LiquidMaterial.BoundaryLevel, 0.05f);
        funnel.ResetToInit();
        (Shows(funnel.water, 0, LiquidMaterial.TotalLevel) + Shows(funnel.water, 0.05f, LiquidMaterial.BoundaryLevel))();
        Assert.Equal((false, true), Lids());
    });

    [Fact]
    public void TheShakerShakesAlongItsOffsetAndMovesItsLid() => Isolated(() =>
    {
        var shaker = Stand<ShakingObj>(ShakerModel.Create());
        (shaker.offset, shaker.w) = (new Vector3(0.01f, 0.02f, 0), MathF.PI / 2);
        var (rest, calls) = (shaker.groove!.Position, 0);
        Follow(shaker.Shaking(3, () => calls++), 3,
            [(1, IsAt(shaker.groove, rest + shaker.offset)), (2, IsAt(shaker.groove, rest))]);
        IsAt(shaker.groove, rest - shaker.offset)();
        Follow(shaker.Liding(2, () => calls++), 2, [(2, IsAt(shaker.cover!, Home + shaker.downPos))]);
        Follow(shaker.Open(1, () => calls++), 1, [(1, IsAt(shaker.cover!, Home + shaker.upPos))]);
        Assert.Equal(3, calls);
    });

    [Fact]
    public void TheExtractorFillsAndSiphons() => Isolated(() =>
    {
        var extractor = Stand<SuoSiTiQu>(SoxhletModel.Create());
        var (liquid, told) = (extractor.water!, new List<float>());
        // Expects band mode to be on, with both ends of the band within 0.01.
        Action Band(float start, float end) => Shows(liquid, 1, LiquidMaterial.IsBand)
            + Shows(liquid, start, LiquidMaterial.BandStart, 0.01f) + Shows(liquid, end, LiquidMaterial.BandEnd, 0.01f);
        Action Picture(string name) => () => Screenshot(name);
        Studio.Show(
            extractor.Owner, SoxhletModel.Condenser(), SeparatingFunnelModel.Create(),
            PipetteModel.Create(), PipetteModel.Stand(),
            PipetteModel.TipBox(), WasteBottleModel.Create(), SuctionFilterModel.Funnel());

        // The second round proves that a cycle leaves nothing behind that would disturb the next
        // one.
        for (var cycle = 1; cycle <= 2; cycle++)
        {
            // The level rises for the first 5 s, then the band takes over, and drops show while it
            // siphons. The run lasts 5 + 11 s, as the call with 2 below lasts 2 + 11.
            Follow(extractor.WaterRise(5, 0.11f, told.Add), 16,
            [
                (4.95f, Shows(liquid, 0.11f) + Shows(liquid, 0, LiquidMaterial.IsBand)),
                (5, Band(0.43f, 0.83f)),
                (6.95f, Band(0, 0.83f) + IsShown(extractor.ShuiDi, false)),
                (14, Band(0, 0.63f) + IsShown(extractor.ShuiDi)),
                (16, Band(0, 0) + Shows(liquid, 0) + IsShown(extractor.ShuiDi, false)),
            ]);
        }
        // One report of 9 per cycle; the last call passes no callback.
        Assert.Equal([9, 9], told);
        Assert.Equal(ConstData.colors[7], liquid.Color);
        Follow(extractor.WaterRise(2, 0.11f), 13, [(1, Picture("filling")), (6, Picture("siphoning"))]);
    });
}
