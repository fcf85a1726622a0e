using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Liquids;

/// <summary>For step scripts: moves things as a hand would, around the instruments' own operations.</summary>
public static class Handling
{
    private const float StraightTime = 0.6f;

    extension(Transform thing)
    {
        /// <summary>Carries it to a pose in an arch, so that it leaves upwards and arrives from above.</summary>
        /// <param name="arch">Metres by which the way bulges over the straight line.</param>
        public IEnumerator CarryTo(Vector3 position, Quaternion rotation, float seconds = 1, float arch = 0.05f)
        {
            var (from, facing) = (thing.Position, thing.Rotation);
            var began = Time.Now;
            for (var arrival = Wait.Seconds(seconds); !arrival.IsDone;)
            {
                var share = (float)(Time.Now - began) / seconds;
                var eased = share * share * (3 - 2 * share);
                var rise = Vector3.Up * arch * float.SinPi(share);
                thing.SetPose(Vector3.Lerp(from, position, eased) + rise, Quaternion.Slerp(facing, rotation, eased));
                yield return Wait.Frame;
            }
            thing.SetPose(position, rotation);
        }

        /// <inheritdoc cref="CarryTo(Transform, Vector3, Quaternion, float, float)"/>
        public IEnumerator CarryTo(Transform place, float seconds = 1, float arch = 0.05f) =>
            thing.CarryTo(place.Position, place.Rotation, seconds, arch);

        /// <summary>Runs an operation that ends in a reset, but keeps the last pose, for the script to carry it back.</summary>
        public IEnumerator HoldThrough(IEnumerator operation)
        {
            var last = (thing.Position, thing.Rotation);
            var running = ToolScript.StartCoroutine(operation);
            var watching = ToolScript.StartCoroutineUpdate(() => last = (thing.Position, thing.Rotation));
            yield return running;
            watching.Stop();
            thing.SetPose(last.Position, last.Rotation);
        }

        /// <summary>Turns it evenly about a point of its own, such as its lip, until it has that rotation.</summary>
        public IEnumerator TurnAbout(Transform pivot, Quaternion rotation, float seconds)
        {
            var (centre, facing) = (pivot.Position, thing.Rotation);
            var began = Time.Now;
            for (var share = 0f; share < 1;)
            {
                yield return Wait.Frame;
                share = MathF.Min(1, (float)(Time.Now - began) / seconds);
                thing.Rotation = Quaternion.Slerp(facing, rotation, share);
                thing.Position += centre - pivot.Position;
            }
        }
    }

    /// <summary>Lifts an instrument straight out of its holder, unless the student has dragged it out already.</summary>
    public static IEnumerator LiftOut(this EquipmentBase instrument, float clearance)
    {
        var (thing, home) = (instrument.Transform, instrument.OriginWorldPos);
        if (clearance > 0 && Vector3.Distance(thing.Position, home) < 0.001f)
            yield return thing.CarryTo(home + Vector3.Up * clearance, thing.Rotation, StraightTime, arch: 0);
    }

    /// <summary>Carries an instrument back to where it stood at first.</summary>
    /// <param name="clearance">Metres from which it is lowered straight into its holder.</param>
    public static IEnumerator CarryHome(this EquipmentBase instrument, float seconds = 1, float arch = 0.05f, float clearance = 0)
    {
        var (thing, home, facing) = (instrument.Transform, instrument.OriginWorldPos, instrument.OriginWorldRotation);
        yield return thing.CarryTo(home + Vector3.Up * clearance, facing, seconds, arch);
        if (clearance > 0)
            yield return thing.CarryTo(home, facing, StraightTime, arch: 0);
    }

    /// <summary>A whole pour: to the leaning place, the instrument's own operation, righting, and home.</summary>
    /// <param name="tip">The instrument's pour, given the degrees by which to tip.</param>
    /// <param name="leaving">Millilitres that stay in it.</param>
    /// <param name="clearance">Metres by which it must rise to be clear of its holder.</param>
    public static IEnumerator PourInto(
        this EquipmentBase pourer, HeldLiquid liquid, Transform place, HeldLiquid receiver, Func<float, IEnumerator> tip,
        float leaving = 0, float clearance = 0)
    {
        // A little beyond what is needed, so that the stream has ended before the vessel is righted.
        var beyond = leaving > 0 ? 3 : 10;
        var thing = pourer.Transform;
        yield return pourer.LiftOut(clearance);
        yield return liquid.Carry(thing.CarryTo(place));
        yield return liquid.Pour(TipAndRight(), receiver, leaving);
        yield return liquid.Carry(pourer.CarryHome(clearance: clearance));

        IEnumerator TipAndRight()
        {
            yield return thing.HoldThrough(tip(liquid.TiltToLeave(leaving) + beyond));
            yield return Wait.Seconds(0.4f);
            yield return thing.TurnAbout(thing.Require<Transform>(HeldLiquid.StreamName), place.Rotation, 0.7f);
        }
    }
}
