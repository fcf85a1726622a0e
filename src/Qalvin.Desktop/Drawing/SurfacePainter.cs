using Qalvin.Engine;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Makes the device ready to draw lit, unlit and glass surfaces.</summary>
internal sealed class SurfacePainter(Gpu gpu, Lighting lighting)
{
    /// <summary>Sets what the vertex shader "surface" needs to know of an object's place.</summary>
    public static void Place(ShaderProgram program, in Matrix4x4 model)
    {
        program.Set("model", model);
        program.Set("normalModel", Matrix4x4.Invert(model, out var inverse) ? Matrix4x4.Transpose(inverse) : model);
    }

    /// <param name="box">Where in the world the surface lies, for finding the lamps that reach it.</param>
    public void Prepare(in SurfaceStyle style, Color color, in Matrix4x4 model, Bounds box)
    {
        var hasLamps = (style.Features & (ShaderFeatures.Unlit | ShaderFeatures.Glass)) == 0 && lighting.HasLampOn(box);
        var features = hasLamps ? style.Features | ShaderFeatures.Lamps : style.Features;
        var program = gpu.Use("surface", "surface", ProgramFeatures(features));
        Place(program, model);
        program.Set("color", color.ToVector());
        program.Set("emission", style.Emission.ToVector());
        program.Set("finish", new Vector4(style.Finish, 1 / float.Lerp(0.55f, 0.09f, style.Finish.X), 0));
        program.Set("textureOffset", style.Offset.AsVector4());
        if (hasLamps)
            lighting.SetLamps(program, box);
        if (style.Picture.Exists())
            gpu.Bind(style.Picture);
        gpu.SetBlend(style.Blend);
        gpu.Cull((style.Features & ShaderFeatures.TwoSided) == 0 ? TriangleFace.Back : null, model.GetDeterminant() < 0);
    }

    /// <summary>
    /// A surface that shows no light has no use for a normal turned towards the eye, and shares the program of one-sided
    /// surfaces: each program costs the software renderer about 1 MB.
    /// </summary>
    private static ShaderFeatures ProgramFeatures(ShaderFeatures features)
    {
        const ShaderFeatures lit = ShaderFeatures.Unlit | ShaderFeatures.Glossy | ShaderFeatures.Glass | ShaderFeatures.Lamps;
        return (features & lit) == ShaderFeatures.Unlit ? features & ~ShaderFeatures.TwoSided : features;
    }
}
