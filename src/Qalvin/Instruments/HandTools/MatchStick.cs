/*
 * Shows or hides a match's flame, which is found by name at start; a reset puts it out, and
 * without a flame nothing happens.
 */
using Qalvin.Engine;

namespace Qalvin.Instruments.HandTools;

/// <summary>A match.</summary>
public sealed class MatchStick : EquipmentBase
{
    public const string FireName = "火焰";

    [NotSaved] public SceneObject? Fire;

    public void SetFire(bool bo) => Fire?.SetActive(bo);

    public override void ResetToInit()
    {
        base.ResetToInit();
        SetFire(false);
    }

    protected override void Start()
    {
        base.Start();
        Fire = Part(FireName);
    }
}
