using Qalvin.Engine.Rendering;

namespace Qalvin.Instruments.Liquids;

/// <summary>The inside of a round vessel, as a stack of discs read from its liquid's mesh. Volumes are millilitres.</summary>
internal sealed class Cavity
{
    private const int Discs = 96;
    private const float MillilitresPerCubicMetre = 1e6f;

    /// <summary>A liquid is modelled this far inside its wall.</summary>
    private const float Clearance = 0.0002f;

    private readonly float[] radii;
    private readonly float thickness;

    public Cavity(Mesh liquid)
    {
        // Back out to the glass along the surface's normals: on a curved floor the gap is wider across than it is thick.
        // Levels still count from the liquid's lowest point, as the authored ones do.
        var hasNormals = liquid.Normals.Length == liquid.Positions.Length;
        var glass = liquid.Positions.Select((point, i) => point + (hasNormals ? liquid.Normals[i] * Clearance : default));
        var rings = glass.GroupBy(point => MathF.Round(point.Y, 5), point => (point with { Y = 0 }).Length())
            .Select(ring => (Y: ring.Key, Radius: ring.Max() + (hasNormals ? 0 : Clearance))).OrderBy(ring => ring.Y).ToList();
        var lowest = rings[0].Y;
        rings = [.. rings.Select(ring => ring with { Y = ring.Y - lowest })];
        thickness = rings[^1].Y / Discs;
        radii = [.. Enumerable.Range(0, Discs).Select(HeightOf).Select(y =>
        {
            var next = rings.FindIndex(ring => ring.Y > y);
            var (below, above) = (rings[next - 1], rings[next]);
            return float.Lerp(below.Radius, above.Radius, (y - below.Y) / (above.Y - below.Y));
        })];
    }

    /// <summary>What lies below a surface at that height over the origin, when <paramref name="up"/> is the vertical.</summary>
    public float VolumeBelow(float height, Vector3 up)
    {
        var (volume, slope) = (0f, (up with { Y = 0 }).Length());
        for (var disc = 0; disc < Discs; disc++)
        {
            // A disc spans this much height on either side of its middle; the surface cuts off a circular segment.
            var (radius, reach) = (radii[disc], radii[disc] * slope + MathF.Abs(up.Y) * thickness / 2);
            var cut = Math.Clamp((height - HeightOf(disc) * up.Y) / reach, -1, 1);
            volume += radius * radius * (MathF.Acos(-cut) + cut * MathF.Sqrt(1 - cut * cut)) * thickness;
        }
        return volume * MillilitresPerCubicMetre;
    }

    public float SurfaceOf(float millilitres, Vector3 up) => Solve(-1, 1, height => VolumeBelow(height, up) < millilitres);

    /// <summary>The point between two others at which a condition stops holding.</summary>
    public static float Solve(float from, float to, Func<float, bool> holds)
    {
        for (var halving = 0; halving < 28; halving++)
        {
            var middle = (from + to) / 2;
            (from, to) = holds(middle) ? (middle, to) : (from, middle);
        }
        return to;
    }

    private float HeightOf(int disc) => (disc + 0.5f) * thickness;
}
