/*
 * Turns binary glTF bytes back into a Mesh. The constructor checks the header and splits the file
 * into parsed JSON and raw binary; ReadMesh then follows the first mesh's primitives, and Values
 * copies out the array behind each accessor. Glb converts handedness, winding and picture
 * coordinates back on the way, and lists that disagree in length throw InvalidDataException.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text.Json;
using Qalvin.Engine.Packages.Saving;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Packages;

/// <summary>Reads the plain subset of binary glTF that <see cref="GlbWriter"/> writes, by copying whole arrays.</summary>
internal readonly ref struct GlbReader
{
    /// <summary>
    /// Five 32-bit numbers precede the JSON, the last two being its length and chunk type: 5 × 4 =
    /// 20 bytes.
    /// </summary>
    private const int JsonStart = 20;
    private const int ChunkHeader = 8;

    private readonly JsonElement root;
    private readonly ReadOnlySpan<byte> binary;

    private GlbReader(ReadOnlySpan<byte> file)
    {
        if (MemoryMarshal.Cast<byte, uint>(file) is not [Glb.Magic, 2, _, var jsonLength, Glb.JsonChunk, ..])
            throw new InvalidDataException("A mesh is not binary glTF.");
        root = JsonElement.Parse(file.Slice(JsonStart, (int)jsonLength));
        binary = file[(JsonStart + (int)jsonLength + ChunkHeader)..];
    }

    public static Mesh Read(byte[] file) => new GlbReader(file).ReadMesh();

    private Mesh ReadMesh()
    {
        var primitives = root.GetProperty("meshes")[0].Items("primitives").ToArray();
        // The first primitive speaks for all, because the writer gives each one a copy of the same
        // attributes.
        var attributes = primitives[0].GetProperty("attributes");
        var positions = Glb.Mirrored(Values<Vector3>(attributes, "POSITION") ?? []);
        var normals = Glb.Mirrored(Values<Vector3>(attributes, "NORMAL") ?? []);
        var uvs = Values<Vector2>(attributes, "TEXCOORD_0");
        var colors = Values<Color>(attributes, "COLOR_0");
        var count = positions.Length;
        if (normals.Length != count || (uvs?.Length ?? count) != count || (colors?.Length ?? count) != count)
            throw new InvalidDataException("A mesh's vertex lists differ in length.");

        var parts = new int[primitives.Length][];
        var corners = 0L;
        for (var i = 0; i < parts.Length; i++)
        {
            var part = parts[i] = Glb.Rewound(Values<int>(primitives[i], "indices") ?? []);
            var isStray = part.Length > 0 && (count == 0 || part.AsSpan().ContainsAnyExceptInRange(0, count - 1));
            // The running total is capped by the binary's size, 60 bytes allowing 15 corners, so
            // primitives that share one accessor cannot multiply the copies without bound.
            if (isStray || part.Length % 3 != 0 || (corners += part.Length) * sizeof(int) > binary.Length)
                throw new InvalidDataException("A mesh's triangles do not fit its vertices.");
        }
        return new Mesh(positions, normals, uvs is null ? null : Glb.Flipped(uvs), colors, parts);
    }

    private T[]? Values<T>(JsonElement owner, string member) where T : struct
    {
        if (!owner.TryGetProperty(member, out var number))
            return null;
        var accessor = root.GetProperty("accessors")[number.GetInt32()];
        var view = root.GetProperty("bufferViews")[accessor.Number("bufferView")];
        // A huge count throws here instead of wrapping round to a small length that Slice would
        // accept.
        var length = checked(accessor.Number("count") * Unsafe.SizeOf<T>());
        return MemoryMarshal.Cast<byte, T>(binary.Slice(view.Number("byteOffset"), length)).ToArray();
    }
}
