namespace Qalvin.Content.Labs.Polymer;

/// <summary>The children that the script finds by name.</summary>
internal static class Names
{
    /// <summary>Markers: where a pourer leans over a mould or the hopper; the ends of the cut along a flash.</summary>
    public const string Pouring = "倒料位", CutStart = "起刀位", CutEnd = "收刀位";

    /// <summary>The mixture in a mould, and the pellets that fall from the feeding box.</summary>
    public const string Charge = "模内物料", Stream = "料流";

    /// <summary>Of a specimen: all that is seen of it, its sprue, and the pieces that are milled away.</summary>
    public const string Body = "试样", Sprue = Body + "/浇道", Waste = Body + "/余量";

    /// <summary>On the computer's screen.</summary>
    public const string Program = "Program", Pages = "Pages", Manual = "Manual";
}
