using System.Text.Json;
using Qalvin.Authoring.Packing;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using SkiaSharp;

namespace Qalvin.Authoring.Rehearsing;

/// <summary>Makes covers and illustrations with the client's own renderer.</summary>
public static class Photographer
{
    /// <summary>Drawing larger and shrinking smooths the edges.</summary>
    private const int Oversampling = 2;

    /// <summary>Time for flames and steam to build up.</summary>
    private const float SettlingSeconds = 1;

    /// <summary>What the scene shows, as PNG. It is taken anew only when the scene or the renderer changes.</summary>
    public static byte[] Photograph(this ContentOutput output, SceneBuilder scene, int width, int height)
    {
        var order = Describe(scene, width, height);
        var renderer = typeof(Compositor).Module.ModuleVersionId;
        return output.Cache.Get("photograph", [order, renderer], () => Rehearsal.Play(Take, order));
    }

    /// <summary>Like the other form, without a cache.</summary>
    public static byte[] Photograph(SceneBuilder scene, int width, int height) =>
        Rehearsal.Play(Take, Describe(scene, width, height));

    private static byte[] Describe(SceneBuilder scene, int width, int height) =>
        JsonSerializer.SerializeToUtf8Bytes(
            new Order(new PackageWriter("photograph").Add(scene).ToBytes(), scene.Name, width, height));

    private static byte[] Take(Rehearsal rehearsal)
    {
        var order = JsonSerializer.Deserialize<Order>(rehearsal.Input)!;
        Screen.Resize(order.Width * Oversampling, order.Height * Oversampling);
        if (Package.Load(order.Package, order.Scene) is null || Scenes.LoadNow(order.Scene) is null)
            throw new InvalidDataException($"The scene {order.Scene} cannot be loaded.");
        rehearsal.Run.RunUntil(() => false, SettlingSeconds);

        using var large = rehearsal.Run.Capture().ToImage();
        var frame = SKRect.Create(order.Width, order.Height);
        var smoothly = new SKSamplingOptions(SKFilterMode.Linear);
        return Texture.Paint(order.Width, order.Height, canvas => canvas.DrawImage(large, frame, smoothly)).EncodePng();
    }

    private sealed record Order(byte[] Package, string Scene, int Width, int Height);
}
