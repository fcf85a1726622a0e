using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Steps.Scripts;
using Qalvin.Steps.Snapshots;

namespace Qalvin.Steps;

/// <summary>How a step object is operated. <see cref="DisClick"/> leaves it to a script, a screen or automatic operation.</summary>
public enum TriggerType { OnClick, Drag3D, DisClick }

/// <summary>An object that the student operates in some steps. While it is armed, a click or a drag completes the step.</summary>
public sealed partial class StepItem : Component
{
    /// <summary>The highlight help is on.</summary>
    public static bool IsOpenLight;

    /// <summary>No step object is being held. The viewer turns with the primary button only while this is set.</summary>
    public static bool isMouseUp = true;

    /// <summary>The steps in which this object is operated, and at the same positions their finish methods and drop targets.</summary>
    public int[] _stepID = [];
    public string[] finishMethod = [];
    public SceneObject?[] _target = [];

    /// <summary>Armed for the current step.</summary>
    public bool isAstir;

    public TriggerType _triggerType;

    /// <summary>The viewer preset that shows the object during an automatic run through a big step.</summary>
    public int CameraIndex;

    private Vector3 postion;
    private Quaternion rotation;
    private float sizeX, sizeY, sizeZ;
    private Highlighter? hl1;
    private Highlighter? hl2;

    public Vector3 StartPostion { get; private set; }

    public Quaternion StartRotation { get; private set; }

    public Vector3 StartLocalPostion { get; private set; }

    public Quaternion StartLocalRotation { get; private set; }

    /// <summary>Where the object stood when it was last picked up.</summary>
    public Vector3 Postion => postion;

    public Quaternion Rotation => rotation;

    private Highlighter OwnLight => hl1 ??= Owner.GetOrAdd<Highlighter>();

    private SceneObject? CurrentTarget => _target.ElementAtOrDefault(isID()).OrNull();

    public static void OpenCurrentOperateObjLight()
    {
        IsOpenLight = true;
        stepManager._instance?.CurrentOperateObj.StepItem()?.Flash();
    }

    public static void CloseCurrentOperateObjLight()
    {
        IsOpenLight = false;
        stepManager._instance?.CurrentOperateObj.StepItem()?.StopFlashing();
    }

    /// <summary>Arms the object.</summary>
    public void OpenAstir()
    {
        isAstir = true;
        Flash();
    }

    /// <summary>Disarms the object.</summary>
    public void DownAstir()
    {
        isAstir = false;
        StopFlashing();
    }

    /// <summary>The position of the current step in <see cref="_stepID"/>, or -1.</summary>
    public int isID() => Array.IndexOf(_stepID, stepManager.stepIndex);

    public string GetCurrentMethod() => finishMethod.ElementAtOrDefault(isID()) ?? "";

    /// <summary>Completes the operation: disarms the object and hands the step's finish method to the lab's script.</summary>
    public void NextStep()
    {
        if (!isAstir)
            return;
        if (isID() < 0 || isID() >= finishMethod.Length)
            Log.Info("超出了物体方法的索引");
        if (GetCurrentMethod() is not { Length: > 0 } method)
            return;
        DownAstir();
        StepScript.Send(method);
    }

    /// <summary>Puts the object back where it stood, beneath its parent, when the lab began.</summary>
    public void ReturnToStart() => (Transform.LocalPosition, Transform.LocalRotation) = (StartLocalPostion, StartLocalRotation);

    protected override void Wake() => Owner.GetOrAdd<ILSItem>();

    protected override void Start()
    {
        (StartPostion, StartRotation) = (postion, rotation) = (Transform.Position, Transform.Rotation);
        (StartLocalPostion, StartLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        if (Get<MeshRenderer>() is { Bounds.Size: var size })
            (sizeX, sizeY, sizeZ) = (size.X, size.Y, size.Z);
    }

    private void Flash()
    {
        if (IsOpenLight)
            OwnLight.StartFlashing();
    }

    private void FlashTarget()
    {
        OwnLight.StopFlashing();
        if (!IsOpenLight || isID() < 0 || CurrentTarget == Owner)
            return;
        if (CurrentTarget is { } target)
            (hl2 = target.GetOrAdd<Highlighter>()).StartFlashing();
        else
            Log.Info($"<Color=red>获取碰撞目标的高亮插件时出现错误： {Owner} has no target in this step.</Color>");
    }

    private void StopFlashing()
    {
        hl1?.StopFlashing();
        hl2?.StopFlashing();
        hl2 = null;
    }
}
