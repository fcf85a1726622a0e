namespace Qalvin.Content.Labs.Extraction;

/// <summary>The markers that the bench adds for the script.</summary>
internal static class Places
{
    /// <summary>On the stand: where the funnel is shaken upside down, and where the beaker stands under its stem.</summary>
    public const string Shaking = "振摇位", UnderStem = "接液位";

    /// <summary>Where the Büchner funnel stands on its flask, and the watch glass in the oven and on the pan.</summary>
    public const string Seat = "放置位";

    /// <summary>Before an open door, level with the seat behind it.</summary>
    public const string Door = "门口";

    /// <summary>Where the oven's door swings past what is held.</summary>
    public const string ClearOfDoor = "等候位";

    /// <summary>On a receiver: where the vessel with that ID leans to pour.</summary>
    public static string PourOf(int pourerID) => $"倒入{pourerID}";
}
