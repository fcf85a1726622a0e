namespace Qalvin.Benchmarks;

/// <summary>Makes one figure of repeated measurements.</summary>
internal static class Samples
{
    public static double Median(this IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
