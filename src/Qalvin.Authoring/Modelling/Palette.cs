using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Modelling;

/// <summary>What apparatus is made of. Colours are 0xRRGGBB.</summary>
public static class Palette
{
    private static readonly Material Dull = Lit("Matt", gloss: 0.1f);
    private static readonly Material Satin = Lit("Plastic", gloss: 0.5f);
    private static readonly Material Glazed = Lit("Glazed", gloss: 0.85f);
    private static readonly Material Polished = Lit("Metal", gloss: 0.7f, metallic: 1);
    private static readonly Material Luminous = new() { Name = "Glow", Shading = Shading.Unlit };

    public static Material Glass { get; } = TintedGlass(Color.Hex(0xDCEEF5, 0.06f));

    public static Material BrownGlass { get; } = TintedGlass(Color.Hex(0x6B3208, 0.72f));

    /// <summary>Ground joints and stoppers.</summary>
    public static Material FrostedGlass { get; } = TintedGlass(Color.Hex(0xE6EFF2, 0.4f), gloss: 0.4f);

    /// <summary>Lids and doors that one sees through.</summary>
    public static Material SmokedGlass { get; } = TintedGlass(Color.Hex(0x2C5878, 0.3f));

    /// <summary>Polyethylene, as of a wash bottle.</summary>
    public static Material MilkyPlastic { get; } = TintedGlass(Color.Hex(0xF2F5F4, 0.5f), gloss: 0.5f);

    public static Finish Steel => Metal(0xCDD2D6);

    public static Finish Brass => Metal(0xD2AE5C);

    public static Finish CastIron => Plastic(0x3A4047);

    public static Finish Porcelain => Glossy(0xF6F5F0);

    public static Finish Rubber => Matt(0x24272B);

    public static Finish RedRubber => Plastic(0xC2412D);

    /// <summary>Latex hose.</summary>
    public static Finish AmberRubber => Plastic(0xD9A650);

    public static Finish Wood => Matt(0xC39A66);

    public static Finish Paper => Matt(0xF7F5EE);

    /// <summary>The light body of a machine.</summary>
    public static Finish Housing => Plastic(0xE9EBEA);

    /// <summary>The coloured trim that the laboratory's machines share.</summary>
    public static Finish Trim => Plastic(0x2F6FB5);

    /// <summary>Knobs, handles and control panels.</summary>
    public static Finish DarkPlastic => Plastic(0x2B3138);

    /// <summary>The ground of a display.</summary>
    public static Finish Screen => Glow(0x0C1210);

    public static Color RedDigits => Color.Hex(0xFF4A36);

    public static Color GreenDigits => Color.Hex(0x58F08A);

    public static Color Ink => Color.Hex(0x1C232B);

    /// <summary>Water and colourless solutions, just blue enough to be seen.</summary>
    public static Color Water => Color.Hex(0xA9D8F2, 0.25f);

    /// <summary>The cheapest to draw: for large surfaces.</summary>
    public static Finish Matt(uint color) => new(Dull, Color.Hex(color));

    public static Finish Plastic(uint color) => new(Satin, Color.Hex(color));

    public static Finish Glossy(uint color) => new(Glazed, Color.Hex(color));

    public static Finish Metal(uint color) => new(Polished, Color.Hex(color));

    /// <summary>Shows its colour whatever the light.</summary>
    public static Finish Glow(uint color) => new(Luminous, Color.Hex(color));

    /// <summary>A matt material whose own colour a script can replace: powders, residues, specimens.</summary>
    public static Material Powder(Color color)
    {
        var powder = Lit("Powder", gloss: 0.1f);
        powder.Color = color;
        return powder;
    }

    /// <summary>An indicator lamp, dark until a script gives it an emission colour.</summary>
    public static Material Lamp(Color unlit)
    {
        var lamp = Lit("Lamp", gloss: 0.85f);
        lamp.Color = unlit;
        lamp.SetColor(Material.EmissionProperty, Color.Black);
        lamp.SetKeyword(Material.EmissionKeyword, true);
        return lamp;
    }

    /// <param name="tint">Its alpha is the opacity of the glass seen square on.</param>
    public static Material TintedGlass(Color tint, float gloss = 1)
    {
        var glass = new Material { Name = "Glass", Shading = Shading.Glass, Color = tint };
        glass.SetFloat(Material.GlossProperty, gloss);
        return glass;
    }

    /// <summary>A new white material.</summary>
    public static Material Lit(string name, float gloss, float metallic = 0)
    {
        var material = new Material { Name = name };
        material.SetFloat(Material.GlossProperty, gloss);
        material.SetFloat(Material.MetallicProperty, metallic);
        return material;
    }
}
