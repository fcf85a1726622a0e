using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Steps;

namespace Qalvin.Scene.Viewer;

/// <summary>The viewer rig: a body that walks and turns, carrying a camera that tilts and zooms.</summary>
public sealed partial class PlayerControl : Component
{
    public const int RigID = 1635;
    public const int CameraID = 6484;

    public static PlayerControl? instance;

    /// <summary>The field of view that the student chose; a step's view does not change it.</summary>
    [NotSaved] public float fov;

    public Camera? MainCamera;

    private const float FlightSeconds = 1;

    private static bool _iscanplay;

    private Vector3 startplayerPos;
    private Quaternion startplayerRot;
    private Vector3 startcameraPos;
    private Quaternion startcameraRot;

    /// <summary>Where on the rig the camera belongs.</summary>
    private Vector3 cameraSeat;

    /// <summary>The student may walk. The touch controls show while this is set.</summary>
    public static bool iscanplay
    {
        get => _iscanplay;
        set
        {
            _iscanplay = value;
            TapkitControl.Instance?.ShowControls(value);
        }
    }

    /// <summary>Does nothing during automatic operation.</summary>
    /// <param name="cameraY">The camera's pitch, in degrees.</param>
    public void SetPlayerView(Vector3 playerpos, Quaternion playerRot, float cameraY)
    {
        if (stepManager.IsAutomatic || MainCamera is not { } camera)
            return;
        RecallCamera();
        Transform.SetPose(playerpos, playerRot);
        (camera.Transform.LocalEulerAngles, camera.FieldOfView) = (new Vector3(cameraY, 0, 0), fov);
    }

    /// <inheritdoc cref="SetPlayerView(Vector3, Quaternion, float)"/>
    public void SetPlayerView(Vector3 playerpos, Vector3 playerRot, float cameraY) =>
        SetPlayerView(playerpos, Quaternion.Euler(playerRot), cameraY);

    public void SetCameraView(Vector3 pos, Quaternion rot)
    {
        StopMoving();
        MainCamera?.Transform.SetPose(pos, rot);
    }

    public void SetCameraView(Vector3 pos, Vector3 rot) => SetCameraView(pos, Quaternion.Euler(rot));

    /// <summary>Takes another camera's pose and field of view, at once or in a second's flight.</summary>
    public void SetCameraView(Camera camera, bool isTween)
    {
        if (MainCamera is not { } own)
            return;
        if (!isTween)
        {
            SetCameraView(camera.Transform.Position, camera.Transform.Rotation);
            own.FieldOfView = camera.FieldOfView;
            return;
        }

        // In real time, so that a step is in view while its voice holds the scene; by angles, to keep the horizon level.
        StopMoving();
        own.Transform.MoveTo(camera.Transform.Position, FlightSeconds).Unscaled();
        own.Transform.RotateTo(camera.Transform.EulerAngles, FlightSeconds).Unscaled();
        Tween.To(own, () => own.FieldOfView, value => own.FieldOfView = value, camera.FieldOfView, FlightSeconds).Unscaled();
    }

    /// <summary>Puts the viewer back where the lab began, and lets the student walk.</summary>
    public void SetStartAngel()
    {
        Transform.SetPose(startplayerPos, startplayerRot);
        ResetCamera();
    }

    /// <summary>Like <see cref="SetStartAngel"/>, but the body glides back in a second while the camera waits for it.</summary>
    public void SetStartAngelOfGlidex()
    {
        ResetCamera();
        Transform.MoveTo(startplayerPos, FlightSeconds).OnUpdate(HoldCameraAtStart);
        Transform.RotateTo(startplayerRot, FlightSeconds).OnUpdate(HoldCameraAtStart);
    }

    /// <summary>Brings the camera back to the body, before the body is placed: a step's view leaves it anywhere.</summary>
    internal void RecallCamera()
    {
        StopMoving();
        MainCamera?.Transform.LocalPosition = cameraSeat;
    }

    protected override void Wake() => instance = this;

    protected override void Start()
    {
        _iscanplay = false;
        (startplayerPos, startplayerRot) = (Transform.Position, Transform.Rotation);
        if ((MainCamera ??= Owner.GetInChildren<Camera>(includeInactive: true)) is not { } camera)
            return;
        (startcameraPos, startcameraRot) = (camera.Transform.Position, camera.Transform.Rotation);
        (cameraSeat, fov) = (camera.Transform.LocalPosition, camera.FieldOfView);
    }

    protected override void OnDestroy() => Forget(ref instance);

    private void ResetCamera()
    {
        iscanplay = true;
        SetCameraView(startcameraPos, startcameraRot);
        MainCamera?.FieldOfView = fov;
    }

    private void HoldCameraAtStart() => MainCamera?.Transform.SetPose(startcameraPos, startcameraRot);

    private void StopMoving()
    {
        Get<FloorAgent>()?.Stop();
        Tween.Kill(Transform);
        if (MainCamera is null)
            return;
        Tween.Kill(MainCamera);
        Tween.Kill(MainCamera.Transform);
    }
}
