namespace Qalvin.Engine.UI.Controls;

/// <summary>Shows and sets where a scroll area stands. It vanishes while there is nothing to scroll.</summary>
public sealed class Scrollbar : Selectable, IDragListener
{
    public ScrollArea? Area;

    /// <summary>A child, whose anchors the bar moves.</summary>
    public RectTransform? Handle;

    public bool IsHorizontal;

    private const float ShortestHandle = 0.08f;

    /// <summary>Where the handle is held, from its beginning, as a share of the track.</summary>
    private float grip;

    private int Axis => IsHorizontal ? 0 : 1;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        var (start, length) = HandleSpan();
        grip = Along(pointer) - start;
        if (grip < 0 || grip > length)
            grip = length / 2;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Accepts(pointer) && Area.Exists() && HandleSpan().Length is < 1 and var length)
            Area.Offset = Area.Offset.WithElement(Axis, (Along(pointer) - grip) / (1 - length) * Area.Range[Axis]);
    }

    protected override void LateUpdate()
    {
        if (!Handle.Exists())
            return;
        var (start, length) = HandleSpan();
        Handle.Owner.SetActive(length < 1);
        Get<Graphic>()?.RaycastTarget = length < 1;
        var low = IsHorizontal ? start : 1 - start - length;
        Handle.AnchorMin = Handle.AnchorMin.WithElement(Axis, low);
        Handle.AnchorMax = Handle.AnchorMax.WithElement(Axis, low + length);
    }

    /// <summary>Shares of the track, from its left or top.</summary>
    private (float Start, float Length) HandleSpan()
    {
        if (!Area.Exists() || Area.Range[Axis] is not (> 0.5f and var range))
            return (0, 1);
        var view = Area.Viewport.Size[Axis];
        var length = Math.Max(ShortestHandle, view / (view + range));
        return (Math.Clamp(Area.Offset[Axis] / range, 0, 1) * (1 - length), length);
    }

    private float Along(PointerEvent pointer)
    {
        var share = (RectTransform.ScreenToLocal(pointer.Position) - RectTransform.Rect.Min) / RectTransform.Size;
        return IsHorizontal ? share.X : 1 - share.Y;
    }
}
