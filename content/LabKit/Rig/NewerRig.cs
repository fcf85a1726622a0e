using Lab;
using Lab.Data;
using Lab.UI;
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Content.LabKit.Newer;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;
using Qalvin.LabEntry;
using Qalvin.Steps.Snapshots;
using static Qalvin.Content.LabKit.Newer.NewerWidgets;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>The scene of a lab on the newer runtime. It needs a script, which enters the lab and opens its panels.</summary>
public sealed partial class NewerRig : LabRig
{
    private readonly SceneObject stepLayer;
    private readonly SceneObject runLayer;
    private readonly LabStepInfo stepTable = new();

    public NewerRig()
    {
        var scripts = Scene.Add("scripts");
        runLayer = scripts.Child("实验运行层").With(new LabUIPanelManager(), new LabApplicattion(), Score, InteractionSteps);
        // The step table is asked for with the run's data.
        Scene.StartFirst(runLayer.Add(new LabDataManager()));
        stepLayer = scripts.Child("步骤操作层").With(new LabStepManager(), stepTable, new ILSManager());
        scripts.Child("声音层").With(new LabSoundTool(), new LabStepAudio());

        // The teaching pages and the tooltips are panels of the older kind.
        Manager(new UIPanelManager(), UIPanelManager.ObjectID);
        // There is no tour, whose camera would hide the student's.
        Viewer.Guide.Owner.SetActive(false);
    }

    public LabScore Score { get; } = new();

    public LabIlabControl InteractionSteps { get; } = new();

    protected override LabFailureDialog NewFailureDialog() => new() { NewerStepTable = stepTable };

    protected override void Complete(LabOutput output, LabListing listing, byte[] cover)
    {
        runLayer.Add(new LabTime { initialTime = listing.TimeLimitSeconds });
        WriteSteps(output);
        WriteProfile(output);

        var top = Canvas.Box("顶部bg", Canvas.Theme.Panel).Dock(Alignment.Top, TopHeight).AsRow().Padding(Margin, 0);
        top.Icon("Icon", Icon.Flask, 20, top.Theme.Accent);
        top.Label("实验名称", listing.Name);
        AddTeachingButton();
    }

    /// <summary>It waits unseen for the resident panel, but active, since its list builds itself at the start.</summary>
    private void AddTeachingButton()
    {
        var wings = Canvas.Child("候用按键").ClickThrough().Set<CanvasGroup>(group => group.Alpha = 0);
        var holder = wings.Child("教学Btn").Size(72, 56).With(new ResidentButton());
        AddTeachingSet(holder).Colored(Canvas.Theme.Sheet).OpensFrom(holder.SideButton("Button", Icon.Book, "教学"))
            .At(Alignment.TopRight, BarWidth + 4, -4);
    }
}
