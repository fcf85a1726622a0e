using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Instruments.Liquids;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

/// <summary>The steps of the polymer lab, a file for each station. Each routine is named by its step.</summary>
public sealed partial class StepOparationMethod : LabScript<StepOparationMethod>
{
    [ObjID(Ids.Bar)] private Transform bar = null!;
    [ObjID(Ids.Blank)] private Transform blank = null!;

    /// <summary>The computer's screen is all that no snapshot puts back.</summary>
    public override void OnJumpStep(int stepid) => CloseProgram();

    /// <summary>Carries a thing to a place, in an arch that clears a machine if it has to climb one.</summary>
    private static IEnumerator Bring(Transform thing, Transform place, float seconds = 1.4f) =>
        thing.CarryTo(place, seconds, arch: 0.04f + 0.5f * MathF.Max(0, place.Position.Y - thing.Position.Y));

    /// <summary>Shows a heap and lets it rise to its full height.</summary>
    private static void Pile(Transform heap, float seconds)
    {
        heap.Owner.SetActive(true);
        heap.LocalScale = new Vector3(1, 0.1f, 1);
        heap.ScaleTo(Vector3.One, seconds).WithEase(Ease.Linear);
    }

    /// <summary>Lets a heap run out towards the left edge of its vessel.</summary>
    private static IEnumerator Drain(Transform heap, Transform stream, float shift, float seconds)
    {
        heap.ScaleTo(new Vector3(0.2f), seconds).WithEase(Ease.Linear);
        heap.MoveLocalTo(heap.LocalPosition + new Vector3(-shift, 0.012f, 0), seconds).WithEase(Ease.Linear);
        stream.Owner.SetActive(true);
        yield return Wait.Seconds(seconds);
        stream.Owner.SetActive(false);
        heap.Owner.SetActive(false);
    }
}
