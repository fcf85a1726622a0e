/*
 * Writes the teaching pages in the order of the calls in Write: aims, principle, flow chart, then
 * two pages of practice. Each page is a chain of calls on the book, and Route is handed over as
 * the callback that draws the chart. The amounts are typed into the text and not read from Recipe,
 * so a change there has to be repeated here.
 */
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>The lab's teaching pages.</summary>
internal static class ExtractionPages
{
    /// <summary>
    /// Yellow marks what holds the 9-fluorenone and white the precipitated benzoic acid, in the
    /// equations and the flow chart alike.
    /// </summary>
    private const uint Yellow = 0xF3C901, White = 0xFFFFFF;

    public static void Write(TeachingBook book)
    {
        Aims(book);
        Principle(book);
        book.Page("实验流程", "分离流程", "从混合溶液到干燥的苯甲酸").Flow(columns: 3, rowHeight: 104, Route);
        Practice(book);
    }

    private static void Aims(TeachingBook book) => book.Page("实验原理", "实验目的", "实验目的与思路").Beside(
        left => left.Heading("实验目的")
            .Points("理解酸碱萃取分离有机物的原理。", "掌握分液漏斗的使用和减压过滤。", "练习量筒、移液枪和分析天平的使用。")
            .Heading("基本思路")
            .Text("样品是<b>苯甲酸</b>（50.0 g/L）和黄色的 <b>9-芴酮</b>的乙酸乙酯溶液。用碳酸氢钠溶液把苯甲酸萃取到水相，"
                + "分液后酸化，使它重新析出，再经抽滤、干燥和称量求出回收率。"),
        right => right.Picture(book.Cover, "量筒、烧瓶、分液漏斗与移液枪")
            .Note("乙酸乙酯易燃、易挥发，须通风并远离明火；盐酸有腐蚀性，请戴好护目镜和手套。有机废液与酸性废液分开回收。"),
        share: 0.48f);

    /// <summary>
    /// The theoretical yield at the end is 50.0 g/L × 0.0200 L = 1.00 g, which is also
    /// Recipe.Dissolved.
    /// </summary>
    private static void Principle(TeachingBook book) => book.Page("实验原理", "酸碱萃取", "改变存在形式，就改变了溶解性")
        .Heading("成盐：苯甲酸（pKa 4.2）的酸性强于碳酸（pKa 6.4），生成的钠盐易溶于水")
        .Equation("C₆H₅COOH + NaHCO₃ = C₆H₅COONa + CO₂↑ + H₂O", "进入下层水相")
        .Heading("分层：9-芴酮是中性化合物，不与碳酸氢钠反应")
        .Equation("乙酸乙酯 0.90 g/mL　＜　水溶液 约 1.0 g/mL", "有机相在上层", Yellow)
        .Heading("酸化：盐酸先中和过量的碳酸氢钠，再把微溶于水的苯甲酸置换出来")
        .Equation("C₆H₅COONa + HCl = C₆H₅COOH↓ + NaCl", "白色晶体", White)
        .Heading("结果")
        .Equation("回收率 = 产品质量 ÷（50.0 g/L × 20.0 mL）× 100%", "理论值 1.00 g");

    /// <summary>
    /// A box takes its column and then its row, both counted from 0, so 0.5 stands between the
    /// first two columns. To gives back the box it points at, which is why both layers can branch
    /// from funnel.
    /// </summary>
    private static void Route(FlowChart chart)
    {
        var funnel = chart.Box(0, 0, "样品溶液 20.0 mL\n苯甲酸、9-芴酮", Yellow)
            .To(chart.Box(1, 1, "振荡、静置、分液\n分液漏斗"), "5% 碳酸氢钠 30 mL");
        funnel.To(chart.Box(0, 2, "9-芴酮的乙酸乙酯溶液\n从上口倒出，回收", Yellow), "上层");
        funnel.To(chart.Box(2, 2, "苯甲酸钠的水溶液\n从下口放出"), "下层")
            .To(chart.Box(2, 3, "苯甲酸晶体和母液\npH ＜ 2", White), "6 mol/L 盐酸 4.00 mL")
            .To(chart.Box(0.5f, 3, "干燥的苯甲酸\n称量，计算回收率", White), "抽滤，60 °C 干燥");
    }

    private static void Practice(TeachingBook book)
    {
        book.Page("操作要点", "量取与分液", "量筒和分液漏斗")
            .Stages("装液\n先关好旋塞", "振摇\n压住塞子，倒转", "放气\n下口斜向上，不对人", "静置\n打开塞子，待分层", "分液\n下层下放，上层上倒")
            .Beside(
                left => left.Heading("使用量筒").Points(
                    "倾倒时瓶签向着手心，瓶口紧挨量筒口。",
                    "接近所需体积时，改用滴管逐滴加入。",
                    "视线与凹液面的最低处保持水平。",
                    "25 mL 量筒每小格为 0.5 mL，读到 0.1 mL。"),
                right => right.Heading("使用分液漏斗").Points(
                    "使用前检查塞子和旋塞是否漏液。",
                    "液体总量不超过漏斗容积的三分之二。",
                    "放液时打开塞子，下口紧靠烧杯内壁。",
                    "界面到达旋塞时立即关闭。"))
            .Note("<b>本实验会产生二氧化碳。</b>先在敞口的锥形瓶中振荡，让大部分气体逸出；转入分液漏斗后仍须及时放气。");

        // The solubility in the note explains nearly all of the loss in Recipe: 30 mL of base and
        // 4 mL of acid keep about 34 × 0.34 ÷ 100 = 0.12 g dissolved, and 1 − 0.8726 = 0.13 g is
        // missing.
        book.Page("操作要点", "抽滤与称量", "减压过滤、干燥和称量")
            .Stages("准备\n水箱加水，铺好滤纸", "开泵\n使滤纸紧贴瓷板", "抽滤\n抽至不再滴液", "拔管\n先与大气相通", "关泵\n再取下布氏漏斗")
            .Beside(
                left => left.Heading("减压过滤").Points(
                    "滤纸略小于漏斗内径，盖住全部小孔。",
                    "漏斗中的液体不超过容积的三分之二。",
                    "先拔橡皮管再关泵，防止水倒吸。"),
                right => right.Heading("干燥与称量").Points(
                    "苯甲酸在 100 °C 左右明显升华，宜低温干燥。",
                    "冷却至室温后再称量。",
                    "读数前关好天平门，等示数稳定。"))
            .Note("<b>回收率为什么不到 100%？</b>25 °C 时每 100 mL 水能溶解约 0.34 g 苯甲酸，一部分产品留在了母液中。"
                + "用冰水冷却后再抽滤，可以减少这一损失。");
    }
}
