/*
 * Lays out what the student is asked to do, in five big steps that follow the course of the
 * experiment. Each small step names the things to drag or click and, as a string, the script
 * routine that plays it; the calls chained after it add its hint, view and closing remark. The
 * order is more than wording, because a routine takes up the apparatus as the one before left it.
 * The framing set ahead of a big step holds for its small steps, except where Framed gives one its
 * own.
 */
using System.Globalization;
using Qalvin.Authoring;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>The lab's steps. Their methods are the routines of its script.</summary>
internal sealed class ExtractionSteps(StepPlan steps, ExtractionBench bench, ProductBench product)
{
    /// <summary>
    /// Each big step varies this framing using a with expression, so a change here reaches all five
    /// wherever they do not set that value themselves.
    /// </summary>
    private static readonly Framing Level = new() { Pitch = 12, Headroom = 0 };

    public void Describe()
    {
        Mix();
        Separate();
        Acidify();
        Filter();
        Weigh();
    }

    /// <summary>A point for the camera to take in, that far from a thing's origin.</summary>
    private static SceneObject Point(SceneObject thing, float x, float y)
    {
        // The position is worked out once, while the steps are being described, and along the
        // world's axes. The point therefore stays where it is when the thing is later carried or
        // tilted, which keeps the view steady during a pour.
        var point = SceneObject.Dormant("Point");
        point.Transform.Position = thing.Transform.Position + new Vector3(x, y, 0);
        return point;
    }

    /// <summary>
    /// The sample is measured in two goes so that there is a reading to take in between: Recipe has
    /// 19 mL as poured and 20 mL after the dropper. The prompt says only "a little less than 20
    /// mL", so that it does not give the answer away.
    /// </summary>
    private void Mix()
    {
        steps.Framing = Level with { Headroom = 0.03f };
        // Saying is added where the prompt holds figures or units that are spoken differently from
        // how they are written, as with 20.0 mL and 20毫升. Change the two together.
        steps.Big("量取样品，与碳酸氢钠反应")
            .Drag(bench.SampleBottle, bench.Cylinder, "PourSample", "向量筒中倒入略少于 20 mL 的样品溶液")
            .Saying("向量筒中倒入略少于20毫升的样品溶液")
            .Hint("把闪烁的试剂瓶拖到量筒上再松手。样品溶液的黄色来自 9-芴酮，苯甲酸本身无色。")
            .Watching(bench.Cylinder, Point(bench.Cylinder, 0.1f, 0.17f))
            .Scripted("ReadMeniscus", "平视凹液面的最低处，输入量筒的读数")
            .Hint("看放大的量筒：视线与凹液面的最低处保持水平，读出体积，输入到一位小数。")
            .Drag(bench.Dropper, bench.Cylinder, "TopUp", "改用滴管，逐滴加至 20.0 mL 刻度线")
            .Saying("改用滴管，逐滴加至20毫升刻度线")
            .Showing(Point(bench.Cylinder, 0.08f, 0.21f))
            .Hint("把滴管拖到量筒上，逐滴加入样品溶液，直到凹液面的最低处与 20 mL 刻度线相切。")
            .Drag(bench.Cylinder, bench.ConicalFlask, "EmptyCylinder", "把量好的样品溶液倒入锥形瓶")
            .Watching(bench.ConicalFlask, Point(bench.ConicalFlask, 0.14f, 0.15f))
            .Hint("把量筒拖到锥形瓶上，把量好的样品溶液全部倒入锥形瓶。")
            .Drag(bench.BaseFlask, bench.ConicalFlask, "AddBase", "加入 30 mL 碳酸氢钠溶液并摇匀")
            .Saying("加入30毫升碳酸氢钠溶液并摇匀")
            .Watching(bench.ConicalFlask, Point(bench.ConicalFlask, 0.12f, 0.18f))
            .Hint("把碳酸氢钠溶液瓶拖到锥形瓶上，加入 30 mL，再摇匀。")
            .Afterwards("苯甲酸变成易溶于水的钠盐，同时放出二氧化碳。\nC₆H₅COOH + NaHCO₃ = C₆H₅COONa + CO₂↑ + H₂O")
            .Drag(bench.ConicalFlask, bench.Shaker, "ShakeInBath", "把锥形瓶放入振荡器，敞口振荡 10 分钟")
            .Framed(Level with { Pitch = 24 })
            .Hint("把锥形瓶拖到振荡器上，敞口振荡 10 分钟，让二氧化碳逸出。");
    }

    private void Separate()
    {
        var (stand, funnel) = (bench.Stand, bench.Funnel);
        steps.Framing = Level;
        // Two steps running are a click on the same funnel, so only their order tells ShakeAndVent
        // from Settle. Draining has to come after settling, which sets the boundary between the
        // layers that DrainLowerLayer then lowers.
        steps.Big("萃取与分液")
            .Drag(bench.ConicalFlask, funnel, "FillFunnel", "把混合液倒入分液漏斗")
            .Hint("把锥形瓶拖到分液漏斗上，倒入混合液。倒入之前，先确认分液漏斗的旋塞已经关好。")
            .Watching(Point(funnel, 0, 0), Point(funnel, 0.1f, 0.23f))
            .Click(funnel, "ShakeAndVent", "盖好塞子，倒转分液漏斗，振摇并放气")
            .Hint("点击分液漏斗：盖好塞子，倒转振摇，再打开旋塞放出二氧化碳。放气时下口斜向上方，不能对着人。")
            .Showing(Point(stand, 0.1f, 0.38f))
            .Click(funnel, "Settle", "打开塞子，静置分层")
            .Hint("点击分液漏斗，取下上口的塞子，让漏斗在铁圈上静置，直到液体分成清晰的两层。")
            .Afterwards("乙酸乙酯的密度比水小：上层是溶有 9-芴酮的黄色有机相，下层是溶有苯甲酸钠的无色水相。")
            .Drag(bench.Beaker, funnel, "DrainLowerLayer", "把烧杯放到漏斗下方，放出下层水相")
            .Watching(Point(stand, 0, 0.01f), Point(funnel, 0, 0.13f))
            .Hint("把烧杯拖到分液漏斗下方，打开旋塞放出下层水相，两层的界面到达旋塞时关闭旋塞。")
            .Drag(funnel, bench.RecoveryFlask, "PourOffUpperLayer", "从上口把有机相倒入回收瓶")
            .Hint("把分液漏斗拖到回收瓶上，从上口倒出有机相。上层液体要从上口倒出，以免被残留在漏斗颈中的下层液体沾污。")
            .Watching(bench.RecoveryFlask, Point(bench.RecoveryFlask, 0.2f, 0.24f));
    }

    private void Acidify()
    {
        steps.Framing = Level with { Headroom = 0.04f };
        // TakeTip comes first because the next three routines fill, empty and drain the liquid in
        // that tip. Discharge relies on the small residue that Acidify leaves behind.
        steps.Big("酸化析出苯甲酸", bench.Beaker, bench.WasteBottle)
            .Drag(bench.Pipette, bench.TipBox, "TakeTip", "给移液枪装上枪头").Framed(Level with { Headroom = 0.1f })
            .Hint("把移液枪拖到枪头盒上，垂直压下，装上一个枪头。")
            .Drag(bench.Pipette, bench.AcidTube, "DrawAcid", "吸取 4.00 mL 盐酸")
            .Saying("吸取4毫升盐酸")
            .Hint("把移液枪拖到盐酸管上，吸取 4.00 mL 盐酸。缓缓松开按钮；枪头中有液体时，移液枪不能平放或倒置。")
            .Watching(bench.AcidTube, Point(bench.AcidTube, 0, 0.23f))
            .Drag(bench.Pipette, bench.Beaker, "Acidify", "把盐酸慢慢加入水相")
            .Watching(bench.Beaker, Point(bench.Beaker, 0, 0.12f))
            .Hint("把移液枪拖到烧杯上，把盐酸慢慢加入水相，边加边观察。")
            .Afterwards("过量的碳酸氢钠遇酸放出气泡，苯甲酸随后成为白色晶体析出。\nC₆H₅COONa + HCl = C₆H₅COOH↓ + NaCl")
            .Drag(bench.Pipette, bench.WasteBottle, "Discharge", "把枪头中的残液排入废液瓶")
            .Hint("把移液枪拖到废液瓶上，排尽枪头中的残液。");
    }

    private void Filter()
    {
        var pumpSwitch = product.Pump.Part(VacuumPumpModel.Switch);
        steps.Framing = Level with { Pitch = 18 };
        // Switching the pump on is a step of its own, but switching it off is not: the step for
        // that asks for a click on the hose, and its routine, StopPump, then waits for the switch
        // by itself.
        steps.Big("抽滤")
            .Click(product.Tap.Part(TapModel.HandleName), "FillTank", "打开水龙头，给真空泵的水箱加水")
            .Showing(product.Tap, product.Pump).Framed(Level with { Pitch = 18, Yaw = -22 })
            .Hint("点击水龙头的手柄，给真空泵的水箱加水。")
            .Click(pumpSwitch, "StartPump", "打开真空泵，使滤纸紧贴瓷板")
            .Showing(product.SuctionFlask, product.Pump)
            .Hint("按下真空泵的电源开关，抽气使滤纸紧贴布氏漏斗的瓷板。")
            .Drag(bench.Beaker, product.Buchner, "Filter", "把晶体连同母液倒入布氏漏斗，抽干")
            .Framed(Level with { Pitch = 36 })
            .Watching(product.SuctionFlask, Point(product.Pump, 0, 0.24f))
            .Hint("把烧杯拖到布氏漏斗上，把晶体连同母液倒入，抽干。")
            .Click(product.Hose, "StopPump", "先拔下橡皮管，再关闭真空泵")
            .Hint("先点击抽滤瓶上的橡皮管把它拔下，再按真空泵的开关。先关泵，水箱中的水会倒吸入抽滤瓶。")
            .Showing(product.SuctionFlask, product.Pump)
            .Drag(product.Buchner, product.WatchGlass, "TransferCake", "把滤饼转移到已称量的表面皿上")
            .Framed(Level with { Pitch = 32 })
            .Watching(product.WatchGlass, Point(product.WatchGlass, 0.08f, 0.15f))
            .Hint("把布氏漏斗拖到表面皿上，把滤饼转移到已称量的表面皿上。");
    }

    private void Weigh()
    {
        // The prompt stands at the foot of the view, so the display is kept well above that.
        SceneObject[] display = [Point(product.Balance, 0, -0.08f), Point(product.Balance, 0, 0.14f)];
        // Shared by the two steps in which a number is typed in, so the display stays in the same
        // place between reading the mass and working out the recovery.
        var closeUp = Level with { Pitch = 22, Nearest = 0.5f };
        // Four decimals match the figures in Recipe, and the invariant culture keeps the decimal
        // point on devices set to a decimal comma. With these amounts the pan carries 18.2453 +
        // 0.8726 = 19.1179 g, from which the student gets back 0.8726 g.
        var tare = Recipe.WatchGlass.ToString("0.0000", CultureInfo.InvariantCulture);
        steps.Framing = Level with { Pitch = 18 };
        // The 1.000 g in the last prompts is Recipe.Dissolved written out by hand, so the two must
        // agree. The recovery is then 0.8726 ÷ 1.000 × 100 = 87.26, or 87.3% to one decimal.
        steps.Big("干燥与称量")
            .Drag(product.WatchGlass, product.Oven, "Dry", "把表面皿放入烘箱，在 60 °C 干燥")
            .Saying("把表面皿放入烘箱，在60摄氏度干燥")
            .Watching(product.Oven)
            .Hint("把表面皿拖到烘箱里，在 60 °C 干燥。")
            .Afterwards("温度过高，苯甲酸会升华而损失。取出的产品要冷却到室温才能称量。")
            .Click(product.Balance.Part(BalanceModel.PowerKey), "ZeroBalance", "打开分析天平并调零")
            .Showing(product.Balance)
            .Hint("按下分析天平的电源键，打开天平，等示数回到零。")
            .Drag(product.WatchGlass, product.Balance, "Weigh", "把表面皿放到秤盘上，关好天平门")
            .Hint("把表面皿拖到天平上，放在秤盘中央，关好天平门，等示数稳定后再读。")
            .Scripted("ReadMass", $"空表面皿的质量为 {tare} g，读取示数，求出产品的质量")
            .Saying("读取天平的示数，减去空表面皿的质量，求出产品的质量")
            .Showing(display).Framed(closeUp)
            .Hint($"读出天平的示数，减去空表面皿的质量 {tare} g，输入产品的质量。")
            .Scripted("WorkOutRecovery", "样品中含苯甲酸 1.000 g，计算回收率（保留一位小数）")
            .Saying("样品中含苯甲酸1克，计算回收率，保留一位小数")
            .Showing(display).Framed(closeUp)
            .Hint("回收率 = 产品的质量 ÷ 1.000 g × 100%，输入结果，保留一位小数。");
    }
}
