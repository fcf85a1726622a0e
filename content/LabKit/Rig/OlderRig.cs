using Qalvin.Authoring.Publishing;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Tables;
using Qalvin.Steps;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>A lab on the older runtime: cover and schematic, guided tour, menu, step engine and assessment.</summary>
public sealed partial class OlderRig : LabRig
{
    /// <summary>Enables the four managers that are authored disabled, so that they start in its order, the menu last.</summary>
    private readonly ScriptsOrderControl order = new();

    private readonly LoadStepTxt stepTable = new();

    public OlderRig()
    {
        Manager(stepTable, LoadStepTxt.ObjectID);
        Manager(new UIPanelManager(), UIPanelManager.ObjectID);
        // Its banner must be listening before the step table is asked for.
        Scene.StartFirst(Manager(new UIApplication()));
        Viewer.Guide.Enabled = false;
        order.moveAndlook = Viewer.Guide;
        Scene.StartLast(Manager(order));
        AddSteps();
    }

    protected internal override void Derive(LabOutput output) => RecordSteps(output);

    protected override LabFailureDialog NewFailureDialog() => new() { StepTable = stepTable };

    protected override void Complete(LabOutput output, LabListing listing, byte[] cover)
    {
        WriteSteps(output);
        AddQuestions(output);
        AddMenu(listing);
        AddHazards(output);
        AddCover(listing, cover);
    }
}
