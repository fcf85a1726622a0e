namespace Qalvin.Engine.Rendering;

/// <summary>
/// The properties by which instruments and lab scripts fill, empty and colour a liquid. Its mesh is the closed solid of the
/// vessel's whole cavity; it is cut at the level when drawn, and the cut is shown as the surface.
/// </summary>
public static class LiquidMaterial
{
    /// <summary>Metres of the world above the object's origin, along the object's up axis. 0 or less is empty.</summary>
    public const string Level = "_Value";

    /// <summary>1 keeps the surface horizontal, at <see cref="Level"/> above the world height <see cref="WorldBase"/>.</summary>
    public const string IsWorld = "_IsWorld";
    public const string WorldBase = "WorldValue";

    /// <summary>Multiplies the opacity; 1 when not set.</summary>
    public const string AlphaScale = "_AlphaScale";

    /// <summary>1 ignores the level and shows the stretch whose V coordinate lies between the band's two ends.</summary>
    public const string IsBand = "_IsUV";
    public const string BandStart = "_UVMin";
    public const string BandEnd = "_UVMax";

    /// <summary>The U coordinate of a piece of the mesh that no level fills, such as the falling leg of a siphon.</summary>
    public const float BandOnly = -1;

    /// <summary>
    /// Metres by which the liquid climbs the wall of a narrow vessel, and the vessel's inner radius at the surface. Seen
    /// from the side the surface is then concave, with its lowest point at <see cref="Level"/> in the middle.
    /// </summary>
    public const string Meniscus = "_Meniscus", MeniscusRadius = "_MeniscusRadius";

    /// <summary>A material that has this property shows two layers, and this is the level of the upper one.</summary>
    public const string TotalLevel = "_LValue";
    public const string BoundaryLevel = "_FenYeValue";
    public const string UpperColor = "_UpColor";
    public const string LowerColor = "_DownColor";

    /// <param name="color">Its alpha is the opacity: 0.2 for water, 1 for a precipitate.</param>
    public static Material Create(Color color, float level = 0)
    {
        var liquid = new Material { Name = "Liquid", Shading = Shading.Liquid, Color = color };
        liquid.SetFloat(Level, level);
        return liquid;
    }

    public static Material CreateLayered(Color upper, Color lower, float totalLevel = 0, float boundaryLevel = 0)
    {
        var liquid = new Material { Name = "Layered liquid", Shading = Shading.Liquid };
        liquid.SetColor(UpperColor, upper);
        liquid.SetColor(LowerColor, lower);
        liquid.SetFloat(TotalLevel, totalLevel);
        liquid.SetFloat(BoundaryLevel, boundaryLevel);
        return liquid;
    }
}
