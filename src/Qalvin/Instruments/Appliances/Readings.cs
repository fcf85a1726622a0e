using System.Globalization;

namespace Qalvin.Instruments.Appliances;

/// <summary>How the displays write numbers.</summary>
internal static class Readings
{
    /// <summary>Rounded half away from zero to the pattern's decimals. What rounds to zero has no minus sign.</summary>
    public static string Format(float value, string pattern) =>
        value.ToString($"{pattern};-{pattern};{pattern}", CultureInfo.InvariantCulture);
}
