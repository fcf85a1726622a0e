/*
 * Lets the student click an armed step object or drag it onto the step's target. A press starts
 * MouseDragDown, which moves the object at each physics step and keeps mHitObject up to date. The
 * release reads mHitObject, then either completes the step through NextStep or puts the object
 * back. Release and disabling both finish a drag through EndDrag, which clears the state for the
 * next one.
 */
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Panels;
using Qalvin.Scene.Viewer;

namespace Qalvin.Steps;

public sealed partial class StepItem : IPickable
{
    private bool isMouseDown;
    private SceneObject? mHitObject;
    private Routine? dragging;

    /// <summary>The topmost interface element under the pointer.</summary>
    public SceneObject? IsPointerOverUIObject() => EventSystemTool.IsPointerOverUIObject();

    void IPickable.OnHover()
    {
        if (isAstir && _triggerType == TriggerType.OnClick && MoveAndLook.noMainCamera && StepPointer.HasClicked(Owner))
            NextStep();
    }

    void IPickable.OnPress()
    {
        if (StepPointer.IsShielded)
            return;
        Log.Info($"  当前执行步骤 :{stepManager.stepIndex}isAstir：{isAstir}");
        if (!isAstir)
            return;
        isMouseUp = false;
        if (_triggerType == TriggerType.Drag3D && MoveAndLook.noMainCamera && Camera.Main is { } camera)
            dragging = StartRoutine(MouseDragDown(camera));
    }

    void IPickable.OnRelease()
    {
        isMouseUp = true;
        if (!isMouseDown)
            return;

        // Worked out before EndDrag, which clears mHitObject. A step without a finish method
        // counts as a miss, because NextStep would return at once and leave the object on the
        // target.
        var isDropped = mHitObject.Exists() && isAstir && GetCurrentMethod().Length > 0;
        EndDrag();
        if (isDropped)
        {
            NextStep();
        }
        else if (isAstir)
        {
            // One that was disarmed on the way belongs to the script by now.
            Transform.SetPose(postion, rotation);
            Flash();
        }
    }

    // An object that is hidden or destroyed in the hand hears of no release, and the viewer would never turn again.
    protected override void OnDisable()
    {
        isMouseUp = true;
        if (isMouseDown)
            EndDrag();
    }

    private IEnumerator MouseDragDown(Camera camera)
    {
        FlashTarget();
        isMouseDown = true;
        (postion, rotation) = (Transform.Position, Transform.Rotation);
        // When the loop ends by itself, isMouseDown stays true, so the release or OnDisable still
        // cleans up.
        for (var drag = new ObjectDrag(Transform, camera); isAstir && drag.Follow();)
        {
            // The flag is static: another step object that is released or disabled sets it to true
            // while this one is held.
            isMouseUp = false;
            // Only a change gets through, so box and flashing are not restarted at each step; a
            // null from IsOver leaves the state as it is.
            if (drag.IsOver(CurrentTarget, new Vector3(sizeX, sizeY, sizeZ)) is { } isOver && isOver != mHitObject.Exists())
                ShowDropState(isOver ? CurrentTarget : null);
            yield return Wait.PhysicsStep;
        }
    }

    private void ShowDropState(SceneObject? targetBeneath)
    {
        mHitObject = targetBeneath;
        if (targetBeneath is null)
        {
            Gl_Box.OnMainCamera?.HideBox();
            FlashTarget();
        }
        else
        {
            StopFlashing();
            Gl_Box.OnMainCamera?.ShowBox(targetBeneath);
        }
    }

    private void EndDrag()
    {
        dragging?.Stop();
        Gl_Box.OnMainCamera?.HideBox();
        StopFlashing();
        (isMouseDown, mHitObject) = (false, null);
    }
}
