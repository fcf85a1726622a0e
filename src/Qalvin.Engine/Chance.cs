namespace Qalvin.Engine;

/// <summary>The program's only source of randomness; the same seed gives the same run.</summary>
public static class Chance
{
    private static Random source = new(0);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>From 0 up to 1.</summary>
    public static float Fraction() => source.NextSingle();

    /// <summary>From <paramref name="min"/> up to, and without, <paramref name="limit"/>.</summary>
    public static int Range(int min, int limit) => limit <= min ? min : source.Next(min, limit);

    public static float Range(float min, float max) => float.Lerp(min, max, Fraction());
}
