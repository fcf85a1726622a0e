using System.Runtime.CompilerServices;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>Keeps Skia's form of each texture and icon until the asset ends or a scene comes in.</summary>
public sealed class Pictures : IDisposable
{
    private readonly ConditionalWeakTable<Asset, SKObject> kept = [];
    private readonly Func<RenderTexture, SKImage?>? readView;

    /// <param name="readView">Fetches what a camera last drew; without it such views stay empty.</param>
    public Pictures(Func<RenderTexture, SKImage?>? readView = null)
    {
        this.readView = readView;
        Asset.Released += Forget;
        Scenes.Entered += ForgetAll;
    }

    public void Dispose()
    {
        Asset.Released -= Forget;
        Scenes.Entered -= ForgetAll;
        ForgetAll();
    }

    /// <param name="shown">The pixels that the whole picture covers, or null when they are not known.</param>
    /// <returns>
    /// For a picture shown smaller, the halved copy that shrinking would read from anyway, which looks the same and spares
    /// keeping the whole and the smaller versions beside it.
    /// </returns>
    internal SKImage? ImageOf(Texture texture, Vector2? shown = null)
    {
        if (texture is not RenderTexture view)
        {
            var halvings = Halvings(texture, shown);
            if (kept.TryGetValue(texture, out var known) && Halvings(texture, (SKImage)known) <= halvings)
                return (SKImage)known;
            Forget(texture);
            var picture = Premultiply(texture, halvings);
            kept.Add(texture, picture);
            return picture;
        }

        Forget(view);
        var image = readView?.Invoke(view);
        if (image is not null)
            kept.Add(view, image);
        return image;
    }

    internal SKPath PathOf(Sprite icon) => (SKPath)kept.GetOrAdd(icon, static asset => Parse((Sprite)asset));

    /// <summary>As the nearest of the smaller versions is chosen: one halving for each doubling, rounded.</summary>
    private static int Halvings(Texture texture, Vector2? shown)
    {
        var (wide, high) = (Math.Max(1, shown?.X ?? float.NaN), Math.Max(1, shown?.Y ?? float.NaN));
        if (!(Math.Min(texture.Width / wide, texture.Height / high) is > 1 and var ratio))
            return 0;
        return Math.Min((int)Math.Round(Math.Log2(ratio)), int.Log2(Math.Min(texture.Width, texture.Height)));
    }

    private static int Halvings(Texture texture, SKImage image) => int.Log2(Math.Max(1, texture.Width / image.Width));

    // Halving is what the smaller versions do, so the copy is read from the one of its size.
    private static SKImage Premultiply(Texture texture, int halvings)
    {
        using var straight = texture.ToImage();
        using var bitmap = new SKBitmap(texture.Width >> halvings, texture.Height >> halvings);
        if (halvings == 0)
            straight.ReadPixels(bitmap.Info, bitmap.GetPixels());
        else
            straight.ScalePixels(bitmap.PeekPixels(), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Nearest));
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private static SKPath Parse(Sprite icon)
    {
        var path = SKPath.ParseSvgPathData(icon.PathData);
        if (path is null)
            Log.Error($"The icon \"{icon.Name}\" cannot be decoded.");
        return path ?? new SKPath();
    }

    private void ForgetAll(LoadedScene? entered = null)
    {
        foreach (var (_, picture) in kept)
            picture.Dispose();
        kept.Clear();
    }

    private void Forget(Asset asset)
    {
        if (kept.Remove(asset, out var picture))
            picture.Dispose();
    }
}
