namespace Lab.UI;

/// <summary>Where a hint's text stands: one horizontal and one vertical flag. Scripts pass these by number.</summary>
[Flags]
public enum TextAlignment
{
    Left = 1,
    Center = 2,
    Right = 4,
    Justified = 8,
    Flush = 16,
    GeometryCenter = 32,

    Top = 256,
    Middle = 512,
    Bottom = 1024,
    Baseline = 2048,
    Midline = 4096,
    Capline = 8192,

    Centered = Center | Midline,
    LeftAligned = Left | Midline,
}
