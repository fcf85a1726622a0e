using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Steps;

namespace Qalvin.Scene.Viewer;

/// <summary>The pointer, as the components that steer a view read it.</summary>
internal static class ViewPointer
{
    /// <summary>A drag over the whole height of the window, whatever its pixels, is this many units.</summary>
    private const float UnitsPerScreen = 72;

    /// <summary>This frame's movement, in units of the pointer axes.</summary>
    public static Vector2 Axes => ToAxes(Input.PointerDelta);

    /// <summary>Over a part of the interface that does not let the pointer through to the scene.</summary>
    public static bool IsOverInterface =>
        CanvasHits.Top(Input.PointerPosition) is { Owner.Layer: not StepPointer.SeeThroughLayer };

    public static Vector2 ToAxes(Vector2 pixels) => pixels * UnitsPerScreen / Screen.Height;
}
