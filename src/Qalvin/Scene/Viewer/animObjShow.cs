using Qalvin.Engine;
using Qalvin.Engine.Tweening;

namespace Qalvin.Scene.Viewer;

/// <summary>The axis that the pointer works on.</summary>
public enum XYZOfMouse { X, Y, Z }

/// <summary>Which of local x, y and z gets the pointer's sideways travel (V), its upward travel (H) or nothing (o).</summary>
public enum XYZsOfMouse { VHo, HVo, VoH, HoV, oVH, oHV }

/// <summary>A model in a showcase: a drag turns it, a middle-button drag shifts it, and a pinch or the wheel scales it.</summary>
public sealed class animObjShow : Component
{
    /// <summary>Models turn back to how they began when they are let go.</summary>
    public static bool comeback = true;

    /// <summary>Kept for scripts; nothing here reads it.</summary>
    public bool showname = true;

    public bool canRot = true;
    public bool canMove = true;
    public bool canScale = true;
    public Space localOrworld = Space.Self;
    public XYZOfMouse RotOnHorizontal = XYZOfMouse.Y;
    public XYZOfMouse RotOnVertical = XYZOfMouse.X;
    public XYZsOfMouse PosOnMouse = XYZsOfMouse.VHo;
    public float Rot_speed = 5;
    public float Pos_speedOfV = 0.01f;
    public float Pos_speedOfH = 0.01f;

    /// <summary>A pinch changes the scale by its pixels, divided by ten to this power.</summary>
    public int scaleoffset = 2;

    private const float ReturnSeconds = 0.5f;
    private const float SmallestScale = 0.001f;
    private const float PixelsPerNotch = 10;

    private Quaternion startRot;
    private Touch oldTouch1;
    private Touch oldTouch2;

    protected override void Start() => startRot = Transform.Rotation;

    protected override void Update()
    {
        if (canRot)
            Turn();
        if (canMove && Input.IsHeld(MouseButton.Middle))
            Shift(ViewPointer.Axes.X * Pos_speedOfV, ViewPointer.Axes.Y * Pos_speedOfH);
        if (canScale)
            Scale((Pinch() + Input.Wheel.Y * PixelsPerNotch) / MathF.Pow(10, scaleoffset));
    }

    private void Turn()
    {
        if (Input.Touches is [{ Phase: TouchPhase.Moved }])
        {
            var (rotx, roty) = (ViewPointer.Axes.X * Rot_speed, ViewPointer.Axes.Y * Rot_speed);
            var (axis, degrees) = Math.Abs(rotx) > Math.Abs(roty) ? (RotOnHorizontal, rotx) : (RotOnVertical, roty);
            Tween.Kill(Transform);
            Transform.Rotate(Vector3.Zero.WithElement((int)axis, -degrees), localOrworld);
        }
        else if (comeback && Quaternion.Angle(Transform.Rotation, startRot) > 0.01f)
        {
            // The first frame of an easing tween, taken afresh in every frame, so that it slows as it gets there.
            var left = 1 - Math.Min(1, Time.Delta / ReturnSeconds);
            Tween.Kill(Transform);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, startRot, 1 - left * left);
        }
    }

    private void Shift(float posx, float posy) => Transform.LocalPosition += PosOnMouse switch
    {
        XYZsOfMouse.VHo => new Vector3(posx, posy, 0),
        XYZsOfMouse.HVo => new Vector3(posy, posx, 0),
        XYZsOfMouse.VoH => new Vector3(posx, 0, posy),
        XYZsOfMouse.HoV => new Vector3(posy, 0, posx),
        XYZsOfMouse.oVH => new Vector3(0, posx, posy),
        _ => new Vector3(0, posy, posx),
    };

    /// <summary>The pixels by which two fingers have spread since the last frame.</summary>
    private float Pinch()
    {
        if (Input.Touches is not [var first, var second])
            return 0;
        var before = Vector2.Distance(oldTouch1.Position, oldTouch2.Position);
        (oldTouch1, oldTouch2) = (first, second);
        var isNew = first.Phase == TouchPhase.Began || second.Phase == TouchPhase.Began;
        return isNew ? 0 : Vector2.Distance(first.Position, second.Position) - before;
    }

    private void Scale(float change)
    {
        var scale = Transform.LocalScale + new Vector3(change);
        if (Vector3.GreaterThanAll(scale, new Vector3(SmallestScale)))
            Transform.LocalScale = scale;
    }
}
