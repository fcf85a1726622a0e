using Qalvin.Engine;
using Qalvin.Engine.Tweening;
using Qalvin.Engine.UI.Controls;
using Qalvin.Steps;

namespace Qalvin.Scene.Viewer;

// The student's own steering: WASD walks, a drag turns, Z, X and the wheel zoom, and the middle button undoes the zoom.
public sealed partial class PlayerControl
{
    /// <summary>A held left button turns the view too.</summary>
    public static bool mouseleftRot;

    /// <summary>Metres a frame; twice that while Shift is held.</summary>
    public float move_speed = 0.05f;

    /// <summary>Degrees of yaw for a unit of the pointer's horizontal axis.</summary>
    public float speedX = 3;

    /// <summary>Degrees of pitch for a unit of the pointer's vertical axis.</summary>
    public float speedY = 3;

    /// <summary>Yaw is free: these two limit nothing.</summary>
    public float minimumX = -360, maximumX = 360;

    public float minimumY = -60, maximumY = 60;

    /// <summary>The camera's pitch in degrees, as of the last turn.</summary>
    [NotSaved] public float rotationY;

    /// <summary>Degrees a second; zooming sets it.</summary>
    public float sensitivity = 2;

    public float minFov = 10, maxFov = 80;

    private const float ZoomRate = 15;
    private const float UsualFov = 35;
    private const float LeftTurnDelay = 0.5f;

    /// <summary>A notch lasts one frame, which at the zoom rate could not be seen; it counts as turning for this long.</summary>
    private const float SecondsPerNotch = 0.2f;

    private float inputtime;
    private float wheelSeconds;
    private bool isRightTurning;

    /// <summary>Widens the view by a frame's worth for 0 or more, and narrows it for less.</summary>
    public void ViewZoom(float i)
    {
        if (MainCamera is not { } camera)
            return;
        sensitivity = ZoomRate;
        SetFov(Math.Clamp(camera.FieldOfView + (i >= 0 ? 1 : -1) * sensitivity * Time.Delta, minFov, maxFov));
    }

    public void RestoreView() => SetFov(UsualFov);

    /// <summary>
    /// Turns the view with the right button or, when that is switched on, a long press of the left. Call it each frame.
    /// </summary>
    public void ViewMove()
    {
        if (Input.WasReleased(MouseButton.Left))
            inputtime = 0;
        if (mouseleftRot && StepItem.isMouseUp && Input.IsHeld(MouseButton.Left))
        {
            if (EventSystem.IsPointerOverUI)
                return;
            inputtime += Time.Delta;
            if (inputtime >= LeftTurnDelay)
                TurnWithPointer();
        }
        ViewMoveOnMobile();
    }

    /// <summary>Turns the view with the right button alone, unless it was pressed on a panel.</summary>
    public void ViewMoveOnMobile()
    {
        if (Input.WasPressed(MouseButton.Right))
            isRightTurning = !ViewPointer.IsOverInterface;
        if (isRightTurning && Input.IsHeld(MouseButton.Right))
            TurnWithPointer();
    }

    /// <summary>Turns from the present view, by degrees to the right and downwards.</summary>
    public void Turn(float yaw, float pitch)
    {
        if ((yaw == 0 && pitch == 0) || MainCamera?.Transform is not { } eye)
            return;
        TakeOverView();
        Transform.Rotate(new Vector3(0, yaw, 0), Space.World);
        // A step's view may look down more steeply than the student can; it is not snapped to the limit.
        var present = Spatial.DeltaAngle(0, eye.LocalEulerAngles.X);
        rotationY = Math.Clamp(present + pitch, Math.Min(minimumY, present), Math.Max(maximumY, present));
        eye.LocalEulerAngles = new Vector3(rotationY, 0, 0);
    }

    /// <summary>Walks by metres to the right (X) and ahead (Y) of where the camera looks, if walking is allowed.</summary>
    public void Walk(Vector2 step)
    {
        if (!iscanplay || step == default)
            return;
        TakeOverView();
        var way = Transform.Right * step.X + Transform.Forward * step.Y;
        if (Get<FloorAgent>() is { } agent)
            agent.Move(way);
        else
            Transform.Position += way;
    }

    /// <summary>Ends any flight and brings the body under the camera, facing its way. The picture does not change.</summary>
    internal void TakeOverView()
    {
        StopMoving();
        if (MainCamera?.Transform is not { } eye)
            return;
        var (position, rotation) = (eye.Position, eye.Rotation);
        Transform.SetPose(position with { Y = Transform.Position.Y }, Quaternion.Euler(0, rotation.EulerAngles.Y, 0));
        eye.SetPose(position, rotation);
    }

    protected override void Update()
    {
        if (!EventSystem.IsTyping)
            FollowKeys();
        FollowWheel();
        if (Input.WasPressed(MouseButton.Middle))
            RestoreView();
    }

    private static int KeyAxis(Key less, Key more) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);

    private void FollowKeys()
    {
        Walk(new Vector2(KeyAxis(Key.A, Key.D), KeyAxis(Key.S, Key.W)) * move_speed * (Input.IsHeld(Key.LeftShift) ? 2 : 1));
        if (KeyAxis(Key.X, Key.Z) is not 0 and var direction)
            ViewZoom(direction);
    }

    private void FollowWheel()
    {
        if (Input.Wheel.Y != 0 && !ViewPointer.IsOverInterface)
            wheelSeconds = MathF.CopySign(SecondsPerNotch, Input.Wheel.Y);
        if (wheelSeconds == 0)
            return;
        ViewZoom(wheelSeconds);
        wheelSeconds = MathF.Sign(wheelSeconds) * Math.Max(0, Math.Abs(wheelSeconds) - Time.RealDelta);
    }

    private void TurnWithPointer() => Turn(ViewPointer.Axes.X * speedX, -ViewPointer.Axes.Y * speedY);

    private void SetFov(float degrees)
    {
        fov = degrees;
        if (MainCamera is null)
            return;
        Tween.Kill(MainCamera);
        MainCamera.FieldOfView = fov;
    }
}
