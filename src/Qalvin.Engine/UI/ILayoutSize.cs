namespace Qalvin.Engine.UI;

/// <summary>The least and the wanted length along one axis, and a weight for sharing out what is left over.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible);

/// <summary>A component that tells layouts how much room its object wants.</summary>
public interface ILayoutSize
{
    /// <summary>Axis 0 is the width, axis 1 the height, which may depend on the present width.</summary>
    LayoutSize Measure(int axis);
}
