/*
 * Moves the view by script calls and checks that it can be brought back. The first test takes a
 * registered preset during automatic operation, then places the player directly, and returns from
 * both. The second runs without the player's own control, with one component that zooms by keys
 * and another that remembers the camera.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;

namespace Qalvin.Tests.Viewer;

/// <summary>The ways in which a lab's script, or its own buttons, move the view.</summary>
public sealed class ViewShortcutTests : ViewerTest
{
    [Fact]
    public void APresetIsTakenOnlyDuringAutomaticOperationAndTheViewComesBack() => Isolated(() =>
    {
        var above = new Vector3(0.2f, 1.8f, -0.5f);
        var preset = 0;
        // The preset has to be registered before the scene opens, so its index is carried out of
        // the callback in a captured variable.
        OpenRoomAfterTour((viewer, _, _) => preset = viewer.Preset(new Pose(above, Quaternion.Euler(60, 0, 0))));
        var start = Eye.Position;
        ToolScript.SetCameraPos(preset);
        AssertNear(start, Eye.Position);

        Steps.isAutoOperate = true;
        ToolScript.SetCameraPos(preset);
        // No preset has this index, so the call must leave the view where the valid one put it.
        // SetStartAngel does not bring it back either while automatic operation lasts.
        ToolScript.SetCameraPos(preset + 1);
        AngleControl.instance!.SetStartAngel();
        AssertNear(above, Eye.Position);
        Assert.False(PlayerControl.iscanplay);
        Steps.isAutoOperate = false;
        AngleControl.instance.SetStartAngel();
        AssertNear(start, Eye.Position);
        Assert.True(PlayerControl.iscanplay);

        var body = Player.Transform.Position;
        ToolScript.SetPlayer(Vector3.One, 90, 30);
        AssertNear(Vector3.One, Player.Transform.LocalPosition);
        // Yaw and pitch are shared between the body and the eye, so the sum of their angles is
        // compared.
        AssertNear(new Vector3(30, 90, 0), Player.Transform.LocalEulerAngles + Eye.LocalEulerAngles, 0.01f);
        Player.SetStartAngelOfGlidex();
        // Checked before the first frame and then for 70 more: the return is a jump, with no glide
        // that starts late.
        for (var frame = 0; frame < 70; frame++, Frames())
            AssertNear(start, Eye.Position);
        AssertNear(body, Player.Transform.Position);
    });

    [Fact]
    public void ACameraWithoutTheViewerZoomsByKeysAndIsPutBack() => Isolated(() =>
    {
        OpenRoomAfterTour();
        // Keeps the player from handling the zoom keys as well, so the change comes from the added
        // component.
        Player.Enabled = false;
        var camera = Camera.Main!;
        var (usual, place) = (camera.FieldOfView, Eye.LocalPosition);
        camera.Owner.Add<ContronScroll>();
        var memory = camera.Owner.Add<ShowCamera>();
        // Gives the new components a frame to start, so that the usual view is remembered before
        // the keys change it.
        Frames();
        Hold(1, Key.Z);
        // One second widens the view by 15 degrees, a quarter of a degree a frame; the tolerance
        // allows for about two frames.
        Assert.Equal(usual + 15, camera.FieldOfView, 0.6f);
        Hold(6, Key.X);
        Assert.Equal(10, camera.FieldOfView);

        Eye.LocalPosition += Vector3.One;
        memory.RetrueTran();
        Assert.Equal((usual, place), (camera.FieldOfView, Eye.LocalPosition));
    });
}
