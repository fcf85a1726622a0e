using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Lab;

/// <summary>An author's record of one scene's step cameras, from which they can be rebuilt in another.</summary>
public sealed class LabCameraSO : Asset
{
    /// <summary>The object that carries the scene's <see cref="LabCamera"/>.</summary>
    public const string CarrierPath = "scripts/步骤操作层";

    private const string RootName = "CameraPos";

    public LabCameraInfo[] labCameraInfos = [];

    /// <summary>Takes the poses of the loaded scene. Where it has no step camera, the stored ones stay.</summary>
    public void ReadLabCamera()
    {
        if (FindStepCamera() is { } stepCamera)
        {
            labCameraInfos = [.. stepCamera.CameraPos.OfType<Camera>().Select(pose =>
                new LabCameraInfo(pose.Owner.Name, pose.Transform.Position, pose.Transform.Rotation, pose.FieldOfView))];
        }
    }

    /// <summary>Makes the poses in the active scene and hands them to its step camera.</summary>
    public void SetLabCamera()
    {
        CreatStepCamera();
        SetLabCameraInfo();
    }

    /// <summary>Records of the same name share one camera.</summary>
    public void CreatStepCamera()
    {
        var root = new SceneObject(RootName).Transform;
        foreach (var info in labCameraInfos.DistinctBy(info => info.name))
            new SceneObject(info.name, root).Add(new Camera { Enabled = false, FieldOfView = info.CameraFov })
                .Transform.SetPose(info.CameraPos, info.CameraRot);
    }

    public void SetLabCameraInfo() =>
        FindStepCamera()?.CameraPos =
            [.. labCameraInfos.Select(info => SceneObject.Find($"{RootName}/{info.name}")?.Get<Camera>())];

    private static LabCamera? FindStepCamera()
    {
        var carrier = SceneObject.Find(CarrierPath);
        if (carrier?.Get<LabCamera>() is null)
            Log.Error(carrier is null ? "请在有对象：scripts/步骤操作层 并挂有LabCamera的场景中运行！" : "请在挂有LabCamera的场景中运行！");
        return carrier?.Get<LabCamera>();
    }
}

/// <summary>A pose in the world, with its field of view in degrees.</summary>
public record struct LabCameraInfo(string name, Vector3 CameraPos, Quaternion CameraRot, float CameraFov);
