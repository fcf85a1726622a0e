/*
 * Assembles the lab: Build sets out the two halves of the bench, gives the viewer its tour and
 * hands both halves to the steps, while Teach writes the teaching pages. Steps and script are tied
 * together only by names and IDs, so a change to one of these has to be made on both sides.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>Benzoic acid is extracted from a mixture with a base, precipitated, filtered by suction, dried and weighed.</summary>
public sealed class ExtractionLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1003;
    public const string Name = "液液萃取与抽滤";

    private static LabListing Listing => new(
        Name, "化学", "有机化学",
        "用碳酸氢钠溶液从混合物中萃取苯甲酸，经分液、酸化、抽滤和干燥得到晶体，称量并计算回收率。")
    {
        Recommended = true,
    };

    protected override void Build(OlderRig lab)
    {
        var bench = new ExtractionBench(lab.Bench);
        var product = new ProductBench(lab.Bench);
        // This pour joins the two halves, so it has to wait until both are built: the beaker comes
        // from the first and the Büchner funnel from the second.
        bench.Pour(bench.Beaker, product.Buchner, lean: 55);
        lab.Cover = ExtractionBench.Cover;
        lab.Script = "ExtractionScript";
        lab.Viewer.Tour(bench.Shaker, "水浴恒温振荡器").Tour(bench.Cylinder, "量筒").Tour(bench.Funnel, "分液漏斗")
            .Tour(bench.Pipette, "移液枪").Tour(product.SuctionFlask, "布氏漏斗与抽滤瓶").Tour(product.Pump, "循环水式真空泵")
            .Tour(product.Balance, "分析天平").Tour(product.Oven, "烘箱").ApparatusStandpoint(bench.Shaker);
        new ExtractionSteps(lab.Steps, bench, product).Describe();
    }

    protected override void Teach(TeachingBook book) => ExtractionPages.Write(book);
}
