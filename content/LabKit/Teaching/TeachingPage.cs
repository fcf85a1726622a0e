using Qalvin.Authoring.Packing;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Content.LabKit.Teaching;

/// <summary>One page: a title over a body. Its lengths are those of the panel that shows it.</summary>
internal sealed class TeachingPage(string title, string heading)
{
    private const float Width = 1024, Height = 544, Margin = 40, BodyTop = 96, Foot = 20;

    /// <summary>Pixels to a unit, so that the page stays sharp in a larger window.</summary>
    private const float Density = 1.5f;

    private static readonly float[] Gaps = [24, 20, 16, 12, 8];

    public Section Body { get; } = new();

    /// <summary>As a PNG file.</summary>
    /// <exception cref="PackingException">The body does not fit.</exception>
    public byte[] Draw() => Texture.Paint((int)(Width * Density), (int)(Height * Density), canvas =>
    {
        canvas.Clear(Pen.Paper.ToSkia());
        canvas.Scale(Density);
        var pen = new Pen(canvas, WidestGap());
        pen.Box(SKRect.Create(Margin, 31, 6, 28), Pen.Accent, corner: 3);
        pen.Write($"<b>{title}</b>", Margin + 18, 26, Width, size: 28);
        pen.Write(heading, Margin, 38, Width - 2 * Margin, size: 14, Pen.Muted, align: 1);
        pen.Box(SKRect.Create(Margin, 76, Width - 2 * Margin, 1), Pen.Rule, corner: 0);
        Body.Draw(pen, Margin, BodyTop, Width - 2 * Margin);
    }).EncodePng();

    /// <summary>A short page is spaced more loosely, so that it does not huddle under its title.</summary>
    private float WidestGap()
    {
        using var nowhere = new SKNoDrawCanvas((int)Width, (int)Height);
        var gap = Array.Find(Gaps, gap => Excess(gap) <= 0);
        return gap > 0 ? gap : throw new PackingException($"The teaching page {title} is {Excess(Gaps[^1]):0} units too long.");

        float Excess(float gap) =>
            BodyTop + Body.Draw(new Pen(nowhere, gap), Margin, BodyTop, Width - 2 * Margin) - (Height - Foot);
    }
}
