using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;
using Qalvin.Scene.Viewer;

namespace Lab;

/// <summary>Moves the main camera to each step's prepared pose.</summary>
public sealed class LabCamera : Component, ILabInit
{
    private const float MoveSeconds = 0.5f;

    private static LabCamera? _instance;

    public bool isAutoView = true;
    public Camera? MainCamera;

    /// <summary>A disabled camera for each step, in order; its place, angles and field of view make the pose.</summary>
    public Camera?[] CameraPos = [];

    public static LabCamera? instance => _instance;

    public void InitOnEnterLab() => LabStepManager.instance?.Ac_OnUpdateStep += OnStepChanged;

    public void OnStepChanged(int stepindex)
    {
        if (isAutoView)
            SetMainCameraPos(stepindex - 1);
    }

    public void SetMainCameraPos(int posIndex)
    {
        if (CameraPos.ElementAtOrDefault(posIndex) is not { } pose)
        {
            Log.Info("传入的相机位置下标超索引了！");
            return;
        }
        if (MainCamera is not { } camera)
            return;
        // A walk or an earlier flight would carry the view on past the pose. In real time, so that the view has settled
        // by the time that the student aims, however fast the lab runs and however slowly the screen draws.
        PlayerControl.instance?.TakeOverView();
        camera.Transform.MoveTo(pose.Transform.Position, MoveSeconds).Unscaled();
        camera.Transform.RotateTo(pose.Transform.EulerAngles, MoveSeconds).Unscaled();
        Tween.To(camera, () => camera.FieldOfView, degrees => camera.FieldOfView = degrees, pose.FieldOfView, MoveSeconds)
            .Unscaled();
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
