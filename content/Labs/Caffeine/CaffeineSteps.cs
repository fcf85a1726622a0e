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
    private static readonly Framing FromAbove = new() { Pitch = 34, Headroom = 0.06f };
    private static readonly Framing Level = new() { Pitch = 8, Headroom = 0 };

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
        steps.Big("称量与研磨", showing: sample.Balance)
            .Click(sample.Balance.Part(BalanceModel.PowerKey), "SwitchBalanceOn", "按下电源键，打开电子天平")
            .Drag(sample.PaperBox, onto: sample.Balance, "LayWeighingPaper", "取一张称量纸放在秤盘上")
            .Hint("把闪烁的称量纸盒拖到天平上再松手。药品不能直接放在秤盘上。")
            .Click(sample.Balance.Part(BalanceModel.TareKey), "Tare", "按去皮键，扣除称量纸的质量")
            .Drag(sample.Spatula, onto: sample.TeaBottle, "WeighTea", "用药匙称取 5.00 g 茶叶").Saying("用药匙称取五克茶叶")
            .Drag(sample.WeighingPaper, onto: sample.Mortar, "TipTeaIntoMortar", "把称好的茶叶倒入研钵，关闭天平");
        steps.Click(sample.Mortar, "Grind", "把茶叶研成粗粉").Watching(sample.Mortar).Framed(FromAbove with { Pitch = 44 })
            .Afterwards("研碎能增大茶叶与溶剂的接触面积；但不宜过细，否则粉末会漏出滤纸筒，堵塞虹吸管。");
    }

    private void Assemble()
    {
        steps.Big("装样与安装")
            .Click(sample.FilterBox, "FoldPaperFunnel", "取一张滤纸折成纸漏斗，架在滤纸筒口").Showing(sample.Thimble, sample.Mortar)
            .Watching(sample.Thimble, sample.FilterBox, sample.Tweezers)
            .Drag(sample.Mortar, onto: sample.Thimble, "FillThimble", "把茶叶末装入滤纸筒，盖上脱脂棉").Framed(new Framing { Headroom = 0.12f });
        steps.Framing = Level;
        steps.Drag(sample.Tweezers, onto: sample.Thimble, "LoadExtractor", "用镊子把滤纸筒放入索氏提取器")
            .Watching(sample.Thimble, extraction.Extractor).Framed(new Framing { Pitch = 14, Headroom = 0.08f })
            .Afterwards($"茶叶的高度不能超过虹吸管的顶端，否则上层浸泡不到。烧瓶中已加好 {Recipe.Ethanol} mL 95% 乙醇和磁子。")
            .Drag(extraction.Condenser, onto: extraction.Extractor, "MountCondenser", "装上球形冷凝管，接好胶管")
            .Watching(extraction.Extractor, extraction.Top);
    }

    private void Extract()
    {
        steps.Big("连续提取")
            .Click(TapHandle, "OpenTap", "打开水龙头，通入冷却水").Showing(extraction.Tap, extraction.Jack, extraction.Flask)
            .Watching(extraction.Tap, extraction.Jack, extraction.Top)
            .Hint("先通水，后加热。冷却水从下口进、上口出，夹套才能充满。");
        steps.Framing = new Framing { Headroom = 0 };
        steps.Click(JackKnob, "RaiseBath", "升起升降台，使烧瓶浸入水浴").Showing(extraction.Jack, extraction.Flask)
            .Click(StirrerSwitch, "StartStirring", "打开磁力搅拌器，开始搅拌").Showing(extraction.Stirrer, extraction.Flask)
            .Click(extraction.Stirrer.Part(StirrerModel.HeatKnob), "HeatBath", $"转动加热旋钮，使水浴升至 {Recipe.BathTemperature} ℃")
            .Showing(extraction.Stirrer, extraction.Flask).Saying("转动加热旋钮，使水浴升至九十摄氏度")
            .Hint("乙醇易燃，沸点为 78 ℃，应当用水浴加热，附近不能有明火。")
            .Click(extraction.Extractor, "WatchSiphon", "点击提取器，观察回流与虹吸").Showing(extraction.Flask)
            .Framed(Level with { Headroom = 0.02f })
            .Afterwards("每次虹吸都把提取液带回烧瓶，茶叶则不断被新蒸出的乙醇浸泡。提取器中的液体接近无色时，提取即告完成。");
    }

    private void Concentrate()
    {
        steps.Big("浓缩与干燥")
            .Click(extraction.Flask, "Concentrate", $"蒸出乙醇，把提取液浓缩至约 {Recipe.Concentrate} mL").Showing(extraction.Stirrer)
            .Saying("蒸出乙醇，把提取液浓缩至约十五毫升")
            .Hint("实际操作时要改装成蒸馏装置，回收大部分乙醇，这里略去改装。不可蒸干，否则残液难以倒出。")
            .Click(JackKnob, "LowerBath", "降下升降台，撤去水浴").Showing(extraction.Jack, extraction.Flask)
            .Click(TapHandle, "CloseTap", "待烧瓶稍冷，关闭冷却水").Showing(extraction.Tap, extraction.Jack)
            .Click(extraction.Flask, "PourIntoDish", "取下烧瓶，把浓缩液倒入蒸发皿").Showing(sublimation.Dish)
            .Framed(new Framing { Pitch = 26, Headroom = 0 });
        steps.Framing = FromAbove;
        steps.Drag(sublimation.Spatula, onto: sublimation.LimeBottle, "AddLime", "向蒸发皿中加入约 2 g 生石灰").Showing(sublimation.Dish)
            .Saying("向蒸发皿中加入约两克生石灰")
            .Hint("生石灰既能吸水，又能中和丹宁等酸性物质，使咖啡因游离出来。")
            .Drag(sublimation.Rod, onto: sublimation.Dish, "StirToPaste", "用玻璃棒搅成糊状")
            .Drag(sublimation.Dish, onto: extraction.WaterBath, "DryOnBath", "把蒸发皿放在水浴上蒸干").Framed(FromAbove with { Pitch = 26 })
            .Click(StirrerSwitch, "SwitchStirrerOff", "关闭磁力搅拌器").Showing(extraction.Jack);
    }

    private void Sublime()
    {
        steps.Framing = new Framing { Pitch = 22, Headroom = 0.15f };
        steps.Big("升华提纯", showing: sublimation.SandBath)
            .Drag(sublimation.Dish, onto: sublimation.SandBath, "SetDishInSand", "把蒸发皿放在沙浴上")
            .Drag(sublimation.Funnel, onto: sublimation.SandBath, "CoverDish", "盖上刺孔的滤纸，再罩上漏斗").Showing(sublimation.PiercedPaper)
            .Hint("滤纸的孔刺朝上，让蒸气通过而晶体不致落回；漏斗颈塞一团棉花，减少蒸气逸出。")
            .Drag(sublimation.Thermometer, onto: sublimation.SandBath, "InsertThermometer", "把温度计插入沙中")
            .Click(Cap, "Uncap", "取下酒精灯的灯帽").Showing(sublimation.Burner, sublimation.Matchbox)
            .Drag(sublimation.Matchbox, onto: sublimation.Burner, "Sublime", $"点燃酒精灯，加热至 {Recipe.SandTemperature} ℃ 左右使咖啡因升华")
            .Watching(sublimation.SandBath, sublimation.Matchbox).Framed(new Framing { Pitch = 10, Headroom = 0.17f })
            .Saying("点燃酒精灯，加热至二百二十摄氏度左右，使咖啡因升华")
            .Afterwards("滤纸上出现大量白色针状晶体时就应停止加热。温度过高，产物会发黄甚至炭化。")
            .Click(Cap, "Extinguish", "移出酒精灯，用灯帽盖灭").Showing(sublimation.Burner)
            .Hint("酒精灯不能用嘴吹灭。盖灭后提起灯帽再盖一次，以免冷却后打不开。")
            .Click(sublimation.Funnel, "Reveal", "冷却后揭开漏斗，观察咖啡因晶体").Watching(sublimation.SandBath)
            .Framed(new Framing { Pitch = 30, Headroom = 0.12f });
    }
}
