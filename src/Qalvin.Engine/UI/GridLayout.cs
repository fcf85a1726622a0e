/*
 * Places children in equal cells, counting columns from the present width unless their number is
 * fixed. Row count and height follow from that, so axis 0 must be arranged before axis 1 is
 * measured or arranged.
 */
namespace Qalvin.Engine.UI;

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Rearrange(ref field, value); } = new(100);

    public Vector2 Spacing { get; set => Rearrange(ref field, value); }

    /// <summary>0 takes as many as the width holds.</summary>
    public int Columns { get; set => Rearrange(ref field, value); }

    /// <summary>Widens the cells so that the columns take the whole width.</summary>
    public bool FillsWidth { get; set => Rearrange(ref field, value); }

    private Vector2 Pitch => CellSize + Spacing;

    /// <summary>
    /// The last cell needs no gap, so one is added: room 320, cells 100 and gaps 10 give 330 / 110
    /// = 3. The 0.001 absorbs rounding that would lose a column.
    /// </summary>
    private int ColumnCount => Columns > 0 ? Columns : Math.Max(1, (int)((Room(0) + Spacing.X + 0.001f) / Pitch.X));

    public override LayoutSize Measure(int axis)
    {
        var length = Extent(Members().Count, axis) + Padding.Total[axis];
        // Free columns can wrap down to a single cell.
        return new LayoutSize(axis == 0 && Columns <= 0 ? Math.Min(length, CellSize.X + Padding.Total.X) : length, length, 0);
    }

    internal override void Arrange(int axis)
    {
        var (children, columns) = (Members(), ColumnCount);
        var isFilling = axis == 0 && FillsWidth;
        // Room 350, 3 columns and gaps of 10 give pitch 120, cells 110.
        var pitch = isFilling ? (Room(0) + Spacing.X) / columns : Pitch[axis];
        var start = StartOf(isFilling ? Room(0) : Extent(children.Count, axis), axis);
        for (var i = 0; i < children.Count; i++)
            Place(children[i], axis, start + (axis == 0 ? i % columns : i / columns) * pitch, pitch - Spacing[axis]);
    }

    private float Extent(int count, int axis)
    {
        var cells = axis == 0 ? Math.Min(count, ColumnCount) : MathF.Ceiling((float)count / ColumnCount);
        // Without children, this would be negative.
        return Math.Max(0, cells * Pitch[axis] - Spacing[axis]);
    }
}
