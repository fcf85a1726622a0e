/*
 * Keeps one mesh in a vertex buffer and an index buffer, tied together by a vertex array that
 * describes the layout. The constructor that takes a Mesh uploads it once and notes where each
 * part begins, for DrawPart. The other one leaves the buffers empty: its caller uses Fill, then
 * Draw with its own range of corners.
 */
using System.Runtime.CompilerServices;
using Qalvin.Engine.Rendering;
using Silk.NET.OpenGL;

namespace Qalvin.Desktop.Drawing;

/// <summary>Vertices and triangle corners on the graphics device.</summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    /// <summary>
    /// Floats per attribute, in the order of GpuVertex's fields. The running sum gives offsets of
    /// 0, 3, 6 and 8 floats, which are bytes 0, 12, 24 and 32.
    /// </summary>
    private static readonly int[] AttributeLengths = [3, 3, 2, 4];

    private readonly GL gl;
    private readonly uint layout;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private readonly int[] partStarts = [0];

    public GpuMesh(GL gl)
    {
        (this.gl, layout, vertexBuffer, indexBuffer) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        // The vertex array records this binding, so it must be bound before; afterwards Draw needs
        // to bind only the layout.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        for (int attribute = 0, offset = 0; attribute < AttributeLengths.Length; offset += AttributeLengths[attribute++])
        {
            gl.EnableVertexAttribArray((uint)attribute);
            gl.VertexAttribPointer((uint)attribute, AttributeLengths[attribute], VertexAttribPointerType.Float, false,
                (uint)sizeof(GpuVertex), (void*)(offset * sizeof(float)));
        }
    }

    public GpuMesh(GL gl, Mesh mesh) : this(gl)
    {
        // Each entry is the sum of the lengths before it: parts of 6 and 3 corners give 0, 6, 9,
        // so part 1 draws 3 corners from corner 6.
        foreach (var part in mesh.Parts)
            partStarts = [.. partStarts, partStarts[^1] + part.Length];
        Fill(VerticesOf(mesh), [.. mesh.Parts.SelectMany(part => part)]);
    }

    /// <summary>
    /// Replaces the whole contents of both buffers but leaves partStarts as it is. The fleeting
    /// flag only hints to the driver that the data will soon be replaced.
    /// </summary>
    public void Fill(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> corners, bool isFleeting = false)
    {
        var usage = isFleeting ? BufferUsageARB.StreamDraw : BufferUsageARB.StaticDraw;
        gl.BindVertexArray(layout);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData(BufferTargetARB.ArrayBuffer, vertices, usage);
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, corners, usage);
    }

    public void DrawPart(int part) => Draw(partStarts[part], partStarts[part + 1] - partStarts[part]);

    public void Draw(int firstCorner, int corners)
    {
        gl.BindVertexArray(layout);
        // With an index buffer bound, the last argument is an offset in bytes: corner 6 starts at
        // byte 24.
        gl.DrawElements(PrimitiveType.Triangles, (uint)corners, DrawElementsType.UnsignedInt, (void*)(firstCorner * sizeof(int)));
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(layout);
        gl.DeleteBuffer(vertexBuffer);
        gl.DeleteBuffer(indexBuffer);
    }

    // A lab's first frame sends every mesh through here, before this code has been called often.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static GpuVertex[] VerticesOf(Mesh mesh)
    {
        var vertices = new GpuVertex[mesh.Positions.Length];
        for (var index = 0; index < vertices.Length; index++)
            vertices[index] = GpuVertex.Of(mesh, index);
        return vertices;
    }
}
