using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Rig;
using Qalvin.Content.Labs.Teaching;

namespace Qalvin.Content.Labs.Separation;

/// <summary>Silver, copper, aluminium and iron(III) ions are separated by precipitating and centrifuging, and identified.</summary>
public sealed class SeparationLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1001;
    public const string Name = "混合阳离子的分离与鉴定";

    private static LabListing Listing => new(
        Name, "化学", "无机化学",
        "配制含 Ag⁺、Cu²⁺、Al³⁺、Fe³⁺ 的混合液，用沉淀和离心的方法把它们逐一分离，再用特征反应加以鉴定。")
    {
        Recommended = true,
    };

    protected override void Build(OlderRig lab)
    {
        var bench = new SeparationBench(lab.Bench);
        lab.Cover = SeparationBench.Cover;
        lab.Viewer.Tour(bench.Shelf, "试剂滴瓶").Tour(bench.Rack, "离心管与管架").Tour(bench.TubeStand, "离心管座")
            .Tour(bench.WashBottle, "洗瓶").Tour(bench.Centrifuge, "离心机");
    }

    protected override void Teach(TeachingBook book) => SeparationPages.Write(book);
}
