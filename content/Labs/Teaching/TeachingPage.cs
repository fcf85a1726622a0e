using Qalvin.Authoring.Packing;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Content.Labs.Teaching;

/// <summary>One page: a title over a body. Its lengths are those of the panel that shows it.</summary>
internal sealed class TeachingPage(string title, string heading)
{
    private const float Width = 1024, Height = 544, Margin = 40, BodyTop = 96, Foot = 20;

    /// <summary>Pixels to a unit, so that the page stays sharp in a larger window.</summary>
    private const float Density = 1.5f;

    public Section Body { get; } = new();

    /// <summary>As a PNG file.</summary>
    /// <exception cref="PackingException">The body does not fit.</exception>
    public byte[] Draw() => Texture.Paint((int)(Width * Density), (int)(Height * Density), canvas =>
    {
        canvas.Clear(Pen.Paper.ToSkia());
        canvas.Scale(Density);
        var pen = new Pen(canvas);
        pen.Box(SKRect.Create(Margin, 31, 6, 28), Pen.Accent, corner: 3);
        pen.Write($"<b>{title}</b>", Margin + 18, 26, Width, size: 28);
        pen.Write(heading, Margin, 38, Width - 2 * Margin, size: 14, Pen.Muted, align: 1);
        pen.Box(SKRect.Create(Margin, 76, Width - 2 * Margin, 1), Pen.Rule, corner: 0);

        var excess = BodyTop + Body.Draw(pen, Margin, BodyTop, Width - 2 * Margin) - (Height - Foot);
        if (excess > 0)
            throw new PackingException($"The teaching page {title} is {excess:0} units too long.");
    }).EncodePng();
}
