using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.Vessels;

/// <summary>Flat-bottom flask.</summary>
public sealed class ShaoPing : LiquidVessel
{
    /// <summary>For the scene and its script; the flask itself has no use for it.</summary>
    public int camID;

    /// <summary>Starts the rise itself, unlike the other vessels.</summary>
    public Routine WaterRise(float value, float t, int cid, Action? ac = null) =>
        ToolScript.StartCoroutine(IE_WaterRise(value, t, cid, ac));

    public IEnumerator IE_WaterRise(float value, float t, int cid, Action? ac = null) => Rise(value, t, cid, ac);

    /// <summary>Takes it out sideways, towards -X.</summary>
    /// <param name="ac">Not run.</param>
    public IEnumerator TakeUp(float t, Action? ac = null) => Lift(-Vector3.Right * LiftHeight, t);

    public IEnumerator Pipetting(float angel) => PourLevel(angel, levelsAt: 0.7f, drainsAt: TiltTime, endLevel: -0.02f);
}
