namespace Qalvin.Engine.UI;

/// <summary>Stretched whole, stretched inside the sprite's border, or shown in part.</summary>
public enum ImageKind { Simple, Sliced, Filled }

/// <summary>How a filled image grows. The round ones start at twelve o'clock.</summary>
public enum FillDirection { LeftToRight, RightToLeft, BottomToTop, TopToBottom, Clockwise, CounterClockwise }

/// <summary>A sprite or, without one, a plain panel. Corners, border, shadow and gradient stay sharp at any size.</summary>
public sealed class Image : Graphic, ILayoutSize
{
    public Sprite? Sprite { get; set => Remeasure(ref field, value); }

    public ImageKind Kind { get; set => Remeasure(ref field, value); }

    /// <summary>Fits a picture into the rectangle instead of stretching it. Icons are always fitted.</summary>
    public bool PreserveAspect { get; set => Restyle(ref field, value); }

    public FillDirection FillDirection { get; set => Restyle(ref field, value); }

    /// <summary>The share that a <see cref="ImageKind.Filled"/> image shows.</summary>
    public float FillAmount { get; set => Restyle(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    /// <summary>Half the shorter side, or more, gives a pill or a disc.</summary>
    public float CornerRadius { get; set => Restyle(ref field, value); }

    /// <summary>Of a line just inside the edge.</summary>
    public float BorderWidth { get; set => Restyle(ref field, value); }

    public Color BorderColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>A shadow is drawn around the rectangle when this is not clear.</summary>
    public Color ShadowColor { get; set => Restyle(ref field, value); } = Color.Clear;

    /// <summary>About how far the shadow reaches.</summary>
    public float ShadowBlur { get; set => Restyle(ref field, value); } = 12;

    public Vector2 ShadowOffset { get; set => Restyle(ref field, value); } = new(0, -2);

    /// <summary>When set, a panel runs from its colour at the top (or the left) to this one.</summary>
    public Color? GradientColor { get; set => Restyle(ref field, value); }

    public bool IsGradientHorizontal { get; set => Restyle(ref field, value); }

    /// <summary>Takes the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite.Exists())
            RectTransform.Size = Sprite.Size;
    }

    LayoutSize ILayoutSize.Measure(int axis) =>
        new(0, !Sprite.Exists() ? 0 : Kind == ImageKind.Sliced ? Sprite.Border.Total[axis] : Sprite.Size[axis], 0);
}
