/*
 * Drives the viewer with simulated keys, mouse, wheel and touch, then reads the main camera back
 * to see where the eye stands, where it looks and how wide its view is. Each test opens the base
 * class's room with the tour already ended. Input takes effect over frames, so starting poses are
 * stored first and checks follow a hold or a wait. Scripted moves, automatic operation and
 * framings share the same camera, so their effect on steering is checked here too.
 */
using Qalvin.Content.Apparatus;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;
using Qalvin.Scene.Viewer;

namespace Qalvin.Tests.Viewer;

public sealed class SteeringTests : ViewerTest
{
    private static readonly Vector2 Middle = new(640, 360);

    private static float Fov => Player.MainCamera!.FieldOfView;

    [Fact]
    public void WalkingFollowsTheCameraWhereverItWasPut() => Isolated(() =>
    {
        OpenRoomAfterTour();
        AngleControl.instance!.SetStepCamera(1);
        // Lets the flight to the step's view end, so that only walking moves the eye afterwards.
        Seconds(1.1f);
        AssertBacksAway(metresAFrame: 0.02f);
        AssertBacksAway(metresAFrame: 0.04f, Key.LeftShift);
        // Repeated after the run to show that releasing Shift brings the walking pace back.
        AssertBacksAway(metresAFrame: 0.02f);

        ToolScript.SetPlayer(3);
        Screenshot("toolkit pose");
        AssertBacksAway(metresAFrame: 0.02f);

        void AssertBacksAway(float metresAFrame, params Key[] also)
        {
            // The heading is flattened before it is normalised, so a camera that looks down still
            // walks at full pace along the floor.
            var (from, heading) = (Eye.Position, (Eye.Forward with { Y = 0 }).Normalized);
            Hold(9 / 60f, [.. also, Key.S]);
            // The hold of 9/60 s is counted as ten frames of movement: 10 * 0.02 = 0.2 m walking,
            // 0.4 m with Shift.
            AssertNear(from - heading * 10 * metresAFrame, Eye.Position);
        }
    });

    [Fact]
    public void ADragGoesOnFromAStepsViewAndEndsItsFlight() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Grab(Middle, MouseButton.Right);
        AngleControl.instance!.SetStepCamera(1);
        Seconds(0.5f);
        // Taken in mid-flight. The eye must still be here a second after the drag, which proves
        // that the drag ended the flight.
        var (position, before) = (Eye.Position, Eye.EulerAngles);
        Act(new InputEvent.PointerMoved(Middle + new Vector2(50, -25)));
        Seconds(1);
        AssertNear(position, Eye.Position);
        // The drag turns 0.08 degrees a pixel: 50 across gives 4 of yaw, 25 down gives 2 of pitch.
        AssertNear(before + new Vector3(2, 4, 0), Eye.EulerAngles, tolerance: 0.01f);

        // Another 1975 pixels would add 158 degrees of pitch, so the view must stop at its limit
        // of 60.
        GlideTo(Middle + new Vector2(50, -2000));
        Assert.Equal(60, Eye.EulerAngles.X, 0.01f);
    });

    [Fact]
    public void BenchAndWallsStopTheWalkerWhoSlidesAlongThem() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Hold(1, Key.W, Key.D);
        // The bench stops the movement along Z while X goes on growing, which is the slide.
        Assert.InRange(Eye.Position.Z, -0.66f, -0.58f);
        Assert.True(Eye.Position.X > 1);
        // At 0.04 m a frame this is long enough to run into the walls, and the eye must still be
        // inside the room.
        Hold(6, Key.LeftShift, Key.S, Key.A);
        Assert.True(Room.Inside.Contains(Eye.Position));

        // Left over the bench by a script, the viewer can still walk off it.
        Player.SetCameraView(new Vector3(0, 1.4f, 0), Vector3.Zero);
        Hold(1, Key.S);
        Assert.True(Eye.Position.Z < -1);
    });

    [Fact]
    public void TheTouchControlsWalkTurnAndZoomWithAMouse() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Screenshot("controls");
        var start = Eye.Position;
        DragBy("Joystick", new Vector2(0, -60));
        Assert.True(Eye.Position.Z < start.Z - 0.4f);
        DragBy("FreeLookTouchPad", new Vector2(-50, 0));
        // 50 pixels to the left turn the view by 8 degrees, from 0 to 352, twice as far as the
        // same drag with the right mouse button.
        Assert.Equal(352, Eye.EulerAngles.Y, 0.1f);

        // One button steps through the fields of view in a circle, and the third click is back at
        // the usual 35.
        Assert.All([41, 15, 35], degrees =>
        {
            Click("远近");
            Assert.Equal(degrees, Fov);
        });
        foreach (var view in (string[])["实验", "仪器", "辅助"])
        {
            Click(view);
            Assert.Equal(start.Y, Eye.Position.Y, 0.001f);
            Screenshot(view);
        }
    });

    [Fact]
    public void ZoomStaysWithinItsLimitsAndAPinchBeyondThemIsIgnored() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Hold(4, Key.Z);
        Assert.Equal(80, Fov);
        Hold(6, Key.X);
        Assert.Equal(10, Fov);
        // The middle button returns the zoom to 35, and one notch of the wheel then adds 3.
        Click(Middle, MouseButton.Middle);
        Wheel(1);
        Seconds(1);
        Assert.Equal(38, Fov, 0.3f);

        Click(Middle, MouseButton.Middle);
        Grab(Middle);
        // Spreading the fingers to 120 narrows the view to 30.6. The jump to 300 would pass the
        // lower limit of 10, and it is dropped whole instead of being cut to 10.
        foreach (var (apart, expected) in ((int, float)[])[(90, 35), (100, 35), (120, 30.6f), (300, 30.6f)])
        {
            Act(new InputEvent.ExtraFingerChanged(1, Middle + new Vector2(apart, 0)));
            Assert.Equal(expected, Fov, 0.01f);
        }
    });

    [Fact]
    public void OnlyAQuickDoubleTapOnTheFloorWalks() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Player.SetPlayerView(new Vector3(-2, 0.883f, -1.8f), new Vector3(0, 90, 0), cameraY: 17);
        var start = Eye.Position;
        Click(Middle);
        Seconds(1.2f);
        // 1.2 s after the first tap is too late for a pair, so this tap counts as a new first one.
        // The tap 0.5 s later completes it.
        Click(Middle);
        Seconds(0.5f);
        AssertNear(start, Eye.Position);
        Click(Middle);
        // The walk takes many frames and logs this line when it stops; only then is the distance
        // final.
        WaitUntil(() => HasLogged("自动寻路停止"));
        Assert.InRange(Eye.Position.X - start.X, 2, 2.4f);
    });

    [Fact]
    public void AutomaticOperationTakesTheViewAndGivesItBack() => Isolated(() =>
    {
        OpenRoomAfterTour();
        Steps.AutoNextStep();
        // Stored once automatic operation has begun, because neither the key nor the view button
        // may move the eye from here.
        var held = Eye.Position;
        Hold(0.2f, Key.S);
        AngleControl.instance!.OnClickyiqi();
        AssertNear(held, Eye.Position);
        Assert.False(Sees("Joystick"));
        Screenshot("masks");

        Steps.StopAutoOperate();
        See("Joystick");
        Hold(0.2f, Key.S);
        Assert.NotEqual(held, Eye.Position);
    });

    [Theory]
    [InlineData(0, 18)]
    [InlineData(35, 45)]
    public void AFramingShowsItsThingsClearOfThePanels(float yaw, float pitch) => Isolated(() =>
    {
        OpenRoomAfterTour();
        foreach (var things in (SceneObject[][])[[Beaker], [Bottle, Beaker]])
        {
            var (position, rotation) = new Framing { Yaw = yaw, Pitch = pitch }.Around(things).Pose;
            Player.SetCameraView(position, rotation);
            // Two opposite corners of each bounding box are projected. X and Y must fall in the
            // area between the panels, and Z, the distance from the camera, between 0.6 and 2.5.
            foreach (var corner in things.Select(Framing.BoundsOf).SelectMany(box => (Vector3[])[box.Min, box.Max]))
            {
                var point = Player.MainCamera!.WorldToScreenPoint(corner);
                Assert.InRange(point.X, 190, 1090);
                Assert.InRange(point.Y, 135, 578);
                Assert.InRange(point.Z, 0.6f, 2.5f);
            }
        }
    });
}
