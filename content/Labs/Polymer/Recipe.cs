namespace Qalvin.Content.Labs.Polymer;

/// <summary>The numbers on which the steps, the screen and the script agree.</summary>
internal static class Recipe
{
    /// <summary>Degrees Celsius.</summary>
    public const int RoomTemperature = 25, BarrelTemperature = 210;

    /// <summary>The millimetres that are accepted as the width left under the notch.</summary>
    public const string RemainingWidth = "7.8-8.2";
}
