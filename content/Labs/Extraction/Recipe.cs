namespace Qalvin.Content.Labs.Extraction;

/// <summary>The amounts of the experiment.</summary>
internal static class Recipe
{
    /// <summary>Millilitres: the sample as poured, and as topped up with the dropper.</summary>
    public const float Poured = 19, Sample = 20;

    /// <summary>Millilitres of 5% sodium hydrogen carbonate, and of 6 mol/L hydrochloric acid.</summary>
    public const float Base = 30, Acid = 4;

    /// <summary>Grams: the benzoic acid in the sample, what is recovered of it, and the empty watch glass.</summary>
    public const float Dissolved = 1, Product = 0.8726f, WatchGlass = 18.2453f;

    /// <summary>Colour IDs of the organic and the aqueous phase.</summary>
    public const int Yellow = 2, Colourless = 6;
}
