using Qalvin.Engine;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Separation;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Measuring cylinder, with a close-up camera for its meniscus.</summary>
public sealed class Cylinder : LiquidVessel
{
    public const string CameraName = "Camera";

    /// <summary>The marker from which <see cref="db"/> drips; its name is one space.</summary>
    public const string DropperMarker = " ";

    private const float Emptied = -0.01f;

    /// <summary>The dropper that <see cref="WaterRiseD"/> uses.</summary>
    public DropperBottle? db;

    [NotSaved] public int camID;
    [NotSaved] public CameraRenderItem? cr;

    public IEnumerator WaterRise(float value, float t, int cid, Action? ac = null) => Rise(value, t, cid, ac, waitsAFrame: true);

    /// <summary>A rise with the dropper, which appears, gives half of what it holds and is hidden again.</summary>
    public IEnumerator WaterRiseD(float value, float t, int cid, Action? ac = null)
    {
        var dropper = db.OrNull() ?? throw new InvalidOperationException($"{this} has no dropper.");
        dropper.Owner.SetActive(true);
        Tint(cid);
        ToolScript.StartCoroutine(dropper.Pipetting(ID, DropperMarker, 0.5f, 2 * t));
        yield return Rise(value, t, cid, ac);
        dropper.Owner.SetActive(false);
    }

    /// <param name="ac">Not run.</param>
    public IEnumerator TakeUp(float t, Action? ac = null) => Lift(Vector3.Up * LiftHeight, t);

    /// <summary>Tilts with the level unchanged, then is back in its place and empty.</summary>
    public IEnumerator Pipetting1(float angel)
    {
        StartTilt(angel, TiltTime);
        yield return Wait.Seconds(TiltTime + Rest);
        ResetToInit();
    }

    /// <summary>Pours, draining through the last two seconds.</summary>
    public IEnumerator Pipetting2(float angel) => PourLevel(angel, levelsAt: 1, drainsAt: 1, Emptied);

    /// <summary>Tilts and goes back to its local pose, with level and parent as they are.</summary>
    public IEnumerator Pipetting2a(float angel)
    {
        var tilt = StartTilt(angel, TiltTime);
        yield return Wait.Seconds(TiltTime);
        // The tilt's last share must not come after the reset.
        yield return tilt;
        ResetLocalPose();
    }

    /// <summary>Pours, draining only once it is fully tilted.</summary>
    public IEnumerator Pipetting3(float angel) => PourLevel(angel, levelsAt: 0.7f, drainsAt: TiltTime, Emptied);

    public void ShowCamera()
    {
        ToolScript.GetObjByID(camID)?.SetActive(true);
        cr = ToolScript.ShowCameraRender(camID, 0, 0, 400, 400);
    }

    /// <summary>Closes the view that was opened last.</summary>
    public void HideCamera()
    {
        ToolScript.GetObjByID(camID)?.SetActive(false);
        cr.OrNull()?.Owner.DestroyNow();
    }

    protected override void Start()
    {
        base.Start();
        camID = Part(CameraName)?.Get<ObjID>()?.ID ?? 0;
    }
}
