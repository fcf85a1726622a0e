using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Authoring.Modelling;

/// <summary>
/// Fixed surroundings whose light is worked out once, into vertex colours: corners and recesses get soft shade, and the
/// surfaces that fill most of the screen cost no lighting when drawn.
/// </summary>
public sealed class BakedScenery(string name)
{
    /// <summary>How far away (metres) a solid still shades a surface.</summary>
    private const float Reach = 0.7f;

    /// <summary>The share of light that a wholly enclosed surface loses.</summary>
    private const float Depth = 0.55f;

    /// <summary>A point this near (metres) to a solid's side counts as outside it, as do the edges that meet a wall.</summary>
    private const float Skin = 0.002f;

    private const int Rays = 96;

    private static readonly Vector3 TowardsLight = new Vector3(-0.45f, 0.75f, -0.5f).Normalized;

    // A sunflower spiral on a disc, lifted onto the hemisphere about +Z: as dense as light from each direction counts.
    private static readonly Vector3[] Directions =
    [
        .. from i in Enumerable.Range(0, Rays)
           let spread = MathF.Sqrt((i + 0.5f) / Rays)
           let turn = MathF.SinCos(i * MathF.PI * (3 - MathF.Sqrt(5)))
           select new Vector3(spread * turn.Cos, spread * turn.Sin, MathF.Sqrt(1 - spread * spread)),
    ];

    private readonly Model root = new(name);
    private readonly List<Fixture> fixtures = [];

    public Fixture Fixture(string fixtureName, Pose at)
    {
        fixtures.Add(new Fixture(root.Part(fixtureName, at)));
        return fixtures[^1];
    }

    public SceneObject Build()
    {
        var solids = fixtures.SelectMany(fixture => fixture.Solids).ToArray();
        foreach (var fixture in fixtures)
        {
            // What another fixture covers is never seen, and drawing it would only cost time.
            foreach (var solid in solids.Except(fixture.Solids))
                fixture.Drop(surface => Holds(solid, surface.Origin));
            fixture.Bake(surface => (0.92f + 0.085f * Vector3.Dot(surface.Direction, TowardsLight)) * Openness(surface, solids));
        }
        root.Node.Add<Scenery>();
        return root.Build();
    }

    private static bool Holds(Bounds solid, Vector3 point) =>
        (solid with { Size = solid.Size - new Vector3(2 * Skin) }).Contains(point);

    private static float Openness(Ray surface, Bounds[] solids)
    {
        var (origin, turn) = (surface.Origin, Quaternion.LookRotation(surface.Direction));
        var near = Array.FindAll(solids, solid => Vector3.Distance(origin, Vector3.Clamp(origin, solid.Min, solid.Max)) < Reach);
        // A hidden vertex lends its shade to the visible surface beside the solid, so it is as dark as a corner and no darker.
        if (near.Any(solid => Holds(solid, origin)))
            return 1 - Depth * 0.4f;

        var blocked = 0f;
        foreach (var direction in Directions)
        {
            var (ray, nearest) = (new Ray(origin, turn * direction), Reach);
            foreach (var solid in near)
                nearest = MathF.Min(nearest, DistanceTo(solid, ray));
            blocked += 1 - nearest / Reach;
        }
        return 1 - Depth * blocked / Rays;
    }

    private static float DistanceTo(Bounds solid, Ray ray)
    {
        var half = solid.HalfSize - new Vector3(Skin);
        var middle = solid.Center - ray.Origin;
        var (low, high) = ((middle - half) / ray.Direction, (middle + half) / ray.Direction);
        var (enter, leave) = (Vector3.Min(low, high), Vector3.Max(low, high));
        var begin = MathF.Max(0, MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z)));
        return begin <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) ? begin : float.PositiveInfinity;
    }
}
