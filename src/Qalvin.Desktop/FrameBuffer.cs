using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop;

/// <summary>An off-screen stand-in for the window's surface: colour, depth and stencil.</summary>
public sealed class FrameBuffer : IDisposable
{
    private readonly GL gl;
    private readonly uint color;
    private readonly uint depthAndStencil;

    public FrameBuffer(GL gl, int width, int height)
    {
        (this.gl, Width, Height, Handle) = (gl, width, height, gl.GenFramebuffer());
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Handle);
        color = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depthAndStencil = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
    }

    public uint Handle { get; }

    public int Width { get; }

    public int Height { get; }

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
        gl.DeleteRenderbuffer(color);
        gl.DeleteRenderbuffer(depthAndStencil);
    }

    private uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
