using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;

namespace Qalvin.Steps;

/// <summary>
/// What the step objects of both runtimes share: they are armed for their steps, flash while the help is on,
/// and can be dragged onto a target. A drag that misses puts the object back.
/// </summary>
public abstract class StepObject : Component, IPickable
{
    /// <summary>The step script's method for each of the object's steps.</summary>
    public string[] finishMethod = [];

    /// <summary>Armed for the current step.</summary>
    public bool isAstir;

    private Vector3 size;
    private bool isMouseDown;
    private SceneObject? mHitObject;
    private Routine? dragging;

    public Vector3 StartPostion { get; private set; }

    public Quaternion StartRotation { get; private set; }

    public Vector3 StartLocalPostion { get; private set; }

    public Quaternion StartLocalRotation { get; private set; }

    /// <summary>Where the object stood when it was last picked up.</summary>
    public Vector3 Postion { get; private set; }

    public Quaternion Rotation { get; private set; }

    // The size of the object's mesh as it began, in world space.
    public float sizeX => size.X;
    public float sizeY => size.Y;
    public float sizeZ => size.Z;

    /// <summary>The object's own highlight.</summary>
    public Highlighter hl1 => Owner.GetOrAdd<Highlighter>();

    /// <summary>The highlight of the current step's drop target, unless that is the object itself.</summary>
    public Highlighter? hl2 => CurrentTarget == Owner ? null : CurrentTarget?.GetOrAdd<Highlighter>();

    /// <summary>The highlight that shows what to do next: the object's own, or during a drag its target's.</summary>
    private protected Highlighter? Lit { get; private set; }

    /// <summary>The position of the current step among the object's steps, or -1.</summary>
    private protected abstract int Entry { get; }

    private protected abstract SceneObject? CurrentTarget { get; }

    private protected abstract bool IsHelpOn { get; }

    public string GetCurrentMethod() => finishMethod.ElementAtOrDefault(Entry) ?? "";

    /// <summary>Arms the object.</summary>
    public void OpenAstir()
    {
        isAstir = true;
        Light(hl1);
    }

    /// <summary>Disarms the object.</summary>
    public void DownAstir()
    {
        isAstir = false;
        Light(null);
    }

    /// <summary>Puts the object back where it stood, beneath its parent, when the lab began.</summary>
    public void ReturnToStart() => (Transform.LocalPosition, Transform.LocalRotation) = (StartLocalPostion, StartLocalRotation);

    void IPickable.OnHover() => OnHover();

    void IPickable.OnPress() => OnPress();

    void IPickable.OnRelease()
    {
        SetHeld(false);
        if (!isMouseDown)
            return;

        var isDropped = mHitObject.Exists() && GetCurrentMethod().Length > 0;
        EndDrag();
        // One that was disarmed on the way belongs to the script by now.
        if (!isAstir)
            return;
        if (isDropped)
        {
            Complete();
            return;
        }
        Transform.SetPose(Postion, Rotation);
        Light(hl1);
    }

    protected override void Start()
    {
        (StartPostion, StartRotation) = (Postion, Rotation) = (Transform.Position, Transform.Rotation);
        (StartLocalPostion, StartLocalRotation) = (Transform.LocalPosition, Transform.LocalRotation);
        size = Get<MeshRenderer>()?.Bounds.Size ?? Vector3.Zero;
    }

    // An object that is hidden or destroyed in the hand hears of no release, and the viewer would never turn again.
    protected override void OnDisable()
    {
        SetHeld(false);
        if (isMouseDown)
            EndDrag();
    }

    private protected virtual void OnHover() { }

    private protected abstract void OnPress();

    /// <summary>The student has done what the step asks.</summary>
    private protected abstract void Complete();

    private protected abstract void SetHeld(bool isHeld);

    /// <param name="depth">Metres before the camera at which the object is held.</param>
    private protected void BeginDrag(float depth)
    {
        if (Camera.Main is { } camera)
            dragging = StartRoutine(MouseDragDown(camera, depth));
    }

    /// <summary>Makes that highlight the only one of this object's that flashes, while the help is on.</summary>
    private protected void Light(Highlighter? light)
    {
        if (Lit != light || !IsHelpOn)
            Lit?.StopFlashing();
        Lit = light;
        if (IsHelpOn)
            Lit?.StartFlashing();
    }

    private IEnumerator MouseDragDown(Camera camera, float depth)
    {
        if (CurrentTarget is null && Entry >= 0)
            Log.Info($"<Color=red>获取碰撞目标的高亮插件时出现错误： {Owner} has no target in this step.</Color>");
        isMouseDown = true;
        (Postion, Rotation) = (Transform.Position, Transform.Rotation);
        ShowDropState(isOverTarget: false);
        for (var drag = new ObjectDrag(Transform, camera, depth); isAstir && drag.Follow();)
        {
            SetHeld(true);
            if (drag.IsOver(CurrentTarget, size) is { } isOver && isOver != mHitObject.Exists())
                ShowDropState(isOver);
            yield return Wait.PhysicsStep;
        }
    }

    /// <summary>The target flashes until the object is over it; then a box shows that it may be let go.</summary>
    private void ShowDropState(bool isOverTarget)
    {
        mHitObject = isOverTarget ? CurrentTarget : null;
        Light(isOverTarget ? null : hl2);
        if (mHitObject is null)
            Gl_Box.OnMainCamera?.HideBox();
        else
            Gl_Box.OnMainCamera?.ShowBox(mHitObject);
    }

    private void EndDrag()
    {
        dragging?.Stop();
        Gl_Box.OnMainCamera?.HideBox();
        Light(null);
        (isMouseDown, mHitObject) = (false, null);
    }
}
