/*
 * Drives laboratory machines through their operations and checks part positions, rotations, lights
 * and power flags at chosen seconds. A test stands one model with Stand, then hands an operation
 * to Follow together with timed checks. The helpers that return an Action only build a check;
 * checks joined with + run in that order once invoked, and the first failure stops the rest. Parts
 * are found through their ObjID number. Operations that take a callback get Count, and HasActed
 * compares the running total.
 */
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Machines;

namespace Qalvin.Tests.Instruments;

public class MachineTests : VesselBenchTest
{
    /// <summary>
    /// Grows through Count only. xUnit builds a new instance for every test, so the total starts at
    /// zero in each, but within a test it carries over from one operation to the next.
    /// </summary>
    private int actions;

    [Fact]
    public void TheSawSwitchesAtOnceAndItsHeadStaysDownThroughAReset() => Isolated(() =>
    {
        var saw = Stand<QieGeJi>(CuttingMachineModel.Create());
        // The height 0.004553 belongs to part 818 while the saw is on and to part 3436 while it is
        // off. The turn of part 4029 is 250 in both rows, so switching off must not turn it back.
        foreach (var (isOn, stop, start, turn) in new[] { (true, 0.004553f, 0.0028f, 250), (false, 0.0031f, 0.004553f, 250) })
        {
            // A plain call, not a coroutine: the positions and the power flag are checked before
            // another frame runs, while the rotation below gets three frames.
            saw.SwitchPower(isOn);
            (IsLocally(818, 0.0004f, stop, -0.004471f) + IsLocally(3436, 0.0004f, start, 0.001741f) + IsOn(saw, isOn))();
            Frames(3);
            IsTurned(Part(4029), 0, 0, turn)();
        }
        Follow(saw.QieGe(), lasts: 4);
        saw.ResetToInit();
        IsLocally(2944, -0.0253f, 0.072141f, -0.027974f)();
    });

    [Fact]
    public void TheNotcherRunsOnlyOnceItsKnobHasTurned() => Isolated(() =>
    {
        var notcher = Stand<QueKouJi>(NotchingMachineModel.Create());
        // At 0.5 s the knob is still on its way, so the power flag must be unchanged and part 9714
        // at rest. Only the end of the operation flips the flag; switching off below follows the
        // same order.
        Follow(notcher.SwitchPower(true), lasts: 0.6f, [(0.5f, IsOn(notcher, false) + IsTurned(Part(9714), 0, 0, 0))]);
        (IsOn(notcher, true) + IsTurned(Part(3201), -90, 0, 0))();
        SpinsAboutY(Part(9714));
        Follow(notcher.SwitchPower(false), lasts: 0.6f, [(0.5f, IsOn(notcher, true))]);
        (IsOn(notcher, false) + IsTurned(Part(3201), 0, 0, 0))();
        // Both operations must end at once without calling Count, which HasActed(0) confirms.
        Follow(notcher.WaterRise(Count), lasts: 0);
        Follow(notcher.Pipetting(1, Count), lasts: 0);
        HasActed(0)();
    });

    [Fact]
    public void TheDumbbellCutterClampsAndFollowsItsTrack() => Isolated(() =>
    {
        var mill = Stand<YaLingJi>(DumbbellCutterModel.Create());
        Action Spacers(bool areShown) =>
            () => Assert.All([5869, 1723], id => Assert.Equal(areShown, Part(id).Get<MeshRenderer>()!.Enabled));
        // Part 2996 is compared with a numbered marker below part 7053. Clamping goes through
        // markers 0, 1 and 2, and releasing goes back through 1 to 0.
        Action Clamp(int marker) => IsOnMarker(2996, 7053, $"上夹具pos{marker}");
        Action Carriage(int marker) => IsOnMarker(3849, 6450, $"移动pos{marker}");

        (Func<IEnumerator> Operation, float Lasts, (float, Action)[] During, Action After)[] cases =
        [
            (() => mill.JiaJu(true), 3, [(0.9f, Spacers(false) + Clamp(0)), (2, Clamp(1))], Spacers(false) + Clamp(2)),
            (() => mill.LuoGan(true), 0, [], IsTurned(Part(136), 136, 0, 0) + IsTurned(Part(932), 136, 0, 0)),
            (() => mill.SwitchPower(true), 0, [(0, IsOn(mill, false) + IsTurned(Part(630), -90, -180, 0))], IsOn(mill, true)),
            (mill.QieGe, 7, [(1, Carriage(0)), (2.5f, Carriage(1)), (5.5f, Carriage(2))],
                Carriage(3) + IsTurned(Part(1417), -700, 0, 0, within: 3) + (() => SpinsAboutY(Part(7151)))),
            (() => mill.SwitchPower(false), 0, [], IsOn(mill, false) + IsTurned(Part(630), 0, -180, 0)),
            (() => mill.LuoGan(false), 0, [], IsTurned(Part(136), 0, 0, 0) + IsTurned(Part(932), 0, 0, 0)),
            (() => mill.JiaJu(false), 3, [(1, Clamp(1)), (2.9f, Spacers(false) + Clamp(0))], Spacers(true)),
        ];
        // The cases share one mill and depend on their order, since each starts from the state the
        // last one left. In the cutting case the expected -700 degrees is compared as an
        // orientation, so it equals 20 degrees (-700 + 720), give or take 3.
        foreach (var (index, (operation, lasts, during, after)) in cases.Index())
        {
            Follow(operation(), lasts, during, $"Case {index}");
            after();
        }
    });

    [Fact]
    public void ThePressLightsUpAndHeatsWithItsPlatensShut() => Isolated(() =>
    {
        var press = Stand<ReYaJi>(HotPressModel.Create());
        // Lighting up and the callback both come after 0.7 s. IsPower stays false even when the
        // press is lit, so the two states must not be treated as one.
        Follow(press.OpenPower(Count), lasts: 0.8f, [(0.7f, IsLit(press, false) + HasActed(0))]);
        (IsLit(press, true) + HasActed(1) + IsOn(press, false) + IsTurned(Part(7714), -90, 0, 32))();

        // Both displays must parse as whole numbers, and both must lie in the range, bounds
        // included.
        Action Reads(int least, int most) => () => Assert.All(
            [press.txt_Up_TT!, press.txt_Down_TT!], text => Assert.InRange(int.Parse(text.Text, provider: null), least, most));
        // The displays climb from 25 at 1.8 s to 180 or 181 at the end. HasActed(1) midway still
        // counts the callback from OpenPower; heating adds its own only on finishing, which makes
        // two.
        Follow(press.Heating(Count), lasts: 9,
        [
            (0.8f, IsTurned(Part(6680), -90, 0, 32)),
            (1.8f, IsTurned(Part(9769), 0, 0, 0) + IsTurned(Part(2837), 0, 0, 0) + Reads(25, 25)),
            (4.8f, IsLocally(9073, 0.069639f, 0.1385f, -0.000631f) + Reads(83, 86) + HasActed(1)),
        ]);
        (Reads(180, 181) + IsLocally(9073, 0.069639f, 0.0994f, -0.000631f) + HasActed(2))();

        // The operation ends at once with the lights already out, but the parts are checked a
        // second later, once they have had time to turn back.
        Follow(press.PowerOff(), lasts: 0, [(0, IsLit(press, false))]);
        Seconds(1);
        (IsTurned(Part(7714), -90, 0, 0) + IsTurned(Part(9769), 0, 0, -65) + IsTurned(Part(2837), 0, 0, -65))();
    });

    [Fact]
    public void ThePressStrokesEightTimesAndPutsTheMouldOutToCool() => Isolated(() =>
    {
        var (press, model) = (Stand<ReYaJi>(HotPressModel.Create()), MouldModel.Create());
        // Set before Stand brings the model into the scene, because the last timed check looks the
        // mould up by this number.
        model.Get<ObjID>()!.ID = 9462;
        var mould = Stand<MuJu>(model, Vector3.Zero);
        // Run without a callback, so the total is still zero when the pressing starts.
        Finish(press.OpenPower());
        // Fifteen samples, two seconds apart, from 2.7 s to 30.7 s (2.7 + 2 × 14). Even indexes
        // expect the upper marker, eight times, and odd ones the lower marker, seven times.
        var strokes = Enumerable.Range(0, 15).Select(i => (2.7f + 2 * i, IsOnMarker(9073, 9105, i % 2 == 0 ? "热压上" : "热压下")));
        Follow(press.ReYa(Count), lasts: 43,
        [
            .. strokes,
            (35.9f, IsOnMarker(9073, 9105, "热压上") + IsLit(press, true)),
            (37.9f, IsLocally(9073, 0.069639f, 0.0994f, -0.000631f) + IsLit(press, false) + IsAt(mould, Vector3.Zero)),
            (42.9f, IsOnMarker(9462, 9105, "模具pos1") + HasActed(0)),
        ]);
        HasActed(1)();
    });

    [Fact]
    public void TheMoulderPurgesAndMouldsFiveSpecimens() => Isolated(() =>
    {
        var moulder = Stand<ZhuShuJi>(InjectionMoulderModel.Create());
        // Closing is tried first and opening second, which leaves the door open for the steps that
        // follow.
        foreach (var (isOpen, x) in new[] { (false, 0.1165f), (true, 0.2309f) })
        {
            Follow(moulder.OpenDoor(isOpen), lasts: 1.8f);
            IsLocally(3685, x, 0.001349f, 0.0912f)();
        }
        Follow(moulder.ZhuoTaiTui(), lasts: 2);
        Follow(moulder.Gushing(), lasts: 4, [(0, () => Assert.True(Part(1731).Get<MeshRenderer>()!.Enabled))]);
        // Compared exactly, without a tolerance, after the gush has ended.
        Assert.Equal(new Vector3(0.005373156f, 0.002951028f, 0.005373156f), Part(1731).LocalScale);

        // Two checks per cycle, in rising time as Follow needs: 5 and 9.42 s for the first cycle,
        // 44.6 and about 49.09 s for the last. The specimen is hidden in the first cycle and shown
        // from the second on.
        var cycles = Enumerable.Range(0, 5).SelectMany(cycle => new[]
        {
            (9.9f * cycle + 5, IsLocally(8951, 0.1076f, 0.012071f, 0.0304f) + IsLocally(8339, -0.0402f, 0.015079f, 0.032f)
                + IsShown(moulder.ZhiPin!.Owner, cycle > 0) + HasActed(0)),
            (9.917f * cycle + 9.42f, IsLocally(8951, 0.1144f, 0.012071f, 0.0304f) + IsOnMarker(5659, 1747, "制品pos2")),
        });
        // One callback covers all five cycles, and it must not come before the whole run is done.
        Follow(moulder.ZhuShu(Count), lasts: 49.55f, [(0, IsLocally(8339, -0.0689f, 0.015079f, 0.032f)), .. cycles]);
        (IsOnMarker(5659, 1747, "制品pos4") + HasActed(1))();
    });

    [Fact]
    public void TheFeedingBoxLosesItsLidAndGetsItBackOnAReset() => Isolated(() =>
    {
        var box = Stand<ShuLiaoHe>(FeedingBoxModel.Create());
        Action Lid(bool isOn) =>
            IsShown(box.Cover!.Owner, isOn) + IsShown(box.Bar1!.Owner, isOn) + IsShown(box.Bar2!.Owner, isOn);
        // The bars swing apart while the lid is still shown; the lid disappears only after 0.9 s.
        Follow(box.Open(), lasts: 1, [(0.9f, Lid(true) + IsTurned(box.Bar1, 0, 0, -60) + IsTurned(box.Bar2, 0, 0, 60))]);
        Follow(box.WaterRise(Count), lasts: 0);
        Follow(box.Pipetting(1, Count), lasts: 0);
        (Lid(false) + HasActed(0))();
        // Moved away first, so that IsHome proves the reset restores the position and not just the
        // lid.
        box.Transform.Position = Vector3.Zero;
        box.ResetToInit();
        (Lid(true) + IsHome(box) + IsTurned(box.Bar1, 0, 0, 0) + IsTurned(box.Bar2, 0, 0, 0))();
    });

    /// <summary>
    /// Throws if no object has this number, which fails the test.
    /// </summary>
    private static Transform Part(int id) => ObjID.GetObjByID(id)!.Transform;

    /// <summary>
    /// Uses the position relative to the parent and a tolerance of 0.000002, far tighter than the
    /// 0.001 of IsAt, because the strokes of these parts are tiny.
    /// </summary>
    private static Action IsLocally(int id, float x, float y, float z) =>
        () => Assert.InRange(Vector3.Distance(Part(id).LocalPosition, new Vector3(x, y, z)), 0, 0.000002f);

    /// <summary>
    /// The marker is looked up when the check runs, not when it is built, so a marker that has
    /// moved is compared at its current place.
    /// </summary>
    private static Action IsOnMarker(int id, int carrier, string marker) =>
        () => IsAt(Part(id), Marker(Part(carrier).Owner, marker))();

    private static Action IsOn(EquipmentBase machine, bool isOn) => () => Assert.Equal(isOn, machine.IsPower);

    /// <summary>
    /// The number display, the screen and the power light must agree; one that lags behind fails
    /// the check.
    /// </summary>
    private static Action IsLit(ReYaJi press, bool isLit) =>
        () => Assert.Equal(
            [isLit, isLit, isLit], [press.ShowNumber!.Owner.IsActiveSelf, press.Screen!.Enabled, press.powerLight!.Enabled]);

    private void SpinsAboutY(Transform blade)
    {
        // Read before the frame passes, so the blade's turn is measured across a single step. At
        // 50 frames per second, for example, that step would be 1000 degrees, which looks like 280
        // after two full turns.
        var before = blade.LocalEulerAngles.Y;
        Frames();
        IsTurned(blade, 0, before + 50_000f / Time.FramesPerSecond, 0)();
    }

    private void Count() => actions++;

    private Action HasActed(int times) => () => Assert.Equal(times, actions);
}
