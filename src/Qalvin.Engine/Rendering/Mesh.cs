namespace Qalvin.Engine.Rendering;

/// <summary>
/// Triangles in an object's own space; not changed once made. Seen from the front, a triangle's corners run clockwise,
/// so its normal is (b - a) × (c - a).
/// </summary>
public sealed class Mesh : Asset
{
    /// <param name="parts">Triangle corners, as indexes into the vertices: one list for each material slot.</param>
    public Mesh(Vector3[] positions, Vector3[] normals, Vector2[]? uvs, Color[]? colors, params int[][] parts)
    {
        (Positions, Normals, Uvs, Colors, Parts) = (positions, normals, uvs, colors, parts);
        Bounds = Bounds.Around(positions);
    }

    public Vector3[] Positions { get; private set; }

    public Vector3[] Normals { get; private set; }

    /// <summary>Picture coordinates, from the bottom left.</summary>
    public Vector2[]? Uvs { get; private set; }

    /// <summary>Multiplied into the material's colour: tints and baked shade.</summary>
    public Color[]? Colors { get; private set; }

    public int[][] Parts { get; private set; }

    public Bounds Bounds { get; }

    protected override void OnRelease() => (Positions, Normals, Uvs, Colors, Parts) = ([], [], null, null, []);
}
