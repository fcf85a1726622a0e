/*
 * Describes the experiment as an ordered plan of drags and clicks. Describe prepares the tubes and
 * then calls one method for each part of the work; their order is the order of the steps, and the
 * question bank counts on it. Drop, Load, Spin and Decant turn a tube number or a substance into a
 * step with its view, its hint and the name of the script method that performs it. Texts and
 * parameters number tubes from 1, while the bench's list starts at 0.
 */
using Qalvin.Authoring;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Steps;

namespace Qalvin.Content.Labs.Separation;

/// <summary>
/// The lab's 30 steps. Their methods are the routines of the built-in step script, but for the two that acidify, which the
/// lab's own script performs.
/// </summary>
internal sealed class SeparationSteps(StepPlan steps, SeparationBench bench)
{
    /// <summary>
    /// A steeper view for the switch and the timer dial; Spin gives it to each of its steps in
    /// place of the plan's own framing.
    /// </summary>
    private static readonly Framing FromAbove = new() { Pitch = 26, Headroom = 0.04f };

    public void Describe()
    {
        // The script puts a tube back where its step item first stood, so even those that are only targets have one.
        foreach (var tube in bench.Tubes)
            tube.Add(new StepItem());
        // Set before any step is described; steps that need another view name it themselves.
        steps.Framing = new Framing { Headroom = 0.03f };
        MixAndFindIron();
        SeparateSilver();
        SeparateCopper();
        SeparateAluminium();
    }

    private void MixAndFindIron()
    {
        steps.Big("配制混合液");
        // The text speaks of tubes 1 and 2, but a drag has a single target, so tube 1 stands for
        // both in the four mixing steps.
        Drop(bench.SilverNitrate, tube: 1, "IStep1", "向1、2号离心管中滴加硝酸银溶液",
            "两管配成相同的混合液：1号管用来检验 Fe³⁺，2号管用来分离。");
        Drop(bench.CopperNitrate, tube: 1, "IStep2", "向1、2号离心管中滴加硝酸铜溶液");
        Drop(bench.AluminiumNitrate, tube: 1, "IStep3", "向1、2号离心管中滴加硝酸铝溶液");
        Drop(bench.IronNitrate, tube: 1, "IStep4", "向1、2号离心管中滴加硝酸铁溶液")
            .Afterwards("Ag⁺ 和 Al³⁺ 无色，Cu²⁺ 呈蓝色，Fe³⁺ 水解后呈黄色，所以混合液呈黄绿色。");

        // Iron is tested in tube 1, which takes no further part. The thiocyanate thus never gets
        // into tube 2, from which the other ions are separated.
        steps.Big("鉴定铁离子");
        Drop(bench.Thiocyanate, tube: 1, "IStep5", "向1号离心管中滴加硫氰化钾溶液")
            .Afterwards("溶液变为血红色，说明含有 Fe³⁺。\nFe³⁺ + nSCN⁻ = [Fe(SCN)ₙ]³⁻ⁿ");
    }

    private void SeparateSilver()
    {
        steps.Big("分离银离子");
        Drop(bench.HydrochloricAcid, tube: 2, "IStep6", "向2号离心管中滴加盐酸")
            .Afterwards("四种离子中只有 Ag⁺ 的氯化物难溶，生成白色沉淀。\nAg⁺ + Cl⁻ = AgCl↓");
        // Index 2 is tube 3. The step is written out because the hint that Drop composes speaks of
        // a dropper bottle, not of a wash bottle.
        steps.Drag(bench.WashBottle, onto: bench.Tubes[2], "IStep7", "用洗瓶向3号离心管中加入等量的蒸馏水")
            .Showing(bench.Rack, bench.TubeStand).Watching(bench.TubeStand)
            .Hint("把闪烁的洗瓶拖到3号离心管上再松手。离心管必须对称放置、质量相近，否则转子会剧烈振动。3号管装水，用作平衡管。");
        Load(tube: 2, "IStep8", "把2号离心管与平衡管对称地放入离心机", "它与3号平衡管对称地放入转子。")
            .Afterwards("离心使沉淀聚集到管底，清液就能倒出。等待时可以调高反应速度。");
        // Spin returns nothing, so an explanation of what centrifuging does has to hang on the
        // loading step before it.
        Spin("AgCl 沉淀");
        // The solid stays in tube 2, where the next two steps test it for silver, and everything
        // after those works on tube 4.
        Decant("IStep12", "打开离心机盖，把清液倒入4号离心管", into: 4, "白色的 AgCl")
            .Afterwards("AgCl 留在2号管底，Cu²⁺、Al³⁺、Fe³⁺ 随清液进入4号管。");

        steps.Big("鉴定银离子");
        Drop(bench.Ammonia, tube: 2, "IStep13", "向2号离心管的沉淀中滴加氨水")
            .Afterwards("白色沉淀溶解，生成无色的银氨配离子。\nAgCl + 2NH₃ = [Ag(NH₃)₂]⁺ + Cl⁻");
        Drop(bench.NitricAcid, tube: 2, "IStep14", "向2号离心管中滴加硝酸")
            .Afterwards("酸化后白色沉淀重新析出，说明含有 Ag⁺。\n[Ag(NH₃)₂]⁺ + Cl⁻ + 2H⁺ = AgCl↓ + 2NH₄⁺");
    }

    private void SeparateCopper()
    {
        steps.Big("分离铜离子");
        // The ammonia must be in excess: only then does copper stay dissolved as its complex while
        // iron and aluminium settle.
        Drop(bench.Ammonia, tube: 4, "IStep15", "向4号离心管中滴加过量的氨水")
            .Afterwards("Fe³⁺、Al³⁺ 沉淀为氢氧化物，Cu²⁺ 则生成深蓝色的配离子，留在溶液中。\nCu²⁺ + 4NH₃ = [Cu(NH₃)₄]²⁺");
        Load(tube: 4, "IStep16", "把4号离心管放入离心机", "离心把深蓝色的清液与氢氧化物沉淀分开。");
        Spin("Fe(OH)₃ 和 Al(OH)₃ 沉淀");
        // From here the copper is in tube 5 and the hydroxides in tube 4, which the aluminium part
        // takes up again.
        Decant("IStep20", "打开离心机盖，把清液倒入5号离心管", into: 5, "氢氧化物");

        steps.Big("鉴定铜离子");
        Drop(bench.AceticAcid, tube: 5, "AcidifyCopper", "向5号离心管中滴加醋酸，酸化清液",
                "Cu₂[Fe(CN)₆] 能溶于氨水，所以亚铁氰化钾要在中性或弱酸性溶液中检验 Cu²⁺。先用醋酸中和清液中过量的氨。")
            .Afterwards("深蓝色褪为浅蓝色，铜氨配离子转变为 Cu²⁺。\n[Cu(NH₃)₄]²⁺ + 4HAc = Cu²⁺ + 4NH₄⁺ + 4Ac⁻");
        Drop(bench.Ferrocyanide, tube: 5, "IStep21", "向5号离心管中滴加亚铁氰化钾溶液")
            .Afterwards("生成红棕色沉淀，说明含有 Cu²⁺。\n2Cu²⁺ + [Fe(CN)₆]⁴⁻ = Cu₂[Fe(CN)₆]↓");
    }

    private void SeparateAluminium()
    {
        steps.Big("分离铝离子");
        Drop(bench.SodiumHydroxide, tube: 4, "IStep22", "向4号离心管的沉淀中滴加氢氧化钠溶液")
            .Afterwards("两性的 Al(OH)₃ 溶于强碱，红褐色的 Fe(OH)₃ 不溶。\nAl(OH)₃ + OH⁻ = [Al(OH)₄]⁻");
        // Uses the same method as the first loading of tube 4. Method names are therefore no step
        // numbers: this is the 24th step, and the last, the 30th, calls IStep28.
        Load(tube: 4, "IStep16", "再次把4号离心管放入离心机", "这一次离心把含 [Al(OH)₄]⁻ 的清液与 Fe(OH)₃ 分开。");
        Spin("红褐色的 Fe(OH)₃");
        Decant("IStep27", "打开离心机盖，把清液倒入6号离心管", into: 6, "Fe(OH)₃");

        steps.Big("鉴定铝离子");
        Drop(bench.AceticAcid, tube: 6, "AcidifyAluminium", "向6号离心管中滴加醋酸，把清液调至弱酸性",
                "铝试剂在弱酸性溶液中才与 Al³⁺ 生成红色沉淀，在强碱中不显色。先用醋酸中和清液中的氢氧化钠。")
            .Afterwards("先析出的 Al(OH)₃ 又溶于过量的醋酸。\n[Al(OH)₄]⁻ + 4HAc = Al³⁺ + 4Ac⁻ + 4H₂O");
        Drop(bench.Aluminon, tube: 6, "IStep28", "向6号离心管中滴加铝试剂",
            "若出现鲜红色絮状沉淀，说明含有 Al³⁺。实际操作时，加入铝试剂后还应在水浴中微热片刻。");
    }

    /// <summary>
    /// A step that drops a reagent into a tube; its hint says which bottle goes where, then <paramref name="more"/>. The
    /// centrifuge beside the tubes is taken in whole, so that its display is never left under the menu.
    /// </summary>
    private StepPlan Drop(SceneObject bottle, int tube, string method, string text, string more = "") =>
        steps.Drag(bottle, onto: bench.Tubes[tube - 1], method, text).Showing(bench.Rack, bench.TubeStand, bench.Centrifuge)
            .Watching(bench.TubeStand, bench.Rack).Hint($"把闪烁的滴瓶拖到{tube}号离心管上再松手，向管中滴入{bottle.Name}。{more}");

    /// <summary>
    /// Returns the plan so that the caller can add an explanation for afterwards. The last argument
    /// completes the hint's sentence, so it must be a clause with its own full stop.
    /// </summary>
    private StepPlan Load(int tube, string method, string text, string more) =>
        steps.Drag(bench.Tubes[tube - 1], onto: bench.Centrifuge, method, text).Showing(bench.Rack).Watching(bench.Centrifuge)
            .Hint($"把闪烁的{tube}号离心管拖到离心机上再松手，{more}");

    /// <summary>The three steps of a run, whose hints name what the run brings down.</summary>
    private void Spin(string settled)
    {
        // The same three methods serve each run, so the steps differ only in their hints.
        steps.Click(bench.Centrifuge.Part("离心机开关"), "IStep9", "打开离心机的电源开关").Showing(bench.Centrifuge).Framed(FromAbove)
            .Hint($"点击离心机面板上闪烁的电源开关，准备把{settled}离心到管底。");
        // The hint has to name both the number and the Enter key, because the run is started from
        // the input field and not by the dial alone.
        steps.Click(bench.Centrifuge.Part("定时旋钮"), "IStep10", "点击定时旋钮，设定离心3分钟").Showing(bench.Centrifuge).Framed(FromAbove)
            .Hint($"点击闪烁的定时旋钮，在弹出的输入框中输入 3，按回车键开始离心，{settled}会聚到管底。等待时可以调高反应速度。");
        // Clicks the same switch as the first step of the run; only the method name tells
        // switching off from switching on.
        steps.Click(bench.Centrifuge.Part("离心机开关"), "IStep11", "离心结束，关闭电源开关").Showing(bench.Centrifuge).Framed(FromAbove)
            .Hint($"转子已自行停稳，{settled}已聚在管底。点击闪烁的电源开关关机，不可用手迫使转子停下。");
    }

    /// <summary>
    /// The receiving tube and the precipitate go into the hint alone and never reach the script.
    /// They must agree with the text and with what the named method does, as IStep20 does with tube
    /// 5.
    /// </summary>
    private StepPlan Decant(string method, string text, int into, string precipitate) =>
        steps.Click(bench.Centrifuge.Part("离心机盖子"), method, text)
            .Showing(bench.Centrifuge, bench.TubeStand).Watching(bench.TubeStand)
            .Hint($"点击闪烁的离心机盖子。取出离心管，把上层清液沿管壁缓缓倒入{into}号离心管，不要搅起管底的{precipitate}。");
}
