namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The markers and parts that the script finds by name; the bench adds most of them.</summary>
internal static class Places
{
    /// <summary>Over the pan and the dish: where a spatula is emptied.</summary>
    public const string Spatula = "药匙位";

    /// <summary>On a receiver: where the vessel that is emptied into it leans.</summary>
    public const string Pouring = "倾倒位";

    /// <summary>On the thimble: the paper cone in its mouth, and the tweezers that grip its rim.</summary>
    public const string Cone = "纸锥位", Grip = "夹持位";

    /// <summary>On the extractor.</summary>
    public const string Thimble = "滤纸筒位", Condenser = "冷凝管位";

    /// <summary>On the dish: where the rod starts, and what it circles.</summary>
    public const string Rod = "玻璃棒位", Stirring = "搅拌中心";

    /// <summary>On the cork ring.</summary>
    public const string Flask = "烧瓶位";

    /// <summary>On the sand bath: what covers the dish, what stands in the sand, and what burns beneath.</summary>
    public const string Paper = "滤纸位", Funnel = "漏斗位", Thermometer = "温度计位", Burner = "酒精灯位";

    /// <summary>These come with the models, which the script cannot refer to.</summary>
    public const string PaperBox = "称量纸盒pos", WeighingPaper = "称量纸pos", Grinding = "研磨点", Dish = "蒸发皿pos";

    /// <inheritdoc cref="PaperBox"/>
    public const string StirKnob = "搅拌旋钮", HeatKnob = "加热旋钮";
}
