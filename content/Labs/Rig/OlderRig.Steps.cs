using Qalvin.Assessment.Series;
using Qalvin.Authoring.Publishing;
using Qalvin.Steps;

namespace Qalvin.Content.Labs.Rig;

// The step engine and the assessment.
public sealed partial class OlderRig
{
    private void AddSteps()
    {
        order.stepManager = ScriptObject.Add(new stepManager { Enabled = false });
        ScriptObject.Add(new GameControl());
    }

    /// <summary>Turns the lab's description into its tables and step objects.</summary>
    private void WriteSteps(LabOutput output) =>
        output.Site.WriteSteps(new StepTable([new StepGroup("参观实验台", [.. Viewer.Guide.captions.Select(name => new StepRow(name))])]));

    partial void RecordSteps(LabOutput output);
}
