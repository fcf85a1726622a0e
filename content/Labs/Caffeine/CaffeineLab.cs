/*
 * Builds the caffeine lab from three stations on one bench, then hands those same objects to the
 * viewer's tour and to the steps, so the stations must be made first. Build also sets the cover
 * view and names the script, whose routines CaffeineSteps refers to by name. Teach leaves the
 * pages to CaffeinePages.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>Caffeine is drawn from tea with ethanol in a Soxhlet extractor, and purified by sublimation.</summary>
public sealed class CaffeineLab() : LabUnit<OlderRig>(Id, Listing)
{
    public const int Id = 1002;
    public const string Name = "从茶叶中提取咖啡因";

    private static LabListing Listing => new(
        Name, "化学", "有机化学", "用索氏提取器以乙醇连续萃取茶叶，浓缩后拌入生石灰，再经升华得到白色针状的咖啡因晶体。")
    {
        Recommended = true,
    };

    protected override void Build(OlderRig lab)
    {
        var sample = new SampleStation(lab.Bench);
        var extraction = new ExtractionStation(lab.Bench);
        // Takes the extraction station's flask, so it has to be made after that station.
        var sublimation = new SublimationStation(lab.Bench, extraction.Flask);
        lab.Cover = ExtractionStation.Cover;
        lab.Viewer.Tour(sample.Balance, "电子天平").Tour(sample.Mortar, "研钵").Tour(sample.Thimble, "滤纸筒")
            .Tour(extraction.Extractor, "索氏提取器").Tour(extraction.Jack, "升降台、磁力搅拌器与水浴")
            .Tour(sublimation.Dish, "蒸发皿").Tour(sublimation.Burner, "酒精灯").Tour(sublimation.SandBath, "沙浴")
            .ApparatusStandpoint(sample.Balance);
        lab.Script = "CaffeineScript";
        new CaffeineSteps(lab.Steps, sample, extraction, sublimation).Describe();
    }

    protected override void Teach(TeachingBook book) => CaffeinePages.Write(book);
}
