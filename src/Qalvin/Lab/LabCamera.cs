using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Tweening;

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
        camera.Transform.MoveTo(pose.Transform.Position, MoveSeconds);
        camera.Transform.RotateTo(pose.Transform.EulerAngles, MoveSeconds);
        Tween.To(camera, () => camera.FieldOfView, degrees => camera.FieldOfView = degrees, pose.FieldOfView, MoveSeconds);
    }

    protected override void Wake() => _instance = this;

    protected override void OnDestroy() => Forget(ref _instance);
}
