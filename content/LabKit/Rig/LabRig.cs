using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry;
using Qalvin.Scene.Toolkit;
using Qalvin.Shell.HotFix;
using Qalvin.Steps;

namespace Qalvin.Content.LabKit.Rig;

/// <summary>What a lab's scene needs on either runtime, and the packages that go with it.</summary>
public abstract partial class LabRig
{
    private const int CanvasID = 1, PanelParentID = 5, HintParentID = 6, ScriptID = 100;

    private readonly OrderedDictionary<string, PackageWriter> packages = [];

    protected LabRig()
    {
        Canvas = Widget.Canvas("MainCanvas", Theme.Lab).With(new ObjID { ID = CanvasID });
        Scene.Add(Canvas.Object);
        Panels = Canvas.Child("Panels").With(new ObjID { ID = PanelParentID });
        Hints = Canvas.Child("Hints").With(new ObjID { ID = HintParentID });
        Scene.Add("EventSystem").With(new EventSystem());
        Manager(new InstanceObj());
        ScriptObject = Scene.Add("GameControl").With(new ObjID { ID = ScriptID });
        Viewer = new ViewerRig(Scene);
        Viewer.AddInterface(Canvas);
    }

    public SceneBuilder Scene { get; } = new(LoadLabSceneControl.LabScene);

    public Bench Bench { get; } = new();

    public ViewerRig Viewer { get; }

    /// <summary>The main canvas. What is added to it lies beneath <see cref="Panels"/> and <see cref="Hints"/>.</summary>
    public Widget Canvas { get; }

    /// <summary>The parent of the panels that are made from templates.</summary>
    public Widget Panels { get; }

    /// <summary>The parent of the banners, above the panels.</summary>
    public Widget Hints { get; }

    public StepPlan Steps { get; } = new();

    /// <summary>Carries the lab's script, and the managers that look for it on their own object.</summary>
    public SceneObject ScriptObject { get; }

    /// <summary>The name of the lab's <c>Script</c> project, if it has one.</summary>
    public string? Script { get; set; }

    /// <summary>The picture in the hall, on the lab's cover and in its teaching pages.</summary>
    public Still Cover { get; set; } = new(Room.BenchView);

    /// <summary>Puts a component on a root object of its own, named after it.</summary>
    public T Manager<T>(T component, int id = 0) where T : Component
    {
        var holder = Scene.Add(typeof(T).Name);
        if (id != 0)
            holder.Add(new ObjID { ID = id });
        return holder.Add(component);
    }

    /// <summary>One of the lab's packages by its file name, begun on first use. The entry loads all of them.</summary>
    public PackageWriter Package(string fileName) =>
        packages.TryGetValue(fileName, out var package) ? package : packages[fileName] = new PackageWriter(fileName);

    internal void Pack(LabOutput output, LabListing listing, byte[] cover)
    {
        var overlay = Canvas.Child("Overlay");
        overlay.With(new Engine.UI.Canvas { OverridesSorting = true, SortingOrder = MenuWidgets.FailureOrder });
        Complete(output, listing, cover);
        Viewer.FrameStandpoints(Bench.Root.Subtree().Where(thing => thing.Get<StepObject>() is not null));
        Array.ForEach([Panels, Hints, overlay], layer => layer.Rect.SetAsLastSibling());
        FailureDialog.AddTo(overlay, NewFailureDialog());
        if (Script is not null)
            AddScript(output, Script);

        Bench.Finish();
        Scene.Add(Bench.Surroundings);
        Scene.Add(Bench.Root);
        Package(LoadLabSceneControl.SchematicPackage).Add(TeachingPanels.Schematic(listing.Name));
        Package(LoadLabSceneControl.ScenePackage).Add(Scene);
        foreach (var package in packages.Values)
            output.Files.Write(package);
    }

    /// <summary>
    /// Writes what is recorded by playing the packed lab. It runs on a worker thread, so it must touch no scene object.
    /// </summary>
    protected internal virtual void Derive(LabOutput output) { }

    /// <summary>Adds what follows from the lab's description, and writes its tables. The scene is packed afterwards.</summary>
    /// <param name="cover">A PNG file.</param>
    protected abstract void Complete(LabOutput output, LabListing listing, byte[] cover);

    /// <summary>The dialog's component, which knows the runtime's step table.</summary>
    protected abstract LabFailureDialog NewFailureDialog();

    private void AddScript(LabOutput output, string project)
    {
        Manager(new HotFixHandle());
        ScriptObject.Add(new HotFixMBProxy { Type = HotFixMBProxy.StepScript });
        output.Content.WriteLabScript(output.Files, output.Id, project);
    }
}
