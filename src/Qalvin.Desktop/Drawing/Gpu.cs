using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop.Drawing;

/// <summary>The graphics device's drawing state, and its shaders, meshes and pictures, each made on first use.</summary>
internal sealed class Gpu : IDisposable
{
    /// <summary>What has not been drawn for so many frames is freed, since not every asset is ever released.</summary>
    private const int FramesKept = 2000;

    private readonly Dictionary<(string, string, ShaderFeatures), ShaderProgram> programs = [];
    private readonly Dictionary<Asset, (IDisposable Data, long LastUse)> kept = [];
    private readonly Samplers samplers;
    private readonly uint noVertices;
    private ShaderProgram? programInUse;
    private long frame;

    public Gpu(GL gl)
    {
        GL = gl;
        IsSoftware = SoftwareRenderer.IsBehind(gl);
        if (IsSoftware)
            NativeHeap.KeepFreedMemory();
        (samplers, noVertices) = (new Samplers(gl, IsSoftware), gl.GenVertexArray());
        Asset.Released += Free;
    }

    public GL GL { get; }

    public bool IsSoftware { get; }

    /// <summary>Pictures are filtered with care; otherwise with the least work.</summary>
    public bool IsCareful { get; set; }

    /// <summary>Undoes whatever the drawing of the UI has left switched on.</summary>
    public void BeginFrame()
    {
        programInUse = null;
        GL.Disable(EnableCap.ScissorTest);
        GL.Disable(EnableCap.StencilTest);
        GL.Disable(EnableCap.FramebufferSrgb);
        GL.Disable(EnableCap.Dither);
        GL.Enable(EnableCap.Multisample);
        GL.ColorMask(true, true, true, true);
        GL.StencilMask(byte.MaxValue);
        GL.ClearStencil(0);
        GL.DepthFunc(DepthFunction.Lequal);
        GL.BlendEquation(BlendEquationModeEXT.FuncAdd);
        GL.ActiveTexture(TextureUnit.Texture0);
        GL.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        GL.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        if (++frame % FramesKept == 0)
            FreeUnused();
    }

    /// <summary>Lets others draw: takes back our way of reading pictures, and forgets which program is in use.</summary>
    public void HandOver()
    {
        programInUse = null;
        GL.BindSampler(0, 0);
    }

    public ShaderProgram Use(string vertexShader, string fragmentShader, ShaderFeatures features = ShaderFeatures.None)
    {
        var key = (vertexShader, fragmentShader, features);
        if (!programs.TryGetValue(key, out var program))
            programs[key] = program = new ShaderProgram(GL, vertexShader, fragmentShader, features);
        if (program != programInUse)
            GL.UseProgram((programInUse = program).Handle);
        return program;
    }

    public bool Holds(Asset asset) => kept.ContainsKey(asset);

    public GpuMesh MeshOf(Mesh mesh) => Keep(mesh, static (gl, mesh) => new GpuMesh(gl, mesh));

    public FrameBuffer BufferOf(RenderTexture texture) =>
        Keep(texture, static (gl, texture) => new FrameBuffer(gl, texture.Width, texture.Height));

    public void Bind(Texture texture)
    {
        if (texture is RenderTexture drawn)
        {
            Bind(BufferOf(drawn));
            return;
        }
        GL.BindTexture(TextureTarget.Texture2D, Keep(texture, static (gl, texture) => new GpuTexture(gl, texture)).Handle);
        GL.BindSampler(0, samplers.For(texture.Repeats, IsCareful));
    }

    public void Bind(FrameBuffer buffer)
    {
        GL.BindTexture(TextureTarget.Texture2D, buffer.Picture);
        GL.BindSampler(0, samplers.Plain);
    }

    /// <summary>Only what is opaque or cut out hides what is drawn behind it later.</summary>
    public void SetBlend(BlendMode mode)
    {
        var isSolid = mode is BlendMode.Opaque or BlendMode.Cutout;
        GL.DepthMask(isSolid);
        Switch(EnableCap.Blend, !isSolid);
        GL.BlendFuncSeparate(
            mode == BlendMode.Multiply ? BlendingFactor.DstColor : BlendingFactor.One,
            mode == BlendMode.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha,
            BlendingFactor.One,
            BlendingFactor.OneMinusSrcAlpha);
    }

    /// <param name="face">Null draws both sides.</param>
    /// <param name="isMirrored">A mirroring transform turns clockwise corners into anticlockwise ones.</param>
    public void Cull(TriangleFace? face, bool isMirrored = false)
    {
        Switch(EnableCap.CullFace, face is not null);
        GL.CullFace(face ?? TriangleFace.Back);
        GL.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }

    /// <summary>Runs the program in use, whose vertex shader is "screen", for every pixel.</summary>
    public void CoverViewport()
    {
        Cull(null);
        GL.BindVertexArray(noVertices);
        GL.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void SetViewport(Rect pixels) => GL.Viewport((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);

    public void Scissor(Rect pixels)
    {
        GL.Enable(EnableCap.ScissorTest);
        GL.Scissor((int)pixels.X, (int)pixels.Y, (uint)pixels.Width, (uint)pixels.Height);
    }

    public void Dispose()
    {
        Asset.Released -= Free;
        foreach (var data in kept.Values.Select(entry => entry.Data).Concat(programs.Values))
            data.Dispose();
        samplers.Dispose();
        GL.DeleteVertexArray(noVertices);
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            GL.Enable(capability);
        else
            GL.Disable(capability);
    }

    private TData Keep<TAsset, TData>(TAsset asset, Func<GL, TAsset, TData> upload) where TAsset : Asset where TData : IDisposable
    {
        var data = kept.TryGetValue(asset, out var entry) ? (TData)entry.Data : upload(GL, asset);
        kept[asset] = (data, frame);
        return data;
    }

    private void Free(Asset asset)
    {
        if (kept.Remove(asset, out var entry))
            entry.Data.Dispose();
    }

    private void FreeUnused()
    {
        foreach (var (asset, entry) in kept)
        {
            if (frame - entry.LastUse > FramesKept)
                Free(asset);
        }
    }
}
