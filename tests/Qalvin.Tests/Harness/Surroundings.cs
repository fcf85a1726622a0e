using System.Globalization;
using Transition = System.TimeZoneInfo.TransitionTime;

namespace Qalvin.Tests.Harness;

/// <summary>
/// The awkward computer that every isolated test runs on. Culture and zone are made here, not looked up, so that they are the
/// same on a system without locale or time-zone data.
/// </summary>
public static class Surroundings
{
    public const string FolderPrefix = "qalvin test 实验 数据 ";

    /// <summary>Writes "1.234,5" and "02.03.2026 11.30.00".</summary>
    public static CultureInfo Culture { get; } = CultureInfo.ReadOnly(new CultureInfo("")
    {
        NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." },
        DateTimeFormat = { ShortDatePattern = "dd/MM/yyyy", DateSeparator = ".", TimeSeparator = "." },
    });

    /// <summary>UTC+9:30, and an hour more from October until the clocks go back from 03:00 to 02:00 on 5 April.</summary>
    public static TimeZoneInfo Zone { get; } = TimeZoneInfo.CreateCustomTimeZone(
        "Awkward", TimeSpan.FromHours(9.5), "Awkward", "Winter", "Summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                Transition.CreateFixedDateRule(DateTime.MinValue.AddHours(2), month: 10, day: 4),
                Transition.CreateFixedDateRule(DateTime.MinValue.AddHours(3), month: 4, day: 5)),
        ]);

    /// <summary>What the clock shows when a test begins; each restart is an hour later.</summary>
    public static DateTimeOffset Start { get; } = new(2026, 3, 2, 11, 30, 0, TimeSpan.FromHours(10.5));
}
