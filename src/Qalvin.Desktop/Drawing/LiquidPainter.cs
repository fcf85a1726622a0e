using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Draws a liquid's sides and then, wherever the stencil says that no side was drawn, its surface.</summary>
internal sealed class LiquidPainter(Gpu gpu)
{
    private readonly GL gl = gpu.GL;

    // Each liquid marks the stencil with a number of its own, which saves clearing it in between.
    private int mark;

    public void Draw(GpuMesh mesh, int part, in LiquidFill fill, in Matrix4x4 model)
    {
        if (mark == byte.MaxValue)
            ClearMarks(ClearBufferMask.StencilBufferBit);
        mark++;
        gpu.SetBlend(fill.IsSolid ? BlendMode.Opaque : BlendMode.Alpha);
        gl.Enable(EnableCap.StencilTest);

        Prepare(ShaderFeatures.None, TriangleFace.Back, fill, model);
        gl.StencilFunc(StencilFunction.Always, mark, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Replace, StencilOp.Replace);
        mesh.DrawPart(part);

        Prepare(ShaderFeatures.Top, TriangleFace.Front, fill, model);
        gl.StencilFunc(StencilFunction.Notequal, mark, byte.MaxValue);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
        mesh.DrawPart(part);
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
        var program = gpu.Use("surface", "liquid", fill.Band is null ? features : features | ShaderFeatures.Band);
        var band = fill.Band ?? default;
        SurfacePainter.Place(program, model);
        program.Set("color", Vector4.One);
        program.Set("plane", fill.Floor(model));
        program.Set("levels", new Vector4(fill.Level, fill.Boundary, band.X, band.Y));
        program.Set("upperColor", fill.Upper.ToVector());
        program.Set("lowerColor", fill.Lower.ToVector());
        gpu.Cull(culled, model.GetDeterminant() < 0);
    }
}
