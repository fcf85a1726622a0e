/*
 * Tests the timed progress bar and the two ways of showing a close-up, the camera picture of
 * ToolScript and the little window. Each test first opens the room after the tour and then calls
 * the helpers as a lab would. Callbacks count endings and collect driven values, so exact ends and
 * repeated calls can be seen.
 */
using Qalvin.Authoring;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Menu;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Tests.Viewer;

public sealed class ProgressAndCloseUpTests : ViewerTest
{
    private const int CloseUpID = 30;

    [Fact]
    public void TheBarFollowsTheReactionSpeedAndStandsStillWithTime() => Isolated(() =>
    {
        OpenRoomAfterTour();
        var ends = 0;
        UIPanelManager.Instance!.SendMessage2UI(UIPanelNameEnum.进度条提示框, "OpenShowtime", "离心3分钟", 10, () => { ends++; });
        // At speed 2 the bar of ten seconds takes five. Three seconds and another 1.9 give 4.9,
        // still open, and 0.2 more ends it; the five seconds at time scale 0 do not count.
        ReactionSpeedControlBar.speed = 2;
        Seconds(3);
        Screenshot("bar");
        Time.Scale = 0;
        Seconds(5);
        Time.Scale = 1;
        Seconds(1.9f);
        Assert.True(ends == 0 && Sees("离心3分钟"));
        Seconds(0.2f);
        Assert.True(ends == 1 && !Sees("离心3分钟"));
    });

    [Fact]
    public void ADrivenValueEndsExactlyAndTheSecondFormMayOpenAnotherBar() => Isolated(() =>
    {
        OpenRoomAfterTour();
        var (bar, values, ends) = (ShowTime.instance!, new List<float>(), 0);
        Assert.False(bar.Owner.IsActive);
        // The closing callback opens the next bar, so the first must be finished with its own
        // state before it calls back, or it would close its successor.
        bar.OpenShowtime("冷却", 1, 80, 25, values.Add, () => bar.OpenShowtime("静置", 1, () => ends++));
        Seconds(1.5f);
        // The values may never rise on the way from 80 and must end on exactly 25.
        Assert.True(Sees("静置") && values[^1] == 25 && values.SequenceEqual(values.OrderDescending()));
        WaitUntil(() => ends == 1, seconds: 1);

        // A duration of 0 calls back and hides the bar within the call itself, without waiting for
        // a frame.
        bar.OpenShowtime("立即", 0, () => ends++);
        Assert.True(ends == 2 && !bar.Owner.IsActive);
        Finish(bar.IOpenShowtime("加热", 0.5f, 100, values.Add), seconds: 1);
        Assert.Equal(100, values[^1]);
    });

    [Fact]
    public void ACloseUpDrawsOnlyWhileItShowsAndOutlivesTheOneBeforeIt() => Isolated(() =>
    {
        // The camera is created disabled, so whatever it draws later is due to a close-up that
        // switched it on.
        OpenRoomAfterTour((_, bench, _) => new Framing { Nearest = 0.2f, Headroom = 0 }
            .Around(bench.Transform.Children[1].Owner).Pose
            .Place(SceneObject.Dormant("Close-up").With(new ObjID { ID = CloseUpID }, new Camera { Enabled = false }), bench));
        var (camera, window) = (ToolScript.GetObjByID<Camera>(CloseUpID)!, UI_LittleWindow.Instance!);
        ToolScript.ShowCameraRender(CloseUpID, 0, 0, 400, 400);
        ToolScript.DestroyCameraRender();
        ToolScript.ShowCameraRender(CloseUpID, -100, 0, 400, 400);
        // The first call would close the window after one second. The second replaces it and sets
        // no time, so the window must still be open after two.
        window.Show(CloseUpID, 1, ProjectionType.Perspective);
        window.Show(CloseUpID, ProjectionType.Orthographic, 0.1f);
        Seconds(2);
        Assert.True(camera.Enabled && window.Owner.IsActive);
        Screenshot("close-ups");

        ToolScript.DestroyCameraRender();
        // The repeated call finds nothing left to remove and must do no harm.
        ToolScript.DestroyCameraRender();
        window.Show(CloseUpID, 1, ProjectionType.Orthographic);
        Seconds(1.1f);
        // No size is passed this time, so the default of 0.07 applies and not the 0.1 of the
        // earlier call.
        Assert.Equal(0.07f, window.camera!.OrthographicSize);
        Assert.True(!camera.Enabled && camera.Target is null && !window.Owner.IsActive && !window.camera.Enabled);
    });
}
