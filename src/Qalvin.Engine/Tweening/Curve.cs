/*
 * Tabulates running distances along a spline, then finds positions by share of its length. The
 * constructor fills the table once; At searches it and turns a distance into a fractional sample
 * number for Sample to evaluate.
 */
namespace Qalvin.Engine.Tweening;

/// <summary>A Catmull-Rom curve through points, measured so that it can be travelled at an even speed.</summary>
internal sealed class Curve
{
    private const int SamplesPerSegment = 10;

    private readonly Vector3[] points;
    private readonly float[] distances;

    public Curve(Vector3[] through)
    {
        // Equal neighbours would make a segment of no length, whose equal distances At would
        // divide by zero between.
        points = [.. through.Where((point, i) => i == 0 || point != through[i - 1])];
        distances = new float[(points.Length - 1) * SamplesPerSegment + 1];
        for (var i = 1; i < distances.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(Sample(i - 1), Sample(i));
    }

    /// <summary>The point after that share of the curve's length.</summary>
    public Vector3 At(float share)
    {
        if (share >= 1 || points.Length == 1)
            return points[^1];
        var distance = Math.Max(0, share) * distances[^1];
        var found = Array.BinarySearch(distances, distance);
        if (found >= 0)
            return Sample(found);
        // A miss returns the complement of the first larger entry's index; the sample before that
        // starts the interpolation.
        var before = ~found - 1;
        return Sample(before + (distance - distances[before]) / (distances[before + 1] - distances[before]));
    }

    private Vector3 Sample(float sample)
    {
        var segment = (int)(sample / SamplesPerSegment);
        var t = sample / SamplesPerSegment - segment;
        var (a, b, c, d) = (Point(segment - 1), Point(segment), Point(segment + 1), Point(segment + 2));
        return b + t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a))) / 2;
    }

    /// <summary>
    /// Repeating the end points gives the outer segments the neighbours they lack.
    /// </summary>
    private Vector3 Point(int index) => points[Math.Clamp(index, 0, points.Length - 1)];
}
