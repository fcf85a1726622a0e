using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;

namespace Qalvin.Scene.Viewer;

/// <summary>Beside a camera: spreading two fingers zooms in. With a mouse, the viewer's wheel does the same.</summary>
public sealed class CameraControl : Component
{
    private const float DegreesPerSquarePixel = -0.001f;

    [Saved] private Camera? mainCamera;
    [Saved] private float MaxY = 75;
    [Saved] private float MinY = 15;
    private Vector2 lastTouchPos1;
    private Vector2 lastTouchPos2;

    public Camera? MainCamera => mainCamera ??= Get<Camera>();

    /// <summary>The widest field of view; a pinch beyond it is ignored.</summary>
    public float maxY { get => MaxY; set => MaxY = value; }

    /// <summary>The narrowest field of view; a pinch beyond it is ignored.</summary>
    public float minY { get => MinY; set => MinY = value; }

    protected override void Update()
    {
        if (Input.Touches is not [var first, var second, ..] || MainCamera is not { } camera || EventSystem.IsPointerOverUI
            || (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved))
        {
            lastTouchPos1 = lastTouchPos2 = default;
            return;
        }

        var spread = lastTouchPos1 == default && lastTouchPos2 == default
            ? 0
            : Vector2.DistanceSquared(first.Position, second.Position) - Vector2.DistanceSquared(lastTouchPos1, lastTouchPos2);
        var degrees = camera.FieldOfView + spread * DegreesPerSquarePixel;
        if (MinY <= degrees && degrees <= MaxY)
            camera.FieldOfView = degrees;
        (lastTouchPos1, lastTouchPos2) = (first.Position, second.Position);
    }
}
