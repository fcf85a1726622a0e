/*
 * Describes what the student does, in order, as five big steps made up of clicks and drags on the
 * pieces of SolutionBench. Describe calls four methods that add to the same StepPlan, so the order
 * of the calls is the order of the lab. Each small step gives its target, a message name, an
 * instruction and a hint. Framing is set on the plan and stays until another method replaces it.
 */
using Qalvin.Authoring;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;

namespace Qalvin.Content.Labs.Solution;

/// <summary>The lab's 20 steps, each worth 5 points.</summary>
internal sealed class SolutionSteps(StepPlan steps, SolutionBench bench)
{
    /// <summary>
    /// The steps come out as 1 to 5 for weighing, 6 to 9 for dissolving, 10 to 16 for the transfer,
    /// and 17 to 20 for filling and mixing. Reordering the calls renumbers them, and the script is
    /// told of steps by number.
    /// </summary>
    public void Describe()
    {
        Weigh();
        Dissolve();
        Transfer();
        MakeUp();
    }

    /// <summary>
    /// The paper is laid before the balance is tared, so that the reading afterwards is the salt's
    /// alone. The first hint also explains the scoring; its 5, 3 and 0 points have to agree with
    /// StepReport.
    /// </summary>
    private void Weigh()
    {
        steps.Framing = new Framing { Pitch = 26, Headroom = 0.04f };
        steps.Big("称量", showing: [bench.Balance, bench.Flask])
            .Click(bench.Balance.Part(BalanceModel.PowerKey), "SwitchOn", "按下电子天平的电源键")
            .Hint("先点击天平面板上的电源键。独立完成每步得 5 分；打开左侧的“提示”会闪烁标出器材，每步得 3 分；点“下一步”由程序代做，不得分。")
            .Drag(bench.Paper, onto: bench.Balance, "LayPaper", "把称量纸拖到天平的秤盘上")
            .Hint("把称量纸拖到秤盘中央。药品不能直接放在秤盘上称量。")
            .Click(bench.Balance.Part(BalanceModel.TareKey), "Tare", "按下去皮键，使读数归零")
            .Hint("按下去皮键：读数归零后，天平显示的就只是纸上药品的质量。")
            .Click(bench.Salt, "OpenSalt", "点击氯化钠试剂瓶，取下瓶塞")
            .Hint("点击试剂瓶取下瓶塞。取下的瓶塞要倒放在台面上，以免沾污试剂。")
            .Drag(bench.Spatula, onto: bench.Salt, "WeighSalt", "把药匙拖到试剂瓶上，称取5.85克氯化钠")
            .Hint("把药匙拖到试剂瓶上，分几次取氯化钠，称到 5.85 g。m = c·V·M = 1.00 mol/L × 0.100 L × 58.5 g/mol = 5.85 g").Watching(bench.Balance, bench.Salt);
    }

    /// <summary>
    /// The 30 mL leaves room in the 100 mL flask for two rinsings and for filling to the mark. The
    /// crystals are still on the beaker's floor after the water goes in; the stirring step
    /// dissolves them.
    /// </summary>
    private void Dissolve()
    {
        steps.Framing = new Framing();
        steps.Big("溶解")
            .Drag(bench.Paper, onto: bench.Beaker, "TipSalt", "把称量纸上的氯化钠倒入烧杯").Watching(bench.Beaker)
            .Hint("把称量纸拖到烧杯上，把纸上的氯化钠全部倒入烧杯。")
            .Drag(bench.WashBottle, onto: bench.Cylinder, "MeasureWater", "用洗瓶向量筒中加入约30毫升蒸馏水").Showing(bench.Beaker)
            .Hint("把洗瓶拖到量筒上，加约 30 mL 蒸馏水。溶解用水不宜过多，要为洗涤和定容留出余地。")
            .Drag(bench.Cylinder, onto: bench.Beaker, "AddWater", "把量筒中的蒸馏水倒入烧杯")
            .Hint("把量筒拖到烧杯上，把水倒入烧杯。氯化钠不会马上溶解，晶体还沉在杯底。")
            .Drag(bench.Rod, onto: bench.Beaker, "Stir", "把玻璃棒放入烧杯，搅拌至完全溶解").Watching(bench.Beaker)
            .Hint("把玻璃棒拖到烧杯里搅拌，直到杯底的晶体全部溶解。玻璃棒不要碰撞杯壁和杯底。")
            .Afterwards("氯化钠已经完全溶解。\n容量瓶的容积是在 20 ℃ 下标定的，溶解时若有明显的放热或吸热，须等溶液恢复到室温再转移。");
    }

    /// <summary>
    /// The rod has to be in the neck before the first pouring, since the solution runs down it. The
    /// message "Transfer" serves two steps, the solution and the first washings, so its name alone
    /// does not tell which is under way. "RinseAgain" covers both the second rinsing and its
    /// pouring in one step.
    /// </summary>
    private void Transfer()
    {
        steps.Framing = new Framing { Headroom = 0.1f };
        steps.Big("转移与洗涤", showing: [bench.Flask, bench.Beaker])
            .Click(bench.Stopper, "OpenFlask", "取下容量瓶的瓶塞")
            .Hint("点击瓶塞，把它从容量瓶上取下。容量瓶使用前要检查是否漏水，这一只已经检漏并洗净。瓶内残留的蒸馏水不影响结果。")
            .Drag(bench.Rod, onto: bench.Flask, "SetRod", "把玻璃棒伸入容量瓶，准备引流")
            .Hint("把玻璃棒拖到容量瓶口。玻璃棒的下端要靠在刻度线以下的瓶颈内壁上。")
            .Drag(bench.Beaker, onto: bench.Flask, "Transfer", "把烧杯中的溶液沿玻璃棒注入容量瓶").Watching(bench.Flask)
            .Hint("把烧杯拖到容量瓶上，让溶液沿玻璃棒流入瓶中，一滴也不要洒在瓶外。")
            .Drag(bench.WashBottle, onto: bench.Beaker, "Rinse", "用洗瓶中的蒸馏水洗涤烧杯内壁")
            .Hint("把洗瓶拖到烧杯上，冲洗烧杯内壁。烧杯和玻璃棒上还沾着溶质。要洗涤 2～3 次，洗涤液全部注入容量瓶，否则浓度偏低。")
            .Drag(bench.Beaker, onto: bench.Flask, "Transfer", "把洗涤液沿玻璃棒注入容量瓶").Watching(bench.Flask)
            .Hint("把烧杯拖到容量瓶上，洗涤液也要沿玻璃棒全部注入。")
            .Drag(bench.WashBottle, onto: bench.Beaker, "RinseAgain", "再洗涤一次烧杯，洗涤液也注入容量瓶")
            .Hint("把洗瓶拖到烧杯上，再洗涤一次，洗涤液同样沿玻璃棒注入容量瓶。")
            .Click(bench.Flask, "Swirl", "点击容量瓶，轻轻摇动使溶液初步混合")
            .Hint("点击容量瓶轻轻平摇。此时只能平摇，不能盖上瓶塞倒转。");
    }

    private void MakeUp()
    {
        // No Framing is assigned here, so the one from Transfer still holds. The dropper step
        // alone has its own, with a low pitch of 4 degrees, to look almost level at the mark.
        steps.Big("定容", showing: bench.Flask)
            .Drag(bench.WashBottle, onto: bench.Flask, "FillNearly", "用洗瓶加水，至液面离刻度线1～2厘米")
            .Saying("用洗瓶加水，至液面离刻度线一到两厘米")
            .Hint("把洗瓶拖到容量瓶上加水，液面离刻度线还有 1～2 cm 时停下。")
            .Drag(bench.Dropper, onto: bench.Flask, "FillToMark", "改用胶头滴管，滴加蒸馏水至刻度线")
            .Framed(new Framing { Pitch = 4 }).Showing(bench.DropperBottle).Watching(bench.Mark)
            .Hint("把胶头滴管拖到容量瓶口，逐滴加水，直到凹液面的最低处与刻度线相切。视线要与刻度线相平：俯视使浓度偏高，仰视使浓度偏低。")
            .Afterwards("凹液面的最低处恰好与刻度线相切。\n如果加水超过了刻度线，不能吸出，只能重新配制。");
        steps.Big("摇匀", showing: [bench.Flask, bench.StopperRest])
            .Drag(bench.Stopper, onto: bench.Flask, "CloseFlask", "把瓶塞盖回容量瓶")
            .Hint("把瓶塞拖回容量瓶口，盖紧。")
            .Click(bench.Flask, "Mix", "点击容量瓶，反复上下颠倒摇匀")
            .Hint("点击容量瓶：用食指按住瓶塞，另一只手托住瓶底，反复上下颠倒，使溶液混合均匀。")
            .Afterwards("100 mL 1.00 mol/L 的氯化钠溶液配好了。容量瓶不能长期存放溶液，应倒入试剂瓶并贴好标签。\n提交成绩前，请完成右侧的“试题”。");
    }
}
