using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Desktop.Drawing;

/// <summary>One part of a mesh, or a whole renderer of another kind, which has no material here.</summary>
internal readonly record struct DrawItem(Renderer Renderer, int Part, Material? Material, Bounds Box, float Distance, int Order);

/// <summary>What a camera sees besides the merged scenery, in the order of drawing.</summary>
internal sealed class DrawList
{
    private const int DefaultQueue = 3000;

    /// <summary>From front to back, so that little is drawn only to be covered.</summary>
    public List<DrawItem> Solid { get; } = [];

    /// <summary>From back to front.</summary>
    public List<DrawItem> Blended { get; } = [];

    public void Fill(in View view, SceneryBatch scenery)
    {
        for (var index = 0; index < Renderer.Running.Count; index++)
        {
            var renderer = Renderer.Running[index];
            if (view.Shows(renderer.Owner))
                Add(renderer, view, scenery);
        }
        Solid.Sort(static (a, b) => (a.Distance, a.Order).CompareTo((b.Distance, b.Order)));
        Blended.Sort(static (a, b) => RankOf(a).CompareTo(RankOf(b)));
    }

    public void Clear()
    {
        Solid.Clear();
        Blended.Clear();
    }

    // The parts of one mesh are equally far, and of those the liquid lies inside the glass.
    private static (int, float, bool, int) RankOf(in DrawItem item) =>
        (item.Material?.Queue ?? DefaultQueue, -item.Distance, item.Material?.Shading != Shading.Liquid, item.Order);

    private void Add(Renderer renderer, in View view, SceneryBatch scenery)
    {
        switch (renderer)
        {
            case TextMesh { Text.Length: > 0 }:
                AddBlended(renderer, renderer.Transform.Position, view);
                break;
            case ParticleEmitter { Particles: [var oldest, ..] }:
                AddBlended(renderer, oldest.Position, view);
                break;
            case LineRenderer:
                AddBlended(renderer, view.Eye, view);
                break;
            case MeshRenderer { Mesh: var mesh } when mesh.Exists() && renderer.Bounds is var box && view.MaySee(box):
                AddParts(renderer, mesh, box, view.DistanceTo(box), scenery.Holds(renderer));
                break;
        }
    }

    private void AddBlended(Renderer renderer, Vector3 place, in View view) =>
        Blended.Add(new DrawItem(renderer, 0, null, default, Vector3.Distance(view.Eye, place), Blended.Count));

    private void AddParts(Renderer renderer, Mesh mesh, Bounds box, float distance, bool isMerged)
    {
        for (var part = 0; part < Math.Min(mesh.Parts.Length, renderer.SharedMaterials.Count); part++)
        {
            var material = renderer.SharedMaterials[part];
            if (material.Exists() && !(isMerged && SceneryPiece.Merges(material)) && ListFor(material) is { } list)
                list.Add(new DrawItem(renderer, part, material, box, distance, list.Count));
        }
    }

    private List<DrawItem>? ListFor(Material material)
    {
        if (material.Shading != Shading.Liquid)
            return SurfaceStyle.Of(material).IsSolid ? Solid : Blended;
        var fill = LiquidFill.Of(material);
        return fill.IsEmpty ? null : fill.IsSolid ? Solid : Blended;
    }
}
