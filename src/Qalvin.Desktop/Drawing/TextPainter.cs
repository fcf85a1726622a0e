/*
 * Paints each text once into a texture and draws that on a quad in the text's own space. Draw
 * reuses a kept picture without comparing it to the text, so DropOutdated has to run between a
 * change and the next Draw. It also releases the pictures of texts that no longer run.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws 3D text as a quad with a picture of it, which is kept for as long as the text shows unchanged.</summary>
internal sealed class TextPainter(SurfacePainter surfaces, QuadBatch quads)
{
    private const float FontPixels = 64;
    private const float WidestPicture = 2048;
    private const int Margin = 6;

    private readonly Dictionary<TextMesh, Lettering> kept = [];

    public void Draw(TextMesh text)
    {
        if (!kept.TryGetValue(text, out var lettering))
            kept[text] = lettering = Letter(text);
        var style = new SurfaceStyle(
            ShaderFeatures.Unlit | ShaderFeatures.Textured | ShaderFeatures.Blended, BlendMode.Alpha, lettering.Picture);
        // The picture is white and takes its colour here, so a new colour or size needs no
        // repainting. An empty box will do, since unlit surfaces look for no lamps.
        surfaces.Prepare(style, text.Color, Matrix4x4.CreateScale(text.Size) * text.Transform.LocalToWorld, default);
        quads.Add(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));
        quads.Flush();

        GpuVertex Corner(float u, float v) => new(
            new Vector3(lettering.Area.Min + lettering.Area.Size * new Vector2(u, v), 0),
            -Vector3.Forward, new Vector2(u, v), Vector4.One);
    }

    public void DropOutdated()
    {
        foreach (var (text, lettering) in kept)
        {
            // Removing entries during enumeration is allowed for Dictionary; adding them would not
            // be.
            if ((!text.IsRunning || lettering.Source != SourceOf(text)) && kept.Remove(text))
                lettering.Picture.Release();
        }
    }

    private static (string, bool, float) SourceOf(TextMesh text) => (text.Text, text.IsBold, text.Anchor);

    private static Lettering Letter(TextMesh text)
    {
        var block = new TextBlock(text.Text,
            new TextFormat(FontPixels) { Style = text.IsBold ? FontStyle.Bold : FontStyle.Normal, Align = text.Anchor });
        var size = new Vector2(block.Width, block.Height) + new Vector2(2 * Margin);
        // Long texts lose sharpness instead of exceeding the limit: a size of 4096 by 100 is
        // painted at 2048 by 50.
        var shrinking = Math.Min(1, WidestPicture / Math.Max(size.X, size.Y));
        var pixels = Vector2.Round(size * shrinking, MidpointRounding.ToPositiveInfinity);
        var picture = Texture.Paint((int)pixels.X, (int)pixels.Y, canvas =>
        {
            // Rounding up can alter the proportions slightly, so each axis gets its own scale to
            // fill the picture exactly.
            canvas.Scale(pixels.X / size.X, pixels.Y / size.Y);
            block.Draw(canvas, Margin, Margin, Color.White);
        });
        // Anchor 0 puts the text's left edge at the origin, 0.5 its middle and 1 its right edge,
        // with the margin lying outside. Vertically it is centred.
        var corner = new Vector2(-Margin - block.Width * text.Anchor, -size.Y / 2);
        return new Lettering(SourceOf(text), picture, Rect.Between(corner / FontPixels, (corner + size) / FontPixels));
    }

    /// <param name="Area">In font sizes.</param>
    private sealed record Lettering((string, bool, float) Source, Texture Picture, Rect Area);
}
