namespace Qalvin.Engine.UI;

/// <summary>Overrides the room that an object asks of layouts; null leaves a value to the object's other components.</summary>
public sealed class LayoutElement : LayoutComponent
{
    /// <summary>The parent's layout group passes this object over.</summary>
    public bool IgnoreLayout { get; set => Rearrange(ref field, value); }

    public float? MinWidth { get; set => Rearrange(ref field, value); }

    public float? MinHeight { get; set => Rearrange(ref field, value); }

    public float? PreferredWidth { get; set => Rearrange(ref field, value); }

    public float? PreferredHeight { get; set => Rearrange(ref field, value); }

    public float? FlexibleWidth { get; set => Rearrange(ref field, value); }

    public float? FlexibleHeight { get; set => Rearrange(ref field, value); }

    internal LayoutSize Override(LayoutSize size, int axis) => axis == 0
        ? new LayoutSize(MinWidth ?? size.Min, PreferredWidth ?? size.Preferred, FlexibleWidth ?? size.Flexible)
        : new LayoutSize(MinHeight ?? size.Min, PreferredHeight ?? size.Preferred, FlexibleHeight ?? size.Flexible);
}
