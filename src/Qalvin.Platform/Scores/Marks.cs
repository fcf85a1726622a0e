using System.Globalization;
using Qalvin.Platform.Hosting;

namespace Qalvin.Platform.Scores;

/// <summary>
/// What the platform takes for a score: a finite number from 0 to full marks. Anything else would lead a ranking for ever.
/// </summary>
internal static class Marks
{
    public const double Full = 100;

    public static double? Parse(string text, double most = Full) =>
        Call.ParseDecimal(text) is { } score && score >= 0 && score <= most ? score : null;

    public static string OutOfRange(double most = Full) =>
        string.Create(CultureInfo.InvariantCulture, $"成绩必须是 0 到 {most} 之间的数");
}
