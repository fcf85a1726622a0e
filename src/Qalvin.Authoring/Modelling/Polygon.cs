/*
 * Cuts a flat outline into triangles by removing, one at a time, a convex corner whose triangle
 * holds no other remaining point. Triangulate counts only left turns as convex, so a clockwise
 * outline must go through Anticlockwise first.
 */
namespace Qalvin.Authoring.Modelling;

/// <summary>Fills a closed outline that does not cross itself.</summary>
internal static class Polygon
{
    /// <summary>
    /// The sum is twice the signed area: (0, 0), (1, 0), (1, 1) gives 1 and keeps its order.
    /// </summary>
    public static Vector2[] Anticlockwise(Vector2[] points) =>
        points.Select((point, i) => Vector2.Cross(point, points[(i + 1) % points.Length])).Sum() >= 0
            ? points
            : [.. points.Reverse()];

    /// <summary>Clips ears off an anticlockwise outline; the triangles face +Z.</summary>
    public static List<int> Triangulate(Vector2[] points)
    {
        var left = Enumerable.Range(0, points.Length).ToList();
        var triangles = new List<int>();
        while (left.Count >= 3)
        {
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(IsEar, -1);
            // Points left on one line have no ear; stopping here returns the triangles found so
            // far.
            if (ear < 0)
                break;
            triangles.AddRange(CornersAt(ear));
            left.RemoveAt(ear);
        }
        return triangles;

        int[] CornersAt(int i) => [left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]];

        bool IsEar(int i)
        {
            var corners = CornersAt(i);
            var (a, b, c) = (points[corners[0]], points[corners[1]], points[corners[2]]);
            // A straight corner is no ear, and another point on the triangle's edge also blocks
            // it.
            return Turn(a, b, c) > 0 && !left.Except(corners).Select(other => points[other])
                .Any(point => Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0);
        }
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Cross(b - a, c - a);
}
