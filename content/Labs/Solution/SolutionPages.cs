/*
 * Writes the lab's three teaching pages in reading order: the aim and the calculation, the
 * procedure, and the analysis of errors. The figures and advice repeat those in the step hints and
 * the questions, so a change to the recipe has to be made in all of them.
 */
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Solution;

/// <summary>The lab's teaching pages.</summary>
internal static class SolutionPages
{
    public static void Write(TeachingBook book)
    {
        book.Page("实验原理", "实验目的", "实验目的与计算").Beside(
            left => left.Heading("实验目的")
                .Points("加深对物质的量浓度的认识。", "学会使用容量瓶，练习配制溶液的基本操作。", "会分析操作对浓度的影响。")
                .Heading("计算")
                .Text("物质的量浓度 c = n / V。溶质的量由<b>天平</b>确定，溶液的体积由<b>容量瓶</b>确定。")
                .Equation("n = 1.00 mol/L × 0.100 L = 0.100 mol")
                .Equation("m = 0.100 mol × 58.5 g/mol = 5.85 g"),
            right => right.Picture(book.Cover, "电子天平、容量瓶、烧杯、量筒与洗瓶")
                .Note("容量瓶上标有温度和容积，只有一条刻度线，只能配制这一种体积的溶液。"),
            share: 0.52f);

        // The five stages carry the names and order of the big steps in SolutionSteps.
        book.Page("操作要点", "配制步骤", "配制步骤与容量瓶的使用")
            .Stages("称量\n5.85 g 氯化钠", "溶解\n搅拌，恢复室温", "转移、洗涤\n玻璃棒引流", "定容\n滴加至刻度线", "摇匀\n反复上下颠倒")
            .Beside(
                left => left.Heading("使用容量瓶").Points(
                    "用前检漏：加水倒立，瓶塞转 180° 再试一次。",
                    "不能在瓶中溶解固体或稀释浓溶液。",
                    "不能加热，也不能注入过冷或过热的溶液。",
                    "不能长期存放溶液。"),
                right => right.Heading("转移与定容").Points(
                    "玻璃棒下端靠在刻度线以下的内壁上。",
                    "烧杯和玻璃棒洗涤 2～3 次，洗涤液全部转入。",
                    "液面离刻度线 1～2 cm 时改用胶头滴管。",
                    "平视，使凹液面的最低处与刻度线相切。"))
            .Note("<b>摇匀后液面略低于刻度线？</b>这是少量溶液沾在瓶塞和瓶颈上的缘故，浓度并没有变，不能再加水。");

        // The first string is the header, and bars part the cells, so every row needs four. The
        // last cell follows from c = n / V: with n unchanged and V too large, as when the mark is
        // read from below, c comes out too low.
        book.Page("误差分析", "常见误差", "根据 c = n / V 分析误差").Table(
            "操作 | 溶质 n | 体积 V | 浓度 c",
            "转移时有溶液溅出 | 偏小 | 不变 | 偏低",
            "没有洗涤烧杯和玻璃棒 | 偏小 | 不变 | 偏低",
            "定容时仰视刻度线 | 不变 | 偏大 | 偏低",
            "摇匀后又加水到刻度线 | 不变 | 偏大 | 偏低",
            "定容时俯视刻度线 | 不变 | 偏小 | 偏高",
            "溶液未冷却就定容 | 不变 | 偏小 | 偏高",
            "容量瓶中原有少量蒸馏水 | 不变 | 不变 | 无影响");
    }
}
