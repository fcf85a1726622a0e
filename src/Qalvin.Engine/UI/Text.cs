namespace Qalvin.Engine.UI;

/// <summary>What becomes of lines that the rectangle has no room for.</summary>
public enum TextOverflow { Show, Truncate, Ellipsis }

/// <summary>Text in a rectangle.</summary>
public partial class Text : Graphic
{
    public string Content { get; set => Remeasure(ref field, value ?? ""); } = "";

    /// <summary>In canvas units; with <see cref="BestFit"/>, the largest size.</summary>
    public float FontSize { get; set => Remeasure(ref field, value); } = 16;

    public FontStyle Style { get; set => Remeasure(ref field, value); }

    public Alignment Alignment { get; set => Restyle(ref field, value); }

    /// <summary>A factor on the usual distance between lines.</summary>
    public float LineSpacing { get; set => Remeasure(ref field, value); } = 1;

    /// <summary>Reads <see cref="Markup"/>: the tags color, size, b, i, u, sub, sup, link and br.</summary>
    public bool IsRich { get; set => Remeasure(ref field, value); } = true;

    /// <summary>Breaks lines at the rectangle's width.</summary>
    public bool Wraps { get; set => Remeasure(ref field, value); } = true;

    public TextOverflow Overflow { get; set => Restyle(ref field, value); }

    /// <summary>Shrinks the text, down to <see cref="MinFontSize"/>, until the rectangle holds it.</summary>
    public bool BestFit { get; set => Restyle(ref field, value); }

    public float MinFontSize { get; set => Restyle(ref field, value); } = 10;

    /// <summary>A rim around the letters when not clear, for text that lies straight on the scene.</summary>
    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Clear;
}
