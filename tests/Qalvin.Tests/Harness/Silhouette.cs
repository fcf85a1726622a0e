using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Tests.Harness;

/// <summary>
/// Where on the screen a thing's meshes are drawn, worked out as a coarse picture of the camera's view: each cell holds the
/// nearest surface at its middle. Only the surfaces drawn count, never the colliders, so this is what a student aims at.
/// </summary>
public sealed class Silhouette
{
    /// <summary>Cells across the longer side of the area looked at; fine enough for a pipette's stem.</summary>
    private const int CellsAcross = 160;

    private readonly Camera camera;
    private readonly Rect area;
    private readonly float cell;
    private readonly int columns, rows;
    private readonly float[] depth;
    private readonly MeshRenderer?[] owner;

    private Silhouette(Camera camera, Rect area)
    {
        (this.camera, this.area) = (camera, area);
        cell = Math.Max(1, Math.Max(area.Width, area.Height) / CellsAcross);
        (columns, rows) = ((int)MathF.Ceiling(area.Width / cell), (int)MathF.Ceiling(area.Height / cell));
        depth = new float[columns * rows];
        owner = new MeshRenderer?[columns * rows];
        Array.Fill(depth, float.PositiveInfinity);
    }

    /// <summary>The meshes on and under <paramref name="root"/> that this camera draws.</summary>
    public static List<MeshRenderer> DrawnUnder(Camera camera, Transform root) => [.. Renderer.Running.OfType<MeshRenderer>()
        .Where(renderer => renderer.Transform.IsUnder(root) && IsDrawn(camera, renderer))];

    /// <summary>
    /// The screen points at which the meshes are drawn. With <paramref name="isSeenThrough"/>, as the highlight's outline
    /// shows them, through whatever stands in front; else only where they are the nearest opaque surface.
    /// </summary>
    public static List<(Vector2 Point, MeshRenderer Mesh)> Cover(Camera camera, IReadOnlyCollection<MeshRenderer> meshes, bool isSeenThrough)
    {
        if (ScreenArea(camera, meshes) is not { } area)
            return [];
        var picture = new Silhouette(camera, area);
        foreach (var mesh in meshes)
            picture.Draw(mesh);
        if (!isSeenThrough)
        {
            foreach (var other in Renderer.Running.OfType<MeshRenderer>())
            {
                if (!meshes.Contains(other) && IsDrawn(camera, other) && IsOpaque(other) && picture.MayCover(other))
                    picture.Draw(other);
            }
        }
        return picture.CellsOf(meshes);
    }

    /// <summary>
    /// Where the meshes are drawn, through whatever stands in front, over the whole of their picture, off the screen too;
    /// with the side of a cell in pixels, so that the points tell an area.
    /// </summary>
    public static (List<Vector2> Points, float Cell) Whole(Camera camera, IReadOnlyCollection<MeshRenderer> meshes)
    {
        if (ScreenArea(camera, meshes, isClipped: false) is not { } area)
            return ([], 0);
        var picture = new Silhouette(camera, area);
        foreach (var mesh in meshes)
            picture.Draw(mesh);
        return (picture.CellsOf(meshes).ConvertAll(cell => cell.Point), picture.cell);
    }

    /// <summary>The point of <paramref name="points"/> nearest to their middle, or null for none.</summary>
    public static Vector2? Middle(IReadOnlyList<Vector2> points)
    {
        if (points.Count == 0)
            return null;
        var middle = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Count;
        return points.MinBy(point => Vector2.DistanceSquared(point, middle));
    }

    private static bool IsDrawn(Camera camera, MeshRenderer renderer) =>
        renderer.Mesh.Exists() && renderer.Mesh.Parts.Length > 0 && Layers.Holds(camera.LayerMask, renderer.Owner.Layer);

    /// <summary>Glass, liquid and faded surfaces let the student see what is behind them.</summary>
    private static bool IsOpaque(Renderer renderer) => renderer.SharedMaterials.Count == 0 || renderer.SharedMaterials.Any(
        material => material.Exists() && material.Blend is BlendMode.Opaque or BlendMode.Cutout
            && material.Shading is not (Shading.Glass or Shading.Liquid) && material.Color.A > 0.5f);

    /// <summary>The part of the camera's picture where the meshes may be drawn, or null where they are wholly out of it.</summary>
    private static Rect? ScreenArea(Camera camera, IEnumerable<MeshRenderer> meshes, bool isClipped = true)
    {
        var view = camera.PixelRect;
        Rect? around = null;
        foreach (var mesh in meshes)
        {
            if (Reach(camera, mesh.Bounds) is not { } box)
                continue;
            around = around is { } before ? Rect.Between(Vector2.Min(before.Min, box.Min), Vector2.Max(before.Max, box.Max)) : box;
        }
        if (around is not { } found)
            return null;
        if (!isClipped)
            return found.Width > 0 && found.Height > 0 ? found : null;
        var shown = Rect.Between(Vector2.Max(found.Min, view.Min), Vector2.Min(found.Max, view.Max));
        return shown.Width > 0 && shown.Height > 0 ? shown : null;
    }

    /// <summary>The screen's rectangle around a box, or null if any of it lies behind the camera.</summary>
    public static Rect? ScreenBox(Camera camera, Bounds box)
    {
        var corners = Enumerable.Range(0, 8)
            .Select(corner => camera.WorldToScreenPoint(box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2)))
            .ToList();
        if (corners.Exists(corner => corner.Z < camera.NearPlane))
            return null;
        var flat = corners.ConvertAll(corner => corner.AsVector2());
        return Rect.Between(flat.Aggregate(Vector2.Min), flat.Aggregate(Vector2.Max));
    }

    /// <summary>Where a box may appear on the screen: the whole picture if it reaches behind the camera.</summary>
    private static Rect? Reach(Camera camera, Bounds box)
    {
        if (ScreenBox(camera, box) is { } shown)
            return shown;
        var behind = camera.Transform.InverseTransformDirection(box.Center - camera.Transform.Position).Z + box.Size.Length() / 2;
        return behind < camera.NearPlane ? null : camera.PixelRect;
    }

    private bool MayCover(MeshRenderer renderer) => Reach(camera, renderer.Bounds) is { } box
        && box.Max.X >= area.Min.X && box.Min.X <= area.Max.X && box.Max.Y >= area.Min.Y && box.Min.Y <= area.Max.Y;

    private List<(Vector2 Point, MeshRenderer Mesh)> CellsOf(IReadOnlyCollection<MeshRenderer> meshes)
    {
        List<(Vector2, MeshRenderer)> cells = [];
        for (var index = 0; index < owner.Length; index++)
        {
            if (owner[index] is MeshRenderer drawn && meshes.Contains(drawn))
                cells.Add((area.Min + new Vector2(index % columns + 0.5f, index / columns + 0.5f) * cell, drawn));
        }
        return cells;
    }

    private void Draw(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh!;
        var toWorld = renderer.Transform.LocalToWorld;
        var corners = Array.ConvertAll(mesh.Positions, position =>
        {
            var seen = camera.WorldToScreenPoint(Vector3.Transform(position, toWorld));
            return new Vector3((seen.AsVector2() - area.Min) / cell, seen.Z);
        });
        foreach (var part in mesh.Parts)
        {
            for (var corner = 0; corner + 2 < part.Length; corner += 3)
                Fill(corners[part[corner]], corners[part[corner + 1]], corners[part[corner + 2]], renderer);
        }
    }

    /// <summary>Fills the cells whose middles the triangle covers, on either side, where it is the nearest yet.</summary>
    private void Fill(Vector3 a, Vector3 b, Vector3 c, MeshRenderer renderer)
    {
        if (a.Z < camera.NearPlane || b.Z < camera.NearPlane || c.Z < camera.NearPlane)
            return;
        var twice = Cross(a, b, c);
        if (MathF.Abs(twice) < 1e-6f)
            return;
        var (left, right) = (Math.Max(0, (int)MathF.Floor(Min(a.X, b.X, c.X))), Math.Min(columns - 1, (int)Max(a.X, b.X, c.X)));
        var (bottom, top) = (Math.Max(0, (int)MathF.Floor(Min(a.Y, b.Y, c.Y))), Math.Min(rows - 1, (int)Max(a.Y, b.Y, c.Y)));
        for (var row = bottom; row <= top; row++)
        {
            for (var column = left; column <= right; column++)
            {
                var middle = new Vector3(column + 0.5f, row + 0.5f, 0);
                var (u, v, w) = (Cross(b, c, middle) / twice, Cross(c, a, middle) / twice, Cross(a, b, middle) / twice);
                if (u < 0 || v < 0 || w < 0)
                    continue;
                // Depth is linear in screen space only as its reciprocal.
                var distance = 1 / (u / a.Z + v / b.Z + w / c.Z);
                var index = row * columns + column;
                if (distance < depth[index])
                    (depth[index], owner[index]) = (distance, renderer);
            }
        }
    }

    private static float Cross(Vector3 a, Vector3 b, Vector3 point) =>
        (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);

    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
}
