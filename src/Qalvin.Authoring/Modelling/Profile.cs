using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>
/// Half the section of something round, as (radius, height) corners from the middle of its underside, outwards and upwards.
/// Gentle bends are shaded smooth and sharp ones as edges.
/// </summary>
public sealed class Profile
{
    /// <summary>Keeps a liquid or a label clear of the wall that it lies against.</summary>
    private const float Clearance = 0.0002f;

    private readonly Vector2[] points;

    public Profile(params IEnumerable<Corner> corners) => points = Corner.Trace(corners, isClosed: false);

    private Profile(IEnumerable<Vector2> points)
        : this(points.Select(point => new Corner(point.X, point.Y)))
    {
    }

    public float Bottom => points.Min(point => point.Y);

    public float Top => points.Max(point => point.Y);

    public Profile Scaled(float factor) => new(points.Select(point => point * factor));

    /// <summary>The surface turned about the Y axis; a solid if the profile starts and ends on it.</summary>
    /// <param name="sides">By default as few as look round at this size.</param>
    public Shape Turn(int? sides = null) => Sweep(sides ?? Shape.SidesFor(points.Max(point => point.X)), 360);

    /// <summary>A vessel with this outside, open at the profile's end.</summary>
    /// <param name="rim">The radius of a bead around the mouth; without one the wall ends square.</param>
    public Shape Hollow(float wall, float rim = 0, int? sides = null)
    {
        var inside = Inset(wall).points.Reverse();
        if (rim <= 0)
            return new Profile([.. points, .. inside, points[0]]).TurnOpenAtAxis(sides);

        var (top, neck) = (Top, RadiusAt(Top - 2 * rim));
        var bead = new Profile(Corner.Arc(points[^1].X - wall + rim, top - rim, rim, -45, 180)).points;
        Vector2[] outside = [.. points.Where(point => point.Y < top - 2.1f * rim), new(neck, top - 2 * rim)];
        inside = inside.Where(point => point.Y < top - 2 * rim);
        return new Profile([.. outside, .. bead, .. inside, points[0]]).TurnOpenAtAxis(sides);
    }

    /// <summary>The inside of a vessel that has this outside.</summary>
    public Profile Inset(float wall)
    {
        var inside = Polyline.Offset(points, wall);
        if (points[0].X == 0)
            inside = [inside[0] with { X = 0 }, .. inside.Skip(1).Where(point => point.X > 0)];
        return new Profile(inside);
    }

    /// <summary>The closed body of a liquid that fills such a vessel, to the brim or up to <paramref name="top"/>.</summary>
    public Shape Filling(float wall, float? top = null, int? sides = null)
    {
        var inside = Inset(wall + Clearance);
        var height = MathF.Min(top ?? Top, inside.Top);
        var below = inside.points.Where(point => point.Y < height);
        return new Profile([inside.points[0] with { X = 0 }, .. below, new(inside.RadiusAt(height), height), new(0, height)])
            .Turn(sides ?? Shape.SidesFor(points.Max(point => point.X)));
    }

    /// <summary>A piece just outside the surface, facing -Z, that shows a whole picture: for labels and scales.</summary>
    public Shape Patch(float bottom, float top, float degrees)
    {
        var between = points.Where(point => point.Y > bottom && point.Y < top);
        Vector2[] strip = [new(RadiusAt(bottom), bottom), .. between, new(RadiusAt(top), top)];
        var columns = (int)MathF.Ceiling(degrees / 12);
        // Each column is a flat strip whose middle dips inside the round wall by r(1 - cos(half its angle)); lifted by that
        // much, no part of the picture sinks into the wall and shows it through in stripes.
        var lift = 1 / MathF.Cos(degrees / columns / 2 * MathF.PI / 180);
        return new Profile(strip.Select(point => point with { X = point.X * lift + Clearance })).Sweep(columns, degrees);
    }

    /// <summary>The largest radius at that height; 0 above and below the profile.</summary>
    public float RadiusAt(float height) => points.Zip(points.Skip(1))
        .Where(side => side.First.Y != side.Second.Y && (side.First.Y - height) * (side.Second.Y - height) <= 0)
        .Select(side => float.Lerp(side.First.X, side.Second.X, (height - side.First.Y) / (side.Second.Y - side.First.Y)))
        .DefaultIfEmpty()
        .Max();

    /// <summary>The height to which that much liquid fills the profile, or its top when it would run over.</summary>
    public float LevelOf(float millilitres)
    {
        const float Slice = 0.00005f;
        var (level, top) = (Bottom, Top);
        for (var left = millilitres * 1e-6f; left > 0 && level < top; level += Slice)
            left -= MathF.PI * MathF.Pow(RadiusAt(level + Slice / 2), 2) * Slice;
        return MathF.Min(level, top);
    }

    // A section that comes back to its start along the axis needs no surface there.
    private Shape TurnOpenAtAxis(int? sides) => (points[0].X == 0 ? new Profile(points[..^1]) : this).Turn(sides);

    private Shape Sweep(int sides, float degrees)
    {
        var section = Polyline.WithNormals(points, isClosed: false).ToArray();
        var (bottom, height) = (Bottom, MathF.Max(Top - Bottom, Polyline.Tolerance));
        return Shape.Grid(sides, section.Length - 1, (column, row) =>
        {
            var (point, normal) = section[row];
            var around = (float)column / sides;
            var (sin, cos) = float.SinCosPi((around - 0.5f) * degrees / 180);
            var outward = new Vector3(sin, 0, -cos);
            return new Vertex(
                outward * point.X + Vector3.Up * point.Y,
                outward * normal.X + Vector3.Up * normal.Y,
                new Vector2(around, (point.Y - bottom) / height));
        });
    }
}
