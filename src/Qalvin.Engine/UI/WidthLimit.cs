namespace Qalvin.Engine.UI;

/// <summary>Keeps a rectangle that spans its parent from growing wider than <see cref="Max"/>, and centres it.</summary>
public sealed class WidthLimit : UIComponent
{
    public float Max { get; set; } = float.MaxValue;

    protected override void OnEnable() => LateUpdate();

    protected override void LateUpdate()
    {
        if (Transform.Parent is RectTransform parent)
            RectTransform.SizeDelta = RectTransform.SizeDelta with { X = Math.Min(0, Max - parent.Size.X) };
    }
}
