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

    /// <summary>Takes a spoonful from the tipped bottle and empties it over the receiver.</summary>
    private static IEnumerator Spoon(GuangKouPing bottle, Component receiver, Action landed)
    {
        var spatula = bottle.Sao ?? throw new InvalidOperationException($"{bottle} has no spatula.");
        var (held, spoon) = (bottle.OriginWorldPos + new Vector3(-0.02f, 0.07f, -0.09f), spatula.Transform);
        bottle.SetCover(false);
        yield return bottle.Transform.CarryTo(held, Quaternion.Euler(0, 0, -65), seconds: 0.8f, arch: 0.02f);
        yield return spoon.CarryTo(Part(bottle, GuangKouPing.SpatulaOut), seconds: 0.7f);
        yield return bottle.TakeDrug(isReturn: false);
        yield return bottle.CarryHome(seconds: 0.6f, arch: 0.01f);
        bottle.ResetToInit();

        yield return spoon.CarryTo(Part(receiver, Places.Spatula));
        yield return spoon.CarryTo(spoon.Position, spoon.Rotation * Quaternion.Euler(-100, 0, 0), seconds: 0.4f, arch: 0);
        spatula.ShowDrug(false);
        landed();
        yield return Wait.Seconds(0.6f);
        yield return spatula.CarryHome();
    }
}
