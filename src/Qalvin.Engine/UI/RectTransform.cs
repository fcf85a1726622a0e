namespace Qalvin.Engine.UI;

/// <summary>
/// A rectangle held in its parent's by two anchors, with Y up. Anchors and pivot are fractions; the rest is in canvas units.
/// Whatever is read here already includes the work of layout groups and size fitters.
/// </summary>
public sealed partial class RectTransform : Transform
{
    [Saved] private Vector2 anchorMin = new(0.5f);
    [Saved] private Vector2 anchorMax = new(0.5f);
    [Saved] private Vector2 pivot = new(0.5f);
    [Saved] private Vector2 anchoredPosition;
    [Saved] private Vector2 sizeDelta = new(100);

    public Vector2 AnchorMin
    {
        get => Settled(ref anchorMin);
        set => Reshape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => Settled(ref anchorMax);
        set => Reshape(ref anchorMax, value);
    }

    /// <summary>The point of the rectangle that is placed, and about which it turns and scales.</summary>
    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>The pivot's offset from the matching point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Settled(ref anchoredPosition);
        set => Reshape(ref anchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the space between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => Settled(ref sizeDelta);
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>The bottom left corner's offset from the lower anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor. Setting it leaves the opposite corner in place.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>Width and height, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Settled(ref sizeDelta) + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public override Vector3 LocalPosition
    {
        get => new(AnchoredPosition + AnchorPoint, base.LocalPosition.Z);
        set
        {
            base.LocalPosition = new Vector3(0, 0, value.Z);
            AnchoredPosition = value.AsVector2() - AnchorPoint;
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => anchorMin == anchorMax ? Vector2.Zero : ParentRect.Size * (anchorMax - anchorMin);

    private Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (anchorMin + (anchorMax - anchorMin) * pivot);
        }
    }

    /// <summary>A new object of 100 by 100 in the middle of <paramref name="parent"/>.</summary>
    public static RectTransform Create(string name, Transform? parent)
    {
        var rect = new RectTransform();
        SceneObject.Create(name, rect, parent);
        return rect;
    }

    public RectTransform SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (max - min) * pivot;
        return this;
    }

    /// <summary>Fills the parent, less a margin.</summary>
    public RectTransform Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        return SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
    }

    /// <summary>Puts anchors and pivot at one corner or side of the parent, and gives an offset (Y up) and a size.</summary>
    public RectTransform Pin(Alignment at, Vector2 offset, Vector2 size)
    {
        AnchorMin = AnchorMax = Pivot = at.Fraction;
        (AnchoredPosition, SizeDelta) = (offset, size);
        return this;
    }

    /// <summary>Sets the width (axis 0) or the height (axis 1), whatever the anchors.</summary>
    public void SetSize(int axis, float size) => SizeDelta = SizeDelta.WithElement(axis, size - AnchorSpan[axis]);

    protected override void OnEnable() => Layout.MarkDirty(this);

    protected override void OnDisable() => Layout.MarkDirty(this);

    protected override void OnParentChanged() => Resized();

    protected override void OnChildrenChanged()
    {
        base.OnChildrenChanged();
        Layout.MarkDirty(this);
    }

    private protected override void Settle() => Layout.Settle();

    private static Vector2 Settled(ref Vector2 part)
    {
        Layout.Settle();
        return part;
    }

    private void Reshape(ref Vector2 part, Vector2 value)
    {
        if (part.Equals(value))
            return;
        var before = (anchorMax - anchorMin, sizeDelta);
        part = value;
        Moved();
        if (before != (anchorMax - anchorMin, sizeDelta))
            Resized();
        else if (Layout.GroupOf(Parent) is not null)
            Layout.MarkDirty(this);
    }

    private void Resized()
    {
        Layout.MarkDirty(this);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Children[i] is RectTransform child && child.anchorMin != child.anchorMax)
                child.Resized();
        }
    }
}
