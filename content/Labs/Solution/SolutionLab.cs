/*
 * Assembles the sodium chloride lab from its parts. Build creates the bench, hands it to
 * SolutionSteps, sets the cover, script and scoring, and then adds the video's scenes and the
 * questions. Teach leaves the teaching pages to SolutionPages.
 */
using Lab;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.LabKit;
using Qalvin.Content.LabKit.Rig;
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Solution;

/// <summary>100 mL of 1.00 mol/L sodium chloride solution are made up in a volumetric flask.</summary>
public sealed class SolutionLab() : LabUnit<NewerRig>(Id, Listing)
{
    public const int Id = 1005;
    public const string Name = "配制一定物质的量浓度的溶液";
    public const string VideoName = "容量瓶的使用";

    private static LabListing Listing => new(
        Name, "化学", "无机化学",
        "经过称量、溶解、转移、洗涤、定容和摇匀，配制 100 mL 1.00 mol/L 的氯化钠溶液，学会使用容量瓶并分析误差。")
    {
        Recommended = true,
        TimeLimitSeconds = 1800,
    };

    /// <summary>
    /// The bench comes first, because the viewer's standpoint and the steps refer to objects on it.
    /// </summary>
    protected override void Build(NewerRig lab)
    {
        var bench = new SolutionBench(lab.Bench);
        lab.Viewer.ApparatusStandpoint(bench.Balance);
        lab.Cover = SolutionStills.Cover;
        lab.Script = "SolutionScript";
        new SolutionSteps(lab.Steps, bench).Describe();

        lab.Score.scorinType = LabScore.ScorinType.ilab交互步骤;
        lab.InteractionSteps.isILab = true;
        // The maximum of 100 is the 20 steps of SolutionSteps at 5 points each, the most that
        // StepReport gives for a step. Adding or removing a step upsets that sum.
        lab.InteractionSteps.scoreMode = new() { modelcount = 1, MaxItScore = 100, ItScore = 100 };

        lab.Video(
            VideoName,
            (SolutionStills.Dissolving, "固体先在烧杯中溶解，冷却到室温后才能转移。"),
            (SolutionStills.Transferring, "用玻璃棒引流，棒的下端靠在刻度线以下的内壁上。烧杯要洗涤两到三次。"),
            (SolutionStills.FillingToTheMark, "改用胶头滴管加水，平视刻度线，直到凹液面的最低处与它相切。"),
            (SolutionStills.Mixing, "盖好瓶塞，反复上下颠倒，把溶液摇匀。"));
        Ask(lab);
    }

    protected override void Teach(TeachingBook book) => SolutionPages.Write(book);

    /// <summary>
    /// An asterisk marks a right answer, and a question may have more than one, as the third has.
    /// The first answer is 0.100 L × 1.00 mol/L × 58.5 g/mol = 5.85 g.
    /// </summary>
    private static void Ask(NewerRig lab) => lab
        .Question("配制 100 mL 1.00 mol/L 的 NaCl 溶液，应称取 NaCl（58.5 g/mol）多少克？", "0.585 g", "*5.85 g", "11.7 g", "58.5 g")
        .Question("转移溶液时，玻璃棒的作用是什么？", "搅拌", "蘸取", "*引流", "散热")
        .Question("下列哪些操作会使所配溶液的浓度偏低？", "*没有洗涤烧杯和玻璃棒", "容量瓶中原有少量蒸馏水", "*定容时仰视刻度线", "溶液未冷却就定容")
        .Question("摇匀后发现液面略低于刻度线，应当怎样处理？", "再加水到刻度线", "补加少量固体", "重新配制", "*不必处理");
}
