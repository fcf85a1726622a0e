using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>
/// Draws all cameras and the outlines. The picture is kept with smooth edges and only the patch that changed is drawn again,
/// so a dripping pipette costs little and a change in the UI nothing. A graphics card smooths by multisampling. The software
/// renderer draws at twice the size, which it cannot afford while much is moving: then it draws plainly until things rest.
/// </summary>
internal sealed class ScenePainter : IDisposable
{
    private const double SecondsToRest = 0.35;

    /// <summary>The share of the screen that costs as much at twice the size as the whole does plainly.</summary>
    private const float LargestPatch = 0.25f;
    private const int Samples = 4;

    /// <summary>Pictures with more pixels than this are dense enough as they are.</summary>
    private const int MostPixelsToDouble = 2560 * 1440;

    private readonly GL gl;
    private readonly Gpu gpu;
    private readonly Lighting lighting;
    private readonly CameraPainter painter;
    private readonly OutlinePainter outlines;
    private readonly SceneChanges changes;
    private readonly List<Camera> cameras = [];
    private readonly Dictionary<(int Width, int Height, int Samples), FrameBuffer> fineBuffers = [];
    private FrameBuffer? still;
    private bool isStillCurrent;
    private double restsAt;
    private bool isAwaitingRest;

    public ScenePainter(GL gl)
    {
        (this.gl, gpu, lighting) = (gl, new Gpu(gl), new Lighting(gl));
        var surfaces = new SurfacePainter(gpu, lighting);
        painter = new CameraPainter(gpu, lighting, surfaces);
        outlines = new OutlinePainter(gpu, lighting, surfaces);
        changes = new SceneChanges(painter.ReachOf);
        Screen.Resized += DropFineBuffers;
    }

    private enum Edges { Plain, Multisampled, Doubled }

    /// <inheritdoc cref="CameraPainter.DrawCanvases"/>
    public Action<View>? DrawCanvases { set => painter.DrawCanvases = value; }

    /// <summary>The device's name for the picture that a camera drew into; 0 while none has.</summary>
    public uint PictureOf(RenderTexture texture) => gpu.Holds(texture) ? gpu.BufferOf(texture).Picture : 0;

    /// <summary>Draws into the frame buffer <paramref name="target"/>, of the screen's size, and leaves it bound.</summary>
    /// <param name="isCapture">The picture is to be kept, and worth the best edges whatever they cost.</param>
    public void Draw(uint target, bool isCapture)
    {
        gpu.BeginFrame();
        painter.Refresh();
        changes.Find();
        ListCameras();
        isStillCurrent &= cameras.Count > 0;
        if (cameras.Count == 0)
            Blank(target);
        else
            DrawScene(target, isCapture);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        foreach (var camera in cameras)
        {
            if (camera.DrawsOutlines && !camera.Target.Exists())
                outlines.Draw(camera, target);
        }
        cameras.Clear();
        gpu.HandOver();
    }

    public void Dispose()
    {
        Screen.Resized -= DropFineBuffers;
        DropFineBuffers();
        still?.Dispose();
        outlines.Dispose();
        painter.Dispose();
        lighting.Dispose();
        gpu.Dispose();
    }

    private void ListCameras()
    {
        for (var index = 0; index < Camera.Running.Count; index++)
        {
            var camera = Camera.Running[index];
            var place = cameras.Count;
            while (place > 0 && cameras[place - 1].Depth > camera.Depth)
                place--;
            if (camera.PixelRect is { Width: >= 1, Height: >= 1 })
                cameras.Insert(place, camera);
        }
        DropCoveredCameras();
    }

    /// <summary>
    /// A camera that fills the screen hides those beneath it, as the tour's camera and the viewer's do in turn.
    /// </summary>
    private void DropCoveredCameras()
    {
        var isCovered = false;
        for (var index = cameras.Count - 1; index >= 0; index--)
        {
            var camera = cameras[index];
            if (camera.Target.Exists())
                continue;
            if (isCovered)
                cameras.RemoveAt(index);
            isCovered |= camera.Viewport == Rect.Unit && camera.Background != CameraBackground.Keep;
        }
    }

    private void DrawScene(uint target, bool isCapture)
    {
        var patch = PatchOf(null) ?? default;
        if (changes.AreEverywhere || patch.Width * patch.Height > LargestPatch * Screen.Width * Screen.Height)
            (restsAt, isStillCurrent) = (Time.RealNow + SecondsToRest, false);
        if (gpu.IsSoftware && !isCapture && !isStillCurrent && Time.RealNow < restsAt)
        {
            DrawCameras(target, Edges.Plain, changesOnly: false);
            if (!isAwaitingRest)
                AwaitRest();
            return;
        }

        still = FrameBuffer.Fit(still, gl, Screen.Width, Screen.Height, FrameBufferKind.Picture);
        var isWhole = !isStillCurrent || isCapture;
        DrawCameras(still.Handle, gpu.IsSoftware || isCapture ? Edges.Doubled : Edges.Multisampled, changesOnly: !isWhole);
        isStillCurrent = true;
        still.CopyTo(target, Screen.Width, Screen.Height);
        // Once the picture has come to rest, the software renderer gives back its fine buffers, which only changes need,
        // and the scratch memory of the moving frames.
        if (isWhole && gpu.IsSoftware && !isCapture)
        {
            DropFineBuffers();
            Housekeeping.ReturnNativeMemorySoon();
        }
    }

    /// <summary>Asks for the smooth drawing, which nothing else would do on a screen that has stopped changing.</summary>
    private void AwaitRest()
    {
        isAwaitingRest = Time.RealNow < restsAt;
        if (isAwaitingRest)
            MainThread.Post(AwaitRest);
        else
            Screen.Invalidate();
    }

    // Pictures come first, since the screen may show them.
    private void DrawCameras(uint screen, Edges edges, bool changesOnly)
    {
        gpu.IsCareful = edges != Edges.Plain;
        foreach (var camera in cameras)
        {
            if (camera.Target.OrNull() is { } picture && FirstCameraOf(picture) == camera)
                DrawCamerasOf(picture, gpu.BufferOf(picture).Handle, edges, changesOnly);
        }
        DrawCamerasOf(null, screen, edges, changesOnly);
    }

    /// <param name="picture">Null stands for the screen.</param>
    private void DrawCamerasOf(RenderTexture? picture, uint target, Edges edges, bool changesOnly)
    {
        var (width, height) = (picture?.Width ?? Screen.Width, picture?.Height ?? Screen.Height);
        if ((changesOnly ? PatchOf(picture) : new Rect(0, 0, width, height)) is not { } patch)
            return;
        if (edges == Edges.Plain && picture is not null)
        {
            DrawCamerasOf(picture, target, Vector2.Zero, scale: 1, patch);
            return;
        }

        // The fine buffer has the size of the picture, so one at twice the size is drawn a quarter at a time. The quarters
        // are fixed, so that a pixel comes out the same whatever patch it is drawn in. The screen is drawn plainly through
        // it too, which spares the window a depth buffer of its own.
        var scale = edges == Edges.Doubled && width * height <= MostPixelsToDouble ? 2 : 1;
        var fine = FineBuffer(width, height, edges == Edges.Multisampled ? Samples : 0);
        var tile = new Vector2(Math.Max(1, width / scale), Math.Max(1, height / scale));
        var first = new Vector2(MathF.Floor(patch.X / tile.X) * tile.X, MathF.Floor(patch.Y / tile.Y) * tile.Y);
        for (var y = first.Y; y < patch.Max.Y; y += tile.Y)
        {
            for (var x = first.X; x < patch.Max.X; x += tile.X)
            {
                var corner = new Vector2(x, y);
                var part = Rect.Between(Vector2.Max(corner, patch.Min), Vector2.Min(corner + tile, patch.Max));
                DrawCamerasOf(picture, fine.Handle, -corner * scale, scale, part);
                fine.CopyTo(target, Rect.Between((part.Min - corner) * scale, (part.Max - corner) * scale), part);
            }
        }
    }

    /// <param name="origin">Where the picture's corner lies in the frame buffer <paramref name="target"/>, in its pixels.</param>
    /// <param name="patch">The part of the picture that is drawn, in the picture's own pixels.</param>
    private void DrawCamerasOf(RenderTexture? picture, uint target, Vector2 origin, int scale, Rect patch)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        if (FirstCameraOf(picture) is not { Background: not CameraBackground.Keep } first || first.Viewport != Rect.Unit)
            Blank(target);
        foreach (var camera in cameras)
        {
            if (camera.Target.OrNull() == picture)
                painter.Draw(new View(camera, scale, patch, origin));
        }
        gl.Disable(EnableCap.ScissorTest);
    }

    /// <summary>The pixels of a picture or the screen that show a change; null when none does.</summary>
    private Rect? PatchOf(RenderTexture? picture)
    {
        Rect? patch = null;
        foreach (var camera in cameras)
        {
            if (camera.Target.OrNull() == picture)
                patch = changes.AddPixels(patch, camera);
        }
        return patch;
    }

    private Camera? FirstCameraOf(RenderTexture? picture)
    {
        foreach (var camera in cameras)
        {
            if (camera.Target.OrNull() == picture)
                return camera;
        }
        return null;
    }

    private void Blank(uint target)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gl.ClearColor(0, 0, 0, 1);
        gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private FrameBuffer FineBuffer(int width, int height, int samples)
    {
        if (!fineBuffers.TryGetValue((width, height, samples), out var buffer))
            fineBuffers[(width, height, samples)] = buffer = new FrameBuffer(gl, width, height, samples);
        return buffer;
    }

    private void DropFineBuffers()
    {
        foreach (var buffer in fineBuffers.Values)
            buffer.Dispose();
        fineBuffers.Clear();
    }
}
