using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

/// <summary>The steps of the caffeine lab, a file for each part of the work. Each routine is named by its step.</summary>
public sealed partial class StepOparationMethod : LabScript<StepOparationMethod>
{
    /// <summary>Colour IDs.</summary>
    private const int Olive = 4, Colourless = 5, Tea = 7, DarkOlive = 11;

    /// <summary>The spatula with its bowl down, steep enough to pass the mouth of a wide bottle.</summary>
    private static readonly Quaternion Scooping = Quaternion.Euler(0, 0, 68), UpsideDown = Quaternion.Euler(0, 0, 180);

    /// <summary>
    /// From the bottle: where its stopper rests on its head, on the side away from the spatula's handle; and where the
    /// bowl dips, so that the steep handle passes the middle of the neck.
    /// </summary>
    private static readonly Vector3 StopperAside = new(-0.075f, 0.015f, 0.03f), ClearOfTheNeck = new(-0.012f, 0, 0);

    /// <summary>Puts back what no snapshot holds: where the clips stand, and the close-up of the crystals.</summary>
    public override void OnJumpStep(int stepid)
    {
        ToolScript.HideLittleWindow();
        jack.Transform.Root.Owner.GetAllInChildren<ClipPlayer>(includeInactive: true).ForEach(player => player.Stop());
    }

    private static Routine Meanwhile(IEnumerator operation) => ToolScript.StartCoroutine(operation);

    /// <summary>Hours in seconds: shows the progress bar, and calls back with the share that has passed.</summary>
    private static IEnumerator Lapse(string caption, float seconds, Action<float> progress) =>
        ShowTime.instance?.IOpenShowtime(caption, seconds, MaxValue: 1, progress)
        ?? throw new InvalidOperationException("The lab has no progress bar.");

    private static IEnumerator Shift(Transform thing, Vector3 offset, float seconds) =>
        thing.CarryTo(thing.Position + offset, thing.Rotation, seconds, arch: 0);

    /// <summary>Carries it to a point that far from the place, and from there straight in.</summary>
    private static IEnumerator Insert(Transform thing, Transform place, Vector3 from, float seconds = 1)
    {
        yield return thing.CarryTo(place.Position + from, place.Rotation, seconds);
        yield return Shift(thing, -from, 0.7f * seconds);
    }

    /// <summary>
    /// Lays the bottle's stopper upside down beside it, spoons the solid out of the upright bottle onto what lies under
    /// <paramref name="over"/>, and stoppers the bottle again.
    /// </summary>
    /// <param name="over">Where the spatula is held to be tipped, its handle rising a little towards +X.</param>
    /// <param name="falling">Called while the solid falls, with the share of the whole amount that has landed.</param>
    private static IEnumerator Spoon(GuangKouPing bottle, Transform over, int spoonfuls, Action<float> falling)
    {
        var spatula = bottle.Sao ?? throw new InvalidOperationException($"{bottle} has no spatula.");
        var stopper = Part(bottle, GuangKouPing.CoverName);
        var (shut, upright) = (stopper.LocalPosition, stopper.LocalRotation);
        yield return stopper.CarryTo(bottle.Transform.Position + StopperAside, UpsideDown, 1, arch: 0.06f);
        for (var spoonful = 0; spoonful < spoonfuls; spoonful++)
        {
            var before = spoonful;
            yield return Scoop(bottle, spatula);
            yield return TipOver(spatula, over, share => falling((before + share) / spoonfuls));
        }
        yield return spatula.CarryHome(arch: 0.08f);

        var home = bottle.Transform.TransformPoint(shut);
        yield return stopper.CarryTo(home, bottle.Transform.Rotation * upright, 1, arch: 0.06f);
        (stopper.LocalPosition, stopper.LocalRotation) = (shut, upright);
    }

    /// <summary>Into the mouth from above, down into the solid, and straight out again.</summary>
    private static IEnumerator Scoop(GuangKouPing bottle, Sao spatula)
    {
        var (above, inside) = (Part(bottle, GuangKouPing.SpatulaOut).Position, Part(bottle, GuangKouPing.SpatulaIn).Position);
        yield return spatula.Transform.CarryTo(above, Scooping, 0.8f, arch: 0.08f);
        yield return spatula.Transform.CarryTo(inside + ClearOfTheNeck, Scooping, 0.4f, arch: 0);
        spatula.ShowDrug(true);
        yield return spatula.Transform.CarryTo(above, Scooping, 0.4f, arch: 0);
    }

    /// <summary>Rolls the spatula about its handle, so that the solid slides off its bowl.</summary>
    private static IEnumerator TipOver(Sao spatula, Transform over, Action<float> falling)
    {
        yield return spatula.Transform.CarryTo(over, 0.8f);
        yield return Over(0.7f, share =>
        {
            spatula.Transform.Rotation = over.Rotation * Quaternion.Euler(-70 * share, 0, 0);
            spatula.ShowDrug(share < 0.6f);
            falling(share);
        });
    }
}
