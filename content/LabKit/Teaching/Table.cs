/*
 * Draws rows of text cells with a coloured head, sizing columns by their content. Draw fixes the
 * column widths once for the whole table, then DrawRow paints each row at the running top and
 * returns its height.
 */
using Qalvin.Engine;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>A striped table on a teaching page.</summary>
internal sealed class Table(string[] rows)
{
    private const float TextSize = 17, Padding = 16, Leading = 16;

    private readonly string[][] cells = [.. rows.Select(row => row.Split('|', StringSplitOptions.TrimEntries))];

    public float Draw(Pen pen, float x, float y, float width)
    {
        // The head sets the number of columns: a shorter row throws here, and extra cells are
        // ignored.
        var wanted = cells[0].Select((_, column) => cells.Max(row => Pen.Set(row[column], width, TextSize).Width) + 2 * Padding);
        float[] widths = [.. wanted];
        // The sum is still that of the old array while the new one fills: 100 and 300 in a width
        // of 800 become 200 and 600.
        widths = [.. widths.Select(each => each * width / widths.Sum())];

        var top = y;
        foreach (var (index, row) in cells.Index())
            top += DrawRow(pen, row, widths, new SKPoint(x, top), index);
        return top - y;
    }

    private static float DrawRow(Pen pen, string[] row, float[] widths, SKPoint corner, int index)
    {
        // Must measure with the width that Write gets below, or wrapped text would outgrow its
        // row.
        var height = row.Zip(widths, (cell, width) => Pen.Set(cell, width - Padding, TextSize).Height).Max() + Leading;
        if (index % 2 == 0)
            pen.Box(SKRect.Create(corner.X, corner.Y, widths.Sum(), height), index == 0 ? Pen.Accent : Pen.Wash, corner: 6);
        var left = corner.X;
        foreach (var (cell, width) in row.Zip(widths))
        {
            pen.Write(cell, left + Padding, corner.Y + Leading / 2, width - Padding, TextSize, index == 0 ? Color.White : null);
            left += width;
        }
        return height;
    }
}
