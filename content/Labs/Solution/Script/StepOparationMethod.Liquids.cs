/*
 * Animates the making of the solution as a series of coroutines: water is measured and poured onto
 * the solid, stirred, transferred to the flask, followed by rinsings, filled to the mark and
 * mixed. Pour moves liquid between two vessels; Fill and Squirt raise one vessel to a wanted
 * volume. No routine keeps a running total, since the amount is read from and written to the
 * vessel's liquid. The bed of crystals and its full size are shared with the weighing half of the
 * class.
 */
using personal.KWT;
using Lab.Data;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Separation;

namespace HotFixProject;

// The solution, from the beaker to the mark. Volumes are millilitres.
public sealed partial class StepOparationMethod
{
    /// <summary>
    /// These are levels to reach, not amounts to add. The beaker is brought to 15 for a rinsing,
    /// which presumes that the pour before has emptied it.
    /// </summary>
    private const float Solvent = 30, Rinsing = 15, Nominal = 100;

    /// <summary>The neck holds about a millilitre to the centimetre.</summary>
    private const float NearlyFull = Nominal - 1.5f;

    /// <summary>
    /// Made anew on each call, so the routines share volumes through the vessel and not through a
    /// stored object.
    /// </summary>
    private static HeldLiquid LiquidOf(Component vessel) => new(vessel.Transform);

    /// <summary>
    /// The pourer turns about the point where its stream leaves, so the lip stays over the receiver
    /// while the body tilts. The marker names the spot on the receiver where the pourer is held.
    /// </summary>
    private static IEnumerator Pour(EquipmentBase pourer, Component receiver, string marker) => pourer.PourInto(
        LiquidOf(pourer), Part(receiver, marker), LiquidOf(receiver), degrees => pourer.Transform.TurnAbout(
            Part(pourer, HeldLiquid.StreamName), pourer.Transform.Rotation * Quaternion.Euler(0, 0, degrees), 3));

    /// <summary>Lets an emitter run into a vessel until that holds the volume.</summary>
    private static IEnumerator Fill(Transform outlet, Component vessel, float volume, float seconds)
    {
        var (liquid, drops) = (LiquidOf(vessel), outlet.Get<ParticleEmitter>());
        // Kept from before the flow starts, so that a vessel which already holds liquid rises from
        // there and doesn't jump to zero.
        var before = liquid.Millilitres;
        outlet.Owner.SetActive(true);
        drops?.Play();
        // The share runs from 0 to 1 and is eased as s(2 − s). Going from 98.5 to 100, half the
        // time brings three quarters of the difference, 99.625 mL.
        yield return Over(seconds, share =>
        {
            // Slower towards the end, where a drop shows in a narrow neck.
            liquid.Millilitres = float.Lerp(before, volume, share * (2 - share));
            // The surface rises during the flow, so the fall is shortened along with it; otherwise
            // drops would go on below the surface.
            drops?.Main.LongestFall = outlet.Position.Y - liquid.SurfaceHeight;
        });
        outlet.Owner.SetActive(false);
    }

    /// <summary>
    /// Brings the bottle, fills and takes it home again. The volume is the final one: FillNearly
    /// passes 98.5 and adds only what the flask still lacks.
    /// </summary>
    private IEnumerator Squirt(Component vessel, float volume, float seconds)
    {
        yield return washBottle.Transform.CarryTo(Part(vessel, "洗瓶Pos"), 1.2f, arch: 0.08f);
        yield return Fill(Part(washBottle, HeldLiquid.StreamName), vessel, volume, seconds);
        yield return washBottle.CarryHome(1.2f, arch: 0.12f);
    }

    private IEnumerator MeasureWater() => Squirt(cylinder, Solvent, 3);

    /// <summary>
    /// No iterator itself: the crystals take on their look under water at the call, before the pour
    /// it returns has begun.
    /// </summary>
    private IEnumerator AddWater()
    {
        SinkBed(true);
        return Pour(cylinder, beaker, "量筒Pos");
    }

    private IEnumerator Stir()
    {
        const float Turns = 16;
        var place = Part(beaker, "玻璃棒Pos");
        yield return Insert(place, depth: 0.08f);
        yield return Progress("正在搅拌溶解", 12, share =>
        {
            // Sixteen turns about the vertical through the beaker's middle. The rod's offset from
            // that axis is turned along with its own rotation, so it keeps its distance and its
            // lean.
            var (turn, axis) = (Quaternion.Euler(0, 360 * Turns * share, 0), beaker.Transform.Position);
            rod.Transform.SetPose(axis + turn * (place.Position - axis), turn * place.Rotation);
            // Height shrinks evenly, width more slowly at first: halfway the bed has about 0.5 of
            // its height and 0.75 of its width. The extra 0.001 keeps the scale above zero until
            // the bed is hidden.
            Bed.LocalScale = Heap * new Vector3(1.001f - share * share, 1.001f - share, 1.001f - share * share);
        });
        Bed.Owner.SetActive(false);
    }

    /// <summary>
    /// Stops above the place, along the rod's own axis, and then goes straight in. A single arched
    /// move would take the rod through the glass.
    /// </summary>
    private IEnumerator Insert(Transform place, float depth)
    {
        yield return rod.Transform.CarryTo(place.Position + place.Up * depth, place.Rotation, arch: 0.1f);
        yield return rod.Transform.CarryTo(place, 0.6f, arch: 0);
    }

    private IEnumerator OpenFlask()
    {
        // Comes first, so that the stopper and its resting place share a parent while it is
        // carried.
        stopper.SetParent(stopperRest.Parent);
        yield return stopper.CarryTo(stopperRest, 1.3f, arch: 0.13f);
    }

    private IEnumerator SetRod() => Insert(Part(flask, "玻璃棒Pos"), depth: 0.07f);

    private IEnumerator Transfer() => Pour(beaker, flask, "烧杯Pos");

    private IEnumerator Rinse() => Squirt(beaker, Rinsing, 2);

    private IEnumerator RinseAgain()
    {
        yield return Rinse();
        yield return Transfer();
        // The rod is first drawn 7 cm out along its axis, and only then swung home, so that it
        // clears the neck.
        var held = rod.Transform;
        yield return held.CarryTo(held.Position + held.Up * 0.07f, held.Rotation, 0.6f, arch: 0);
        yield return rod.CarryHome();
    }

    private IEnumerator Swirl() => LiquidOf(flask).Carry(Over(3, share =>
    {
        // The lift climbs to 1 within about the first ninth of the time and falls back likewise,
        // so the flask starts and ends upright in its place. Meanwhile the direction of the tilt
        // goes round five times.
        var (lift, angle) = (MathF.Min(1, 3 * float.SinPi(share)), 10 * MathF.PI * share);
        var tilt = Quaternion.Euler(9 * lift * MathF.Cos(angle), 0, 9 * lift * MathF.Sin(angle));
        // HoldFlask keeps the point at grip height fixed while turning. Without a turn its two
        // grip terms cancel, and only the height remains.
        HoldFlask(tilt, height: 0.02f * lift, grip: 0.14f);
    }));

    private IEnumerator FillNearly() => Squirt(flask, NearlyFull, 5);

    /// <summary>
    /// Follows FillNearly, which leaves 1.5 mL to the dropper. The same clearance is used for
    /// leaving the bottle and returning to it.
    /// </summary>
    private IEnumerator FillToMark()
    {
        const float Clearance = 0.07f;
        yield return dropper.LiftOut(Clearance);
        yield return dropper.Transform.CarryTo(Part(flask, "滴管Pos"));
        yield return Fill(Part(dropper, DropperBottle.DropName), flask, Nominal, 5);
        yield return dropper.CarryHome(clearance: Clearance);
    }

    private IEnumerator CloseFlask()
    {
        var mouth = Part(flask, "瓶口");
        yield return stopper.CarryTo(mouth.Position + Vector3.Up * 0.03f, mouth.Rotation, arch: 0.08f);
        yield return stopper.CarryTo(mouth, 0.4f, arch: 0);
        stopper.Get<MyApparatus>()?.FuWei();
    }

    private IEnumerator Mix()
    {
        const int Inversions = 3;
        yield return LiquidOf(flask).Carry(Over(8, share =>
        {
            // The first and last tenth of the time stay still, so the flask is up before it turns
            // and upright before it goes down.
            var turning = Math.Clamp((share - 0.1f) / 0.8f, 0, 1);
            // Swings between 0° and 180° three times: the flask is upside down at a sixth of the
            // turning and upright again at a third.
            var turn = Quaternion.Euler(0, 0, 90 - 90 * float.CosPi(2 * Inversions * turning));
            HoldFlask(turn, height: 0.05f * MathF.Min(1, 3 * float.SinPi(share)), grip: 0.08f);
        }));

        // Cleared first, so that these two readings replace earlier ones. The volume is read from
        // the flask itself, and the invariant format writes a decimal point whatever the system's
        // language.
        LabDataManager.ClearPreferences();
        LabDataManager.AddPreferences("氯化钠的质量", FormattableString.Invariant($"{SaltMass:0.00} g"));
        LabDataManager.AddPreferences("溶液的体积", FormattableString.Invariant($"{LiquidOf(flask).Millilitres:0.0} mL"));
    }

    /// <summary>Lifts the flask from its place and turns it about a point that many metres up its axis.</summary>
    private void HoldFlask(Quaternion turn, float height, float grip) =>
        flask.Transform.SetPose(flask.OriginWorldPos + Vector3.Up * (height + grip) - turn * (Vector3.Up * grip), turn);
}
