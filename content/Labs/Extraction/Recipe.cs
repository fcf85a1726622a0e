namespace Qalvin.Content.Labs.Extraction;

/// <summary>The amounts of the experiment.</summary>
internal static class Recipe
{
    /// <summary>Millilitres: the sample as poured, and as topped up with the dropper.</summary>
    public const float Poured = 19, Sample = 20;

    /// <summary>Millilitres of 5% sodium hydrogen carbonate, and of 6 mol/L hydrochloric acid.</summary>
    public const float Base = 30, Acid = 4;

    /// <summary>Grams: the empty watch glass, and what is left of the sample's 1.000 g of benzoic acid.</summary>
    public const float WatchGlass = 18.2453f, Product = 0.8726f;

    /// <summary>Colour IDs of the organic and the aqueous phase.</summary>
    public const int Yellow = 2, Colourless = 6;
}
