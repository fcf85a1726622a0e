using Lab;
using Lab.UI;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.LabKit.Rig;

// The step objects, cameras and hints, and the snapshots.
public sealed partial class NewerRig
{
    /// <summary>Metres before the camera at which a dragged thing rides; framings keep the bench behind that.</summary>
    private const float DragDepth = 0.55f;

    protected internal override void Derive(LabOutput output) => SnapshotRecording.Write(output, Rehearse);

    /// <summary>Has the program perform every step, and records the bench as each begins.</summary>
    private static byte[] Rehearse(Rehearsal rehearsal)
    {
        var snapshots = SnapshotRecording.Enter(rehearsal);
        var steps = LabStepManager.instance!;
        rehearsal.Run.RunUntil(() => steps.CurrentStepIndex == 1, seconds: 30);
        snapshots.SaveInfo(1);
        steps.Ac_OnUpdateStep += snapshots.SaveInfo;
        steps.StartRoutine(Perform());
        return SnapshotRecording.PlayToTheEnd(
            rehearsal, () => steps.CurrentStepIndex, isOver: () => LabApplicattion.instance is { IsPracticeFinished: true });

        IEnumerator Perform()
        {
            while (true)
            {
                LabUIAgencyManager.CloseLabHintPanel();
                steps.DoCurrentStepAction();
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    private void WriteSteps(LabOutput output)
    {
        if (Steps.Steps.FirstOrDefault(step => step.Subject is null) is { } odd)
            throw new PackingException($"Step {odd.Index} must be a click or a drag: the newer runtime knows no other.");
        Steps.Write(output);
        Package("labhint.assetbundle").Add("labhint", new TextAsset(string.Join('\n', Steps.Steps.SelectMany(HintLines))));
        foreach (var ofOne in Steps.Steps.GroupBy(step => step.Subject))
        {
            ofOne.Key?.Add(new LabStepItem
            {
                stepID = [.. ofOne.Select(step => step.Index)],
                finishMethod = [.. ofOne.Select(step => step.Method)],
                // The object itself marks a click; an empty entry would be taken for a target that went missing.
                target = [.. ofOne.Select(step => step.Target ?? ofOne.Key)],
                DOC = DragDepth,
            });
        }

        AddStepViews();
        Viewer.StartAt(Steps.Steps[0].Framing.Around(Steps.Steps[0].Shown));
        stepLayer.Add(new LabCamera
        {
            MainCamera = Viewer.Camera,
            CameraPos = [.. Viewer.Views.Owner.GetAllInChildren<Camera>(includeInactive: true)],
        });
    }

    /// <summary>What is said as the step begins, and when it is done.</summary>
    private IEnumerable<string> HintLines(PlannedStep step) =>
        from isAfterwards in (bool[])[false, true]
        let hints = Steps.Hints.Where(hint => hint.Step == step.Index && hint.Afterwards == isAfterwards)
        select string.Join('\n', hints.Select(hint => hint.Text)).Replace("\n", @"\n");
}
