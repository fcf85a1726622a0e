namespace Qalvin.Engine.Rendering;

/// <summary>Draws straight lines between points of the world, in the colour of its material.</summary>
public sealed class LineRenderer : Renderer
{
    [Saved] private Vector3[] points = [];

    /// <summary>In world space, wherever the object is.</summary>
    public IReadOnlyList<Vector3> Points
    {
        get => points;
        set
        {
            if (points.SequenceEqual(value))
                return;
            points = [.. value];
            Screen.Invalidate();
        }
    }

    /// <summary>Joins each point to the next; otherwise every two points are a line of their own.</summary>
    public bool IsChain { get; set => Change(ref field, value); } = true;

    /// <summary>Pixels on a screen 720 high.</summary>
    public float Width { get; set => Change(ref field, value); } = 2;

    public override Bounds LocalBounds => Bounds.Around([.. points]).Transformed(Transform.WorldToLocal);
}
