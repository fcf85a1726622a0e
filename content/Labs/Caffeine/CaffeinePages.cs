/*
 * Writes the lab's teaching pages through chained calls on the book. Write fixes their order: the
 * two pages of principles, then the flow chart of the procedure, then the practical advice. The
 * concentrate's volume and the sand's temperature are read from Recipe and so follow the steps,
 * while other amounts, such as the 5.00 g of tea, are plain text to be changed by hand.
 */
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The lab's teaching pages.</summary>
internal static class CaffeinePages
{
    private const uint Tea = 0x6B6229, Olive = 0x50563F, White = 0xFFFFFF;

    public static void Write(TeachingBook book)
    {
        Principles(book);
        book.Page("实验流程", "提取流程", "从茶叶到咖啡因").Flow(columns: 5, rowHeight: 140, Procedure)
            .Heading("为什么加生石灰")
            .Text("咖啡因是弱碱，在茶叶中有一部分与丹宁等酸性物质结合。生石灰使这些物质成为不挥发的钙盐，同时吸去水分，便于升华。")
            .Equation("CaO + H₂O = Ca(OH)₂", "吸水，放热");
        Practice(book);
    }

    private static void Principles(TeachingBook book)
    {
        book.Page("实验原理", "实验目的", "实验目的与思路").Beside(
            left => left.Heading("实验目的")
                .Points("了解从植物中提取生物碱的一般方法。", "掌握索氏提取器的原理和用法。", "学会用升华法提纯固体有机物。")
                .Heading("基本思路")
                .Text("茶叶含 1%～5% 的<b>咖啡因</b>（C₈H₁₀N₄O₂，1,3,7-三甲基黄嘌呤），还有丹宁、色素和纤维素等。")
                .Text("咖啡因能溶于热乙醇，120 ℃ 时已显著升华，178 ℃ 时升华很快。因此先用乙醇<b>萃取</b>，再用<b>升华</b>与杂质分开。"),
            right => right.Picture(book.Cover, "索氏提取装置").Note("乙醇易燃。点燃酒精灯之前，必须先把乙醇蒸干。"),
            share: 0.48f);

        // The table's rows are split at the bars, so a new row needs three cells to match the
        // titles in the first.
        book.Page("实验原理", "索氏提取", "用少量溶剂反复萃取")
            .Stages("汽化\n乙醇沿侧管上升", "冷凝\n滴入滤纸筒", "浸泡\n溶出咖啡因", "虹吸\n提取液流回烧瓶")
            .Text("液面达到虹吸管的顶端时，提取器中的液体全部流回烧瓶。咖啡因不随乙醇蒸出，在烧瓶中越积越多；茶叶每次接触的都是纯净的溶剂。")
            .Table(
                "部件 | 作用 | 要求",
                "圆底烧瓶 | 盛放溶剂，收集提取液 | 液体不超过容积的三分之二",
                "滤纸筒 | 盛放茶叶末 | 样品低于虹吸管顶端，不得漏出",
                "虹吸管 | 定时排空提取器 | 细而易碎，安装时不可受力",
                "球形冷凝管 | 使蒸气冷凝回流 | 冷却水下进上出");
    }

    /// <summary>
    /// The first two numbers of a box are its column and row. The path runs along row 0 through
    /// columns 0, 2 and 4, drops to row 1 and comes back through 4, 2 and 0, with columns 1 and 3
    /// left empty, so it needs the five columns that Write gives it.
    /// </summary>
    private static void Procedure(FlowChart chart) => chart.Box(0, 0, "茶叶 5.00 g\n研成粗粉", Olive)
        .To(chart.Box(2, 0, "提取液\n咖啡因、丹宁、色素", Tea), "乙醇提取")
        .To(chart.Box(4, 0, $"浓缩液\n约 {Recipe.Concentrate} mL", Tea), "回收乙醇")
        .To(chart.Box(4, 1, "糊状物\n丹宁成为钙盐", Olive), "加生石灰")
        .To(chart.Box(2, 1, "干燥的粉末", Olive), "水浴蒸干")
        .To(chart.Box(0, 1, "咖啡因\n白色针状晶体", White), "沙浴升华");

    private static void Practice(TeachingBook book) => book.Page("操作要点", "加热与升华", "加热与升华的要点")
        .Beside(
            left => left.Heading("回流提取").Points(
                "装置自下而上安装，夹子不宜过紧。",
                "先通冷却水再加热，先撤热源再停水。",
                "搅拌可以防止暴沸。",
                "提取器中的液体接近无色即可停止。"),
            right => right.Heading("升华").Points(
                "粉末必须干透，否则漏斗内会出现水珠。",
                "滤纸刺孔，孔刺朝上，漏斗颈塞棉花。",
                $"小火缓慢升温，沙浴控制在 {Recipe.SandTemperature} ℃ 左右。",
                "冷却到 100 ℃ 以下再揭开漏斗。"))
        .Heading("使用酒精灯")
        .Points("用火柴点燃，不可用另一盏酒精灯引燃。", "用灯帽盖灭，提起后再盖一次；不可用嘴吹。")
        .Note("生石灰遇水放热，有腐蚀性；沙浴和蒸发皿在停止加热后仍然很烫。实验制得的咖啡因不可品尝。");
}
