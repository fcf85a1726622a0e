using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;

namespace Qalvin.Scene.Toolkit;

public static partial class ToolScript
{
    /// <summary>Opens a picture-in-picture view of the camera.</summary>
    public static CameraRenderItem? ShowCameraRender(Camera? camera, float posx, float posy, int sizex, int sizey) =>
        camera is null ? null : CameraRenderPanel.Instance?.ShowCamerRender(camera, posx, posy, sizex, sizey);

    /// <inheritdoc cref="ShowCameraRender(Camera, float, float, int, int)"/>
    public static CameraRenderItem? ShowCameraRender(int cid, float posx, float posy, int sizex, int sizey) =>
        ShowCameraRender(GetObjByID<Camera>(cid), posx, posy, sizex, sizey);

    public static void DestroyCameraRender() => CameraRenderPanel.Instance?.Return();

    public static void HideLittleWindow() => UI_LittleWindow.Instance?.Return();

    /// <summary>Takes a preset view, during automatic operation only.</summary>
    public static void SetCameraPos(int id)
    {
        if (stepManager.IsAutomatic)
            AngleControl.instance?.SetAngel(id);
    }

    /// <summary>Places the viewer by its local position and yaw, and its camera's pitch.</summary>
    public static void SetPlayer(Vector3 pos, float eulerP, float eulerC) =>
        PlaceViewer(PlayerControl.instance?.Transform, Camera.Main?.Transform, new PlayerPos(pos, eulerP, eulerC), cameraYaw: 0);

    /// <summary>Takes a pose of <see cref="ConstData.PlayerPoss"/>, in which the camera looks along the rig's -X.</summary>
    public static void SetPlayer(int id)
    {
        if (id >= 0 && id < ConstData.PlayerPoss.Length)
            PlaceViewer(TransformOf(PlayerControl.RigID), TransformOf(PlayerControl.CameraID), ConstData.PlayerPoss[id], -90);
        else
            Log.Error($"There is no viewer pose {id}.");
    }

    /// <summary>Has no effect; scripts may still call it.</summary>
    public static void SetHint(string info) { }

    private static void PlaceViewer(Transform? rig, Transform? camera, PlayerPos pose, float cameraYaw)
    {
        if (rig is null || camera is null)
            return;
        rig.Get<PlayerControl>()?.RecallCamera();
        (rig.LocalPosition, rig.LocalEulerAngles) = (pose.playerPos, new Vector3(0, pose.playerEulerY, 0));
        camera.LocalEulerAngles = new Vector3(pose.cameraEulerX, cameraYaw, 0);
    }
}
