/*
 * Works a notching machine's power knob and blade: SwitchPower turns the knob and then writes the
 * power flag, while Update passes the blade to SpinWhileOn.
 */
using Qalvin.Engine;

namespace Qalvin.Instruments.Machines;

/// <summary>Notching machine for impact specimens. The step script feeds the specimen past its blade.</summary>
public sealed class QueKouJi : EquipmentBase
{
    public const int BladeID = 9714, KnobID = 3201;

    /// <summary>
    /// About 139 turns a second (50,000 / 360).
    /// </summary>
    private const float DegreesPerSecond = 50_000;

    [NotSaved] public Transform? daoPian;
    [NotSaved] public Transform? powerKnob;

    public IEnumerator SwitchPower(bool bo)
    {
        yield return Turn(powerKnob, new Vector3(bo ? -90 : 0, 0, 0), seconds: 0.6f);
        // Written after the 0.6-second turn, so whether switching on or off, the flag keeps its
        // old value while the knob moves.
        IsPower = bo;
    }

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();

    public void Test() { }

    protected override void Start()
    {
        base.Start();
        (daoPian, powerKnob) = (Part(BladeID), Part(KnobID));
    }

    protected override void Update() => SpinWhileOn(daoPian, Vector3.UnitY * DegreesPerSecond);
}
