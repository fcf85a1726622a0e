/*
 * Builds the box of papers and, as a moving part on top, one paper that can be shown flat or
 * folded. Both forms are made here with a heap each, and the folded one starts hidden.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Apparatus.HandTools;

/// <summary>An open box of weighing papers, <see cref="ChengLiangBox"/>, with a <see cref="ChengLiangPaper"/> on top.</summary>
public static class WeighingPaperModel
{
    public const string PaperName = "称量纸";
    public const float PaperSide = 0.076f;

    /// <param name="reagent">The colour of what is weighed on the paper.</param>
    public static SceneObject Create(Color? reagent = null)
    {
        const float Side = 0.084f, Height = 0.024f;
        // One wall, its outer face at half of Side, is repeated round the four sides.
        var walls = Shape.Box(Side, Height, 0.002f).At(0, 0, 0.001f - Side / 2).Around(4);
        var box = new Model("称量纸盒").Pickable().Shadow(0.5f, isRound: false)
            .Add(walls, Palette.Matt(0xC8682C))
            .Add(Shape.Box(Side - 0.004f, Height - 0.002f, Side - 0.004f), Palette.Matt(0xDDD9CB))
            .Print("称量纸", 0.016f, Color.White, new Vector3(0, Height / 2, -Side / 2));

        var (heap, powder) = (Heaps.Granules(0.024f, 0.014f), Palette.Powder(reagent ?? Color.White));
        var paper = box.MovingPart(PaperName, new Vector3(0, Height + 0.0005f, 0))
            .Pickable(new Vector3(-PaperSide / 2, 0, -PaperSide / 2), new Vector3(PaperSide / 2, 0.006f, PaperSide / 2))
            .Add(Shape.Box(PaperSide, 0.0004f, PaperSide), Palette.Paper);
        // The heap on the flat paper is hidden by itself, whereas the folded paper's heap appears
        // together with the fold. They share a name but have different parents.
        paper.Part(ChengLiangPaper.DrugName, y: 0.0004f).Inactive().Add(heap, powder);

        // Half a sheet, hinged at z = 0 and raised by 25 degrees; its mirror image completes the
        // trough. At y = 0.007 the trough is 15 mm wide on each side, and the heap is narrowed to
        // 0.62 to fit that.
        var wing = Shape.Box(PaperSide, 0.0004f, PaperSide / 2).At(0, 0, PaperSide / 4).Turned(-25, 0, 0);
        paper.Part(ChengLiangPaper.FoldedName).Inactive().Add(wing.MirroredZ(), Palette.Paper)
            .Part(ChengLiangPaper.DrugName, y: 0.007f).Add(heap.Scaled(1.2f, 0.9f, 0.62f), powder);
        paper.Node.Add<ChengLiangPaper>();
        return box.BuildAs(new ChengLiangBox());
    }
}
