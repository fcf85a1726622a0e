namespace Qalvin.Engine;

/// <summary>Layers with a fixed meaning, and masks (one bit a layer) for cameras and picking.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;

    public const int AllMask = ~0;
    public const int PickableMask = ~(1 << IgnoreRaycast);

    public static bool Holds(int mask, int layer) => (mask & (1 << layer)) != 0;
}
