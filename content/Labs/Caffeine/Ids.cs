namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The IDs under which the bench stands its apparatus and the script finds it.</summary>
internal static class Ids
{
    /// <summary>The balance has the ID on which the weighing clip's events act.</summary>
    public const int Balance = Qalvin.Scene.Behaviours.AnimationEvent.BalanceID;

    public const int PaperBox = 2101, TeaBottle = 2102, WeighingPaper = 2103, Mortar = 2104;
    public const int FilterBox = 2201, FilterPaper = 2202, Thimble = 2203, Tweezers = 2204;
    public const int Flask = 2301, Extractor = 2302, Condenser = 2303, Jack = 2304, Stirrer = 2305, WaterBath = 2306, Tap = 2307;
    public const int Dish = 2401, LimeBottle = 2402, Rod = 2403, CorkRing = 2404;
    public const int SandBath = 2501, PiercedPaper = 2502, Funnel = 2503, Thermometer = 2504, Burner = 2505, Matchbox = 2506;

    /// <summary>A marker on the sand bath, from which the little window watches the crystals grow on the paper.</summary>
    public const int CrystalView = 2507;
}
