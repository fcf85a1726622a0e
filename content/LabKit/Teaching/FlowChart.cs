using Qalvin.Engine;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>Boxes in the cells of a grid, and arrows between them. Columns and rows count from 0 and may be fractions.</summary>
public sealed class FlowChart(int columns, float rowHeight)
{
    private const float ColumnGap = 32, RowGap = 36;

    private readonly List<Node> nodes = [];

    /// <summary>The first line of the text is bold. A colour marks the box with what is seen at that point.</summary>
    public Node Box(float column, float row, string text, uint? color = null)
    {
        nodes.Add(new Node(column, row, text, color is { } seen ? Color.Hex(seen) : null));
        return nodes[^1];
    }

    internal float Draw(Pen pen, float x, float y, float width)
    {
        var pitch = (width + ColumnGap) / columns;
        foreach (var node in nodes)
        {
            DrawBox(pen, node, Frame(node));
            foreach (var (target, label) in node.Arrows)
                DrawArrow(pen, Frame(node), Frame(target), label);
        }
        return nodes.Max(node => Frame(node).Bottom) - y;

        SKRect Frame(Node node) =>
            SKRect.Create(x + node.Column * pitch, y + node.Row * rowHeight, pitch - ColumnGap, rowHeight - RowGap);
    }

    private static void DrawBox(Pen pen, Node node, SKRect frame)
    {
        pen.Box(frame, node.Color is null ? Pen.Wash : Color.White, node.Color is null ? Pen.Accent with { A = 0.4f } : Pen.Rule);
        if (node.Color is { } seen)
        {
            pen.Box(SKRect.Create(frame.Left + 10, frame.MidY - 9, 18, 18), seen, Pen.Rule, corner: 9);
            frame.Left += 24;
        }
        var lines = node.Text.Split('\n', 2);
        pen.WriteIn(frame, $"<b>{lines[0]}</b>" + (lines.Length > 1 ? $"\n<size=14>{lines[1]}</size>" : ""), 16);
    }

    /// <summary>Straight along a row or a column; otherwise out of the side, and down into the top.</summary>
    private static void DrawArrow(Pen pen, SKRect from, SKRect to, string label)
    {
        var (exit, entrance) = to.MidX > from.MidX ? (from.Right, to.Left) : (from.Left, to.Right);
        if (from.Top == to.Top)
        {
            pen.Arrow(new(exit, from.MidY), new(entrance, to.MidY));
            pen.Write(label, (exit + entrance) / 2 - 100, from.MidY - 22, 200, 14, Pen.Accent, align: 0.5f);
            return;
        }
        if (from.Left == to.Left)
            pen.Arrow(new(from.MidX, from.Bottom), new(to.MidX, to.Top));
        else
            pen.Arrow(new(exit, from.MidY), new(to.MidX, from.MidY), new(to.MidX, to.Top));
        pen.Write(label, to.MidX + 10, to.Top - 29, 200, 14, Pen.Accent);
    }

    /// <summary>A box of the chart.</summary>
    public sealed class Node(float column, float row, string text, Color? color)
    {
        internal float Column => column;

        internal float Row => row;

        internal string Text => text;

        internal Color? Color => color;

        internal List<(Node Target, string Label)> Arrows { get; } = [];

        /// <summary>Draws an arrow to a box in this row or a lower one, and returns that box.</summary>
        public Node To(Node target, string label = "")
        {
            Arrows.Add((target, label));
            return target;
        }
    }
}
