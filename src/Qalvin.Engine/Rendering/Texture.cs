using System.Buffers.Binary;
using SkiaSharp;

namespace Qalvin.Engine.Rendering;

/// <summary>A picture; not changed once made.</summary>
public class Texture : Asset
{
    /// <summary>Larger pictures are refused: a few bytes of a hostile file could otherwise claim gigabytes.</summary>
    internal const int LargestSide = 8192;

    private readonly WeakReference<byte[]?> decoded = new(null);
    private byte[]? pixels;

    /// <summary>A picture from a file keeps the file, and its far larger pixels only until the next full collection.</summary>
    private byte[] file = [];

    /// <param name="pixels">RGBA with straight alpha, the top row first.</param>
    public Texture(int width, int height, byte[] pixels) => (Width, Height, this.pixels) = (width, height, pixels);

    private Texture(SKSizeI size, byte[] pixels, byte[] file)
    {
        (Width, Height, this.file) = (size.Width, size.Height, file);
        decoded.SetTarget(pixels);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>RGBA with straight alpha, the top row first. Empty for a picture that lives on the display alone.</summary>
    public byte[] Pixels => pixels ?? (decoded.TryGetTarget(out var recent) ? recent : DecodeAgain());

    /// <summary>Tiles beyond its edges, instead of stretching them.</summary>
    public bool Repeats { get; set; }

    /// <summary>Reads PNG, JPEG and the like. Bytes that are no whole picture are logged and give null.</summary>
    public static Texture? Decode(byte[] bytes, string name = "") => NameOrComplain(TryDecode(bytes), name);

    /// <inheritdoc cref="Decode"/>
    public static TextureLoad DecodeInBackground(byte[] bytes, string name = "") => new(bytes, name);

    /// <summary>A picture drawn by <paramref name="paint"/> on a clear ground, with its origin at the top left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(Layout(width, height).WithAlphaType(SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        paint(canvas);

        using var straight = new SKBitmap(Layout(width, height));
        using var source = bitmap.PeekPixels();
        source.ReadPixels(straight.Info, straight.GetPixels(), straight.RowBytes);
        return new Texture(width, height, straight.Bytes);
    }

    /// <summary>Counted from the bottom left, like the screen.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Pixels.AsSpan(((Height - 1 - y) * Width + x) * 4, 4);
        return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    public SKImage ToImage() => SKImage.FromPixelCopy(Layout(Width, Height), Pixels);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, quality: 100);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg, quality: 90);

    /// <summary>The size that a PNG file's header states, read without decoding anything; false for no PNG.</summary>
    internal static bool TryReadPngSize(ReadOnlySpan<byte> file, out int width, out int height)
    {
        // The eight-byte signature, then the header chunk: its length (13), "IHDR", and the width and height.
        ReadOnlySpan<byte> start = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, .. "IHDR"u8];
        (width, height) = (0, 0);
        if (file.Length < 24 || !file.StartsWith(start))
            return false;
        (width, height) = (BinaryPrimitives.ReadInt32BigEndian(file[16..]), BinaryPrimitives.ReadInt32BigEndian(file[20..]));
        return width > 0 && height > 0;
    }

    /// <summary>Logs nothing, so any thread may call it.</summary>
    internal static Texture? TryDecode(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is { Info: { Width: <= LargestSide and var width, Height: <= LargestSide and var height } }
            && codec.GetPixels(Layout(width, height), out var pixels) == SKCodecResult.Success
                ? new Texture(codec.Info.Size, pixels, bytes)
                : null;
    }

    internal static Texture? NameOrComplain(Texture? decoded, string name)
    {
        if (decoded is null)
            Log.Error($"The picture \"{name}\" cannot be decoded.");
        decoded?.Name = name;
        return decoded;
    }

    protected override void OnRelease() => pixels = file = [];

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    private byte[] DecodeAgain()
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        codec.GetPixels(Layout(Width, Height), out var again);
        decoded.SetTarget(again);
        return again;
    }

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var image = ToImage() ?? throw new InvalidDataException($"The picture \"{Name}\" has no pixels.");
        using var data = image.Encode(format, quality);
        return data.ToArray();
    }
}
