/*
 * Keeps an OpenGL texture in step with a layer's bitmap and draws the covered boxes as triangles.
 * The constructor creates the GL objects and copies the whole bitmap; after each update of the
 * layer, Upload copies the repainted boxes and rebuilds the triangles that Draw uses. Until the
 * first Upload there are no triangles, so Draw shows nothing. Calls need the GL context to be
 * current, and Dispose also ends the layer.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>The display's copy of a <see cref="CanvasLayer"/>, with triangles over just the covered part of it.</summary>
internal sealed unsafe class LayerTexture : IDisposable
{
    private readonly GL gl;
    private readonly uint texture;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly bool isInWorld;
    /// <summary>
    /// Matches the vertex buffer's content after each UploadCover; Draw takes its vertex count from
    /// here.
    /// </summary>
    private readonly List<Vector2> corners = [];

    public LayerTexture(GL gl, CanvasLayer layer, bool isInWorld)
    {
        (this.gl, Layer, this.isInWorld) = (gl, layer, isInWorld);
        (texture, vertexArray, vertexBuffer) = (gl.GenTexture(), gl.GenVertexArray(), gl.GenBuffer());
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)Size.Width, (uint)Size.Height, 0,
            Format, PixelType.UnsignedByte, (void*)layer.Bitmap.GetPixels());
        // The mipmap filter needs the smaller levels, which Upload generates; the constructor
        // fills only level 0.
        Set(TextureParameterName.TextureMinFilter, isInWorld ? GLEnum.LinearMipmapLinear : GLEnum.Nearest);
        Set(TextureParameterName.TextureMagFilter, isInWorld ? GLEnum.Linear : GLEnum.Nearest);
        Set(TextureParameterName.TextureWrapS, GLEnum.ClampToEdge);
        Set(TextureParameterName.TextureWrapT, GLEnum.ClampToEdge);

        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.EnableVertexAttribArray(0);
        // The vertex array remembers the buffer bound at this moment, so the buffer is bound
        // first. UploadCover can later refill that same buffer without describing it again.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 0, null);

        void Set(TextureParameterName name, GLEnum value) => gl.TexParameter(TextureTarget.Texture2D, name, (int)value);
    }

    public CanvasLayer Layer { get; }

    public SKSizeI Size => Layer.Bitmap.Info.Size;

    /// <summary>
    /// Must match the byte order of the bitmap, or red and blue would trade places.
    /// </summary>
    private PixelFormat Format => Layer.Bitmap.ColorType == SKColorType.Bgra8888 ? PixelFormat.Bgra : PixelFormat.Rgba;

    /// <summary>Takes over what the layer's last update changed.</summary>
    public void Upload()
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        // A box's rows lie a full bitmap width apart in memory. Without this, GL would take them
        // as packed to the box's width and skew the picture.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, Size.Width);
        using var changed = Layer.Repainted.CreateRectIterator();
        while (changed.Next(out var box))
        {
            gl.TexSubImage2D(TextureTarget.Texture2D, 0, box.Left, box.Top, (uint)box.Width, (uint)box.Height,
                Format, PixelType.UnsignedByte, (void*)Layer.Bitmap.GetAddress(box.Left, box.Top));
        }
        // This setting is shared by the whole context, so it goes back to the default for other
        // uploads.
        gl.PixelStore(PixelStoreParameter.UnpackRowLength, 0);
        if (isInWorld)
            gl.GenerateMipmap(TextureTarget.Texture2D);
        UploadCover();
    }

    /// <summary>Draws with the program in use; the vertices run from (0, 0) at the top left to (1, 1).</summary>
    public void Draw()
    {
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.BindVertexArray(vertexArray);
        gl.DrawArrays(PrimitiveType.Triangles, 0, (uint)corners.Count);
    }

    public void Dispose()
    {
        gl.DeleteTexture(texture);
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffer(vertexBuffer);
        Layer.Dispose();
    }

    private void UploadCover()
    {
        corners.Clear();
        var size = new Vector2(Size.Width, Size.Height);
        using var covered = Layer.Covered.CreateRectIterator();
        while (covered.Next(out var box))
        {
            var min = new Vector2(box.Left, box.Top) / size;
            // Covered boxes may reach past the bitmap's edge; the limit keeps the corners within
            // the texture. In a 200 by 100 layer, a box from (0, 0) to (50, 50) ends at (0.25,
            // 0.5).
            var max = Vector2.Min(new Vector2(box.Right, box.Bottom) / size, Vector2.One);
            // Two triangles for each box, sharing the diagonal from min to max.
            corners.AddRange(min, new(max.X, min.Y), max, min, max, new(min.X, max.Y));
        }
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<Vector2>(BufferTargetARB.ArrayBuffer, CollectionsMarshal.AsSpan(corners), BufferUsageARB.DynamicDraw);
    }
}
