using SkiaSharp;

namespace Qalvin.Engine.UI;

/// <summary>The engine's colours for drawing with Skia.</summary>
public static class SkiaColors
{
    public static SKColor ToSkia(this Color color) => (SKColor)new SKColorF(color.R, color.G, color.B, color.A);
}
