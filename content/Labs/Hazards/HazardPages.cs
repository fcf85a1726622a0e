/*
 * Writes three teaching pages into the book it is given: the aims, a table of checks and what to
 * do in an emergency.
 */
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Hazards;

/// <summary>The lab's teaching pages. They give the rules, and leave it to the student to see where they are broken.</summary>
internal static class HazardPages
{
    public static void Write(TeachingBook book)
    {
        // The picture is the book's cover, so the question beneath it depends on that view showing
        // something wrong on the bench.
        book.Page("安全知识", "实验目的", "先排查，再实验").Beside(
            left => left.Heading("实验目的")
                .Points("认识化学实验室里常见的安全隐患。", "说出每种隐患可能引起的事故。", "掌握正确的整改方法。")
                .Heading("什么是安全隐患")
                .Text("可能导致事故的<b>物的不安全状态</b>、<b>人的不安全行为</b>和<b>管理上的缺陷</b>，都是安全隐患。")
                .Text("实验之前和离开之前，都应巡查一遍。"),
            right => right.Picture(book.Cover, "这张实验台上有什么不妥？")
                .Note("在真实的实验室里发现隐患，应先保证自身安全并报告老师，不要贸然动手。"),
            share: 0.48f);

        // The first string heads the columns, and the bars split each row into the same three
        // cells.
        book.Page("安全知识", "检查要点", "六个方面的检查要点").Table(
            "方面|要求|违反的后果",
            "用火|易燃溶剂随用随盖，远离明火和热源|蒸气爆燃",
            "用电|插座不超负荷、不串接，远离水源|起火、触电",
            "气瓶|直立固定，远离热源，不用时关紧阀门|倾倒、泄漏",
            "试剂|标签完整清楚，洒出后立即清理|误用、灼伤、滑倒",
            "消防|灭火器显眼易取，通道畅通|延误扑救和逃生",
            "习惯|不饮食，碎玻璃单独收集|中毒、割伤");

        // In each stage the line break parts the one-word action from its explanation.
        book.Page("应急处理", "应急处理", "万一发生事故")
            .Heading("干粉灭火器的用法")
            .Stages("提\n提起灭火器", "拔\n拔掉保险销", "握\n对准火焰根部", "压\n压下压把扫射")
            .Heading("先做什么")
            .Points(
                "酒精等少量溶剂在台面上着火：用湿抹布或灭火毯盖灭。",
                "有人触电或电器着火：先切断电源，不能用水扑救。",
                "试剂溅到皮肤或眼睛：立即用大量流水冲洗至少 15 分钟，并及时就医。")
            .Note("火势无法控制时，立即从安全出口撤离，并拨打 119。");
    }
}
