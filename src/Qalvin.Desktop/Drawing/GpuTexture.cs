using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Qalvin.Engine.Rendering.Texture;

namespace Qalvin.Desktop.Drawing;

/// <summary>A picture on the graphics device: premultiplied, the bottom row first, with its smaller versions.</summary>
internal sealed class GpuTexture : IDisposable
{
    /// <summary>Picks every other channel of a pixel, which leaves each of them room for a sum.</summary>
    private const uint EvenChannels = 0x00FF00FF;

    private readonly GL gl;

    // The smaller versions are made here: the software renderer would run a whole drawing for each of them. They are made
    // in native memory, which is given back with the rest once uploaded, where a pool would keep the largest for good.
    public unsafe GpuTexture(GL gl, Texture texture)
    {
        (this.gl, Handle) = (gl, gl.GenTexture());
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var (width, height) = (texture.Width, texture.Height);
        var scratch = (uint*)NativeMemory.Alloc((nuint)(width * height), sizeof(uint));
        try
        {
            var pixels = new Span<uint>(scratch, width * height);
            Prepare(texture, pixels);
            for (var level = 0; ; level++)
            {
                gl.TexImage2D<uint>(TextureTarget.Texture2D, level, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
                    PixelFormat.Rgba, PixelType.UnsignedByte, pixels[..(width * height)]);
                if (width * height <= 1)
                    break;
                (width, height) = Halve(pixels, width, height);
            }
        }
        finally
        {
            NativeMemory.Free(scratch);
        }
    }

    public uint Handle { get; }

    public void Dispose() => gl.DeleteTexture(Handle);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Prepare(Texture texture, Span<uint> pixels)
    {
        var source = MemoryMarshal.Cast<byte, uint>(texture.Pixels.AsSpan());
        var (width, height) = (texture.Width, texture.Height);
        for (var row = 0; row < height; row++)
            source.Slice(row * width, width).CopyTo(pixels[((height - 1 - row) * width)..]);

        var channels = MemoryMarshal.AsBytes(pixels[..source.Length]);
        for (var pixel = 0; pixel < channels.Length; pixel += 4)
        {
            var alpha = channels[pixel + 3];
            for (var channel = pixel; alpha < byte.MaxValue && channel < pixel + 3; channel++)
                channels[channel] = (byte)((channels[channel] * alpha + 127) / 255);
        }
    }

    /// <summary>Averages each square of four pixels, in place, and gives the new size.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (int Width, int Height) Halve(Span<uint> pixels, int width, int height)
    {
        var (halfWidth, halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var (right, up) = (width > 1 ? 1 : 0, height > 1 ? width : 0);
        for (var row = 0; row < halfHeight; row++)
        {
            for (var column = 0; column < halfWidth; column++)
            {
                var at = 2 * (row * width + column);
                var (a, b, c, d) = (pixels[at], pixels[at + right], pixels[at + up], pixels[at + up + right]);
                pixels[row * halfWidth + column] = Average(a, b, c, d) | Average(a >> 8, b >> 8, c >> 8, d >> 8) << 8;
            }
        }
        return (halfWidth, halfHeight);
    }

    private static uint Average(uint a, uint b, uint c, uint d) =>
        ((a & EvenChannels) + (b & EvenChannels) + (c & EvenChannels) + (d & EvenChannels) + 0x00020002) >> 2 & EvenChannels;
}
