using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Steps;

namespace Qalvin.Scene.Viewer;

/// <summary>
/// The views that the program chooses: one for each small step, numbered presets, and those of the view buttons.
/// </summary>
public sealed class AngleControl : Component
{
    /// <summary>On an object of this name, the cameras beneath it are the step cameras.</summary>
    public const string StepCamerasName = "StepCameras";

    /// <summary>The screen masks, shown while the program drives the view.</summary>
    public SceneObject[] scherm = [];

    public Transform[] cameraPoss = [];

    /// <summary>Where the viewer's body stands for the experiment, instrument and auxiliary views.</summary>
    public Transform[] ClickCameraPos = [];

    /// <summary>The view of each small step, in order. They are poses only, and should not be enabled.</summary>
    public Camera[] stepCameras = [];

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public Camera? currentStepCamera;

    /// <summary>Degrees downwards, from the standpoints that the menu's buttons go to.</summary>
    public const float ViewButtonPitch = 10;

    private static AngleControl? _instance;

    public static AngleControl? instance => _instance;

    /// <summary>The student cannot walk while the masks show.</summary>
    public void OpenMask(bool b)
    {
        Array.ForEach(scherm, mask => mask.SetActive(b));
        PlayerControl.iscanplay = !b;
    }

    /// <summary>Shows the masks, whatever the step.</summary>
    public void OpenMask(int i) => OpenMask(true);

    public void SetPosActive(int index)
    {
        foreach (var (position, pose) in cameraPoss.Index())
            pose.Owner.SetActive(position == index);
    }

    public void SetAngel(int index) => SetAngel(index, openMask: true);

    /// <summary>Takes a numbered preset at once; without such a preset the view stays.</summary>
    public void SetAngel(int index, bool openMask)
    {
        OpenMask(openMask);
        SetPosActive(index);
        if (cameraPoss.ElementAtOrDefault(index) is { } pose)
            PlayerControl.instance?.SetCameraView(pose.Position, pose.Rotation);
    }

    /// <summary>Gives the view back to the student, at its start. Does nothing during automatic operation.</summary>
    public void SetStartAngel()
    {
        if (stepManager.IsAutomatic)
            return;
        OpenMask(false);
        PlayerControl.instance?.SetStartAngel();
        SetPosActive(-1);
    }

    /// <summary>Automatic operation has stopped: a step's view is kept, any other returns to the start.</summary>
    public void SetStartAngel(int i)
    {
        if (stepCameras.Length > 0)
            OpenMask(false);
        else
            SetStartAngel();
    }

    /// <summary>Flies to the view of that small step, counted from 1, if it has one.</summary>
    public void SetStepCamera(int stepindex)
    {
        if (stepCameras.ElementAtOrDefault(stepindex - 1) is { } camera)
            PlayerControl.instance?.SetCameraView(camera, isTween: true);
    }

    public void OnClickShiyan() => TakeButtonView(0);

    public void OnClickyiqi() => TakeButtonView(1);

    public void OnClickfuzhu() => TakeButtonView(2);

    /// <summary>Has no effect; scenes may still bind it.</summary>
    public void OnClickfangda() { }

    /// <inheritdoc cref="OnClickfangda"/>
    public void OnClicksuoxiao() { }

    protected override void Wake() => _instance = this;

    protected override void Start()
    {
        if (Owner.Name == StepCamerasName)
            stepCameras = [.. Owner.GetAllInChildren<Camera>(includeInactive: true)];
        if (stepManager.instance is not { } steps)
            return;
        steps.OnAutoOperate += OpenMask;
        steps.OnAutoOperateStop += SetStartAngel;
        steps.onStepChange += SetStepCamera;
    }

    protected override void OnDestroy()
    {
        Forget(ref _instance);
        if (stepManager.instance is not { } steps)
            return;
        steps.OnAutoOperate -= OpenMask;
        steps.OnAutoOperateStop -= SetStartAngel;
        steps.onStepChange -= SetStepCamera;
    }

    private void TakeButtonView(int index)
    {
        if (ClickCameraPos.ElementAtOrDefault(index) is { } pose)
            PlayerControl.instance?.SetPlayerView(pose.Position, pose.Rotation, ViewButtonPitch);
    }
}
