/*
 * Writes the theory, procedure and safety pages into the teaching book. Write calls Aims and
 * Forming first and then adds its own pages, so the order of the calls is the order in which the
 * pages are added.
 */
using Qalvin.Content.LabKit.Teaching;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>The lab's teaching pages.</summary>
internal static class PolymerPages
{
    public static void Write(TeachingBook book)
    {
        Aims(book);
        Forming(book);
        // These stages sum up PolymerSteps by hand, so a change in the steps must be repeated
        // here.
        book.Page("实验流程", "制样流程", "两种试样的制备流程")
            .Heading("发泡聚乙烯拉伸试样").Stages("混料", "装模", "排气、保压", "冷却、修边", "铣成哑铃形")
            .Heading("聚丙烯冲击试样").Stages("加料", "设定工艺", "对空注射", "注塑", "切浇道、铣缺口")
            .Note("试样加工后，应在 23 ℃、相对湿度 50% 的环境中进行状态调节，再做力学性能测试。");
        book.Page("注意事项", "安全操作", "安全与质量")
            .Heading("防烫、防夹、防割")
            .Points(
                "热板、模具、料筒和熔体温度很高，须戴隔热手套；对空注射时不得正对喷嘴。",
                "关好安全门才能合模，任何时候都不得把手伸入热板或模具之间。",
                "使用旋转刀具时戴护目镜、不戴手套，刀具停稳后才能装卸试样。",
                "发泡剂分解会放出氮气、一氧化碳和少量氨，模压时须保持通风。")
            .Heading("合格的试样")
            .Text("表面平整，没有气泡、缩痕和毛刺；哑铃的过渡处光滑；缺口位于样条正中，底部没有裂纹。");
    }

    /// <summary>
    /// In the tables a bar separates the cells and the first string is the heading, so each row
    /// needs as many bars as the heading. The sizes also matter for the final question: width 10
    /// less notch 2 leaves 8, the middle of Recipe.RemainingWidth.
    /// </summary>
    private static void Aims(TeachingBook book) => book.Page("实验原理", "实验目的", "实验目的与思路").Beside(
        left => left.Heading("实验目的")
            .Points("了解模压发泡和注塑成型的原理。", "练习热压机、注塑机和制样机的操作。", "制得拉伸试样和缺口冲击试样。")
            .Heading("为什么要统一试样")
            .Text("高分子材料的力学性能与<b>成型条件</b>和<b>试样形状</b>都有关，只有按相同方法制得的试样，测试结果才能比较。")
            .Text("哑铃形使断裂发生在中间的平行段；缺口使应力集中，冲击时从这里断开。"),
        right => right.Picture(book.Cover, "平板热压机与三台制样机")
            .Table("试样|尺寸（mm）", "拉伸|长 84，平行段宽 12", "冲击|80 × 10 × 4，缺口深 2"),
        share: 0.48f);

    /// <summary>
    /// Only the barrel temperature is taken from Recipe. The other figures are plain text, among
    /// them the 180 ℃ that the pressing steps also name.
    /// </summary>
    private static void Forming(TeachingBook book) => book.Page("实验原理", "成型原理", "模压发泡与注塑")
        .Heading("模压发泡：交联在前，发泡在后")
        .Table(
            "组分|质量份|作用",
            "低密度聚乙烯|100|基体，约 110 ℃ 熔融",
            "过氧化二异丙苯（DCP）|0.8|使分子链交联，熔体才能包住气体",
            "偶氮二甲酰胺（AC）|3|受热分解，放出氮气等气体",
            "氧化锌|1|把 AC 的分解温度降到 180 ℃ 以下")
        .Heading("注塑：塑化、注射、保压、冷却、顶出")
        .Text("粒料在料筒中受热并被螺杆剪切而熔融，再被高压注入闭合的模具。保压补偿冷却时的收缩，定型后开模顶出。"
            + $"聚丙烯的料筒温度取 {Recipe.BarrelTemperature} ℃。");
}
