/*
 * Lays a mesh out as a glTF JSON description followed by one block of raw arrays. Write has
 * Describe build the JSON, and each array passes through Add, which appends its bytes to the
 * shared buffer and records a view and an accessor for it. The buffer is complete only once
 * Describe returns, so Write reads it afterwards and then joins headers, JSON and data.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Qalvin.Engine.Packages.Saving;
using Qalvin.Engine.Rendering;

namespace Qalvin.Engine.Packages;

/// <summary>Writes a mesh as binary glTF that any viewer opens: shared vertices, and one primitive for each part.</summary>
internal sealed class GlbWriter
{
    private readonly ArrayBufferWriter<byte> binary = new();
    private readonly JsonArray accessors = [];
    private readonly JsonArray views = [];

    public static byte[] Write(Mesh mesh)
    {
        var writer = new GlbWriter();
        var root = writer.Describe(mesh);
        var json = SavedJson.Write(json => root.WriteTo(json));
        // Chunks must end on a multiple of four bytes, and spaces are harmless after JSON: a
        // length of 13 gets three, 16 gets none.
        byte[] padded = [.. json, .. "   "u8[..(-json.Length & 3)]];
        var data = writer.binary.WrittenSpan;
        // The 28 counts the 20 bytes of this header and the 8 of the data header, so 400 bytes of
        // JSON and 120 of data make 548.
        uint[] header = [Glb.Magic, 2, (uint)(28 + padded.Length + data.Length), (uint)padded.Length, Glb.JsonChunk];
        uint[] dataHeader = [(uint)data.Length, Glb.BinaryChunk];
        return [.. MemoryMarshal.AsBytes(header.AsSpan()), .. padded, .. MemoryMarshal.AsBytes(dataHeader.AsSpan()), .. data];
    }

    private static JsonArray Numbers(Vector3 vector) => [vector.X, vector.Y, vector.Z];

    private static JsonArray One(string member, JsonNode value) => new(new JsonObject { [member] = value });

    private JsonObject Describe(Mesh mesh)
    {
        var attributes = AddVertices(mesh);
        // This query is lazy and adds index arrays as it runs, so it must be enumerated just once,
        // and before the buffer's byteLength is taken below. A mesh without parts still gets one
        // primitive, with no indices.
        var primitives = mesh.Parts.DefaultIfEmpty([]).Select(part => new JsonObject
        {
            ["attributes"] = attributes.DeepClone(),
            ["indices"] = Add(Glb.Rewound(part), "SCALAR", Glb.UnsignedInt),
        });
        return new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0" },
            ["scenes"] = One("nodes", new JsonArray(0)),
            ["nodes"] = One("mesh", 0),
            ["meshes"] = One("primitives", new JsonArray([.. primitives])),
            ["accessors"] = accessors,
            ["bufferViews"] = views,
            ["buffers"] = One("byteLength", binary.WrittenCount),
        };
    }

    private JsonObject AddVertices(Mesh mesh)
    {
        var positions = Glb.Mirrored(mesh.Positions);
        var attributes = new JsonObject { ["POSITION"] = Add(positions, "VEC3") };
        // Positions were added first, hence accessor 0. The bounds describe the mirrored values, x
        // from 1 to 3 becoming -3 to -1, and an empty mesh gets zeros because Aggregate would
        // throw.
        accessors[0]!["min"] = Numbers(positions.DefaultIfEmpty().Aggregate(Vector3.Min));
        accessors[0]!["max"] = Numbers(positions.DefaultIfEmpty().Aggregate(Vector3.Max));
        attributes["NORMAL"] = Add(Glb.Mirrored(mesh.Normals), "VEC3");
        if (mesh.Uvs is { } uvs)
            attributes["TEXCOORD_0"] = Add(Glb.Flipped(uvs), "VEC2");
        if (mesh.Colors is { } colors)
            attributes["COLOR_0"] = Add(colors, "VEC4");
        return attributes;
    }

    /// <summary>Returns the number of the new accessor.</summary>
    private int Add<T>(T[] values, string type, int componentType = Glb.Float) where T : struct
    {
        var (bytes, number) = (MemoryMarshal.AsBytes(values.AsSpan()).ToArray(), accessors.Count);
        // Views and accessors grow in step, so one number serves both. The offset is where the
        // buffer ends before these bytes are written.
        views.Add(new JsonObject { ["buffer"] = 0, ["byteOffset"] = binary.WrittenCount, ["byteLength"] = bytes.Length });
        accessors.Add(new JsonObject
        {
            ["bufferView"] = number,
            ["componentType"] = componentType,
            ["count"] = values.Length,
            ["type"] = type,
        });
        binary.Write(bytes);
        return number;
    }
}
