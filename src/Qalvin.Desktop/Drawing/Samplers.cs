/*
 * Creates five sampler objects once and hands out their numbers, so that filtering and edge
 * handling are chosen at binding rather than stored with a texture. Plain reads a single level;
 * For picks among four that read mipmaps.
 */
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>The ways of reading a picture.</summary>
internal sealed class Samplers : IDisposable
{
    private readonly GL gl;
    private readonly uint[] shrinking;

    public Samplers(GL gl, bool isSoftware)
    {
        this.gl = gl;
        Plain = Create(GLEnum.Linear, GLEnum.ClampToEdge);
        // The order is what For computes its index from.
        shrinking =
        [
            Create(GLEnum.LinearMipmapNearest, GLEnum.ClampToEdge), Create(GLEnum.LinearMipmapNearest, GLEnum.Repeat),
            Create(GLEnum.LinearMipmapLinear, GLEnum.ClampToEdge), Create(GLEnum.LinearMipmapLinear, GLEnum.Repeat),
        ];
        // Labels and graduations are read at a slant, and must stay sharp.
        var hasAnisotropy = !isSoftware && gl.IsExtensionPresent("GL_EXT_texture_filter_anisotropic");
        foreach (var sampler in shrinking)
        {
            // A negative bias selects larger mipmap levels, trading some shimmer for sharpness.
            gl.SamplerParameter(sampler, GLEnum.TextureLodBias, -0.6f);
            if (hasAnisotropy)
                gl.SamplerParameter(sampler, GLEnum.TextureMaxAnisotropy, 8f);
        }
    }

    /// <summary>For pictures that have no smaller versions.</summary>
    public uint Plain { get; }

    /// <summary>
    /// Repeating adds 1 and careful adds 2, so both together give 3, the repeating sampler that
    /// blends between levels.
    /// </summary>
    public uint For(bool repeats, bool isCareful) => shrinking[(repeats ? 1 : 0) + (isCareful ? 2 : 0)];

    public void Dispose() => gl.DeleteSamplers([Plain, .. shrinking]);

    /// <summary>
    /// Magnification is not set and stays at OpenGL's default, linear.
    /// </summary>
    private uint Create(GLEnum filter, GLEnum edges)
    {
        var sampler = gl.GenSampler();
        gl.SamplerParameter(sampler, GLEnum.TextureMinFilter, (int)filter);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapS, (int)edges);
        gl.SamplerParameter(sampler, GLEnum.TextureWrapT, (int)edges);
        return sampler;
    }
}
