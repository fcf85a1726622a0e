using Qalvin.Engine;

namespace Qalvin.Authoring.Modelling;

/// <summary>
/// Triangles on their way to a mesh. A shape never changes: placing, tinting and joining give new ones.
/// Metres and degrees; things stand on y = 0 and turn their front to -Z, towards a viewer who looks along +Z.
/// </summary>
public sealed partial class Shape(IReadOnlyList<Vertex> vertices, IReadOnlyList<int> triangles)
{
    public static Shape Empty { get; } = new([], []);

    public IReadOnlyList<Vertex> Vertices => vertices;

    /// <summary>Three indexes a triangle, clockwise seen from the front.</summary>
    public IReadOnlyList<int> Triangles => triangles;

    public Bounds Bounds => Bounds.Around([.. vertices.Select(vertex => vertex.Position)]);

    public static Shape operator +(Shape left, Shape right) => Join(left, right);

    public static Shape Join(params IEnumerable<Shape> shapes)
    {
        var (allVertices, allTriangles) = (new List<Vertex>(), new List<int>());
        foreach (var shape in shapes)
        {
            allTriangles.AddRange(shape.Triangles.Select(index => index + allVertices.Count));
            allVertices.AddRange(shape.Vertices);
        }
        return new Shape(allVertices, allTriangles);
    }

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Map(vertex => vertex with { Position = vertex.Position + offset });

    public Shape At(Pose pose) => Transformed(Matrix4x4.CreateFromQuaternion(pose.Rotation)).At(pose.Position);

    /// <summary>
    /// Turned about the origin. Turned(90, 0, 0) lays what points up along +Z; Turned(0, 0, 90) lays it along -X.
    /// </summary>
    public Shape Turned(float x, float y, float z) => Transformed(Matrix4x4.CreateFromQuaternion(Quaternion.Euler(x, y, z)));

    /// <summary>Tips something upright, such as a knob, so that it points at the viewer.</summary>
    public Shape Facing() => Turned(-90, 0, 0);

    public Shape Scaled(float x, float y, float z) => Transformed(Matrix4x4.CreateScale(x, y, z));

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Transformed(Matrix4x4 matrix)
    {
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var moved = Map(vertex => vertex with
        {
            Position = Vector3.Transform(vertex.Position, matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, forNormals).Normalized,
        });
        return matrix.GetDeterminant() < 0 ? moved.Rewound() : moved;
    }

    /// <summary>This shape and its mirror image on the other side of x = 0.</summary>
    public Shape MirroredX() => this + Scaled(-1, 1, 1);

    /// <summary>This shape and its mirror image on the other side of z = 0.</summary>
    public Shape MirroredZ() => this + Scaled(1, 1, -1);

    /// <summary>Copies (x, y, z) apart, with the middle of the row where this shape is.</summary>
    public Shape Row(int count, float x, float y = 0, float z = 0) =>
        Join(Enumerable.Range(0, count).Select(i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f))));

    /// <summary>Copies spread evenly about the Y axis.</summary>
    public Shape Around(int count) => Join(Enumerable.Range(0, count).Select(i => Turned(0, 360f * i / count, 0)));

    /// <summary>Seen from the other side: the lining of a chamber.</summary>
    public Shape InsideOut() => Map(vertex => vertex with { Normal = -vertex.Normal }).Rewound();

    public Shape Tinted(Color tint) => Map(vertex => vertex with { Color = vertex.Color * tint });

    /// <summary>Bakes shade in: each vertex keeps the share of its brightness that <paramref name="light"/> gives.</summary>
    public Shape Shaded(Func<Vertex, float> light) =>
        Map(vertex => vertex with { Color = vertex.Color * Color.FromVector(new Vector4(new Vector3(light(vertex)), 1)) });

    /// <summary>Bends the shape by moving every point; the normals follow.</summary>
    public Shape Warped(Func<Vector3, Vector3> warp) => Map(vertex =>
    {
        const float Step = 0.0001f;
        var along = Quaternion.LookRotation(vertex.Normal);
        Vector3 Slope(Vector3 way) => (warp(vertex.Position + way * Step) - warp(vertex.Position - way * Step)) / Step;
        var normal = Vector3.Cross(Slope(along * Vector3.Right), Slope(along * Vector3.Up)).Normalized;
        return vertex with { Position = warp(vertex.Position), Normal = normal == Vector3.Zero ? vertex.Normal : normal };
    });

    /// <summary>Draws the top <paramref name="depth"/> of a vessel out to a lip on its -X side.</summary>
    public Shape Spouted(float reach, float depth, float halfAngle = 30)
    {
        var top = Bounds.Max.Y;
        return Warped(point =>
        {
            var across = MathF.Max(0, 1 - float.RadiansToDegrees(MathF.Abs(MathF.Atan2(point.Z, -point.X))) / halfAngle);
            var up = MathF.Max(0, 1 - (top - point.Y) / depth);
            return point - new Vector3(1, 0.2f, 0) * reach * across * across * up * up;
        });
    }

    /// <summary>Drops the triangles whose three corners all match: for openings, and faces that nobody can see.</summary>
    public Shape Without(Func<Vertex, bool> match)
    {
        var kept = triangles.Chunk(3).Where(corners => !corners.All(i => match(vertices[i]))).SelectMany(all => all).ToArray();
        if (kept.Length == triangles.Count)
            return this;
        var used = kept.Distinct().ToArray();
        var renumbered = used.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        return new Shape([.. used.Select(index => vertices[index])], [.. kept.Select(index => renumbered[index])]);
    }

    public Shape Map(Func<Vertex, Vertex> change) => new([.. vertices.Select(change)], triangles);

    private Shape Rewound() => new(vertices, [.. triangles.Reverse()]);
}
