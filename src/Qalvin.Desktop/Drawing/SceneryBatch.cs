/*
 * Merges the opaque and cutout parts of the running scenery's renderers into one mesh, grouped by
 * surface style, and draws it group by group. Refresh rebuilds the mesh when the list of running
 * scenery differs from the last merge, then checks each piece against its fingerprint. It has to
 * run before Draw, which skips pieces that are not intact. A changed piece is not merged anew:
 * Holds turns false for it, which tells a caller that it is not drawn here.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>
/// All scenery in one mesh in world space, with its colours in the vertices. It is cut into short runs of triangles, so
/// that what is out of view can be skipped however the room was modelled.
/// </summary>
internal sealed class SceneryBatch(Gpu gpu, SurfacePainter surfaces, Lighting lighting) : IDisposable
{
    /// <summary>
    /// A multiple of three, so that no triangle is split between two runs.
    /// </summary>
    private const int CornersPerRun = 3 * 48;

    private readonly GpuMesh mesh = new(gpu.GL);
    private readonly List<Scenery> marks = [];
    private readonly Dictionary<Renderer, SceneryPiece> pieces = [];
    private readonly List<(SurfaceStyle Style, List<Run> Runs)> groups = [];

    public LevelSurfaces Surfaces { get; private set; } = new();

    /// <summary>Whether the mergeable parts of that renderer are drawn here.</summary>
    public bool Holds(Renderer renderer) => pieces.TryGetValue(renderer, out var piece) && piece.IsIntact;

    public void Refresh()
    {
        if (!marks.SequenceEqual(Scenery.Running))
            Merge();
        // A new piece is not intact until its first check, so this must follow the merge. A piece
        // that returns to its merged state becomes intact again.
        foreach (var piece in pieces.Values)
            piece.Check();
    }

    public void Draw(in View view)
    {
        foreach (var (style, runs) in groups)
        {
            Run? pending = null;
            foreach (var run in runs)
            {
                if (!run.Piece.IsIntact || !view.Shows(run.Piece.Renderer.Owner) || !view.MaySee(run.Box))
                    continue;
                // Adjoining runs go out in one call: 144 corners from 0 and 144 from 144 become
                // 288 from 0. If the run at 144 was skipped, the one at 288 does not continue the
                // first, which is then drawn alone.
                if (pending is { } earlier && Continues(earlier, run))
                {
                    pending = earlier with { Corners = earlier.Corners + run.Corners, Box = earlier.Box.Union(run.Box) };
                    continue;
                }
                Draw(style, pending);
                pending = run;
            }
            Draw(style, pending);
        }
    }

    public void Dispose() => mesh.Dispose();

    /// <summary>
    /// Prepare decides on lamps for the whole box it is given, so a run that a lamp reaches is not
    /// joined to one that none reaches.
    /// </summary>
    private bool Continues(Run earlier, Run run) =>
        earlier.First + earlier.Corners == run.First && lighting.HasLampOn(earlier.Box) == lighting.HasLampOn(run.Box);

    private void Draw(in SurfaceStyle style, Run? pending)
    {
        if (pending is not { } run)
            return;
        surfaces.Prepare(style, Color.White, Matrix4x4.Identity, run.Box);
        mesh.Draw(run.First, run.Corners);
    }

    private void Merge()
    {
        marks.Clear();
        marks.AddRange(Scenery.Running);
        pieces.Clear();
        groups.Clear();
        foreach (var renderer in marks.SelectMany(mark => mark.Owner.GetAllInChildren<MeshRenderer>()))
            pieces[renderer] = new SceneryPiece(renderer);

        Surfaces = new LevelSurfaces();
        var (vertices, corners) = (new List<GpuVertex>(), new List<int>());
        // Each group is appended in full before the next, so its runs lie side by side in the
        // corner list and Draw can join them.
        foreach (var alike in pieces.Values.SelectMany(MergeableParts).GroupBy(part => SurfaceStyle.Of(part.Material)))
            groups.Add((alike.Key, [.. alike.SelectMany(part => Append(part, vertices, corners))]));
        mesh.Fill(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(corners));
    }

    private static IEnumerable<Part> MergeableParts(SceneryPiece piece) => piece.Renderer.Mesh.OrNull() is { } source
        ? source.Parts.Zip(piece.Renderer.SharedMaterials, (corners, material) => new Part(piece, source, corners, material))
            .Where(part => SceneryPiece.Merges(part.Material))
        : [];

    // Every corner of the room passes through here on a lab's first frame, before this code has been called often.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private List<Run> Append(Part part, List<GpuVertex> vertices, List<int> corners)
    {
        var transform = part.Piece.Renderer.Transform;
        var (model, normalModel) = (transform.LocalToWorld, Matrix4x4.Transpose(transform.WorldToLocal));
        var (first, paint) = (corners.Count, part.Material.Color.ToVector());
        var (places, points) = (new int?[part.Mesh.Positions.Length], new Vector3[part.Corners.Length]);
        // A mirroring transform turns triangles inside out; reading the corners backwards restores
        // their winding.
        var isMirrored = model.GetDeterminant() < 0;
        for (var index = 0; index < points.Length; index++)
        {
            var corner = part.Corners[isMirrored ? points.Length - 1 - index : index];
            if (places[corner] is not { } place)
            {
                var (position, normal, uv, tint) = GpuVertex.Of(part.Mesh, corner);
                places[corner] = place = vertices.Count;
                // Place and colour are baked in here, which is why Draw prepares surfaces with
                // white and the identity matrix.
                vertices.Add(new GpuVertex(
                    Vector3.Transform(position, model), Vector3.TransformNormal(normal, normalModel), uv, tint * paint));
            }
            corners.Add(place);
            points[index] = vertices[place].Position;
        }

        Surfaces.Add(points);
        // First counts from the start of the whole mesh: 300 corners appended at 1000 give runs at
        // 1000, 1144 and 1288, the last with 12 corners.
        return [.. points.Chunk(CornersPerRun)
            .Select((run, index) => new Run(part.Piece, first + index * CornersPerRun, run.Length, Bounds.Around(run)))];
    }

    private readonly record struct Part(SceneryPiece Piece, Mesh Mesh, int[] Corners, Material Material);

    private readonly record struct Run(SceneryPiece Piece, int First, int Corners, Bounds Box);
}
