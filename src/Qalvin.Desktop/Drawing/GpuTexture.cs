using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop.Drawing;

/// <summary>A picture on the graphics device: premultiplied, the bottom row first, with its smaller versions.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly GL gl;

    public GpuTexture(GL gl, Texture texture)
    {
        (this.gl, Handle) = (gl, gl.GenTexture());
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        gl.TexImage2D<byte>(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)texture.Width, (uint)texture.Height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, Prepare(texture));
        gl.GenerateMipmap(TextureTarget.Texture2D);
    }

    public uint Handle { get; }

    public void Dispose() => gl.DeleteTexture(Handle);

    private static byte[] Prepare(Texture texture)
    {
        var stride = texture.Width * 4;
        var pixels = new byte[stride * texture.Height];
        for (var row = 0; row < texture.Height; row++)
            texture.Pixels.AsSpan(row * stride, stride).CopyTo(pixels.AsSpan((texture.Height - 1 - row) * stride));
        for (var pixel = 0; pixel < pixels.Length; pixel += 4)
        {
            for (var channel = pixel; channel < pixel + 3; channel++)
                pixels[channel] = (byte)((pixels[channel] * pixels[pixel + 3] + 127) / 255);
        }
        return pixels;
    }
}
