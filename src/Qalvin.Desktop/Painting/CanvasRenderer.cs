using Qalvin.Desktop.Drawing;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>Blends the canvases into the bound frame buffer. Leaves the drawing state changed.</summary>
public sealed unsafe class CanvasRenderer : IDisposable
{
    /// <summary>The pixels along the longer side of a world canvas, which shows only what lies inside its rectangle.</summary>
    private const int WorldResolution = 1024;

    private readonly GL gl;
    private readonly Func<RenderTexture, uint> textureOf;
    private readonly Pictures pictures;
    private readonly ShaderProgram program;
    private readonly Dictionary<Canvas, LayerTexture> worldLayers = [];
    private LayerTexture? screenLayer;

    /// <param name="textureOf">The GL texture that a camera drew its target into, or 0 when none has.</param>
    public CanvasRenderer(GL gl, Func<RenderTexture, uint> textureOf)
    {
        (this.gl, this.textureOf, pictures) = (gl, textureOf, new Pictures(ReadView));
        program = new ShaderProgram(gl, "canvas", "canvas", ShaderFeatures.None);
    }

    /// <summary>Draws the screen canvases over everything.</summary>
    public void DrawScreen()
    {
        DropStoppedWorldLayers();
        Begin();
        gl.Disable(EnableCap.DepthTest);
        gl.Disable(EnableCap.ScissorTest);
        gl.Viewport(0, 0, (uint)Screen.Width, (uint)Screen.Height);

        screenLayer = Sized(screenLayer, new SKSizeI(Screen.Width, Screen.Height), isInWorld: false);
        if (screenLayer.Layer.UpdateScreen())
            screenLayer.Upload();
        Draw(screenLayer, Spanning(new Rect(-1, -1, 2, 2)));
    }

    /// <summary>Draws the world canvases into a camera's view, behind whatever is nearer.</summary>
    public void DrawWorld(Matrix4x4 worldToClip, int layerMask)
    {
        // Painting a layer refills the list, with the same canvases in the same order.
        var canvases = Canvas.InDrawingOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.Space == CanvasSpace.World && canvas.Root == canvas && Layers.Holds(layerMask, canvas.Owner.Layer))
                DrawWorld(canvas, worldToClip);
        }
    }

    public void Dispose()
    {
        foreach (var layer in worldLayers.Values)
            layer.Dispose();
        screenLayer?.Dispose();
        pictures.Dispose();
        program.Dispose();
    }

    /// <summary>Takes a layer's corners, which run downwards from its top left, onto the rectangle.</summary>
    private static Matrix4x4 Spanning(Rect rect) =>
        Matrix4x4.CreateScale(rect.Width, -rect.Height, 1) * Matrix4x4.CreateTranslation(rect.X, rect.Max.Y, 0);

    private void DrawWorld(Canvas canvas, Matrix4x4 worldToClip)
    {
        var rect = canvas.RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;
        Begin();
        gl.Enable(EnableCap.DepthTest);
        gl.DepthMask(false);

        var pixels = Vector2.Max(Vector2.One, rect.Size * WorldResolution / Math.Max(rect.Width, rect.Height));
        var size = new SKSizeI((int)pixels.X, (int)pixels.Y);
        var layer = worldLayers[canvas] = Sized(worldLayers.GetValueOrDefault(canvas), size, isInWorld: true);
        if (layer.Layer.UpdateWorld(canvas))
            layer.Upload();
        Draw(layer, Spanning(rect) * canvas.Transform.LocalToWorld * worldToClip);
        gl.DepthMask(true);
    }

    private void Begin()
    {
        gl.UseProgram(program.Handle);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.Disable(EnableCap.CullFace);
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    private void Draw(LayerTexture layer, Matrix4x4 toClip)
    {
        program.Set("layerToClip", toClip);
        layer.Draw();
    }

    private LayerTexture Sized(LayerTexture? layer, SKSizeI size, bool isInWorld)
    {
        if (layer is not null && layer.Size == size)
            return layer;
        layer?.Dispose();
        return new LayerTexture(gl, new CanvasLayer(size.Width, size.Height, pictures), isInWorld);
    }

    private void DropStoppedWorldLayers()
    {
        foreach (var (canvas, layer) in worldLayers)
        {
            if (!canvas.IsRunning && worldLayers.Remove(canvas))
                layer.Dispose();
        }
    }

    private SKImage? ReadView(RenderTexture view)
    {
        if (textureOf(view) is not (> 0 and var texture))
            return null;
        using var bitmap = new SKBitmap(view.Width, view.Height, SKColorType.Rgb888x, SKAlphaType.Opaque);
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.GetTexImage(TextureTarget.Texture2D, 0, PixelFormat.Rgba, PixelType.UnsignedByte, (void*)bitmap.GetPixels());
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
