namespace Qalvin.Engine.Packages;

/// <summary>The numbers of binary glTF, and the changes between its conventions and ours, each its own inverse.</summary>
internal static class Glb
{
    public const uint Magic = 0x46546C67;
    public const uint JsonChunk = 0x4E4F534A;
    public const uint BinaryChunk = 0x004E4942;
    public const int Float = 5126;
    public const int UnsignedInt = 5125;

    /// <summary>glTF is right-handed.</summary>
    public static Vector3[] Mirrored(Vector3[] vectors) =>
        Array.ConvertAll(vectors, static vector => vector with { X = -vector.X });

    /// <summary>glTF counts picture coordinates from the top.</summary>
    public static Vector2[] Flipped(Vector2[] uvs) => Array.ConvertAll(uvs, static uv => uv with { Y = 1 - uv.Y });

    /// <summary>Mirroring turns triangles inside out, unless their corners run the other way.</summary>
    public static int[] Rewound(int[] corners)
    {
        int[] turned = [.. corners];
        for (var i = 0; i + 2 < turned.Length; i += 3)
            (turned[i + 1], turned[i + 2]) = (turned[i + 2], turned[i + 1]);
        return turned;
    }
}
