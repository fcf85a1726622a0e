namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The amounts on which the bench, the script and the steps' texts agree.</summary>
internal static class Recipe
{
    /// <summary>Grams: the weighing paper, and the tea weighed on it.</summary>
    public const float PaperMass = 0.24f, TeaMass = 5;

    /// <summary>
    /// Millilitres: the solvent, what the extractor's chamber takes of it, and what is left after concentrating.
    /// </summary>
    public const float Ethanol = 150, InChamber = 85, Concentrate = 15;

    /// <summary>Degrees Celsius.</summary>
    public const float RoomTemperature = 25, BathTemperature = 90, SandTemperature = 220, CooledTemperature = 80;
}
