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
    /// <param name="isMask">Red alone, without depth and stencil, in an eighth of the memory.</param>
    public FrameBuffer(GL gl, int width, int height, int samples = 0, bool isMask = false)
    {
        (this.gl, Width, Height, Handle) = (gl, width, height, gl.GenFramebuffer());
        var bound = (uint)gl.GetInteger(GetPName.DrawFramebufferBinding);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        if (samples > 0)
            Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0, samples);
        else
            Picture = AttachPicture(isMask ? InternalFormat.R8 : InternalFormat.Rgba8);
        if (!isMask)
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
    public static FrameBuffer Fit(FrameBuffer? buffer, GL gl, int width, int height, bool isMask = false)
    {
        if (buffer is not null && (buffer.Width, buffer.Height) == (width, height))
            return buffer;
        buffer?.Dispose();
        return new FrameBuffer(gl, width, height, isMask: isMask);
    }

    /// <summary>Fills a frame buffer of that size with the colours, and leaves it bound.</summary>
    public void CopyTo(uint target, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Handle);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, target);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            width == Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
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
