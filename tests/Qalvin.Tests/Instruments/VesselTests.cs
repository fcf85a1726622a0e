/*
 * Checks how vessels fill, lift, swirl, pour, reset and look. Tables of cases put several vessels
 * through the same steps, with the vessel's own method passed in as a delegate and its expected
 * numbers beside it. The vessels come from properties that stand them on first use, and Follow
 * measures their operations. A scripted pour adds a count of millilitres in HeldLiquid, and the
 * last test compares rendered pictures.
 */
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Instruments;

public class VesselTests : VesselBenchTest
{
    /// <summary>
    /// An index into ConstData.colors, passed to the vessels as their colour number.
    /// </summary>
    private const int Blue = 15;

    /// <summary>
    /// Stood at Home on first read and then kept, so a test has only the vessels it mentions. That
    /// first read also lets frames pass, since Stand waits for them. The properties below work the
    /// same way.
    /// </summary>
    private Beaker Beaker => field ??= Stand<Beaker>(BeakerModel.Create());

    private Cylinder Cylinder => field ??= Stand<Cylinder>(CylinderModel.Create(cameraID: 50));

    private ShaoPing Flat => field ??= Stand<ShaoPing>(FlatFlaskModel.Create());

    private YuanDiShaoPing Round => field ??= Stand<YuanDiShaoPing>(RoundFlaskModel.Create());

    private ZhuiXingPing Conical => field ??= Stand<ZhuiXingPing>(ConicalFlaskModel.Create());

    private Tube Tube => field ??= Stand<Tube>(HingedTubeModel.Create("盐酸", "HCl"));

    [Fact]
    public void LevelsMoveSteadilyBothWaysAndTheActionRunsOnArrival() => Isolated(() =>
    {
        (LiquidVessel Vessel, Func<float, float, Action, IEnumerator> Rise, float Rests, bool Acts)[] cases =
        [
            (Beaker, (level, t, _) => Beaker.WaterRise(level, t, Blue), 0.5f, false),
            (Cylinder, (level, t, ac) => Cylinder.WaterRise(level, t, Blue, ac), 0.5f, true),
            (Flat, (level, t, ac) => Flat.IE_WaterRise(level, t, Blue, ac), 0.5f, true),
            (Round, (level, t, ac) => Round.WaterRise(level, t, Blue, ac), 0.5f, true),
            (Conical, (level, t, ac) => Conical.WaterRise(level, t, Blue, ac), 0.5f, true),
            (Tube, (level, t, ac) => Tube.WaterRise(t, level, ac), 0, true),
        ];
        // The beaker takes no action and the tube no colour, and the tube alone has no half-second
        // rest after the level arrives. The table carries the first and last difference; the
        // colour is settled in the final assertion.
        foreach (var (vessel, rise, rests, acts) in cases)
        {
            List<float> arrivals = [];
            // Records the level at the moment of the callback, so an action that runs too early
            // shows up as a wrong number.
            void Arrived() => arrivals.Add(vessel.water!.GetFloat(LiquidMaterial.Level));
            vessel.SetWaterValue(0.02f);
            // Halfway from 0.02 to 0.05 is 0.035. The next call falls from 0.05 to 0.01 in 2 s, so
            // a quarter of the way gives 0.04.
            Follow(rise(0.05f, 1, Arrived), 1 + rests, [(0.5f, Shows(vessel.water, 0.035f))], vessel.ToString());
            Follow(rise(0.01f, 2, Arrived), 2 + rests, [(0.5f, Shows(vessel.water, 0.04f))], vessel.ToString());
            // With no time to rise, the level must be exact by 0.02 s, although the rest still
            // follows.
            Follow(rise(0.03f, 0, Arrived), rests, [(0.02f, Shows(vessel.water, 0.03f, within: 0))], vessel.ToString());
            Assert.Equal(acts ? [0.05f, 0.01f, 0.03f] : [], arrivals);
            Assert.Equal(vessel is not Qalvin.Instruments.Vessels.Tube, vessel.water!.Color == ConstData.colors[Blue]);
        }

        Finish(Flat.WaterRise(0.04f, 0.1f, Blue));
        // An unknown colour number must end the call at once with one exception, leaving the level
        // at 0.04 and the action uncalled.
        Follow(Flat.IE_WaterRise(0, 1, cid: 20, () => Assert.Fail("No such colour.")), 0);
        Assert.Equal(1, TakeExceptions());
        Shows(Flat.water, 0.04f)();
    });

    [Fact]
    public void LiftsAndSwirlsEndWhereTheyShould() => Isolated(() =>
    {
        (LiquidVessel Vessel, Func<float, Action, IEnumerator> Lift, Vector3 By)[] lifts =
        [
            (Cylinder, Cylinder.TakeUp, new(0, 0.13f, 0)), (Conical, Conical.TakeUp, new(0, 0.13f, 0)),
            (Flat, Flat.TakeUp, new(-0.13f, 0, 0)), (Round, Round.TakeUp, new(-0.13f, 0, 0)),
            (Tube, Tube.TakeUp, new(0, 0.1f, 0)),
        ];
        foreach (var (vessel, lift, by) in lifts)
        {
            // The callback fails the test if it is ever run, since these lifts accept an action
            // but must not call it.
            Follow(lift(1, () => Assert.Fail("A lift runs no action.")), 1, [(1, IsAt(vessel, Home + by))], vessel.ToString());
            // Returns the vessel to Home, because the swirls below measure from there.
            vessel.ResetPose();
        }
        // The tube's lid stays open after its lift, even though ResetPose has put the tube itself
        // back.
        IsTurned(Tube.cover, 0, 0, 254.73f)();

        foreach (var flask in new SwirledFlask[] { Round, Conical })
        {
            var across = Home + new Vector3(0.016f, 0, 0);
            // Two circles in 3 s take 1.5 s each, so the far side, 0.016 away, is reached at 0.75
            // and 2.25 s. No circles or no time must end at once, as the next two calls check.
            Follow(flask.Shaking(3, 2), 3, [(0.75f, IsAt(flask, across)), (2.25f, IsAt(flask, across)), (3, IsHome(flask))]);
            Follow(flask.Shaking(3, 0), 0);
            Follow(flask.Shaking(0, 2), 0, [(0.02f, IsHome(flask))]);
        }
        Follow(Conical.TakeUpS(2), 4,
            [(3, IsAt(Conical, Home + new Vector3(0, 0.13f, 0)) + IsTurned(Conical.Transform, 40, 0, 0))]);
    });

    [Fact]
    public void PoursTipAboutTheLipAndDrainOnTheirOwnSchedules() => Isolated(() =>
    {
        // Tweens ease out: halfway through, three quarters of the way are done.
        (LiquidVessel Vessel, Func<float, IEnumerator> Pour, float Lasts, float At, float Level, bool Flat, float Left)[] cases =
        [
            (Beaker, angle => Beaker.Pipetting1(angle, 3, 0.02f), 3, 1.5f, 0.03f, false, 0.02f),
            (Cylinder, Cylinder.Pipetting1, 3, 2.4f, 0.06f, false, 0),
            (Cylinder, Cylinder.Pipetting2, 3, 0.9f, 0.06f, false, 0),
            (Cylinder, Cylinder.Pipetting2, 3, 2, 0.0075f, true, 0),
            (Cylinder, Cylinder.Pipetting2a, 2.5f, 2.4f, 0.06f, false, 0.06f),
            (Cylinder, Cylinder.Pipetting3, 3, 0.8f, 0.06f, true, 0),
            (Cylinder, Cylinder.Pipetting3, 3, 2.75f, 0.0075f, true, 0),
            (Flat, Flat.Pipetting, 3, 2.75f, 0, true, 0),
            (Round, Round.Pipetting, 3, 1.25f, -0.06f, false, 0),
            (Conical, Conical.Pipetting, 3, 1.25f, -0.01875f, false, 0),
        ];
        // The beaker row shows the easing: from 0.06 to 0.02, three quarters done at 1.5 s, gives
        // 0.06 - 0.03 = 0.03. Levels may pass below zero during a pour, as in the last two rows,
        // but end at the value in Left.
        foreach (var (vessel, pour, lasts, at, level, isLevel, left) in cases)
        {
            vessel.SetWaterValue(0.06f);
            var lip = vessel.Transform.Find(HeldLiquid.StreamName)!;
            // The lip's position is read now, before the pour, so this demands that the vessel
            // turns about it. The turn is even, unlike the level: 100 degrees over 2.5 s, so 50 at
            // 1.25 s and the full 100 from 2.5 s on.
            var midway = Shows(vessel.water, level) + Shows(vessel.water, isLevel ? 1 : 0, LiquidMaterial.IsWorld)
                + IsAt(lip, lip.Position) + IsTurned(vessel.Transform, 0, 0, 100 * MathF.Min(at / 2.5f, 1));
            Follow(pour(100), lasts, [(at, midway)], $"{vessel} {pour.Method.Name}");
            Frames(2);
            (IsHome(vessel) + Shows(vessel.water, left) + Shows(vessel.water, 0, LiquidMaterial.IsWorld))();
        }

        // With a second place set, the beaker ends there, at the origin, instead of returning
        // home.
        Beaker.ScendPos = new SceneObject("Second place").Transform;
        Follow(Beaker.Pipetting1(90, 2, 0), 2, [(2, IsAt(Beaker, Vector3.Zero))]);

        // Done after the table, whose cylinder rows need the pivot. Without it the cylinder stays
        // upright and logs an error, yet drains on the same schedule: 0.0075 at 2 s, as in the
        // table.
        Cylinder.Transform.Find(EquipmentBase.TiltPivot)!.Owner.DestroyNow();
        Cylinder.SetWaterValue(0.06f);
        Follow(Cylinder.Pipetting2(90), 3, [(2, IsHome(Cylinder) + Shows(Cylinder.water, 0.0075f))]);
        Assert.Contains(Logged, entry => entry.Level == LogLevel.Error && entry.Message.Contains(EquipmentBase.TiltPivot));
    });

    [Fact]
    public void ResetsClearWhatIsShownButNotTheTubesLevelNorWorldMode() => Isolated(() =>
    {
        var dish = Stand<ZhengFaMin>(EvaporatingDishModel.Create());
        Beaker.ShowPao(true);
        Beaker.ShowDrug(new Vector3(2), time: 1);
        dish.ShowDrug(new Vector3(3), cid: Blue);
        Round.PaoPao!.SetActive(true);
        Round.ChangeWaterWorldSpace();
        Tube.TakeCover(true);
        // Lets the one-second growth of the beaker's drug finish before the scales are compared.
        Seconds(1);
        Assert.Equal((new Vector3(2), new Vector3(3)), (Beaker.yao!.LocalScale, dish.yao!.Transform.LocalScale));
        Assert.Equal(ConstData.colors[Blue], dish.yao.Get<Renderer>()!.Material.Color);
        SceneObject[] shown = [Beaker.yao.Owner, Beaker.QiPao!.Owner, dish.yao, Round.PaoPao];
        Assert.All(shown, part => Assert.True(part.IsActive));

        foreach (var vessel in new LiquidVessel[] { Beaker, Cylinder, Flat, Round, Conical, Tube, dish })
        {
            vessel.SetWaterValue(0.02f);
            // Every vessel is moved and tilted first, so that IsHome proves the reset restores the
            // pose.
            vessel.Transform.SetPose(Vector3.One, Quaternion.Euler(10, 20, 30));
            // Sets the level to zero except in the tube, which keeps its 0.02. The round flask
            // also stays in world mode, as the last check of this test expects.
            vessel.ResetToInit();
            (IsHome(vessel) + Shows(vessel.water, vessel == Tube ? 0.02f : 0))();
        }
        Assert.All(shown, part => Assert.False(part.IsActive));
        (IsTurned(Tube.cover, 0, 0, 0) + Shows(Tube.water, 0.13f, LiquidMaterial.AlphaScale))();
        (Shows(Round.water, 1, LiquidMaterial.IsWorld) + Shows(Round.water, Round.Water!.Position.Y, LiquidMaterial.WorldBase))();
    });

    [Fact]
    public void TheCylinderIsFilledFromTheBottleAndToppedUpByItsDropper() => Isolated(() =>
    {
        var bottle = Stand<NarrowBottle>(NarrowBottleModel.Create("乙醇", "C₂H₅OH"));
        Cylinder.Owner.WithPourPlace("瓶", bottle.Owner);
        var lipAtInlet = IsAt(bottle.Transform.Find(EquipmentBase.TiltPivot)!, Marker(Cylinder.Owner, Transfers.Inlet));
        // The two legs take 0.5 and 1 s, which gives 1.5 s in all. This call brings the bottle to
        // the cylinder, and the pour below starts from there.
        Follow(bottle.Pipetting1(Cylinder.ID, [0.5f, 1], " ", "瓶"), 1.5f, [(0.1f, IsShown(bottle.Cover, false))]);
        Follow(bottle.Pipetting2(20, 2), 2, [(1, lipAtInlet + IsTurned(bottle.Transform, 0, 0, 75))]);
        (IsHome(bottle) + IsShown(bottle.Cover))();

        // Without a dropper the call must end at once with one exception, before it touches the
        // colour.
        Follow(Cylinder.WaterRiseD(0.04f, 2, Blue), 0);
        Assert.Equal(1, TakeExceptions());
        Assert.NotEqual(ConstData.colors[Blue], Cylinder.water!.Color);

        var dropper = Cylinder.db = Stand<DropperBottle>(DropperModel.Create("水", "H₂O").Bottle, Vector3.Zero);
        // Hidden beforehand, so that the check during filling proves the cylinder shows the
        // dropper itself.
        dropper.Owner.SetActive(false);
        var dripping = IsShown(dropper.Owner) + IsShown(dropper.waterDrop) + IsAt(dropper, Marker(Cylinder.Owner, " "));
        // From an empty cylinder the level rises evenly to 0.04 in 2 s, hence 0.03 at 1.5 s. The
        // last half second follows the rise.
        Follow(Cylinder.WaterRiseD(0.04f, 2, Blue), 2.5f, [(1.5f, dripping + Shows(Cylinder.water, 0.03f))]);
        IsShown(dropper.Owner, false)();
        // The falling drop and the refill are settled only some time after the operation has
        // ended.
        Seconds(0.6f);
        (IsShown(dropper.waterDrop, false) + Shows(dropper.water, 0.07f))();
    });

    [Fact]
    public void AScriptedPourKeepsItsSurfaceLevelAndLosesNothing() => Isolated(() =>
    {
        var target = Stand<Beaker>(BeakerModel.Create(), Home - 0.2f * Vector3.Right);
        // Shared by all cases, so it gathers what every vessel gives.
        var received = new HeldLiquid(target.Transform);
        (LiquidVessel Vessel, Func<float, IEnumerator> Tip, float Leaving)[] cases =
        [
            (Cylinder, Cylinder.Pipetting2, 0), (Flat, Flat.Pipetting, 0), (Round, Round.Pipetting, 0),
            (Conical, Conical.Pipetting, 8), (Beaker, angle => Beaker.Pipetting1(angle, 3, 0), 0),
        ];
        foreach (var (vessel, tip, leaving) in cases)
        {
            var place = target.Owner.WithPourPlace(vessel.ToString(), vessel.Owner).Transform.Find(vessel.ToString())!;
            var (liquid, before) = (new HeldLiquid(vessel.Transform) { Millilitres = 20 }, received.Millilitres);
            var lip = vessel.Transform.Find(HeldLiquid.StreamName)!;
            var pour = ToolScript.StartCoroutine(vessel.PourInto(liquid, place, received, tip, leaving));
            // The first pass runs before another frame, so world mode must be on as soon as the
            // pour starts. After each pass the lip's position is taken anew, which makes the check
            // below a limit of 0.02 on its movement per frame.
            for (var last = lip.Position; !pour.IsDone; last = lip.Position)
            {
                Assert.Equal(1, vessel.water!.GetFloat(LiquidMaterial.IsWorld));
                // What leaves the vessel must arrive: the sum stays at the earlier total plus 20,
                // within 0.3 for liquid on its way.
                Assert.Equal(before + 20, liquid.Millilitres + received.Millilitres, 0.3f);
                Frames();
                IsAt(lip, last, within: 0.02f)();
            }
            IsHome(vessel)();
            Assert.Equal(leaving, liquid.Millilitres, 0.01f);
        }
        // Four vessels give 20 each and the conical flask 12, keeping 8, so the beaker holds 92.
        Assert.Equal(Glassware.Beaker().LevelOf(92), target.water!.GetFloat(LiquidMaterial.Level), 0.0005f);
    });

    [Fact]
    public void EveryModelShowsItsLiquid() => Isolated(() =>
    {
        var (yellow, blue) = (ConstData.colors[2], ConstData.colors[Blue]);
        SceneObject[] models =
        [
            BeakerModel.Create(100, blue, 60), CylinderModel.Create(50, 25, yellow, 19),
            ConicalFlaskModel.Create(100, yellow, 50),
            FlatFlaskModel.Create(100, "碳酸氢钠", "NaHCO₃", blue, 30), RoundFlaskModel.Create(ConstData.colors[7], 120),
            HingedTubeModel.Create("盐酸", "HCl", blue, 2), EvaporatingDishModel.Create(blue, 40),
            NarrowBottleModel.Create("乙醇", "C₂H₅OH", blue),
        ];
        Studio.Show(models);
        Frames();
        var full = Screenshot("vessels");
        // Copied into a list first, so that the loop does not depend on the live collection of
        // renderers while it draws.
        foreach (var liquid in Renderer.Running.SelectMany(renderer => renderer.Materials).ToList())
        {
            if (liquid.Shading != Shading.Liquid)
                continue;
            liquid.SetFloat(LiquidMaterial.Level, 0);
            var emptied = Run.Capture();
            Assert.False(full.Pixels.SequenceEqual(emptied.Pixels));
            // Emptied liquids stay empty, so each picture becomes the baseline for the next. A
            // difference can then come only from the liquid just emptied, and one that cannot be
            // seen fails.
            full = emptied;
        }
    });
}
