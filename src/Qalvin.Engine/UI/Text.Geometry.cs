using SkiaSharp;

namespace Qalvin.Engine.UI;

// Points and rectangles are in the space of the text's own Rect; indexes count the UTF-16 units of Content.
public partial class Text : ILayoutSize
{
    private Dictionary<string, Color>? linkWords;
    private (string Content, TextBlock Block)? unbroken;
    private (string Content, TextBlock Block)? wrapped;
    private (int Revision, Vector2 Size, TextBlock Block)? shown;

    /// <summary>The width that the text needs to break no line.</summary>
    public float PreferredWidth => Set(ref unbroken, Format).Width;

    /// <summary>The height that the whole text needs at the rectangle's present width.</summary>
    public float PreferredHeight => Whole(RectTransform.Size.X).Height;

    /// <summary>From one line of unmarked text to the next.</summary>
    public float LineHeight => FontSize * TextBlock.Leading * LineSpacing;

    /// <summary>The text as it is drawn: broken, shrunk and cut for the rectangle.</summary>
    public TextBlock Block
    {
        get
        {
            var size = RectTransform.Size;
            if (shown is not { } last || (last.Revision, last.Size) != (Revision, size))
                shown = last = (Revision, size, Arrange(size));
            return last.Block;
        }
    }

    /// <summary>Where the top left corner of <see cref="Block"/> lies.</summary>
    public Vector2 BlockOrigin
    {
        get
        {
            var (rect, block) = (RectTransform.Rect, Block);
            var inset = (rect.Size - new Vector2(block.Width, block.Height)) * Alignment.ReadingFraction;
            return new Vector2(rect.X + inset.X, rect.Max.Y - inset.Y);
        }
    }

    private TextFormat Format => new(FontSize)
    {
        Style = Style,
        Align = Alignment.Fraction.X,
        LineSpacing = LineSpacing,
        IsRich = IsRich,
        LinkWords = linkWords,
    };

    /// <inheritdoc cref="TextBlock.CaretAt"/>
    public Rect CaretRect(int index) => FromBlock(Block.CaretAt(index));

    /// <inheritdoc cref="TextBlock.IndexAt"/>
    public int IndexAt(Vector2 local) => Block.IndexAt(ToBlock(local));

    /// <inheritdoc cref="TextBlock.BoxesOf"/>
    public List<Rect> RangeRects(int from, int to) => [.. Block.BoxesOf(from, to).Select(FromBlock)];

    /// <summary>The marked word, or the value of the link tag, under the point.</summary>
    public string? LinkAt(Vector2 local) => Block.LinkAt(ToBlock(local));

    /// <summary>Shows a word in that colour, and as a link, wherever it occurs from now on.</summary>
    public void MarkLink(string word, Color color) =>
        Restyle(ref linkWords, new Dictionary<string, Color>(linkWords ?? []) { [word] = color });

    LayoutSize ILayoutSize.Measure(int axis) => new(0, axis == 0 ? PreferredWidth : PreferredHeight, 0);

    private TextBlock Whole(float width) =>
        Wraps && PreferredWidth > width ? Set(ref wrapped, Format with { WrapWidth = width }) : Set(ref unbroken, Format);

    private TextBlock Set(ref (string Content, TextBlock Block)? kept, TextFormat format)
    {
        if (kept is not { } last || last.Content != Content || last.Block.Format != format)
            kept = last = (Content, new TextBlock(Content, format));
        return last.Block;
    }

    private TextBlock Arrange(Vector2 size)
    {
        var block = Whole(size.X);
        var format = Format with { WrapWidth = Wraps ? size.X : float.PositiveInfinity };
        for (var fontSize = FontSize - 1; BestFit && fontSize >= Math.Max(1, MinFontSize) && !block.FitsIn(size); fontSize--)
            block = new TextBlock(Content, format = format with { Scale = fontSize / FontSize });
        return Overflow == TextOverflow.Show || block.FitsIn(size)
            ? block
            : new TextBlock(Content, format with { Limit = size, MarksCut = Overflow == TextOverflow.Ellipsis });
    }

    private SKPoint ToBlock(Vector2 local) => new(local.X - BlockOrigin.X, BlockOrigin.Y - local.Y);

    private Rect FromBlock(SKRect box) => new(BlockOrigin.X + box.Left, BlockOrigin.Y - box.Bottom, box.Width, box.Height);
}
