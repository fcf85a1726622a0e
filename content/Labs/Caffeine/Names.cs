namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The unique names, each ending in its ID, of the parts that the script works through <c>IDOperateTool</c>.</summary>
internal static class Names
{
    public const string TeaFalling = "茶叶末_2601", TeaInThimble = "样品_2602", CottonPlug = "脱脂棉_2603";
    public const string Hoses = "胶管_2604", CoolingWater = "冷却水_2605", Reflux = "回流_2606";
    public const string Steam = "蒸气_2607", Fumes = "升华烟_2608";
    public const string Column = "液柱_2609", ReadingTag = "读数牌_2610", Reading = "温度读数_2611";

    /// <summary>Markers whose scale the thermometer's column takes.</summary>
    public const string HotColumn = "高温液柱_2612", CooledColumn = "冷却液柱_2613";
}
