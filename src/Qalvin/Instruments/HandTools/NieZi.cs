/*
 * Opens and closes tweezers by turning one leg, found by name at start; a reset sets that leg
 * straight back to open.
 */
using Qalvin.Engine;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Instruments.HandTools;

/// <summary>Tweezers.</summary>
public sealed class NieZi : EquipmentBase
{
    public const string LegName = "Leg";

    [NotSaved] public Transform? Leg;

    /// <summary>Turns the movable leg to these local angles; at (0, 0, 0) the tweezers are open.</summary>
    public IEnumerator Clamping(Vector3 euler)
    {
        const float Squeeze = 0.5f;
        // The turn is started but not waited for, so the wait of equal length below holds the
        // caller until the leg has arrived.
        ToolScript.ObjDoLocalRotateQuaternion(Leg, Quaternion.Euler(euler), Squeeze);
        yield return Wait.Seconds(Squeeze);
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public override void ResetToInit()
    {
        base.ResetToInit();
        Leg?.LocalEulerAngles = Vector3.Zero;
    }

    protected override void Start()
    {
        base.Start();
        Leg = Transform.Find(LegName);
    }
}
