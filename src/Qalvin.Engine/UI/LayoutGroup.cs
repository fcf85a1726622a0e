namespace Qalvin.Engine.UI;

/// <summary>Places the active children of its object, in sibling order from the top left.</summary>
public abstract class LayoutGroup : LayoutComponent, ILayoutSize
{
    private readonly List<RectTransform> members = [];

    public Insets Padding { get; set => Rearrange(ref field, value); }

    /// <summary>Where the children go when they leave room.</summary>
    public Alignment ChildAlignment { get; set => Rearrange(ref field, value); }

    public abstract LayoutSize Measure(int axis);

    internal abstract void Arrange(int axis);

    /// <summary>The children that take part. The list is reused.</summary>
    private protected List<RectTransform> Members()
    {
        Layout.Settle();
        members.Clear();
        for (var i = 0; i < Transform.Children.Count; i++)
        {
            if (Transform.Children[i] is RectTransform { Owner.IsActiveSelf: true } child
                && child.Get<LayoutElement>() is not { Enabled: true, IgnoreLayout: true })
            {
                members.Add(child);
            }
        }
        return members;
    }

    private protected float Room(int axis) => RectTransform.Size[axis] - Padding.Total[axis];

    /// <summary>The distance from the left or top edge at which content of that length begins.</summary>
    private protected float StartOf(float length, int axis) =>
        (axis == 0 ? Padding.Left : Padding.Top) + (Room(axis) - length) * ChildAlignment.ReadingFraction[axis];

    private protected static void Place(RectTransform child, int axis, float start, float length)
    {
        child.AnchorMin = child.AnchorMin.WithElement(axis, axis);
        child.AnchorMax = child.AnchorMax.WithElement(axis, axis);
        child.SizeDelta = child.SizeDelta.WithElement(axis, length);
        var position = axis == 0 ? start + length * child.Pivot.X : -start - length * (1 - child.Pivot.Y);
        child.AnchoredPosition = child.AnchoredPosition.WithElement(axis, position);
    }
}
