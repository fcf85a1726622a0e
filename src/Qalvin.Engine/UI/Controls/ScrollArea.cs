namespace Qalvin.Engine.UI.Controls;

/// <summary>Moves content that is larger than its parent, the viewport, by dragging, flinging and the wheel.</summary>
public class ScrollArea : UIComponent, IDragListener, IWheelListener
{
    public RectTransform? Content;
    public bool ScrollsHorizontally;
    public bool ScrollsVertically = true;

    /// <summary>Carries the new <see cref="Offset"/>, at most once a frame.</summary>
    public Signal<Vector2> Scrolled = new();

    private const float UnitsPerNotch = 64;

    /// <summary>The share of its speed that a fling keeps from one frame to the next.</summary>
    private const float Glide = 0.95f;

    /// <summary>Canvas units a frame.</summary>
    private const float SlowestFling = 0.5f;

    private Vector2? grip;
    private Vector2 speed;
    private Vector2 lastOffset;

    public RectTransform Viewport => Content.OrNull()?.Parent as RectTransform ?? RectTransform;

    /// <summary>How far the content can move along each axis.</summary>
    public Vector2 Range => Vector2.Max(Vector2.Zero, ContentBox.Size - Viewport.Size) * Axes;

    /// <summary>How much of the content lies beyond the viewport's left and top edges. Setting it ends a fling.</summary>
    public Vector2 Offset
    {
        get
        {
            var (view, content) = (Viewport.Rect, ContentBox);
            return new Vector2(view.X - content.X, content.Max.Y - view.Max.Y) * Axes;
        }
        set
        {
            speed = default;
            MoveTo(value);
        }
    }

    private Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);

    /// <summary>In the viewport's space.</summary>
    private Rect ContentBox
    {
        get
        {
            if (!Content.Exists())
                return Viewport.Rect;
            var (origin, scale, own) = (Content.LocalPosition.AsVector2(), Content.LocalScale.AsVector2(), Content.Rect);
            return Rect.Between(origin + own.Min * scale, origin + own.Max * scale);
        }
    }

    public void ScrollToStart() => Offset = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show the item.</summary>
    public void Reveal(RectTransform item)
    {
        var (view, corners) = (Viewport.Rect, Array.ConvertAll(item.WorldCorners, Viewport.InverseTransformPoint));
        var shift = Vector2.Max(Vector2.Zero, corners[2].AsVector2() - view.Max)
            + Vector2.Min(Vector2.Zero, corners[0].AsVector2() - view.Min);
        Offset += shift with { Y = -shift.Y };
    }

    public bool WantsDrag(PointerEvent pointer)
    {
        var way = Vector2.Abs(pointer.Position - pointer.PressPosition);
        return pointer.Button == MouseButton.Left && (way.X > way.Y ? ScrollsHorizontally : ScrollsVertically);
    }

    public void OnDragBegin(PointerEvent pointer) => (grip, speed) = (Offset - Pull(pointer.PressPosition), default);

    public void OnDrag(PointerEvent pointer)
    {
        if (grip is { } start)
            MoveTo(start + Pull(pointer.Position));
    }

    public void OnDragEnd(PointerEvent pointer) => grip = null;

    public bool WantsWheel(PointerEvent pointer) => Range != Vector2.Zero;

    public void OnWheel(PointerEvent pointer) => Offset += UnitsPerNotch
        * new Vector2(ScrollsVertically ? pointer.Wheel.X : pointer.Wheel.X - pointer.Wheel.Y, -pointer.Wheel.Y);

    protected override void LateUpdate()
    {
        if (Input.WasPressed(MouseButton.Left))
            speed = default;
        if (grip is null)
        {
            speed = speed.Length() < SlowestFling ? default : speed * Glide;
            MoveTo(Offset + speed);
        }

        var moved = Offset - lastOffset;
        if (grip is not null)
            speed = Vector2.Lerp(speed, moved, 0.4f);
        lastOffset = Offset;
        if (moved != default)
            Scrolled.Raise(lastOffset);
    }

    protected override void OnDisable() => (grip, speed) = (null, default);

    /// <summary>A pointer position as an offset: to the left and upwards scrolls on.</summary>
    private Vector2 Pull(Vector2 screenPoint) => Viewport.ScreenToLocal(screenPoint) * new Vector2(-1, 1);

    private void MoveTo(Vector2 offset)
    {
        var shift = Vector2.Clamp(offset, Vector2.Zero, Range) - Offset;
        // Rounding must not keep a resting list redrawing itself.
        if (Content.Exists() && shift.Length() > 0.01f)
            Content.AnchoredPosition += shift with { X = -shift.X };
    }
}
