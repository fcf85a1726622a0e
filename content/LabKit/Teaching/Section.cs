using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>A column of a teaching page; each call adds a block beneath the last. Texts may hold rich-text tags.</summary>
public sealed class Section
{
    private readonly List<Block> blocks = [];

    /// <summary>Draws from a top left corner across a width, and returns the height that it took.</summary>
    public delegate float Block(Pen pen, float x, float y, float width);

    /// <summary>Adds a drawing of the lab's own.</summary>
    public Section Add(Block block)
    {
        blocks.Add(block);
        return this;
    }

    public Section Heading(string text) =>
        Add((pen, x, y, width) => pen.Write($"<b>{text}</b>", x, y, width, 20, Pen.Accent) - pen.Gap / 2);

    public Section Text(string text) => Add((pen, x, y, width) => pen.Write(text, x, y, width));

    /// <summary>A numbered list.</summary>
    public Section Points(params string[] points) => points.Index().Aggregate(this, (_, point) => Add((pen, x, y, width) =>
    {
        var badge = SKRect.Create(x, y + 1, 24, 24);
        pen.Box(badge, Pen.Wash, corner: 12);
        pen.WriteIn(badge, $"<b>{point.Index + 1}</b>", 14, Pen.Accent);
        return pen.Write(point.Item, x + 34, y, width - 34);
    }));

    /// <summary>An equation on a band, with a remark at its right and a spot in the colour of what is seen.</summary>
    public Section Equation(string equation, string remark = "", uint? color = null) => Add((pen, x, y, width) =>
    {
        pen.Box(SKRect.Create(x, y, width, 40), Pen.Wash);
        pen.Write(equation, x + 16, y + 6.5f, width - 32, 19);
        pen.Write(remark, x, y + 9, width - (color is null ? 16 : 42), 16, Pen.Muted, align: 1);
        if (color is { } seen)
            pen.Box(SKRect.Create(x + width - 34, y + 11, 18, 18), Color.Hex(seen), Pen.Rule, corner: 9);
        return 40 - pen.Gap / 3;
    });

    /// <summary>A caution in an amber box.</summary>
    public Section Note(string text) => Add((pen, x, y, width) =>
    {
        var height = Pen.Set(text, width - 32, 16).Height + 20;
        pen.Box(SKRect.Create(x, y, width, height), Color.Hex(0xFFF6DF), Color.Hex(0xF0D48A));
        pen.Write(text, x + 16, y + 10, width - 32, 16, Color.Hex(0x6B4E00));
        return height;
    });

    /// <summary>Rows of cells parted by "|"; the first row is the head. Columns share the width by their longest cells.</summary>
    public Section Table(params string[] rows) => Add(new Table(rows).Draw);

    public Section Picture(Texture picture, string caption) => Add((pen, x, y, width) =>
    {
        var height = width * picture.Height / picture.Width;
        pen.Picture(picture, SKRect.Create(x, y, width, height));
        return height + 8 + pen.Write(caption, x, y + height + 8, width, 14, Pen.Muted, align: 0.5f);
    });

    /// <summary>Boxes on a grid, joined by arrows.</summary>
    public Section Flow(int columns, float rowHeight, Action<FlowChart> describe)
    {
        var chart = new FlowChart(columns, rowHeight);
        describe(chart);
        return Add(chart.Draw);
    }

    /// <summary>The stages of a procedure from left to right; a second line of a stage says more.</summary>
    public Section Stages(params string[] stages) => Flow(stages.Length, 96, chart =>
        stages.Select((stage, i) => chart.Box(i, 0, stage)).ToList().Aggregate((from, to) => from.To(to)));

    /// <summary>Two columns, of which the left takes that share of the width.</summary>
    public Section Beside(Action<Section> left, Action<Section> right, float share = 0.5f)
    {
        const float Gutter = 32;
        Section first = new(), second = new();
        left(first);
        right(second);
        return Add((pen, x, y, width) =>
        {
            var split = (width - Gutter) * share;
            return Math.Max(first.Draw(pen, x, y, split), second.Draw(pen, x + split + Gutter, y, width - Gutter - split));
        });
    }

    internal float Draw(Pen pen, float x, float y, float width) =>
        blocks.Aggregate(0f, (used, block) => used + block(pen, x, y + used, width) + pen.Gap) - pen.Gap;
}
