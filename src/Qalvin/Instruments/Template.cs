using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments;

/// <summary>
/// The skeleton of an instrument: the three standard operations, none of which does anything or runs its action.
/// </summary>
public sealed class Template : EquipmentBase
{
    public Material? water;

    public IEnumerator Shaking(Action? ac = null) => Placeholder();

    public IEnumerator WaterRise(Action? ac = null) => Placeholder();

    public IEnumerator Pipetting(int targetID, Action? ac, params string[] posArray) => Placeholder();
}
