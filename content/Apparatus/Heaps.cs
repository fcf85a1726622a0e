using Qalvin.Authoring.Modelling;

namespace Qalvin.Content.Apparatus;

/// <summary>Loose solids, standing on y = 0.</summary>
public static class Heaps
{
    public static Shape Mound(float radius, float height) =>
        new Profile((0, 0), (radius, 0), (0.55f * radius, 0.72f * height), (0.2f * radius, 0.97f * height), (0, height))
            .Turn(sides: 14);

    /// <summary>A mound strewn with copies of a grain, a needle or a leaf.</summary>
    public static Shape Of(Shape grain, int count, float radius, float height) =>
        Mound(radius, height).Shaded(_ => 0.8f) + Strewn(grain, count, radius, height);

    /// <summary>The grains alone, each in a shade of its own.</summary>
    public static Shape Strewn(Shape grain, int count, float radius, float height) =>
        Shape.Join(Enumerable.Range(1, count).Select(i =>
        {
            // The golden angle spreads the grains evenly without a pattern.
            var share = MathF.Sqrt(i / (count + 4f));
            return grain.Turned(0, 61f * i, 25).Shaded(_ => 1 - 0.06f * (i % 4))
                .At(0.9f * radius * share, 0.95f * height * (1 - share * share), 0).Turned(0, 137.5f * i, 0);
        }));

    /// <summary>Coarse enough to be told from a smooth surface.</summary>
    public static Shape Granules(float radius, float height) =>
        Of(Shape.Box(0.22f * radius, 0.07f * radius, 0.1f * radius), count: 26, radius, height);
}
