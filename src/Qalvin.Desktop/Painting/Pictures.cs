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

    internal SKImage? ImageOf(Texture texture)
    {
        if (texture is not RenderTexture view)
            return (SKImage)kept.GetOrAdd(texture, static asset => Premultiply((Texture)asset));

        Forget(view);
        var image = readView?.Invoke(view);
        if (image is not null)
            kept.Add(view, image);
        return image;
    }

    internal SKPath PathOf(Sprite icon) => (SKPath)kept.GetOrAdd(icon, static asset => Parse((Sprite)asset));

    private static SKImage Premultiply(Texture texture)
    {
        using var straight = texture.ToImage();
        using var bitmap = new SKBitmap(texture.Width, texture.Height);
        straight.ReadPixels(bitmap.Info, bitmap.GetPixels());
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
