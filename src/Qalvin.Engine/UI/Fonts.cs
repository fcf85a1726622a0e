using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Qalvin.Engine.UI;

/// <summary>A character as one typeface draws it, in shares of the font size.</summary>
internal readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance, float Scale = 1, float Rise = 0);

/// <summary>
/// The system's Chinese font, with other fonts standing in for the characters that it lacks, and a colour font for emoji.
/// </summary>
public static class Fonts
{
    private const int MeasuringSize = 256;

    /// <summary>As a font draws them, the counts and charges of a formula are too small to read beside Chinese.</summary>
    private const float ScriptScale = 1.2f;

    private static readonly SKTypeface? Chinese =
        Find('烧', "WenQuanYi Micro Hei", "Microsoft YaHei", "PingFang SC", "Noto Sans CJK SC", "Source Han Sans SC");

    private static readonly SKTypeface? Symbols = Find('₂', "DejaVu Sans", "Segoe UI", "Helvetica Neue");

    private static readonly SKTypeface? Emoji = Find(null, "Noto Color Emoji", "Segoe UI Emoji", "Apple Color Emoji");
    private static readonly ConcurrentDictionary<Rune, Glyph> Glyphs = [];

    /// <summary>One line for the user when Chinese cannot be drawn; otherwise null.</summary>
    public static string? Problem =>
        Chinese is null ? "No Chinese font is installed. On Debian or Ubuntu: sudo apt-get install fonts-wqy-microhei" : null;

    /// <summary>The width of the widest line of plain text.</summary>
    public static float Measure(string text, float size) => new TextBlock(text, new TextFormat(size)).Width;

    /// <summary>Draws plain text, Y down, from its first baseline. <paramref name="align"/> says which end lies at x.</summary>
    public static void Draw(SKCanvas canvas, string text, float x, float baseline, float size, Color color,
        FontStyle style = FontStyle.Normal, SKTextAlign align = SKTextAlign.Left)
    {
        var fraction = align switch { SKTextAlign.Left => 0, SKTextAlign.Center => 0.5f, _ => 1 };
        var block = new TextBlock(text, new TextFormat(size) { Style = style, Align = fraction });
        block.Draw(canvas, x - block.Width * fraction, baseline - block.FirstBaseline, color);
    }

    internal static Glyph GlyphOf(Rune rune) => Glyphs.GetOrAdd(rune, Choose);

    /// <summary>Unhinted, so that text takes the same room at every scale.</summary>
    internal static SKFont Create(SKTypeface face, float size, FontStyle style) => new(face, size)
    {
        Subpixel = true,
        LinearMetrics = true,
        Hinting = SKFontHinting.None,
        Edging = SKFontEdging.Antialias,
        Embolden = style.HasFlag(FontStyle.Bold),
        SkewX = style.HasFlag(FontStyle.Italic) ? -0.2f : 0,
    };

    /// <summary>Asks for the emoji or the text form of the character before it, and is not drawn itself.</summary>
    private static bool IsVariationSelector(int code) => code is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>The planes of emoji: faces, things, animals, flags and the like.</summary>
    private static bool IsPictograph(int code) => code is >= 0x1F000 and <= 0x1FAFF;

    /// <summary>Raised and lowered digits and signs.</summary>
    internal static bool IsScript(int code) => code is '²' or '³' or '¹' or (>= 0x2070 and <= 0x209F);

    private static Glyph Choose(Rune rune)
    {
        var space = Read(Chinese ?? SKTypeface.Default, new Rune(' ')).GetValueOrDefault();
        if (Rune.IsControl(rune) || Rune.GetUnicodeCategory(rune) == System.Globalization.UnicodeCategory.Format
            || IsVariationSelector(rune.Value))
        {
            return space with { Advance = rune.Value == '\t' ? 2 : 0 };
        }

        // Other fonts have some emoji too, in one colour and a style of their own; a text's emoji should look alike.
        if (IsPictograph(rune.Value) && Read(Emoji, rune) is { } picture)
            return picture;

        // Chinese fonts have only some of the scripts; taking all from one font keeps a formula even.
        if (IsScript(rune.Value) && Read(Symbols, rune) is { } script)
        {
            var rise = rune.Value is >= 0x2080 and <= 0x209F ? -0.13f : -0.06f;
            return script with { Advance = script.Advance * ScriptScale, Scale = ScriptScale, Rise = rise };
        }
        return Read(Chinese, rune)
            ?? Read(Symbols, rune)
            ?? Read(Emoji, rune)
            ?? Read(SKFontManager.Default.MatchCharacter(rune.Value), rune)
            ?? space with { Id = 0, Advance = 1 };
    }

    // A font may list a character and still draw nothing for it.
    private static Glyph? Read(SKTypeface? face, Rune rune)
    {
        if (face is null)
            return null;
        using var font = Create(face, MeasuringSize, FontStyle.Normal);
        ReadOnlySpan<ushort> id = [font.GetGlyph(rune.Value)];
        var advance = font.MeasureText(id, out var ink);
        var shows = Rune.IsWhiteSpace(rune) || ink.Height > 0;
        return id[0] != 0 && shows ? new Glyph(face, id[0], advance / MeasuringSize) : null;
    }

    /// <param name="sample">A character that the font must have, to find one of another name; null takes only those named.</param>
    private static SKTypeface? Find(char? sample, params string[] families) =>
        families.Intersect(SKFontManager.Default.FontFamilies).Select(SKTypeface.FromFamilyName).FirstOrDefault()
        ?? (sample is { } character ? SKFontManager.Default.MatchCharacter(character) : null);
}
