/*
 * Tests the model showcase: stepping through models, turning, moving and scaling them with the
 * mouse, and resetting. ShowAnimObj switches between the objects in AnimObjs, and the mouse acts
 * on the one that carries animObjShow, here the second.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Viewer;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Viewer;

public sealed class ShowcaseTests : InteractiveTest
{
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void ModelsAreSteppedThroughHandledAndReset() => Isolated(() =>
    {
        var (first, second) = (new SceneObject("烧杯"), new SceneObject("漏斗"));
        var model = second.Add<animObjShow>().Transform;
        second.SetActive(false);
        var camera = new SceneObject("Camera").Add<Camera>();
        var showcase = camera.Owner.Add(new ShowAnimObj { RenderCam = camera.Transform, AnimObjs = [first, second] });
        Frames();
        // Going back from the first model stays on it, and going forward twice stops at the
        // second: the list does not wrap around.
        showcase.OnCilckLast();
        Assert.True(first.IsActive && camera.DrawsOutlines);
        showcase.OnCilckNext();
        showcase.OnCilckNext();
        Assert.True(!first.IsActive && second.IsActive && !camera.DrawsOutlines);

        Grab(Middle);
        GlideTo(Middle + new Vector2(100, 10));
        // Dragging 100 pixels to the right turns the model by -50 degrees, half a degree a pixel,
        // which reads as 310.
        Assert.Equal(310, model.EulerAngles.Y, 0.1f);
        Release();
        Seconds(3);
        // Once released, the model turns back to its starting rotation by itself.
        Assert.True(Quaternion.Angle(model.Rotation, Quaternion.Identity) < 0.1f);

        DragBy(Middle, new Vector2(100, 0), MouseButton.Middle);
        Wheel(5);
        Wheel(-20);
        // The middle button moves the model by 0.001 units a pixel, so 100 pixels give 0.1.
        Assert.Equal(0.1f, model.LocalPosition.X, 0.001f);
        Assert.Equal(new Vector3(1.5f), model.LocalScale);
        // The reset restores position and scale but keeps the chosen model.
        showcase.OnClickFuwei();
        Assert.True(model.LocalPosition == default && model.LocalScale == Vector3.One && second.IsActive);
    });
}
