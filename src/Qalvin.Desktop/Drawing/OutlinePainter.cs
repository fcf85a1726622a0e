/*
 * Outlines flashing objects in two passes. For each one, Collect gathers its visible meshes and
 * their common box, DrawSilhouette renders them in white into an off-screen mask at twice the
 * screen's scale, and Draw then runs the outline shader over the target, reading that mask. The
 * mask and the mesh list are shared by all highlighters, so the objects are handled strictly one
 * after another. Lighting needs its Refresh before this runs, because the silhouette pass calls
 * Begin.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws each flashing thing as a white silhouette off screen, and from that its outline onto the frame.</summary>
internal sealed class OutlinePainter(Gpu gpu, Lighting lighting, SurfacePainter surfaces) : IDisposable
{
    /// <summary>As a share of the screen's shorter side.</summary>
    private const float Width = 5f / 720;

    private static readonly SurfaceStyle Silhouette = new(ShaderFeatures.Unlit | ShaderFeatures.TwoSided, BlendMode.Opaque,
        Emission: Color.White);

    private readonly GL gl = gpu.GL;
    private readonly List<(MeshRenderer Renderer, Mesh Mesh)> meshes = [];
    private FrameBuffer? mask;

    public void Draw(Camera camera, uint target)
    {
        for (var index = 0; index < Highlighter.Running.Count; index++)
        {
            if (Highlighter.Running[index] is { IsFlashing: true } highlighter)
                Draw(highlighter, new View(camera, 1), target);
        }
    }

    public void Dispose() => mask?.Dispose();

    private void Draw(Highlighter highlighter, in View view, uint target)
    {
        if (Collect(highlighter.Transform, view) is not { } box)
            return;
        // 1080 pixels on the shorter side give 7.5; below 288 the minimum of 2 takes over.
        var width = Math.Max(2, Width * Math.Min(Screen.Width, Screen.Height));
        gl.Disable(EnableCap.DepthTest);
        // The mask reaches further than the scissor below, so the shader finds empty pixels around
        // the silhouette: for a width of 10 the margin is 48 at double scale here, against 12 at
        // plain scale there.
        var area = new View(view.Camera, 2).PixelsAround(box, 4 * width + 8);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        var silhouette = DrawSilhouette(new View(view.Camera, 2, origin: -area.Min), box, area.Size);

        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
        gpu.SetViewport(view.Pixels);
        gpu.Scissor(view.PixelsAround(box, width + 2));
        var program = gpu.Use("screen", "outline");
        program.Set("color", (highlighter.Color with { A = highlighter.Color.A * highlighter.Pulse }).ToVector());
        // One screen pixel spans two mask pixels. The divisor is the mask's real size, not the
        // area's, since a reused mask may be larger; 400 wide gives 0.005.
        var pixel = new Vector2(2f / silhouette.Width, 2f / silhouette.Height);
        program.Set("reach", new Vector4(width * pixel, pixel.X, pixel.Y));
        // Halved, to turn the area's doubled pixels into screen pixels.
        program.Set("corner", new Vector4(area.Min / 2, 0, 0));
        gpu.Bind(silhouette);
        gpu.SetBlend(BlendMode.Alpha);
        gpu.CoverViewport();
        gl.Disable(EnableCap.ScissorTest);
    }

    // Drawn at twice the size, so that reading it between its pixels gives smooth edges. Only the area around the thing is
    // kept, which the view puts at the corner of the mask.
    private FrameBuffer DrawSilhouette(in View view, Bounds box, Vector2 area)
    {
        var (width, height) = ((int)area.X, (int)area.Y);
        // A mask that is somewhat too large is kept, to avoid a new one whenever the box changes.
        // For an area of 100 by 100, one of 200 by 200 stays and anything with more pixels is
        // replaced.
        if (mask is null || mask.Width < width || mask.Height < height || mask.Width * mask.Height > 4 * width * height)
        {
            mask?.Dispose();
            mask = new FrameBuffer(gl, width, height, kind: FrameBufferKind.Mask);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, mask.Handle);
        gpu.SetViewport(view.Pixels);
        gpu.Scissor(new Rect(0, 0, width, height));
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // Overwrites the shared view block with the mask's shifted view, which stays there until
        // the next Begin.
        lighting.Begin(view);
        foreach (var (renderer, mesh) in meshes)
        {
            surfaces.Prepare(Silhouette, Color.White, renderer.Transform.LocalToWorld, box);
            for (var part = 0; part < mesh.Parts.Length; part++)
                gpu.MeshOf(mesh).DrawPart(part);
        }
        meshes.Clear();
        return mask;
    }

    /// <summary>Lists the meshes in view on and under the object, and returns the box around them.</summary>
    private Bounds? Collect(Transform root, in View view)
    {
        Bounds? box = null;
        for (var index = 0; index < Renderer.Running.Count; index++)
        {
            if (Renderer.Running[index] is not MeshRenderer renderer || !renderer.Mesh.Exists())
                continue;
            if (!renderer.Transform.IsUnder(root) || !view.Shows(renderer.Owner) || !view.MaySee(renderer.Bounds))
                continue;
            meshes.Add((renderer, renderer.Mesh));
            box = box?.Union(renderer.Bounds) ?? renderer.Bounds;
        }
        return box;
    }
}
