using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

public sealed partial class Shape
{
    /// <summary>A box standing on y = 0, its edges eased by <paramref name="bevel"/>.</summary>
    public static Shape Box(float width, float height, float depth, float bevel = 0)
    {
        var half = new Vector3(width, height, depth) / 2;
        bevel = MathF.Min(bevel, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        return bevel > 0 ? BevelledBox(half, bevel).At(0, half.Y, 0) : DividedBox(width, height, depth, cell: float.MaxValue);
    }

    /// <summary>A cylinder standing on y = 0.</summary>
    public static Shape Cylinder(float radius, float height, float bevel = 0, int? sides = null) =>
        Cone(radius, radius, height, bevel, sides);

    /// <summary>A cone or a part of one, standing on y = 0.</summary>
    public static Shape Cone(float bottomRadius, float topRadius, float height, float bevel = 0, int? sides = null) =>
        new Profile((0, 0), (bottomRadius, 0, bevel), (topRadius, height, bevel), (0, height)).Turn(sides);

    /// <summary>A washer or a length of pipe, standing on y = 0.</summary>
    public static Shape Ring(float innerRadius, float outerRadius, float height, int? sides = null) =>
        new Profile((innerRadius, 0), (outerRadius, 0), (outerRadius, height), (innerRadius, height), (innerRadius, 0))
            .Turn(sides);

    /// <summary>A flat circle that faces up.</summary>
    public static Shape Disc(float radius, int? sides = null) => new Profile((radius, 0), (0, 0)).Turn(sides);

    /// <summary>A ball about the origin.</summary>
    public static Shape Sphere(float radius, int? sides = null) => new Profile(Corner.Arc(0, 0, radius, -90, 90)).Turn(sides);

    /// <summary>A ring of round stock, lying flat about the origin.</summary>
    public static Shape Torus(float radius, float stockRadius, int? sides = null) =>
        new Profile(Corner.Arc(radius, 0, stockRadius, -180, 180)).Turn(sides);

    /// <summary>An upright rectangle about the origin that faces -Z and shows a whole picture.</summary>
    public static Shape Panel(float width, float height, int columns = 1, int rows = 1) => Grid(columns, rows, (column, row) =>
    {
        var uv = new Vector2((float)column / columns, (float)row / rows);
        return new Vertex(new Vector3((uv.X - 0.5f) * width, (uv.Y - 0.5f) * height, 0), -Vector3.Forward, uv);
    });

    /// <summary>A straight round bar between two points.</summary>
    public static Shape Rod(float radius, Vector3 from, Vector3 to) => Tube(radius, 0, [from, to]);

    /// <summary>A hose, a wire or a bent bar with closed ends. Both picture coordinates run from 0 to 1 along it.</summary>
    /// <param name="bend">The radius to which the path's corners are rounded.</param>
    /// <param name="endRadius">Makes it taper.</param>
    public static Shape Tube(float radius, float bend, IEnumerable<Vector3> path, float? endRadius = null, int? sides = null)
    {
        var points = Polyline.Round([.. path.Select(point => (point, bend))], isClosed: false);
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        var rings = new List<(Vector3 Centre, Quaternion Turn, float Along)>();
        var (across, along) = (Vector3.Up, 0f);
        for (var i = 0; i < points.Count; i++)
        {
            var (before, after) = (points[i] - points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Count - 1)] - points[i]);
            // Each ring starts from the last one's attitude, so the tube does not twist.
            var turn = Quaternion.LookRotation(before.Normalized + after.Normalized, across);
            (across, along) = (turn * Vector3.Up, along + before.Length() / length);
            rings.Add((points[i], turn, along));
        }

        var count = sides ?? SidesFor(radius);
        Vertex Around(int column, int ring, float share, float? facing = null)
        {
            var (centre, turn, at) = rings[ring];
            var (sin, cos) = float.SinCosPi(2f * column / count);
            var outward = turn * new Vector3(sin, cos, 0);
            var position = centre + outward * share * float.Lerp(radius, endRadius ?? radius, at);
            return new Vertex(position, facing is { } sense ? turn * Vector3.Forward * sense : outward, new Vector2(at));
        }
        return Grid(count, rings.Count - 1, (column, row) => Around(column, row, 1))
            + Grid(count, 1, (column, row) => Around(column, 0, row, facing: -1))
            + Grid(count, 1, (column, row) => Around(column, rings.Count - 1, 1 - row, facing: 1));
    }

    /// <summary>A plate cut to an outline drawn in the XY plane, as thick on either side of z = 0.</summary>
    public static Shape Extrude(float thickness, params IEnumerable<Corner> outline)
    {
        var points = Polygon.Anticlockwise(Corner.Trace(outline, isClosed: true));
        var edge = Polyline.WithNormals(points, isClosed: true).ToArray();
        var wall = Grid(edge.Length, 1, (column, row) =>
        {
            var (point, normal) = edge[column % edge.Length];
            return new Vertex(new Vector3(point, (0.5f - row) * thickness), new Vector3(normal, 0));
        });
        var back = new Shape(
            [.. points.Select(point => new Vertex(new Vector3(point, thickness / 2), Vector3.Forward))],
            Polygon.Triangulate(points));
        return wall + back.MirroredZ();
    }

    /// <summary>
    /// A sheet of cells; seen from its front, columns run to the right and rows upwards. Cells without area are left out.
    /// </summary>
    public static Shape Grid(int columns, int rows, Func<int, int, Vertex> vertexAt)
    {
        var stride = columns + 1;
        var all = Enumerable.Range(0, stride * (rows + 1)).Select(i => vertexAt(i % stride, i / stride)).ToArray();
        var indexes = new List<int>();
        for (var cell = 0; cell < columns * rows; cell++)
        {
            var corner = cell / columns * stride + cell % columns;
            AddTriangle(corner, corner + stride, corner + stride + 1);
            AddTriangle(corner, corner + stride + 1, corner + 1);
        }
        return new Shape(all, indexes);

        void AddTriangle(int a, int b, int c)
        {
            if (AreApart(a, b) && AreApart(b, c) && AreApart(c, a))
                indexes.AddRange([a, b, c]);
        }

        bool AreApart(int a, int b) => Vector3.Distance(all[a].Position, all[b].Position) > Polyline.Tolerance;
    }

    internal static int SidesFor(float radius) =>
        radius switch { < 0.004f => 8, < 0.007f => 12, < 0.016f => 16, < 0.06f => 24, _ => 32 };

    internal static Shape DividedBox(float width, float height, float depth, float cell)
    {
        int Cells(float length) => Math.Max(1, (int)MathF.Ceiling(length / cell));
        Shape Faces(float across, float up, float apart) =>
            Panel(across, up, Cells(across), Cells(up)).At(0, 0, -apart / 2).Around(2);
        var box = Faces(width, height, depth) + Faces(depth, height, width).Turned(0, 90, 0)
            + Faces(width, depth, height).Turned(90, 0, 0);
        return box.At(0, height / 2, 0);
    }

    // A ball cut into eighths, which are pulled apart to the corners. One step gives a chamfer that is shaded as if round.
    private static Shape BevelledBox(Vector3 half, float bevel)
    {
        var steps = bevel < 0.004f ? 1 : bevel < 0.012f ? 2 : 4;
        var (quarter, core) = (steps + 1, half - new Vector3(bevel));
        Vertex At(int column, int row)
        {
            var (side, level) = (column / quarter % 4, row / quarter);
            var (sinYaw, cosYaw) = float.SinCosPi((side + (float)(column % quarter) / steps) / 2);
            var (sinPitch, cosPitch) = float.SinCosPi((level - 1 + (float)(row % quarter) / steps) / 2);
            var normal = new Vector3(sinYaw * cosPitch, sinPitch, -cosYaw * cosPitch);
            var corner = new Vector3(side < 2 ? 1 : -1, 2 * level - 1, side is 1 or 2 ? 1 : -1);
            return new Vertex(corner * core + normal * bevel, normal);
        }
        var top = Panel(2 * core.X, 2 * core.Z).At(0, 0, -half.Y);
        return Grid(4 * quarter, 2 * quarter - 1, At) + top.Turned(90, 0, 0) + top.Turned(-90, 0, 0);
    }
}
