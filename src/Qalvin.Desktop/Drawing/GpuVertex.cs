/*
 * Packs one mesh vertex for upload; a mesh without UVs gets zero coordinates, one without colours
 * gets opaque white.
 */
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>The one layout of all vertex buffers.</summary>
internal readonly record struct GpuVertex(Vector3 Position, Vector3 Normal, Vector2 Uv, Vector4 Color)
{
    public static GpuVertex Of(Mesh mesh, int index) => new(
        mesh.Positions[index], mesh.Normals[index], mesh.Uvs?[index] ?? default, mesh.Colors?[index].ToVector() ?? Vector4.One);
}
