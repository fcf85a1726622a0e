/*
 * Sets up the step engine and the assessment managers, then fills them with the lab's steps and
 * records snapshots of the bench. AddSteps runs in the constructor, before any step is described,
 * and so only places managers and hands two of them to the start order. WriteSteps runs from
 * Complete, when the plan is filled, and RecordSteps from Derive, which plays the packed lab.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Assessment.Upload;
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Content.LabKit.Rig;

// The step engine and the assessment.
public sealed partial class OlderRig
{
    /// <summary>
    /// Disabled here and handed to the start order in AddSteps, which enables it in its turn.
    /// </summary>
    private stepManager StepEngine { get; } = new() { Enabled = false };

    /// <summary>Has the program perform every step, and records the bench as each big step begins.</summary>
    private static byte[] Rehearse(Rehearsal rehearsal)
    {
        var snapshots = SnapshotRecording.Enter(rehearsal);
        var steps = stepManager.instance!;
        steps.onStepChange += index =>
        {
            // An index counts only if firstItemList has it and LStepindex does not, so other small
            // steps leave no snapshot. The snapshot is saved under the big step's number, not
            // under the index.
            if (stepManager.firstItemList.Contains(index) && !stepManager.LStepindex.Contains(index))
                snapshots.SaveInfo(stepManager.GetCurrentBigStep());
        };

        // Automatic operation leaves the last step to the student, whose part this is.
        steps.OnAutoOperateStop += _ => steps.CallAfter(2, () =>
        {
            steps.isAutoOperate = true;
            steps.AutoNextSmallStep();
        });
        // The handlers above are attached and automatic operation is on before StartStep, so the
        // first step is already covered by both.
        MoveAndLook.noMainCamera = steps.isAutoOperate = true;
        steps.StartStep();
        return SnapshotRecording.PlayToTheEnd(
            rehearsal, () => stepManager.stepIndex, isOver: () => ExperimentOver.intance is { HasEnded: true });
    }

    /// <summary>
    /// The arrays run parallel: entry i of each belongs to the same step. For a click in step 2 and
    /// a drag in step 5, _stepID is [2, 5], StepTriggers is [OnClick, Drag3D] and _triggerType
    /// starts as OnClick. The list must not be empty, which grouping ensures.
    /// </summary>
    private static void MakeStepObject(SceneObject thing, List<PlannedStep> steps)
    {
        var item = thing.GetOrAdd<StepItem>();
        item._stepID = [.. steps.Select(step => step.Index)];
        item.finishMethod = [.. steps.Select(step => step.Method)];
        item._target = [.. steps.Select(step => step.Target)];
        item.StepTriggers = [.. steps.Select(step => step.Target is null ? TriggerType.OnClick : TriggerType.Drag3D)];
        item._triggerType = item.StepTriggers[0];
    }

    private void AddSteps()
    {
        order.stepManager = ScriptObject.Add(StepEngine);
        order.experimentOver = Manager(new ExperimentOver { Enabled = false });
        ScriptObject.With(new GameControl(), new GetGameInfo(), new ExamineModeInfo());
        Scene.Add(Widget.Canvas(GameControl.DialogCanvas, Theme.Lab, order: 1).Object);
        Scene.StartFirst(Manager(new ILSManager()));
        Manager(new ChangeBigStep());
        Manager(new TishiControl());
        Manager(new AudioTools());
        Manager(new PostDataInfo(), PostDataInfo.ObjectID);
    }

    /// <summary>Turns the lab's description into its tables, step objects and cameras.</summary>
    private void WriteSteps(LabOutput output)
    {
        Steps.Write(output);
        // An object used in several steps gets one StepItem for all of them. Steps without an
        // object, as in hazard finding, are passed over.
        foreach (var ofOne in Steps.Steps.Where(step => step.Subject is not null).GroupBy(step => step.Subject!))
            MakeStepObject(ofOne.Key, [.. ofOne]);

        AddStepViews();
    }

    private void RecordSteps(LabOutput output)
    {
        if (Steps.Steps.Count > 0)
            SnapshotRecording.Write(output, Hazards.Count > 0 ? RehearseSearch : Rehearse);
    }
}
