namespace Qalvin.Engine.UI;

/// <summary>Gives its object the size that its text or layout group prefers, growing away from the pivot.</summary>
public sealed class SizeFitter : LayoutComponent
{
    public bool FitsWidth { get; set => Rearrange(ref field, value); }

    public bool FitsHeight { get; set => Rearrange(ref field, value); }
}
