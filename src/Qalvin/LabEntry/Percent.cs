using System.Globalization;

namespace Qalvin.LabEntry;

/// <summary>Progress as the student reads it.</summary>
internal static class Percent
{
    /// <summary>0.456 is "46%".</summary>
    public static string Of(float fraction) => (fraction * 100).ToString("0", CultureInfo.InvariantCulture) + "%";
}
