using Qalvin.Engine.UI;

namespace Qalvin.Authoring.Interface;

public sealed partial class Widget
{
    private LayoutElement Element => Object.GetOrAdd<LayoutElement>();

    private bool IsInLayout => rect.Parent?.Get<LayoutGroup>() is not null;

    public Widget Size(float width, float height) => Width(width).Height(height);

    /// <summary>A fixed width, in a row or column too.</summary>
    public Widget Width(float width)
    {
        (Element.MinWidth, Element.PreferredWidth, Element.FlexibleWidth) = (width, width, 0);
        return Length(0, width);
    }

    /// <summary>A fixed height, in a row or column too.</summary>
    public Widget Height(float height)
    {
        (Element.MinHeight, Element.PreferredHeight, Element.FlexibleHeight) = (height, height, 0);
        return Length(1, height);
    }

    /// <summary>Takes the room that is left along the parent row or column, shared with others by weight.</summary>
    public Widget Grow(float weight = 1)
    {
        if (rect.Parent?.Get<VerticalLayout>() is null)
            (Element.MinWidth, Element.PreferredWidth, Element.FlexibleWidth) = (0, 0, weight);
        else
            (Element.MinHeight, Element.PreferredHeight, Element.FlexibleHeight) = (0, 0, weight);
        return this;
    }

    /// <summary>Takes the whole height of the parent row.</summary>
    public Widget FullHeight()
    {
        Element.FlexibleHeight = 1;
        return this;
    }

    /// <summary>
    /// Pins this rectangle to a corner, a side or the middle of its parent, out of any row or column. The distances run
    /// inwards from an edge, and right and down from the middle.
    /// </summary>
    public Widget At(Alignment place, float x = 0, float y = 0)
    {
        var at = place.Fraction;
        rect.Pin(place, new Vector2(at.X == 1 ? -x : x, at.Y == 0 ? y : -y), Vector2.Max(Vector2.Zero, rect.SizeDelta));
        return Loose();
    }

    /// <summary>Fills the parent, less a margin, out of any row or column.</summary>
    public Widget Fill(float margin = 0) => Fill(margin, margin, margin, margin);

    /// <inheritdoc cref="Fill(float)"/>
    public Widget Fill(float left, float top, float right, float bottom)
    {
        rect.Stretch(new Insets(left, top, right, bottom));
        return Loose();
    }

    /// <summary>Runs along one side of the parent, <paramref name="inset"/> away from it and short of both ends.</summary>
    public Widget Dock(Alignment side, float thickness, float inset = 0, float ends = 0)
    {
        var along = side is Alignment.Top or Alignment.Bottom ? 0 : 1;
        At(side, along == 0 ? 0 : inset, along == 0 ? inset : 0);
        (rect.AnchorMin, rect.AnchorMax) = (rect.AnchorMin.WithElement(along, 0), rect.AnchorMax.WithElement(along, 1));
        rect.SizeDelta = new Vector2(thickness).WithElement(along, -2 * ends);
        return this;
    }

    /// <summary>Outside a row or column: as high as its content needs, growing away from where it is pinned.</summary>
    public Widget FitHeight() => Fit(1);

    /// <summary>Like <see cref="FitHeight"/>, for the width.</summary>
    public Widget FitWidth() => Fit(0);

    public Widget FitContent() => FitWidth().FitHeight();

    /// <summary>Lays the children out from left to right.</summary>
    public Widget AsRow(Alignment align = Alignment.Left, float gap = 8, float padding = 0) =>
        Arranged(new HorizontalLayout(), align, gap, padding);

    /// <summary>Lays the children out from top to bottom. Aligned to the left, they take the whole width.</summary>
    public Widget AsColumn(Alignment align = Alignment.TopLeft, float gap = 8, float padding = 0) =>
        Arranged(new VerticalLayout(), align, gap, padding);

    /// <summary>Lays the children out in equal cells; 0 columns takes as many as fit.</summary>
    public Widget AsGrid(float cellWidth, float cellHeight, float gap = 8, int columns = 0, Alignment align = Alignment.TopLeft)
    {
        Object.Get<LayoutGroup>()?.DestroyNow();
        var cell = new Vector2(cellWidth, cellHeight);
        return With(new GridLayout { CellSize = cell, Spacing = new(gap), Columns = columns, ChildAlignment = align });
    }

    /// <summary>The room between the edges of a row, column or grid and its children.</summary>
    public Widget Padding(float horizontal, float vertical) => Padding(horizontal, vertical, horizontal, vertical);

    /// <inheritdoc cref="Padding(float, float)"/>
    public Widget Padding(float left, float top, float right, float bottom) =>
        Set<LayoutGroup>(group => group.Padding = new Insets(left, top, right, bottom));

    /// <inheritdoc cref="AsRow"/>
    public Widget Row(string name, Alignment align = Alignment.Left, float gap = 8, float padding = 0) =>
        Child(name).AsRow(align, gap, padding);

    /// <inheritdoc cref="AsColumn"/>
    public Widget Column(string name, Alignment align = Alignment.TopLeft, float gap = 8, float padding = 0) =>
        Child(name).AsColumn(align, gap, padding);

    /// <summary>Pushes what follows to the far end of this row or column.</summary>
    public Widget Spacer() => Child("Spacer").Grow();

    private Widget Arranged(LinearLayout layout, Alignment align, float gap, float padding)
    {
        Object.Get<LayoutGroup>()?.DestroyNow();
        (layout.ChildAlignment, layout.Spacing, layout.Padding) = (align, gap, new Insets(padding));
        (layout.ControlsWidth, layout.ControlsHeight) = (true, true);
        return With(layout);
    }

    /// <summary>The size to have unless told otherwise; a column may still widen it.</summary>
    private Widget Natural(float width, float height)
    {
        Element.MinWidth = width;
        return Length(0, width).Height(height);
    }

    private Widget Fit(int axis)
    {
        var fitter = Object.GetOrAdd<SizeFitter>();
        (fitter.FitsWidth, fitter.FitsHeight) = (fitter.FitsWidth || axis == 0, fitter.FitsHeight || axis == 1);
        return this;
    }

    private Widget Length(int axis, float length)
    {
        if (rect.AnchorMin[axis] != rect.AnchorMax[axis])
        {
            rect.AnchorMin = rect.AnchorMin.WithElement(axis, 0.5f);
            rect.AnchorMax = rect.AnchorMax.WithElement(axis, 0.5f);
        }
        rect.SizeDelta = rect.SizeDelta.WithElement(axis, length);
        return this;
    }

    private Widget Loose()
    {
        if (IsInLayout)
            Element.IgnoreLayout = true;
        return this;
    }
}
