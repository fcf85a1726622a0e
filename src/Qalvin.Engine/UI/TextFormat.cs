namespace Qalvin.Engine.UI;

/// <summary>How a <see cref="TextBlock"/> is set.</summary>
public readonly record struct TextFormat(float Size)
{
    public FontStyle Style { get; init; }

    /// <summary>0 sets lines flush left, 0.5 centres them, 1 sets them flush right.</summary>
    public float Align { get; init; }

    public float LineSpacing { get; init; } = 1;

    /// <summary>Reads <see cref="Markup"/>.</summary>
    public bool IsRich { get; init; }

    /// <summary>Shrinks the whole text, sizes named in tags included.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>Longer lines are broken.</summary>
    public float WrapWidth { get; init; } = float.PositiveInfinity;

    /// <summary>What lies beyond is left out; the first line always stays.</summary>
    public Vector2 Limit { get; init; } = new(float.PositiveInfinity);

    /// <summary>Ends with "…" when something was left out.</summary>
    public bool MarksCut { get; init; }

    /// <summary>Words that are links, in these colours, wherever they occur.</summary>
    public IReadOnlyDictionary<string, Color>? LinkWords { get; init; }
}
