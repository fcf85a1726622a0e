using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws a liquid's sides and then, wherever the stencil says that no side was drawn, its surface.</summary>
internal sealed class LiquidPainter(Gpu gpu)
{
    private static readonly Color WaterTint = new(0.72f, 0.86f, 0.97f);

    private readonly GL gl = gpu.GL;

    // Each liquid marks the stencil with a number of its own, which saves clearing it in between.
    private int mark;

    public void Draw(GpuMesh mesh, in DrawItem item, in LiquidFill fill, in View view)
    {
        var model = item.Renderer.Transform.LocalToWorld;
        var (sides, surface) = fill.Extent(item.Box, model);
        if (mark == byte.MaxValue)
            ClearMarks(ClearBufferMask.StencilBufferBit);
        mark++;
        gpu.SetBlend(fill.IsSolid ? BlendMode.Opaque : BlendMode.Alpha);
        gl.Enable(EnableCap.StencilTest);

        Prepare(ShaderFeatures.None, TriangleFace.Back, fill, model);
        gl.StencilFunc(StencilFunction.Always, mark, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Replace, StencilOp.Replace);
        gpu.Scissor(view.PixelsAround(sides, 1));
        mesh.DrawPart(item.Part);

        Prepare(ShaderFeatures.Top, TriangleFace.Front, fill, model);
        gl.StencilFunc(StencilFunction.Notequal, mark, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        gpu.Scissor(view.PixelsAround(surface, 1));
        mesh.DrawPart(item.Part);
        gpu.Scissor(view.Patch);
        gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>Leaves the stencil clean, as the UI expects it. The depths go too: clearing both at once is quicker.</summary>
    public void End()
    {
        gl.DepthMask(true);
        if (mark > 0)
            ClearMarks(ClearBufferMask.StencilBufferBit | ClearBufferMask.DepthBufferBit);
    }

    private void ClearMarks(ClearBufferMask buffers)
    {
        gl.Clear(buffers);
        mark = 0;
    }

    private void Prepare(ShaderFeatures features, TriangleFace culled, in LiquidFill fill, in Matrix4x4 model)
    {
        features |= fill.Band is not null ? ShaderFeatures.Band : fill.HasLayers ? ShaderFeatures.Layered : ShaderFeatures.None;
        var program = gpu.Use("liquid", "liquid", features);
        var isAllLower = fill.HasLayers && fill.Boundary >= fill.Level;
        SurfacePainter.Place(program, model);
        program.Set("plane", fill.Surface(model));
        program.Set("band", fill.Band.GetValueOrDefault().AsVector4());
        program.Set("meniscus", fill.MeniscusShape);
        program.Set("upperColor", AsSeen(isAllLower ? fill.Lower : fill.Upper));
        program.Set("lowerColor", AsSeen(fill.Lower));
        // Seen from above, the surface has the upper layer's colour however deep the eye looks.
        program.Set("boundary", new Vector4(culled == TriangleFace.Front ? float.MaxValue : fill.Level - fill.Boundary));
        gpu.Cull(culled, model.GetDeterminant() < 0);
    }

    /// <summary>As if seen through a near and a far half. Colourless liquid takes a trace of blue, against white walls.</summary>
    private static Vector4 AsSeen(Color color)
    {
        var clarity = 1 - Math.Clamp(color.A, 0, 1);
        var colorless = Math.Min(color.R, Math.Min(color.G, color.B)) * clarity;
        return (color * Color.Lerp(Color.White, WaterTint, colorless)).ToVector() with { W = 1 - clarity * clarity };
    }
}
