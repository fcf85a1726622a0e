using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;

namespace Qalvin.Steps;

/// <summary>Decides whether the pointer means a step object.</summary>
public static class StepPointer
{
    /// <summary>Interface elements on this layer, such as the touch pad, let the pointer through to the bench.</summary>
    public const int SeeThroughLayer = 8;

    /// <summary>Metres from the camera within which an object can be clicked.</summary>
    private const float Reach = 5;

    public static bool IsShielded => EventSystemTool.IsPointerOverUIObject() is { Layer: not SeeThroughLayer };

    /// <summary>The primary button went down in this frame, on that object and within reach.</summary>
    public static bool HasClicked(SceneObject stepObject) =>
        Input.WasPressed(MouseButton.Left)
        && !IsShielded
        && Camera.Main is { } camera
        && Picker.Raycast(camera.ScreenPointToRay(Input.PointerPosition), Reach)?.Owner == stepObject;
}
