namespace Qalvin.Engine.UI.Controls;

/// <summary>Picks a number by pressing or dragging along a track. The fill and the handle span their parents' length.</summary>
public class Slider : Selectable, IDragListener
{
    public Signal<float> Changed = new();
    public RectTransform? Fill;
    public RectTransform? Handle;

    /// <summary>Grows upwards instead of to the right.</summary>
    public bool IsVertical;

    public bool WholeNumbers;

    [Saved] private float min;
    [Saved] private float max = 1;
    [Saved] private float current;

    public float Min
    {
        get => min;
        set => SetRange(value, max);
    }

    public float Max
    {
        get => max;
        set => SetRange(min, value);
    }

    /// <summary>Kept within the range.</summary>
    public float Value
    {
        get => current;
        set
        {
            if (SetQuietly(value))
                Changed.Raise(current);
        }
    }

    /// <summary>The value as a share of the range, from 0 to 1.</summary>
    public float Fraction
    {
        get => max > min ? (current - min) / (max - min) : 0;
        set => Value = float.Lerp(min, max, value);
    }

    private int Axis => IsVertical ? 1 : 0;

    public void SetRange(float lowest, float highest)
    {
        (min, max) = (lowest, highest);
        Value = current;
    }

    /// <summary>Sets the value without raising <see cref="Changed"/>; true when it differs.</summary>
    public bool SetQuietly(float value)
    {
        var before = current;
        if (!float.IsNaN(value))
            current = Math.Max(min, Math.Min(max, WholeNumbers ? MathF.Round(value) : value));
        ShowValue();
        return current != before;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public bool WantsDrag(PointerEvent pointer) => Accepts(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        var track = (Handle.OrNull() ?? Fill.OrNull())?.Parent as RectTransform ?? RectTransform;
        if (Accepts(pointer) && track.TryScreenToLocal(pointer.Position, out var local))
            Fraction = Math.Clamp((local - track.Rect.Min)[Axis] / track.Size[Axis], 0, 1);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        if (Fill.Exists())
            Fill.AnchorMax = Fill.AnchorMax.WithElement(Axis, Fraction);
        if (!Handle.Exists())
            return;
        Handle.AnchorMin = Handle.AnchorMin.WithElement(Axis, Fraction);
        Handle.AnchorMax = Handle.AnchorMax.WithElement(Axis, Fraction);
    }
}
