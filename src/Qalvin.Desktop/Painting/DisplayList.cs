/*
 * Flattens the transform trees of canvases into a list of placements in drawing order, and
 * compares it with the list from the round before to find the pixels to paint again. A round is
 * one Collect, then AddChanges; Placements then holds what to paint. Visit hands opacity and
 * clipping down from parent to child, and Add works out the pixel bounds. The two lists trade
 * places each round, so the differences only mean something if an instance is given the same
 * canvases each time.
 */
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using SkiaSharp;

namespace Qalvin.Desktop.Painting;

/// <summary>The visible graphics of some canvases in drawing order, and where they differ from the time before.</summary>
internal sealed class DisplayList
{
    private readonly Dictionary<Graphic, int> earlierIndexes = [];
    private List<Placement> placements = [];
    private List<Placement> earlier = [];
    private Matrix4x4 worldToPixels;
    private int generation;

    public List<Placement> Placements => placements;

    /// <param name="worldCanvas">The world canvas to list, or null for all screen canvases.</param>
    public void Collect(Canvas? worldCanvas, Matrix4x4 toPixels, SKSizeI size)
    {
        (placements, earlier, worldToPixels) = (earlier, placements, toPixels);
        // After the swap this is the list from two rounds ago; its storage is reused while the
        // last round's list stays whole for comparison.
        placements.Clear();
        generation++;
        var canvases = Canvas.InDrawingOrder();
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (worldCanvas is null ? canvas.Root.Space == CanvasSpace.Screen : canvas.Root == worldCanvas)
                Visit(canvas.Transform, canvas, CanvasGroup.AlphaOf(canvas.Transform.Parent), new Clip(SKRectI.Create(size)));
        }
    }

    /// <summary>Adds the pixels of every graphic that came, went, changed or changed its place in the order.</summary>
    public void AddChanges(SKRegion damage)
    {
        if (placements.SequenceEqual(earlier))
            return;
        for (var i = 0; i < earlier.Count; i++)
            earlierIndexes[earlier[i].Graphic] = i;

        var furthest = -1;
        // Matches count only in rising order. With A, B, C before and B, A, C now, B is kept at
        // index 1, A at 0 lies behind it and is damaged, and C at 2 is kept.
        foreach (var placement in placements)
        {
            if (earlierIndexes.TryGetValue(placement.Graphic, out var index) && index > furthest && earlier[index] == placement)
            {
                earlierIndexes.Remove(placement.Graphic);
                furthest = index;
            }
            else
            {
                damage.Op(placement.Bounds, SKRegionOperation.Union);
            }
        }
        // What is left was not matched, so its old bounds must be painted over too.
        foreach (var index in earlierIndexes.Values)
            damage.Op(earlier[index].Bounds, SKRegionOperation.Union);
        earlierIndexes.Clear();
    }

    private void Visit(Transform node, Canvas canvas, float alpha, Clip clip)
    {
        if (!node.Owner.IsActive)
            return;
        var (graphic, mask) = ((Graphic?)null, (Mask?)null);
        var components = node.Owner.Components;
        for (var i = 1; i < components.Count; i++)
        {
            switch (components[i])
            {
                // Returning skips the whole subtree: a stopped canvas hides it, and one that
                // overrides sorting is left to its own turn in Collect.
                case Canvas own when !own.IsRunning || (own != canvas && own.OverridesSorting): return;
                case CanvasGroup { IsRunning: true } group: alpha *= group.Alpha; break;
                case Graphic { IsRunning: true } found: graphic ??= found; break;
                case Mask { IsRunning: true } found: mask = found; break;
            }
        }

        if (node is RectTransform rect && alpha > 0 && (graphic is not null || mask is not null))
        {
            var frame = Frame.Of(rect, worldToPixels);
            if (graphic is not null)
                Add(graphic, frame, alpha, clip);
            // Narrowed only after Add, so a mask cuts its children but not the graphic beside it.
            if (mask is not null)
                clip = clip.Within(frame, mask.CornerRadius, (graphic as Image)?.BorderWidth ?? 0);
        }
        for (var i = 0; i < node.Children.Count && alpha > 0 && !clip.Box.IsEmpty; i++)
            Visit(node.Children[i], canvas, alpha, clip);
    }

    private void Add(Graphic graphic, Frame frame, float alpha, Clip clip)
    {
        var reach = frame.ToPixels.MapRect(GraphicPainter.Reach(graphic, frame.Box));
        if (!(reach.Width > 0 && reach.Height > 0))
            return;
        // The extra pixel leaves room for softened edges: a left edge at 10.4 becomes 9.4, then 9.
        var bounds = SKRectI.Ceiling(SKRect.Intersect(SKRect.Inflate(reach, 1, 1), clip.Box), outwards: true);
        if (bounds is { Width: > 0, Height: > 0 })
            placements.Add(new Placement(graphic, graphic.Revision, ContentOf(graphic), frame, alpha, clip, bounds));
    }

    /// <summary>
    /// Stands for changes that the revision may not show. The generation differs in each round, so
    /// a render texture is always painted again.
    /// </summary>
    private int ContentOf(Graphic graphic) => graphic switch
    {
        RawImage { Texture: RenderTexture } => generation,
        RawImage raw => raw.Texture.Exists() ? 1 : 0,
        Image { Sprite: { } sprite } => sprite.Exists() && (sprite.IsIcon || sprite.Texture.Exists()) ? 1 : 0,
        // Snapping hides a small change of size, which may still break the lines differently.
        Text text => text.RectTransform.Rect.GetHashCode(),
        _ => 0,
    };
}
