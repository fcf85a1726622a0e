/*
 * Writes the lab's teaching pages: aims, reactions, the flow of the separation, the expected
 * observations and the handling of centrifuge and droppers. Write settles their order and passes
 * the flow chart as a callback. The centrifuging page is filled by a method that takes any
 * section, so the same content serves both the book and a picture shown in the lab. Colour
 * constants tie the product of an equation to its box in the chart, as DeepBlue does for the
 * copper ammine.
 */
using Qalvin.Content.LabKit.Teaching;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Labs.Separation;

/// <summary>The lab's teaching pages.</summary>
internal static class SeparationPages
{
    /// <summary>
    /// Heads both the page in the book and the separate picture, so the two stay recognisable as
    /// one.
    /// </summary>
    private const string CentrifugingTitle = "离心分离与试剂的滴加";

    /// <summary>
    /// The bench writes several of these values out again for its tubes, such as 0x2450D8 for tube
    /// 4. Change both places to keep pages and apparatus alike.
    /// </summary>
    private const uint BloodRed = 0xB3121B, White = 0xFFFFFF, Rust = 0xA9562B, DeepBlue = 0x2450D8, RedBrown = 0x8E3B2A;
    private const uint BrightRed = 0xE2374B;

    /// <summary>
    /// Pages are added in the order of these calls, so a new page belongs where it should be read.
    /// </summary>
    public static void Write(TeachingBook book)
    {
        Aims(book);
        Reactions(book);
        book.Page("实验流程", "分离流程", "分离与鉴定流程").Flow(columns: 4, rowHeight: 91, Separation);
        Practice(book);
    }

    /// <summary>
    /// Each column is filled by its own callback, and the book's cover doubles as the picture of
    /// the apparatus.
    /// </summary>
    private static void Aims(TeachingBook book) => book.Page("实验原理", "实验目的", "实验目的与思路").Beside(
        left => left.Heading("实验目的")
            .Points(
                "掌握 Ag⁺、Cu²⁺、Al³⁺、Fe³⁺ 的特征反应。",
                "理解沉淀、配位和两性在离子分离中的应用。",
                "练习滴加试剂、离心分离和转移清液。")
            .Heading("基本思路")
            .Text("几种离子共存时，鉴定反应会互相干扰。依次加入<b>盐酸</b>、<b>过量氨水</b>和<b>过量氢氧化钠</b>，"
                + "每次只让一部分离子留在沉淀中，离心分开后再分别鉴定。")
            .Text("Fe³⁺ 的显色反应很灵敏，可另取混合液直接检出。"),
        right => right.Picture(book.Cover, "试剂滴瓶、离心管、洗瓶与离心机")
            .Note("硝酸、盐酸和氢氧化钠有腐蚀性，请戴好护目镜和手套；含银、铜的废液须倒入指定的回收容器。"),
        share: 0.48f);

    /// <summary>
    /// Products with a visible colour pass it along. Where a solid dissolves to a colourless
    /// solution, as with [Al(OH)₄]⁻, the argument is left out.
    /// </summary>
    private static void Reactions(TeachingBook book)
    {
        book.Page("实验原理", "分离反应", "用三种试剂逐级分离")
            .Heading("盐酸：只有 Ag⁺ 生成难溶的氯化物")
            .Equation("Ag⁺ + Cl⁻ = AgCl↓", "白色沉淀", White)
            .Heading("过量氨水：Cu²⁺ 形成配离子留在清液中")
            .Equation("Cu²⁺ + 4NH₃ = [Cu(NH₃)₄]²⁺", "深蓝色溶液", DeepBlue)
            .Equation("Fe³⁺ + 3NH₃·H₂O = Fe(OH)₃↓ + 3NH₄⁺", "红褐色沉淀", Rust)
            .Equation("Al³⁺ + 3NH₃·H₂O = Al(OH)₃↓ + 3NH₄⁺", "白色胶状沉淀", White)
            .Heading("过量氢氧化钠：两性的 Al(OH)₃ 溶解，Fe(OH)₃ 不溶")
            .Equation("Al(OH)₃ + OH⁻ = [Al(OH)₄]⁻", "无色溶液");

        // The charge of the iron complex is written 3−n: one thiocyanate leaves 2+, six give 3−.
        book.Page("实验原理", "鉴定反应", "四种离子的特征反应")
            .Heading("Fe³⁺：加硫氰化钾")
            .Equation("Fe³⁺ + nSCN⁻ = [Fe(SCN)ₙ]³⁻ⁿ　（n = 1～6）", "血红色溶液", BloodRed)
            .Heading("Ag⁺：沉淀溶于氨水，加硝酸后重新析出")
            .Equation("AgCl + 2NH₃ = [Ag(NH₃)₂]⁺ + Cl⁻", "沉淀溶解")
            .Equation("[Ag(NH₃)₂]⁺ + Cl⁻ + 2H⁺ = AgCl↓ + 2NH₄⁺", "白色沉淀", White)
            .Heading("Cu²⁺：加亚铁氰化钾　　Al³⁺：加铝试剂（均在清液用醋酸酸化后进行）")
            .Equation("2Cu²⁺ + [Fe(CN)₆]⁴⁻ = Cu₂[Fe(CN)₆]↓", "红棕色沉淀", RedBrown)
            .Equation("Al³⁺ + 铝试剂 → 红色螯合物↓", "鲜红色絮状沉淀", BrightRed)
            .Text("Cu₂[Fe(CN)₆] 溶于氨水，铝试剂在强碱中不与 Al³⁺ 生成沉淀，所以两份清液都要先用醋酸中和。");
    }

    /// <summary>
    /// Box takes column and then row, both from 0, within the four columns that Write sets. To
    /// returns the box it leads to, so a chain follows one path; a box is kept in a variable where
    /// the path forks.
    /// </summary>
    private static void Separation(FlowChart chart)
    {
        var mixture = chart.Box(1, 0, "混合液（1、2 号管）\nAg⁺　Cu²⁺　Al³⁺　Fe³⁺");
        // Iron branches off in the mixture's own row, since it is detected directly in tube 1 and
        // needs no separation.
        mixture.To(chart.Box(3, 0, "血红色溶液\n1 号管，示有 Fe³⁺", BloodRed), "硫氰化钾");

        // Forks in two: the precipitate stays in tube 2 for the silver test, and the clear liquid
        // goes on to the ammonia.
        var chloride = mixture.To(chart.Box(1, 1, "离心分离\n2 号管"), "盐酸");
        chloride.To(chart.Box(0, 2, "AgCl\n2 号管", White), "沉淀")
            .To(chart.Box(0, 3, "[Ag(NH₃)₂]⁺\n沉淀溶解"), "氨水")
            .To(chart.Box(0, 4, "白色沉淀\n示有 Ag⁺", White), "硝酸");

        // Here the clear liquid leaves for tube 5 with the copper, while the hydroxides stay in
        // tube 4 and get the alkali.
        var ammonia = chloride.To(chart.Box(2, 2, "离心分离\n4 号管"), "清液，加过量氨水");
        ammonia.To(chart.Box(1, 3, "[Cu(NH₃)₄]²⁺\n5 号管", DeepBlue), "清液")
            .To(chart.Box(1, 4, "红棕色沉淀\n示有 Cu²⁺", RedBrown), "醋酸，亚铁氰化钾");

        // Tube 4 is centrifuged a second time. Iron hydroxide remains in it, and only the alkaline
        // liquid moves on to tube 6.
        var alkali = ammonia.To(chart.Box(2, 3, "离心分离\nFe(OH)₃ 留在 4 号管"), "沉淀，加氢氧化钠");
        alkali.To(chart.Box(3, 4, "鲜红色沉淀\n6 号管，示有 Al³⁺", BrightRed), "醋酸，铝试剂");
    }

    /// <summary>
    /// The first string holds the headings, the others one row each, with cells parted by a bar.
    /// Every row needs the same five cells, so an empty one is written as a dash.
    /// </summary>
    private static void Practice(TeachingBook book)
    {
        book.Page("实验流程", "现象与结论", "应观察到的现象").Table(
            "离心管 | 试样 | 加入试剂 | 现象 | 结论",
            "1 号 | 混合液 | 硫氰化钾 | 溶液变为血红色 | 有 Fe³⁺",
            "2 号 | 混合液 | 盐酸 | 生成白色沉淀 | 分出 Ag⁺",
            "2 号 | 白色沉淀 | 氨水，再加硝酸 | 沉淀溶解后重新析出 | 有 Ag⁺",
            "3 号 | 蒸馏水 | — | 液面与待离心的试样等高 | 用于配平",
            "4 号 | 2 号管的清液 | 过量氨水 | 深蓝色溶液，红褐色沉淀 | 分出 Cu²⁺",
            "5 号 | 4 号管的清液 | 醋酸，再加亚铁氰化钾 | 深蓝色褪去，生成红棕色沉淀 | 有 Cu²⁺",
            "4 号 | 氢氧化物沉淀 | 过量氢氧化钠 | 沉淀部分溶解 | 分出 Al³⁺",
            "6 号 | 4 号管的碱性清液 | 醋酸，再加铝试剂 | 生成鲜红色絮状沉淀 | 有 Al³⁺");

        Centrifuging(book.Page("操作要点", "离心与滴加", CentrifugingTitle));
    }

    /// <summary>The page on centrifuging, drawn once more for the lab to show as the centrifuge is first loaded.</summary>
    public static Texture CentrifugingPicture()
    {
        // Made outside the book, so it has to be given its own title and a line that names the
        // lab.
        var page = new TeachingPage(CentrifugingTitle, $"{SeparationLab.Name} · 操作要点");
        Centrifuging(page.Body);
        // Draw gives encoded image data, which is decoded again into a texture. A failed decoding
        // gives null and is turned into an exception here, before a panel is built around a
        // missing picture.
        return Texture.Decode(page.Draw()) ?? throw new InvalidDataException("The page is no picture.");
    }

    /// <summary>
    /// Whatever is added here appears in the book and in the lab's picture alike, so it must read
    /// well in both.
    /// </summary>
    private static void Centrifuging(Section page) => page
        .Stages("配平\n等量的水作对称管", "放管\n对称放入，盖好机盖", "离心\n开机，定时 3 分钟", "停机\n等转子自行停稳", "转移\n缓缓倾出上层清液")
        .Beside(
            left => left.Heading("使用离心机").Points(
                "离心管必须对称放置，两管的液面高度相同。",
                "运转时不得开盖；有异常振动或响声应立即关机。",
                "不可用手或其他物品迫使转子停下。",
                "取管和倾倒时动作要轻，不要搅起沉淀。"),
            right => right.Heading("使用滴瓶").Points(
                "滴管竖直悬在管口上方，不伸入、不接触管壁。",
                "滴管专瓶专用，用后立即放回，不可倒持。",
                "逐滴加入，边加边观察颜色和沉淀的变化。",
                "硝酸银、硝酸见光易分解，保存在棕色瓶中。"))
        .Note("<b>沉淀是否完全？</b>离心后沿管壁向清液中再加一滴沉淀剂，若不再出现浑浊，说明该离子已经沉淀完全。");
}
