using Qalvin.Content.Labs.Rig.Viewer;
using Qalvin.Content.Labs.Steps;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>The lab's steps. Their methods are the routines of its script.</summary>
internal sealed class ExtractionSteps(StepPlan steps, ExtractionBench bench)
{
    public void Describe()
    {
        Mix();
        Separate();
        Acidify();
    }

    private void Mix()
    {
        steps.Framing = new Framing { Pitch = 14, Headroom = 0.09f };
        steps.Big("量取样品，与碳酸氢钠反应")
            .Drag(bench.SampleBottle, bench.Cylinder, "PourSample", "向量筒中倒入略少于 20 mL 的样品溶液")
            .Saying("向量筒中倒入略少于20毫升的样品溶液")
            .Hint("把闪烁的试剂瓶拖到量筒上再松手。样品溶液的黄色来自 9-芴酮，苯甲酸本身无色。")
            .Scripted("ReadMeniscus", "平视凹液面的最低处，输入量筒的读数")
            .Drag(bench.Dropper, bench.Cylinder, "TopUp", "改用滴管，逐滴加至 20.0 mL 刻度线")
            .Saying("改用滴管，逐滴加至20毫升刻度线")
            .Drag(bench.Cylinder, bench.ConicalFlask, "EmptyCylinder", "把量好的样品溶液倒入锥形瓶")
            .Drag(bench.BaseFlask, bench.ConicalFlask, "AddBase", "加入 30 mL 碳酸氢钠溶液并摇匀")
            .Saying("加入30毫升碳酸氢钠溶液并摇匀")
            .Afterwards("苯甲酸变成易溶于水的钠盐，同时放出二氧化碳。\nC₆H₅COOH + NaHCO₃ = C₆H₅COONa + CO₂↑ + H₂O")
            .Drag(bench.ConicalFlask, bench.Shaker, "ShakeInBath", "把锥形瓶放入振荡器，敞口振荡 10 分钟")
            .Framed(new Framing { Headroom = 0 });
    }

    private void Separate()
    {
        steps.Framing = new Framing { Pitch = 10, Headroom = 0.06f };
        steps.Big("萃取与分液", bench.Stand)
            .Drag(bench.ConicalFlask, bench.Funnel, "FillFunnel", "把混合液倒入分液漏斗")
            .Hint("倒入液体之前，先确认分液漏斗的旋塞已经关好。")
            .Watching(bench.Stand)
            .Click(bench.Funnel, "ShakeAndVent", "盖好塞子，倒转分液漏斗，振摇并放气")
            .Hint("二氧化碳和溶剂蒸气会使漏斗内的压强升高。放气时下口斜向上方，不能对着人。")
            .Click(bench.Funnel, "Settle", "打开塞子，静置分层")
            .Afterwards("乙酸乙酯的密度比水小：上层是溶有 9-芴酮的黄色有机相，下层是溶有苯甲酸钠的无色水相。")
            .Drag(bench.Beaker, bench.Funnel, "DrainLowerLayer", "把烧杯放到漏斗下方，放出下层水相")
            .Drag(bench.Funnel, bench.RecoveryFlask, "PourOffUpperLayer", "从上口把有机相倒入回收瓶")
            .Hint("上层液体要从上口倒出，以免被残留在漏斗颈中的下层液体沾污。");
    }

    private void Acidify()
    {
        steps.Framing = new Framing { Pitch = 12, Headroom = 0.1f };
        steps.Big("酸化析出苯甲酸", bench.Beaker, bench.WasteBottle)
            .Drag(bench.Pipette, bench.TipBox, "TakeTip", "给移液枪装上枪头")
            .Drag(bench.Pipette, bench.AcidTube, "DrawAcid", "吸取 4.00 mL 盐酸")
            .Saying("吸取4毫升盐酸")
            .Hint("吸液时缓缓松开按钮，以免吸入气泡。枪头中有液体时，移液枪不能平放或倒置。")
            .Drag(bench.Pipette, bench.Beaker, "Acidify", "把盐酸慢慢加入水相")
            .Afterwards("过量的碳酸氢钠遇酸放出气泡，苯甲酸随后成为白色晶体析出。\nC₆H₅COONa + HCl = C₆H₅COOH↓ + NaCl")
            .Drag(bench.Pipette, bench.WasteBottle, "Discharge", "把枪头中的残液排入废液瓶");
    }
}
