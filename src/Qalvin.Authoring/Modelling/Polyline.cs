using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>Rounds the corners of a line of points, and finds the normals along it.</summary>
internal static class Polyline
{
    /// <summary>Points nearer than this (metres) are one point.</summary>
    public const float Tolerance = 1e-6f;

    /// <summary>The cosine of 50 degrees: a sharper bend is shaded as an edge.</summary>
    private const float Crease = 0.64f;

    /// <summary>How many straight pieces an arc needs to look round from working distance.</summary>
    public static int StepsFor(float radius, float degrees) =>
        Math.Max(1, (int)MathF.Ceiling(degrees / (radius < 0.005f ? 45 : radius < 0.02f ? 22.5f : 15) - 0.01f));

    public static List<Vector3> Round(IReadOnlyList<(Vector3 Point, float Radius)> corners, bool isClosed)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < corners.Count; i++)
        {
            var (before, after) = (corners[(i + corners.Count - 1) % corners.Count], corners[(i + 1) % corners.Count]);
            var isSharp = corners[i].Radius <= 0 || (!isClosed && (i == 0 || i == corners.Count - 1));
            foreach (var point in isSharp ? [corners[i].Point] : Fillet(before, corners[i], after))
            {
                if (points.Count == 0 || Vector3.Distance(points[^1], point) > Tolerance)
                    points.Add(point);
            }
        }
        if (isClosed && Vector3.Distance(points[0], points[^1]) <= Tolerance)
            points.RemoveAt(points.Count - 1);
        return points;
    }

    /// <summary>
    /// Each point with the normal to the right of the line; an edge comes twice, once with the normal of each side.
    /// </summary>
    public static IEnumerable<(Vector2 Point, Vector2 Normal)> WithNormals(IReadOnlyList<Vector2> points, bool isClosed)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var (before, after) = Sides(points, i, isClosed);
            if (Vector2.Dot(Vector2.Normalize(before), Vector2.Normalize(after)) > Crease)
            {
                // The longer side weighs more, so that a flat face stays flat up to its rounded edge.
                yield return (points[i], RightOf(before + after));
                continue;
            }
            yield return (points[i], RightOf(before));
            yield return (points[i], RightOf(after));
        }
    }

    /// <summary>
    /// The line moved to its left by <paramref name="distance"/>, without the pieces that this turns back on themselves.
    /// </summary>
    public static List<Vector2> Offset(IReadOnlyList<Vector2> points, float distance)
    {
        var moved = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var (before, after) = Sides(points, i, isClosed: false);
            var mitre = Vector2.Normalize(RightOf(before) + RightOf(after));
            var point = points[i] - mitre * distance / MathF.Max(0.5f, Vector2.Dot(mitre, RightOf(after)));
            if (i == 0 || Vector2.Dot(point - moved[^1], Vector2.Normalize(before)) > Tolerance)
                moved.Add(point);
        }
        return moved;
    }

    private static Vector2 RightOf(Vector2 direction) => Vector2.Normalize(new Vector2(direction.Y, -direction.X));

    private static (Vector2 Before, Vector2 After) Sides(IReadOnlyList<Vector2> points, int i, bool isClosed)
    {
        var before = points[i] - points[(i + points.Count - 1) % points.Count];
        var after = points[(i + 1) % points.Count] - points[i];
        return (!isClosed && i == 0 ? after : before, !isClosed && i == points.Count - 1 ? before : after);
    }

    private static IEnumerable<Vector3> Fillet(
        (Vector3 Point, float Radius) before, (Vector3 Point, float Radius) corner, (Vector3 Point, float Radius) after)
    {
        var (into, outOf) = ((corner.Point - before.Point).Normalized, (after.Point - corner.Point).Normalized);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(into, outOf), -1, 1));
        if (angle is < 0.01f or > 3.13f)
            return [corner.Point];

        var reach = MathF.Min(corner.Radius * MathF.Tan(angle / 2), MathF.Min(Room(before), Room(after)));
        var radius = reach / MathF.Tan(angle / 2);
        var (start, inward) = (corner.Point - into * reach, (outOf - into * MathF.Cos(angle)).Normalized);
        var steps = StepsFor(radius, float.RadiansToDegrees(angle));
        return Enumerable.Range(0, steps + 1)
            .Select(step => MathF.SinCos(angle * step / steps))
            .Select(turn => start + radius * (into * turn.Sin + inward * (1 - turn.Cos)));

        // Two rounded corners share the side between them.
        float Room((Vector3 Point, float Radius) other) =>
            Vector3.Distance(corner.Point, other.Point) / (other.Radius > 0 ? 2 : 1);
    }
}
