using System.Globalization;
using Qalvin.Engine;

namespace Qalvin.Scene.Targets;

/// <summary>
/// An expected value written "2-5", or "2-5-I" for whole numbers. Both bounds count, and neither can be negative.
/// </summary>
public readonly record struct ValueRange(float Low, float High, bool IsWhole)
{
    /// <summary>Null for a text that is no range.</summary>
    public static ValueRange? Parse(string text) =>
        text.Split('-') is ([_, _] or [_, _, "I"]) and var parts && Number(parts[0]) is { } low && Number(parts[1]) is { } high
            ? new ValueRange(low, high, IsWhole: parts.Length == 3)
            : null;

    public static float? Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : null;

    public bool Holds(float number) => Low <= number && number <= High;

    /// <summary>A value in the range; a whole number stays below the upper bound.</summary>
    public string Draw() =>
        (IsWhole ? Chance.Range((int)MathF.Ceiling(Low), (int)High) : Chance.Range(Low, High))
        .ToString(CultureInfo.InvariantCulture);
}
