using System.Runtime.InteropServices;

namespace Qalvin.Desktop.Drawing;

/// <summary>Collects quads that are made anew each frame, and draws them in one go with both sides showing.</summary>
internal sealed class QuadBatch(Gpu gpu) : IDisposable
{
    private readonly GpuMesh mesh = new(gpu.GL);
    private readonly List<GpuVertex> vertices = [];
    private readonly List<int> corners = [];

    /// <summary>The corners in order around the quad.</summary>
    public void Add(GpuVertex a, GpuVertex b, GpuVertex c, GpuVertex d)
    {
        var first = vertices.Count;
        vertices.AddRange(a, b, c, d);
        corners.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
    }

    /// <summary>Reaches <paramref name="x"/> and <paramref name="y"/> each way, with coordinates from -1 to 1.</summary>
    public void Add(Vector3 middle, Vector3 x, Vector3 y, Vector4 color) => Add(
        new GpuVertex(middle - x - y, default, new Vector2(-1, -1), color),
        new GpuVertex(middle - x + y, default, new Vector2(-1, 1), color),
        new GpuVertex(middle + x + y, default, new Vector2(1, 1), color),
        new GpuVertex(middle + x - y, default, new Vector2(1, -1), color));

    /// <summary>Draws with the program in use.</summary>
    public void Flush()
    {
        if (corners.Count == 0)
            return;
        gpu.Cull(null);
        mesh.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(corners), isFleeting: true);
        mesh.Draw(0, corners.Count);
        vertices.Clear();
        corners.Clear();
    }

    public void Dispose() => mesh.Dispose();
}
