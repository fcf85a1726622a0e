/*
 * Holds a colour as four floats and converts it to and from names, hexadecimal text, packed
 * integers, bytes and vectors. Text goes through TryParse to Hex and FromBytes, which divide by
 * 255; ToHex goes back through ToByte. Blending and multiplying work on Vector4 without clamping,
 * so channels can leave the range 0 to 1 until ToByte limits them.
 */
using System.Globalization;

namespace Qalvin.Engine;

/// <summary>An sRGB colour with straight alpha; each channel runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    /// <summary>
    /// Values are 0xRRGGBB without alpha, so a named colour comes out opaque.
    /// </summary>
    private static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF,
        ["black"] = 0x000000,
        ["blue"] = 0x0000FF,
        ["brown"] = 0xA52A2A,
        ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x0000A0,
        ["fuchsia"] = 0xFF00FF,
        ["gray"] = 0x808080,
        ["green"] = 0x008000,
        ["grey"] = 0x808080,
        ["lightblue"] = 0xADD8E6,
        ["lime"] = 0x00FF00,
        ["magenta"] = 0xFF00FF,
        ["maroon"] = 0x800000,
        ["navy"] = 0x000080,
        ["olive"] = 0x808000,
        ["orange"] = 0xFFA500,
        ["purple"] = 0x800080,
        ["red"] = 0xFF0000,
        ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080,
        ["white"] = 0xFFFFFF,
        ["yellow"] = 0xFFFF00,
    };

    public static Color Clear => new(0, 0, 0, 0);

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Gray => new(0.5f, 0.5f, 0.5f);

    public static Color Red => new(1, 0, 0);

    /// <summary>
    /// Full green, which as text is "lime"; the name "green" gives 0x008000, whose green channel is
    /// 128/255.
    /// </summary>
    public static Color Green => new(0, 1, 0);

    public static Color Blue => new(0, 0, 1);

    public static Color Yellow => new(1, 1, 0);

    public static Color Cyan => new(0, 1, 1);

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1) =>
        FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb) with { A = alpha };

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Reads "#" with 3, 4, 6 or 8 hexadecimal digits, or a colour's name, in either letter case.</summary>
    public static bool TryParse(string? text, out Color color)
    {
        color = default;
        if (text is not null && Named.TryGetValue(text, out var rgb))
        {
            color = Hex(rgb);
            return true;
        }
        if (text is not ['#', .. { Length: 3 or 4 or 6 or 8 } digits] || !digits.All(char.IsAsciiHexDigit))
            return false;

        // Short forms double each digit, and a missing alpha becomes FF: "#f80" turns into
        // "ff8800", then "ff8800FF".
        var full = digits.Length > 4 ? digits : string.Concat(digits.Select(digit => new string(digit, 2)));
        var rgba = uint.Parse(full.PadRight(8, 'F'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        // The upper 24 bits are the colour and the lowest byte is alpha, so 0xFF880080 gives alpha
        // 128/255.
        color = Hex(rgba >> 8, (byte)rgba / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float amount) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), amount));

    public static Color FromVector(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color operator *(Color left, Color right) => FromVector(left.ToVector() * right.ToVector());

    public Vector4 ToVector() => new(R, G, B, A);

    /// <summary>Eight digits, RRGGBBAA, without "#".</summary>
    public string ToHex() => Convert.ToHexString([ToByte(R), ToByte(G), ToByte(B), ToByte(A)]);

    /// <summary>
    /// Clamping comes before the cast because a byte cannot hold a result outside 0 to 255; 0.5
    /// gives 127.5, which rounds to 128, hexadecimal 80.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0, 1) * 255);
}
