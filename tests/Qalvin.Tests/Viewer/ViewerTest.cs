/*
 * Builds the small lab room that the viewer tests share and gives them short access to its parts.
 * OpenRoom assembles the scene, lets the test add its own objects, and opens it; OpenRoomAfterTour
 * also ends the tour. The accessors look their object up at each use, so they work only once a
 * room is open.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Interface;
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Viewer;

/// <summary>The room with two things on the bench and the viewer's rig, without a menu or a step table.</summary>
public abstract class ViewerTest : Journey
{
    protected static Transform Eye => Player.MainCamera!.Transform;

    protected static PlayerControl Player => PlayerControl.instance!;

    protected static stepManager Steps => stepManager.instance!;

    protected static SceneObject Bottle => SceneObject.Find("Bottle")!;

    protected static SceneObject Beaker => SceneObject.Find("Beaker")!;

    /// <param name="author">Adds to the scene and its canvas before they come to life.</param>
    protected void OpenRoom(Action<ViewerRig, SceneObject, Widget>? author = null)
    {
        StartClient(scene: null);
        var scene = new SceneBuilder("Lab");
        scene.Add(Room.Create());
        var bench = scene.Add("Bench");
        var bottle = Glassware.ReagentBottle("盐酸", "HCl").Begin().Build().Named("Bottle");
        Room.OnBench(-0.2f, -0.1f).Place(bottle, bench);
        var beaker = Room.OnBench(0.5f, 0).Place(Glassware.Beaker(250).Begin().Build().Named("Beaker"), bench);
        var viewer = new ViewerRig(scene).Tour(bottle, "试剂瓶").Tour(beaker, "烧杯");
        // The step view that tests fly to with SetStepCamera(1).
        viewer.StepView(new Framing { Yaw = 40, Pitch = 30 }.Around(beaker));

        var canvas = Widget.Canvas("Canvas", Theme.Lab).With(new ObjID { ID = 1 });
        scene.Add(canvas.Object);
        viewer.AddInterface(canvas);
        // Called once rig and canvas exist but before the scene opens, so additions start together
        // with everything else.
        author?.Invoke(viewer, bench, canvas);
        canvas.Child("Panels").With(new ObjID { ID = 5 });
        // The step manager stays disabled because there are no steps to run, but tests still reach
        // it through Steps.
        scene.Add("Managers")
            .With(new EventSystem(), new UIPanelManager(), new InstanceObj(), new stepManager { Enabled = false });
        scene.Add("Menu").With(new ClickSystemBtn { Enabled = false });
        UIPanelManager.AddRangeUIObjAssets([ViewerPanels.TourMask(), ViewerPanels.ProgressBar()]);
        scene.Open();
        // Lets the opened scene run its first frames before a test acts on it.
        Frames(2);
    }

    protected void OpenRoomAfterTour(Action<ViewerRig, SceneObject, Widget>? author = null)
    {
        OpenRoom(author);
        // Must follow OpenRoom, which creates the instance.
        MoveAndLook.instance!.FirstOver();
    }
}
