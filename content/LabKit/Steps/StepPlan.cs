using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.LabEntry.Tables;
using Qalvin.Scene.Targets;

namespace Qalvin.Content.LabKit.Steps;

/// <summary>
/// The one description of a lab's steps. The step table, the object list, the objects' settings, the hints, the cameras and
/// the voices are all made from it, so they cannot disagree.
/// </summary>
public sealed class StepPlan
{
    private readonly List<string> bigSteps = [];
    private readonly List<PlannedStep> steps = [];
    private readonly List<StepHint> hints = [];
    private SceneObject[] alwaysShown = [];

    /// <summary>The points lost in each step that is done with the highlight on.</summary>
    public float HighlightCost { get; set; } = 0.5f;

    /// <summary>The points lost in each step that is done with the step's text showing.</summary>
    public float HintCost { get; set; } = 0.5f;

    /// <summary>The points lost, once, for automatic operation or a jump.</summary>
    public float AutoCost { get; set; } = 40;

    /// <summary>From where the camera looks in the steps that are described from now on.</summary>
    public Framing Framing { get; set; } = new();

    public IReadOnlyList<PlannedStep> Steps => steps;

    public IReadOnlyList<StepHint> Hints => hints;

    public StepTable Table => new([.. bigSteps.Select((text, i) => new StepGroup(text, RowsOf(i + 1)))], AutoCost);

    /// <summary>Each step's object by its path, which stays unambiguous where two objects have a part of the same name.</summary>
    public string ObjectList => string.Join('\n', steps.Select(step => step.Subject?.Transform.Path ?? LoadObjStep.NoObject));

    private PlannedStep Last => steps.LastOrDefault() ?? throw new PackingException("Describe a step before adding to it.");

    /// <summary>Begins a big step. The student can jump to its start.</summary>
    /// <param name="showing">What the camera shows in each of its steps.</param>
    public StepPlan Big(string text, params SceneObject[] showing)
    {
        bigSteps.Add(text);
        alwaysShown = showing;
        return this;
    }

    public StepPlan Click(SceneObject thing, string method, string text) => Add(New(method, text) with { Subject = thing });

    public StepPlan Drag(SceneObject thing, SceneObject onto, string method, string text) =>
        Add(New(method, text) with { Subject = thing, Target = onto });

    /// <summary>A step that is done by pressing a control, or by giving it that value.</summary>
    public StepPlan Operate(UI_MessageItem control, string method, string text, string value = "") =>
        Add(New(method, text) with { Control = control, Value = value });

    /// <summary>A step without an object, whose method runs as the step begins: to ask for a reading, say.</summary>
    public StepPlan Scripted(string method, string text) => Add(New(method, text));

    /// <summary>Adds a hint to the step just described; it opens as the step begins.</summary>
    public StepPlan Hint(string text) => Add(new StepHint(Last.Index, text));

    /// <summary>Adds a hint that opens when the step is done. After the last step the result shows instead.</summary>
    public StepPlan Afterwards(string text) => Add(new StepHint(Last.Index, text, Afterwards: true));

    /// <summary>Has the step's camera take these in too, where they stand at the start of the lab.</summary>
    public StepPlan Showing(params SceneObject[] things) =>
        Change(step => step with { AlsoShown = [.. step.AlsoShown, .. things] });

    /// <summary>Has the camera close in on these, where they stand at the start of the lab, once the student has acted.</summary>
    public StepPlan Watching(params SceneObject[] things) => Change(step => step with { Watched = things });

    /// <summary>Looks at this one step from another angle.</summary>
    public StepPlan Framed(Framing framing) => Change(step => step with { Framing = framing });

    /// <summary>What the voice says instead of the step's text, for formulas and units that it would stumble over.</summary>
    public StepPlan Saying(string words) => Change(step => step with { Voice = words });

    /// <summary>Writes the tables, the object list and the voices.</summary>
    public void Write(LabOutput output)
    {
        output.Site.WriteSteps(Table);
        output.Site.WriteHints(hints);
        output.Files.Write(LoadObjStep.FileName, ObjectList);
        StepVoices.Write(output.Content, output.Files, steps.Select(step => step.Voice));
    }

    private StepPlan Change(Func<PlannedStep, PlannedStep> change)
    {
        var changed = change(Last);
        steps[^1] = changed;
        return this;
    }

    private PlannedStep New(string method, string text) => bigSteps.Count > 0
        ? new PlannedStep(steps.Count + 1, bigSteps.Count, method, text) { AlsoShown = alwaysShown, Framing = Framing }
        : throw new PackingException($"The step \"{text}\" belongs to no big step.");

    private StepPlan Add(PlannedStep step)
    {
        foreach (var thing in new[] { step.Subject, step.Target }.OfType<SceneObject>())
        {
            if (thing.Get<Collider>() is null)
                throw new PackingException($"Step {step.Index} needs a collider on {thing.Transform.Path}.");
        }
        if (step.Subject?.Transform is { Parent: { } parent } subject && parent.Find(subject.Owner.Name) != subject)
            throw new PackingException($"Step {step.Index} needs a name of its own for {subject.Path}.");
        steps.Add(step);
        return this;
    }

    private StepPlan Add(StepHint hint)
    {
        hints.Add(hint);
        return this;
    }

    private List<StepRow> RowsOf(int bigStep) =>
        [.. steps.Where(step => step.BigStep == bigStep)
            .Select(step => new StepRow(step.Text, HighlightCost, HintCost, step.Voice))];
}
