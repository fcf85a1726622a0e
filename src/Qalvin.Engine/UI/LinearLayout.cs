namespace Qalvin.Engine.UI;

/// <summary>Children in a row, from left to right.</summary>
public sealed class HorizontalLayout() : LinearLayout(0);

/// <summary>Children in a column, from top to bottom.</summary>
public sealed class VerticalLayout() : LinearLayout(1);

/// <summary>Children one after another. They keep their own sizes unless the group controls them.</summary>
public abstract class LinearLayout(int mainAxis) : LayoutGroup
{
    public float Spacing { get; set => Rearrange(ref field, value); }

    /// <summary>Children get the width they prefer, as far as there is room.</summary>
    public bool ControlsWidth { get; set => Rearrange(ref field, value); }

    /// <summary>Children get the height they prefer, as far as there is room.</summary>
    public bool ControlsHeight { get; set => Rearrange(ref field, value); }

    /// <summary>Spare width is shared among all children: it widens controlled ones and spaces out the others.</summary>
    public bool ExpandsWidth { get; set => Rearrange(ref field, value); }

    /// <summary>Like <see cref="ExpandsWidth"/>, for the height.</summary>
    public bool ExpandsHeight { get; set => Rearrange(ref field, value); }

    public override LayoutSize Measure(int axis)
    {
        var content = MeasureContent(Members(), axis);
        return content with { Min = content.Min + Padding.Total[axis], Preferred = content.Preferred + Padding.Total[axis] };
    }

    internal override void Arrange(int axis)
    {
        if (axis == mainAxis)
            ArrangeAlong(Members(), axis);
        else
            ArrangeAcross(Members(), axis);
    }

    private bool Controls(int axis) => axis == 0 ? ControlsWidth : ControlsHeight;

    private LayoutSize SizeOf(RectTransform child, int axis)
    {
        var least = (axis == 0 ? ExpandsWidth : ExpandsHeight) ? 1 : 0;
        if (Controls(axis))
        {
            var size = Layout.Measure(child, axis);
            return size with { Flexible = Math.Max(size.Flexible, least) };
        }
        var own = Layout.Fit(child, axis);
        return new LayoutSize(own, own, least);
    }

    private LayoutSize MeasureContent(List<RectTransform> children, int axis)
    {
        var gaps = axis == mainAxis ? Spacing * Math.Max(0, children.Count - 1) : 0;
        var total = new Vector3(gaps, gaps, 0);
        foreach (var child in children)
        {
            var (min, preferred, flexible) = SizeOf(child, axis);
            var size = new Vector3(min, preferred, flexible);
            total = axis == mainAxis ? total + size : Vector3.Max(total, size);
        }
        return new LayoutSize(total.X, total.Y, total.Z);
    }

    private void ArrangeAlong(List<RectTransform> children, int axis)
    {
        var (total, room) = (MeasureContent(children, axis), Room(axis));
        var granted = total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        var spare = Math.Max(0, room - total.Preferred);
        var share = total.Flexible > 0 ? spare / total.Flexible : 0;
        var position = StartOf(total.Flexible > 0 ? room : room - spare, axis);
        foreach (var child in children)
        {
            var size = SizeOf(child, axis);
            var cell = float.Lerp(size.Min, size.Preferred, granted) + size.Flexible * share;
            var length = Controls(axis) ? cell : size.Preferred;
            Place(child, axis, position + (cell - length) * ChildAlignment.ReadingFraction[axis], length);
            position += cell + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> children, int axis)
    {
        var room = Room(axis);
        foreach (var child in children)
        {
            var size = SizeOf(child, axis);
            var wanted = Controls(axis) && size.Flexible > 0 ? room : Math.Min(room, size.Preferred);
            var length = Math.Max(size.Min, wanted);
            Place(child, axis, StartOf(length, axis), length);
        }
    }
}
