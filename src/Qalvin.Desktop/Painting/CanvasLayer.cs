using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>
/// A picture of canvases on a clear ground that is kept from frame to frame, so that only what changed is painted again.
/// It is painted in memory: small repairs are quicker there, and no shader has to be compiled when something new appears.
/// </summary>
public sealed class CanvasLayer : IDisposable
{
    /// <summary>The covered area is counted in squares of this many pixels, to keep its outline simple.</summary>
    private const int Tile = 8;

    private readonly DisplayList list = new();
    private readonly SKCanvas canvas;
    private readonly GraphicPainter painter;

    public CanvasLayer(int width, int height, Pictures pictures)
    {
        Bitmap = new SKBitmap(width, height);
        canvas = new SKCanvas(Bitmap);
        canvas.Clear();
        painter = new GraphicPainter(canvas, pictures);
    }

    /// <summary>Premultiplied, with the top row first.</summary>
    public SKBitmap Bitmap { get; }

    /// <summary>The pixels that the last update painted again.</summary>
    public SKRegion Repainted { get; } = new();

    /// <summary>Outside this the picture is clear.</summary>
    public SKRegion Covered { get; } = new();

    /// <summary>Brings the picture of the screen canvases up to date; false when it already was.</summary>
    public bool UpdateScreen() => Update(null, Matrix4x4.Identity);

    /// <summary>Like <see cref="UpdateScreen"/>, for a world canvas whose rectangle fills the picture.</summary>
    public bool UpdateWorld(Canvas world)
    {
        var rect = world.RectTransform.Rect;
        return Update(world, world.Transform.WorldToLocal * Matrix4x4.CreateTranslation(-rect.X, -rect.Y, 0)
            * Matrix4x4.CreateScale(Bitmap.Width / rect.Width, Bitmap.Height / rect.Height, 1));
    }

    public void Dispose()
    {
        painter.Dispose();
        canvas.Dispose();
        Bitmap.Dispose();
        Repainted.Dispose();
        Covered.Dispose();
    }

    private bool Update(Canvas? world, Matrix4x4 toPixelsUp)
    {
        var flip = Matrix4x4.CreateScale(1, -1, 1) * Matrix4x4.CreateTranslation(0, Bitmap.Height, 0);
        list.Collect(world, toPixelsUp * flip, Bitmap.Info.Size);
        Repainted.SetEmpty();
        list.AddChanges(Repainted);
        if (Repainted.IsEmpty)
            return false;

        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRegion(Repainted);
        canvas.Clear();
        Covered.SetEmpty();
        foreach (var placement in list.Placements)
        {
            if (Repainted.Intersects(placement.Bounds))
                painter.Paint(placement);
            Cover(placement.Bounds);
        }
        return true;
    }

    private void Cover(SKRectI box)
    {
        if (!Covered.Contains(box))
            Covered.Op(new SKRectI(Down(box.Left), Down(box.Top), Up(box.Right), Up(box.Bottom)), SKRegionOperation.Union);

        static int Down(int pixel) => pixel / Tile * Tile;
        static int Up(int pixel) => Down(pixel + Tile - 1);
    }
}
