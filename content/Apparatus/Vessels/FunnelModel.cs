using Qalvin.Authoring.Modelling;

namespace Qalvin.Content.Apparatus.Vessels;

/// <summary>A glass filter funnel. Its origin is where the cone meets the stem.</summary>
public static class FunnelModel
{
    private const float StemRadius = 0.004f;
    private const float StemLength = 0.07f;

    /// <summary>The end of the stem.</summary>
    public static Vector3 Tip => new(0, -StemLength, 0);

    /// <summary>The funnel, to be furnished and built; the child "液体" fills its cone.</summary>
    public static Model Begin(float radius = 0.036f)
    {
        var height = (radius - StemRadius) * MathF.Sqrt(3);
        var outside = new Profile((StemRadius, -StemLength), (StemRadius, 0, 0.01f), (radius, height));
        return new Model("漏斗").Pickable().Shadow(0.25f)
            .Add(outside.Hollow(0.0012f, rim: 0.0012f), Palette.Glass)
            .Liquid("液体", new Profile((0, 0), (StemRadius, 0), (radius, height)).Filling(0.0012f), Palette.Water)
            .Marker("水粒子Pos", Tip);
    }
}
