/*
 * Turns the plan in Steps into what the step engine needs at run time, and rehearses it to record
 * snapshots. AddSteps places the engine and its managers, WriteSteps writes the tables, step
 * objects, views and cues, and RecordSteps has the program play the lab through. Steps and
 * FirstView must be filled in before WriteSteps reads them.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Assessment.Upload;
using Qalvin.Authoring;
using Qalvin.Authoring.Publishing;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Labs.Rig.Viewer;
using Qalvin.Content.Labs.Steps;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Scripts;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Content.Labs.Rig;

// The step engine and the assessment.
public sealed partial class OlderRig
{
    public StepPlan Steps { get; } = new();

    /// <summary>The view of the steps that come before any that shows something.</summary>
    public Shot FirstView { get; set; } = Room.BenchView;

    private stepManager StepEngine { get; } = new() { Enabled = false };

    /// <summary>Has the program perform every step, and records the bench as each big step begins.</summary>
    private static byte[] Rehearse(Rehearsal rehearsal)
    {
        var snapshots = SnapshotRecording.Enter(rehearsal);
        var steps = stepManager.instance!;
        // Saves when a step is the first of a big step, unless LStepindex lists it. The handlers
        // are attached before StartStep, so changes that it raises are caught too.
        steps.onStepChange += index =>
        {
            if (stepManager.firstItemList.Contains(index) && !stepManager.LStepindex.Contains(index))
                snapshots.SaveInfo(stepManager.GetCurrentBigStep());
        };

        // Automatic operation leaves the last step to the student, whose part this is.
        steps.OnAutoOperateStop += _ => steps.CallAfter(2, () =>
        {
            steps.isAutoOperate = true;
            steps.AutoNextSmallStep();
        });
        MoveAndLook.noMainCamera = steps.isAutoOperate = true;
        steps.StartStep();
        // The step index shows how far the play has come. While there is no ExperimentOver
        // instance, the run counts as not over.
        return SnapshotRecording.PlayToTheEnd(
            rehearsal, () => stepManager.stepIndex, isOver: () => ExperimentOver.intance is { HasEnded: true });
    }

    private static void MakeStepObject(SceneObject thing, List<PlannedStep> steps)
    {
        // The arrays run in parallel, one entry per step, so null targets are kept. A thing
        // clicked in step 3 and dragged in step 7 gets _stepID [3, 7] and triggers [OnClick,
        // Drag3D], and starts with OnClick. The list must not be empty; grouping by subject
        // ensures that.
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
        // A thing used in several steps gets one StepItem holding all of them. Steps without a
        // subject get none and are handled by their cue.
        foreach (var ofOne in Steps.Steps.Where(step => step.Subject is not null).GroupBy(step => step.Subject!))
            MakeStepObject(ofOne.Key, [.. ofOne]);

        var cues = Manager(new StepCues());
        var view = FirstView;
        foreach (var step in Steps.Steps)
        {
            // A step that shows nothing keeps the view of the step before it. If only step 2 shows
            // something, step 1 gets FirstView and step 3 repeats the view of step 2.
            view = step.Shown.Count > 0 ? step.Framing.Around(step.Shown) : view;
            Viewer.StepView(view);
            // One cue is added per step, in plan order, even when it has little to say. The method
            // is left empty where a subject exists, because the StepItem already carries it.
            cues.Cues.Add(new StepCue
            {
                Method = step.Subject is null ? step.Method : "",
                Control = step.Control,
                Value = step.Value,
                CloseUp = step.Watched.Count > 0 ? CloseUp(step, cues.Owner) : null,
            });
        }

        // Nothing is dragged by then, so the camera may come nearer; but droppers and pours need room above.
        static Camera CloseUp(PlannedStep step, SceneObject parent)
        {
            // The with expression changes a copy, so the step's own framing keeps its distance for
            // the ordinary view.
            var (pose, fieldOfView) = (step.Framing with { Nearest = 0.3f, Headroom = 0.1f }).Around(step.Watched);
            return pose.Place(SceneObject.Dormant($"Close-up {step.Index}"), parent)
                .Add(new Camera { Enabled = false, FieldOfView = fieldOfView });
        }
    }

    private void RecordSteps(LabOutput output)
    {
        // A lab without steps records nothing. One with hazards is played by RehearseSearch
        // instead of Rehearse.
        if (Steps.Steps.Count > 0)
            SnapshotRecording.Write(output, Hazards.Count > 0 ? RehearseSearch : Rehearse);
    }
}
