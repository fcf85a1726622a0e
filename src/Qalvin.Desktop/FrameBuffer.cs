using Qalvin.Engine;
using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop;

/// <summary>An off-screen stand-in for the window's surface: colour, depth and stencil.</summary>
public sealed class FrameBuffer : IDisposable
{
    private readonly GL gl;
    private readonly List<uint> attachments = [];

    /// <summary>Leaves the bound frame buffer as it is.</summary>
    /// <param name="samples">For each pixel. A buffer that has any can only be drawn into and copied.</param>
    public FrameBuffer(GL gl, int width, int height, int samples = 0, FrameBufferKind kind = FrameBufferKind.Scene)
    {
        (this.gl, Width, Height, Handle) = (gl, width, height, gl.GenFramebuffer());
        var bound = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (samples > 0)
            Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, samples);
        else
            Picture = AttachPicture(kind == FrameBufferKind.Mask ? InternalFormat.R8 : InternalFormat.Rgba8);
        if (kind == FrameBufferKind.Scene)
            Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment, samples);
        gl.ClearBuffer(BufferKind.Color, 0, [0f, 0f, 0f, 1f]);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, bound);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The texture that holds the colours.</summary>
    public uint Picture { get; }

    /// <summary>The buffer if it has that size, or else a new one in its place.</summary>
    public static FrameBuffer Fit(
        FrameBuffer? buffer, GL gl, int width, int height, FrameBufferKind kind = FrameBufferKind.Scene)
    {
        if (buffer is not null && (buffer.Width, buffer.Height) == (width, height))
            return buffer;
        buffer?.Dispose();
        return new FrameBuffer(gl, width, height, kind: kind);
    }

    /// <summary>Fills a frame buffer of that size with the colours, and leaves it bound.</summary>
    public void CopyTo(uint target, int width, int height) =>
        CopyTo(target, new Rect(0, 0, Width, Height), new Rect(0, 0, width, height));

    /// <summary>Copies the colours of one rectangle onto another of the target, and leaves it bound.</summary>
    /// <param name="from">In this buffer's pixels; it is shrunk smoothly when <paramref name="to"/> is smaller.</param>
    public void CopyTo(uint target, Rect from, Rect to)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer((int)from.X, (int)from.Y, (int)from.Max.X, (int)from.Max.Y, (int)to.X, (int)to.Y, (int)to.Max.X,
            (int)to.Max.Y, ClearBufferMask.ColorBufferBit,
            from.Size == to.Size ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, target);
    }

    /// <summary>What has been drawn, opaque as a screen is.</summary>
    public Texture Read()
    {
        var stride = Width * 4;
        var bottomUp = new byte[stride * Height];
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        gl.ReadPixels(0, 0, (uint)Width, (uint)Height, PixelFormat.Rgba, PixelType.UnsignedByte, bottomUp.AsSpan());

        var pixels = new byte[bottomUp.Length];
        for (var row = 0; row < Height; row++)
            bottomUp.AsSpan(row * stride, stride).CopyTo(pixels.AsSpan((Height - 1 - row) * stride));
        for (var alpha = 3; alpha < pixels.Length; alpha += 4)
            pixels[alpha] = byte.MaxValue;
        return new Texture(Width, Height, pixels);
    }

    public void Dispose()
    {
        gl.DeleteFramebuffer(Handle);
        gl.DeleteTexture(Picture);
        attachments.ForEach(gl.DeleteRenderbuffer);
    }

    private unsafe uint AttachPicture(InternalFormat format)
    {
        var picture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, picture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, format, (uint)Width, (uint)Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.FramebufferTexture(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, picture, 0);
        return picture;
    }

    private void Attach(InternalFormat format, FramebufferAttachment attachment, int samples)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        attachments.Add(buffer);
    }
}

/// <summary>What a <see cref="FrameBuffer"/> holds.</summary>
public enum FrameBufferKind
{
    /// <summary>Colours, depth and stencil, for drawing the scene into.</summary>
    Scene,

    /// <summary>Colours alone, for a finished picture, in half the memory.</summary>
    Picture,

    /// <summary>Red alone, in an eighth of the memory.</summary>
    Mask,
}
