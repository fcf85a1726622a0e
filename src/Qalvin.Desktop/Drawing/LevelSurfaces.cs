using System.Runtime.CompilerServices;
using Qalvin.Engine;

namespace Qalvin.Desktop.Drawing;

/// <summary>The flat, upward faces of the scenery that things can stand on, each as a box of no height.</summary>
internal sealed class LevelSurfaces
{
    private const float Tolerance = 0.0002f;
    private const float NarrowestSurface = 0.04f;

    /// <summary>Joins across the gaps between floor tiles.</summary>
    private const float WidestGap = 0.02f;

    private readonly List<Bounds> surfaces = [];

    /// <param name="triangles">Three points of the world for each.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(Vector3[] triangles)
    {
        for (var first = 0; first < triangles.Length; first += 3)
        {
            var corners = triangles.AsSpan(first, 3);
            var box = Bounds.Around(corners);
            var facesUp = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y > 0;
            if (!facesUp || box.Size.Y > Tolerance || Math.Min(box.Size.X, box.Size.Z) < NarrowestSurface)
                continue;
            var neighbour = surfaces.Count - 1;
            while (neighbour >= 0 && !Continues(surfaces[neighbour], box))
                neighbour--;
            if (neighbour < 0)
                surfaces.Add(box);
            else
                surfaces[neighbour] = surfaces[neighbour].Union(box);
        }
    }

    /// <summary>The highest surface at or below the point.</summary>
    public Bounds? Beneath(Vector3 point)
    {
        Bounds? highest = null;
        foreach (var surface in surfaces)
        {
            var height = surface.Center.Y;
            if (height <= point.Y && !(height <= highest?.Center.Y) && surface.Contains(point with { Y = height }))
                highest = surface;
        }
        return highest;
    }

    private static bool Continues(Bounds surface, Bounds box) => Vector3.LessThanOrEqualAll(
        Vector3.Abs(surface.Center - box.Center), surface.HalfSize + box.HalfSize + new Vector3(WidestGap, Tolerance, WidestGap));
}
