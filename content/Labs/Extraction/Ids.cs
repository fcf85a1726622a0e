namespace Qalvin.Content.Labs.Extraction;

/// <summary>The IDs under which the bench stands its apparatus and the script finds it.</summary>
internal static class Ids
{
    public const int SampleBottle = 3101, Dropper = 3102, Cylinder = 3103, MeniscusCamera = 3104;
    public const int ConicalFlask = 3105, BaseFlask = 3106, Shaker = 3107;
    public const int Funnel = 3201, Stand = 3202, SwirlCentre = 3203, Beaker = 3204, RecoveryFlask = 3205;
    public const int Pipette = 3301, AcidTube = 3302;
    public const int Tap = 3401, Pump = 3402, SuctionFlask = 3403, Buchner = 3404, Hose = 3405, LooseHose = 3406;
    public const int WatchGlass = 3503, WatchGlassRest = 3504, Oven = 3501, Balance = 3502;
}
