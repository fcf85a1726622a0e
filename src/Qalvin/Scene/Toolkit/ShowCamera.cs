using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Scene.Toolkit;

/// <summary>Beside a camera: remembers how it began, so that a button can put it back.</summary>
public sealed class ShowCamera : Component
{
    /// <summary>Like the three below, kept for scripts and read by nothing here.</summary>
    public float ViewSpeed = 5;

    public float f_View;
    public float posy;
    public float posx;

    private Camera? _camera;
    private Vector3 startPos;
    private Quaternion startRot;
    private float Cam_view;

    public void RetrueTran()
    {
        if (_camera is not null)
            (_camera.FieldOfView, Transform.LocalPosition, Transform.LocalRotation) = (Cam_view, startPos, startRot);
    }

    protected override void Start()
    {
        _camera = Get<Camera>();
        (Cam_view, startPos, startRot) = (_camera?.FieldOfView ?? 0, Transform.LocalPosition, Transform.LocalRotation);
    }
}
