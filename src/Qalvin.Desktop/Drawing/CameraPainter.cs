/*
 * Paints one camera's view in layers: solid things, merged scenery, sky, contact shadows, blended
 * things and last the canvases in the scene. Refresh runs before a frame's first Draw, because the
 * draw list leaves out the parts that the scenery reports as merged. Draw fills that list, sends
 * each item to the painter for its kind of renderer, and empties the list for the next camera.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws what one camera sees into the bound frame buffer.</summary>
internal sealed class CameraPainter : IDisposable
{
    private readonly Gpu gpu;
    private readonly Lighting lighting;
    private readonly QuadBatch quads;
    private readonly SurfacePainter surfaces;
    private readonly SceneryBatch scenery;
    private readonly LiquidPainter liquids;
    private readonly SkyPainter sky;
    private readonly ShadowPainter shadows;
    private readonly SpritePainter sprites;
    private readonly TextPainter texts;
    private readonly DrawList list = new();

    public CameraPainter(Gpu gpu, Lighting lighting, SurfacePainter surfaces)
    {
        (this.gpu, this.lighting, this.surfaces) = (gpu, lighting, surfaces);
        quads = new QuadBatch(gpu);
        scenery = new SceneryBatch(gpu, surfaces, lighting);
        liquids = new LiquidPainter(gpu);
        sky = new SkyPainter(gpu);
        shadows = new ShadowPainter(gpu, quads, lighting);
        sprites = new SpritePainter(gpu, quads);
        texts = new TextPainter(surfaces, quads);
    }

    /// <summary>Draws, at the right depth, the canvases that stand in the scene.</summary>
    public Action<View>? DrawCanvases { get; set; }

    /// <summary>Brings what is kept from frame to frame up to date; once before a frame's cameras.</summary>
    public void Refresh()
    {
        lighting.Refresh();
        scenery.Refresh();
        texts.DropOutdated();
    }

    /// <inheritdoc cref="ShadowPainter.ReachOf"/>
    public Bounds? ReachOf(ContactShadow shadow) => shadows.ReachOf(shadow, scenery.Surfaces);

    public void Draw(in View view)
    {
        Clear(view);
        lighting.Begin(view);
        list.Fill(view, scenery);

        foreach (var item in list.Solid)
            Draw(item, view);
        scenery.Draw(view);
        // The sky comes after the solid things but before the blended ones, which mix with the
        // colours already behind them.
        if (view.Camera.Background == CameraBackground.Sky)
            sky.Draw(view);
        shadows.Draw(view, scenery.Surfaces);
        foreach (var item in list.Blended)
            Draw(item, view);

        // The canvases are drawn without this Gpu. If it still remembered its last program, Use
        // could skip UseProgram while another program is bound.
        gpu.HandOver();
        DrawCanvases?.Invoke(view);
        liquids.End();
        // Fill only adds, so leftovers would be drawn again for the next camera.
        list.Clear();
        gpu.GL.Disable(EnableCap.ScissorTest);
    }

    public void Dispose()
    {
        quads.Dispose();
        scenery.Dispose();
    }

    private void Clear(in View view)
    {
        var (gl, camera) = (gpu.GL, view.Camera);
        gpu.SetViewport(view.Pixels);
        gpu.Scissor(view.Patch);
        gl.Enable(EnableCap.DepthTest);
        // Clearing obeys the depth mask, which Gpu.SetBlend switches off for blended drawing.
        gl.DepthMask(true);
        gl.ClearColor(camera.BackgroundColor.R, camera.BackgroundColor.G, camera.BackgroundColor.B, 1);
        // Only a plain background clears the colours; with another one the old pixels stay until
        // something is drawn over them.
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit
            | (camera.Background == CameraBackground.Color ? ClearBufferMask.ColorBufferBit : 0));
    }

    /// <summary>
    /// A mesh item that lacks its mesh or material matches no case and is skipped. The other kinds
    /// come with part 0 and a null material, so they are matched by renderer alone.
    /// </summary>
    private void Draw(in DrawItem item, in View view)
    {
        switch (item)
        {
            case { Renderer: MeshRenderer { Mesh: { } mesh }, Material: { } material }:
                DrawPart(gpu.MeshOf(mesh), material, item, view);
                break;
            case { Renderer: TextMesh text }:
                texts.Draw(text);
                break;
            case { Renderer: ParticleEmitter emitter }:
                sprites.Draw(emitter, view);
                break;
            case { Renderer: LineRenderer lines }:
                sprites.Draw(lines, view);
                break;
        }
    }

    private void DrawPart(GpuMesh mesh, Material material, in DrawItem item, in View view)
    {
        if (material.Shading == Shading.Liquid)
        {
            liquids.Draw(mesh, item, LiquidFill.Of(material), view);
            return;
        }
        // Prepare goes first, since the mesh itself only binds its layout and issues the draw
        // call.
        surfaces.Prepare(SurfaceStyle.Of(material), material.Color, item.Renderer.Transform.LocalToWorld, item.Box);
        mesh.DrawPart(item.Part);
    }
}
