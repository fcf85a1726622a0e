/*
 * Describes the lab as a fixed chain of clicks and drags, with titles, hints, spoken lines and
 * camera framings. Describe calls the five stages in turn, and they add to one shared StepPlan, so
 * the order of the calls is the order of the steps. Strings such as "OpenTap" must match the names
 * of the script's routines, which the compiler does not check. A framing assigned to the plan
 * serves the steps after it, while Framed gives a single step its own.
 */
using Qalvin.Authoring;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.LabKit.Steps;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The lab's steps and hints. Each step names the routine of the lab's script that performs it.</summary>
internal sealed class CaffeineSteps(
    StepPlan steps, SampleStation sample, ExtractionStation extraction, SublimationStation sublimation)
{
    /// <summary>
    /// Shared by several steps. A with-expression makes a copy, so FromAbove with { Pitch = 44 }
    /// leaves the shared pitch at 34.
    /// </summary>
    private static readonly Framing FromAbove = new() { Pitch = 34, Headroom = 0.06f };
    private static readonly Framing Level = new() { Pitch = 8, Headroom = 0 };

    /// <summary>
    /// The station exposes the whole tap, but the click has to land on its handle, so the part is
    /// looked up by name at each read. The same handle opens the tap in Extract and closes it in
    /// Concentrate.
    /// </summary>
    private SceneObject TapHandle => extraction.Tap.Part(TapModel.HandleName);

    private SceneObject JackKnob => extraction.Jack.Part(LabJackModel.KnobName);

    private SceneObject StirrerSwitch => extraction.Stirrer.Part(CiLiJiaoBanqi.PowerName);

    private SceneObject Cap => sublimation.Burner.Part(AlcoholBurner.HatName);

    public void Describe()
    {
        WeighAndGrind();
        Assemble();
        Extract();
        Concentrate();
        Sublime();
    }

    private void WeighAndGrind()
    {
        steps.Framing = FromAbove;
        // Taring has to come between the paper and the tea. The paper is 0.24 g in Recipe, so
        // without taring 5 g of tea would bring the load to 5.24 g.
        steps.Big("称量与研磨", showing: sample.Balance)
            .Click(sample.Balance.Part(BalanceModel.PowerKey), "SwitchBalanceOn", "按下电源键，打开电子天平")
            .Hint("按下天平上红色的电源键，等示数稳定在 0.00 g。")
            .Drag(sample.PaperBox, onto: sample.Balance, "LayWeighingPaper", "取一张称量纸放在秤盘上")
            .Hint("把闪烁的称量纸盒拖到天平上再松手。药品不能直接放在秤盘上。")
            .Click(sample.Balance.Part(BalanceModel.TareKey), "Tare", "按去皮键，扣除称量纸的质量")
            .Hint("按下天平上绿色的去皮键，示数回到 0.00 g，称量纸的质量就扣除了。")
            .Drag(sample.Spatula, onto: sample.TeaBottle, "WeighTea", "用药匙称取 5.00 g 茶叶").Saying("用药匙称取五克茶叶")
            .Hint("把药匙拖到茶叶瓶上：取下瓶塞，用药匙把茶叶一点点加到称量纸上，直到示数为 5.00 g，再盖好瓶塞。")
            .Drag(sample.WeighingPaper, onto: sample.Mortar, "TipTeaIntoMortar", "把称好的茶叶倒入研钵，关闭天平")
            .Hint("把称量纸拖到研钵上，把茶叶全部倒入研钵，再关闭天平。");
        steps.Click(sample.Mortar, "Grind", "把茶叶研成粗粉").Watching(sample.Mortar).Framed(FromAbove with { Pitch = 44 })
            .Hint("点击研钵，用研杵把茶叶研成粗粉。")
            .Afterwards("研碎能增大茶叶与溶剂的接触面积；但不宜过细，否则粉末会漏出滤纸筒，堵塞虹吸管。");
    }

    private void Assemble()
    {
        steps.Big("装样与安装")
            .Click(sample.FilterBox, "FoldPaperFunnel", "取一张滤纸折成纸漏斗，架在滤纸筒口").Showing(sample.Thimble, sample.Mortar)
            .Watching(sample.Thimble, sample.FilterBox, sample.Tweezers)
            .Hint("点击滤纸盒，取一张滤纸折成纸漏斗，架在滤纸筒口上。")
            .Drag(sample.Mortar, onto: sample.Thimble, "FillThimble", "把茶叶末装入滤纸筒，盖上脱脂棉").Framed(new Framing { Headroom = 0.12f })
            .Hint("把研钵拖到滤纸筒上，经纸漏斗把茶叶末装入滤纸筒，再盖上一层脱脂棉。");
        // From here the work moves to the tall glassware, so the view drops from a pitch of 34 to
        // one of 8.
        steps.Framing = Level;
        steps.Drag(sample.Tweezers, onto: sample.Thimble, "LoadExtractor", "用镊子把滤纸筒放入索氏提取器")
            .Watching(sample.Thimble, extraction.Extractor).Framed(new Framing { Pitch = 14, Headroom = 0.08f })
            .Hint("把镊子拖到滤纸筒上，夹住筒口，把滤纸筒放入索氏提取器。")
            .Afterwards($"茶叶的高度不能超过虹吸管的顶端，否则上层浸泡不到。烧瓶中已加好 {Recipe.Ethanol} mL 95% 乙醇和磁子。")
            .Drag(extraction.Condenser, onto: extraction.Extractor, "MountCondenser", "装上球形冷凝管，接好胶管")
            .Watching(extraction.Extractor, extraction.Top)
            .Hint("把球形冷凝管拖到提取器上，装在提取器的上口，再接好进水和出水的胶管。");
    }

    private void Extract()
    {
        // Cooling water runs before the bath is raised and heated, so that the vapour meets a cold
        // condenser from the start. The bath must be up before HeatBath, whose routine starts the
        // bubbles in the flask.
        steps.Big("连续提取")
            .Click(TapHandle, "OpenTap", "打开水龙头，通入冷却水").Showing(extraction.Tap, extraction.Jack, extraction.Flask)
            .Watching(extraction.Tap, extraction.Jack, extraction.Top)
            .Hint("点击水龙头的手柄，通入冷却水。先通水，后加热；冷却水从下口进、上口出，夹套才能充满。");
        steps.Framing = new Framing { Headroom = 0 };
        // The displayed text takes 90 from Recipe, but the spoken line in Saying has it written
        // out as 九十, so a new BathTemperature needs that line changed too. The same holds for the
        // spoken lines about the concentrate and the sand bath.
        steps.Click(JackKnob, "RaiseBath", "升起升降台，使烧瓶浸入水浴").Showing(extraction.Jack, extraction.Flask)
            .Hint("转动升降台的旋钮，升起升降台，使烧瓶浸入水浴中。")
            .Click(StirrerSwitch, "StartStirring", "打开磁力搅拌器，开始搅拌").Showing(extraction.Stirrer, extraction.Flask)
            .Hint("按下磁力搅拌器的电源开关，开始搅拌。搅拌可以防止暴沸。")
            .Click(extraction.Stirrer.Part(StirrerModel.HeatKnob), "HeatBath", $"转动加热旋钮，使水浴升至 {Recipe.BathTemperature} ℃")
            .Showing(extraction.Stirrer, extraction.Flask).Saying("转动加热旋钮，使水浴升至九十摄氏度")
            .Hint($"转动搅拌器的加热旋钮，把水浴加热到 {Recipe.BathTemperature} ℃。乙醇易燃，沸点 78 ℃，只能用水浴加热。")
            .Click(extraction.Extractor, "WatchSiphon", "点击提取器，观察回流与虹吸").Showing(extraction.Flask)
            .Framed(Level with { Headroom = 0.02f })
            .Hint("点击提取器，观察乙醇的回流：提取器中的液面升到虹吸管顶端时，提取液就流回烧瓶。")
            .Afterwards("每次虹吸都把提取液带回烧瓶，茶叶则不断被新蒸出的乙醇浸泡。提取器中的液体接近无色时，提取即告完成。");
    }

    private void Concentrate()
    {
        // The string "Concentrate" means the script's routine, not this method. LowerBath comes
        // before CloseTap, so the flask is off the heat before the condenser loses its water. The
        // heating itself stays on, because DryOnBath sets the dish on the same bath, and it is
        // turned back in SwitchStirrerOff.
        steps.Big("浓缩与干燥")
            .Click(extraction.Flask, "Concentrate", $"蒸出乙醇，把提取液浓缩至约 {Recipe.Concentrate} mL").Showing(extraction.Stirrer)
            .Saying("蒸出乙醇，把提取液浓缩至约十五毫升")
            .Hint($"点击烧瓶，蒸出乙醇，把提取液浓缩到约 {Recipe.Concentrate} mL。实际要改装成蒸馏装置回收乙醇；不可蒸干。")
            .Click(JackKnob, "LowerBath", "降下升降台，撤去水浴").Showing(extraction.Jack, extraction.Flask)
            .Hint("转动升降台的旋钮，降下升降台，撤去水浴。")
            .Click(TapHandle, "CloseTap", "待烧瓶稍冷，关闭冷却水").Showing(extraction.Tap, extraction.Jack)
            .Hint("烧瓶稍冷后，点击水龙头的手柄，关闭冷却水。先撤热源，再停水。")
            .Click(extraction.Flask, "PourIntoDish", "取下烧瓶，把浓缩液倒入蒸发皿").Showing(sublimation.Dish)
            .Framed(new Framing { Pitch = 26, Headroom = 0 })
            .Hint("点击烧瓶，把它从夹子上取下，把浓缩液倒入蒸发皿，再把烧瓶放在软木圈上。");
        steps.Framing = FromAbove;
        // The lime goes in while the extract is still liquid, so that it can be stirred through,
        // and the paste is dried afterwards.
        steps.Drag(sublimation.Spatula, onto: sublimation.LimeBottle, "AddLime", "向蒸发皿中加入约 2 g 生石灰").Showing(sublimation.Dish)
            .Saying("向蒸发皿中加入约两克生石灰")
            .Hint("把药匙拖到生石灰瓶上，取约 2 g 生石灰加入蒸发皿。生石灰吸水，并中和丹宁等酸性物质。")
            .Drag(sublimation.Rod, onto: sublimation.Dish, "StirToPaste", "用玻璃棒搅成糊状")
            .Hint("把玻璃棒拖到蒸发皿上，把生石灰与浓缩液搅成糊状。")
            .Drag(sublimation.Dish, onto: extraction.WaterBath, "DryOnBath", "把蒸发皿放在水浴上蒸干").Framed(FromAbove with { Pitch = 26 })
            .Hint("把蒸发皿拖到水浴上，蒸去乙醇和水，直到剩下干燥的粉末。")
            .Click(StirrerSwitch, "SwitchStirrerOff", "关闭磁力搅拌器").Showing(extraction.Jack)
            .Hint("把加热旋钮转回零，再按下磁力搅拌器的电源开关，关闭搅拌器。");
    }

    private void Sublime()
    {
        steps.Framing = new Framing { Pitch = 22, Headroom = 0.15f };
        // The dish is covered and the thermometer is in the sand before the burner is lit, since
        // the student has to watch the reading climb to about 220 ℃. The cap is clicked twice,
        // first to free the wick for the match and later to put out the flame.
        steps.Big("升华提纯", showing: sublimation.SandBath)
            .Drag(sublimation.Dish, onto: sublimation.SandBath, "SetDishInSand", "把蒸发皿放在沙浴上")
            .Hint("把蒸发皿拖到铁圈上的沙浴中，放稳。")
            .Drag(sublimation.Funnel, onto: sublimation.SandBath, "CoverDish", "盖上刺孔的滤纸，再罩上漏斗").Showing(sublimation.PiercedPaper)
            .Hint("把漏斗拖到沙浴上：先盖上刺孔的滤纸，再罩上漏斗。孔刺朝上，晶体不致落回；漏斗颈塞有棉花。")
            .Drag(sublimation.Thermometer, onto: sublimation.SandBath, "InsertThermometer", "把温度计插入沙中")
            .Hint("把温度计拖到沙浴上，插入蒸发皿旁的沙中，读数会显示在温度计旁。")
            .Click(Cap, "Uncap", "取下酒精灯的灯帽").Showing(sublimation.Burner, sublimation.Matchbox)
            .Hint("点击酒精灯的灯帽，把它取下，放在灯旁。")
            .Drag(sublimation.Matchbox, onto: sublimation.Burner, "Sublime", $"点燃酒精灯，加热至 {Recipe.SandTemperature} ℃ 左右使咖啡因升华")
            .Watching(sublimation.SandBath, sublimation.Matchbox).Framed(new Framing { Pitch = 10, Headroom = 0.17f })
            .Saying("点燃酒精灯，加热至二百二十摄氏度左右，使咖啡因升华")
            .Hint($"把火柴盒拖到酒精灯上，划火柴点燃酒精灯，再把灯移到沙浴下方，看温度计升到 {Recipe.SandTemperature} ℃ 左右。")
            .Afterwards("滤纸上出现大量白色针状晶体时就应停止加热。温度过高，产物会发黄甚至炭化。")
            .Click(Cap, "Extinguish", "移出酒精灯，用灯帽盖灭").Showing(sublimation.Burner)
            .Hint("点击灯帽，把酒精灯从沙浴下移出，用灯帽盖灭，不能用嘴吹。盖灭后提起灯帽再盖一次。")
            .Click(sublimation.Funnel, "Reveal", "冷却后揭开漏斗，观察咖啡因晶体").Watching(sublimation.SandBath)
            .Hint("温度降到 100 ℃ 以下后点击漏斗，把它揭开，观察滤纸上白色针状的咖啡因晶体。")
            .Framed(new Framing { Pitch = 30, Headroom = 0.12f });
    }
}
