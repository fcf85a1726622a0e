/*
 * Checks that the surroundings bring decimal commas, daylight saving and an awkward data folder,
 * then sits an exam across the hour in which the clocks go back. The exam test sets the run's
 * clock to a minute before the change before it enters the hall, so the countdown, the step times
 * and the uploaded times span the jump.
 */
using System.Globalization;
using Qalvin.Assessment;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Hall.Exams;
using Qalvin.Tests.Harness;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Tests.Resilience;

/// <summary>
/// Every journey runs in the awkward <see cref="Surroundings"/>; these show that it does, and go to their edge.
/// </summary>
public sealed class ResilienceToSurroundings : Journey
{
    [Fact]
    public void JourneysMeetDecimalCommasDaylightSavingAndAnAwkwardFolder() => Isolated(() =>
    {
        EnterHall();
        Assert.Equal("1,5", $"{1.5f}");
        Assert.Equal("1,5", Task.Run(() => $"{1.5f}").GetAwaiter().GetResult());
        Assert.Equal("02.03.2026 11.30", $"{Time.LocalNow:d} {Time.LocalNow:HH:mm}");
        Assert.True(Devices.Clock.LocalTimeZone.IsDaylightSavingTime(Time.UtcNow));
        Assert.Contains(" 实验 ", App.DataFolder);
    });

    [Fact]
    public void AnExamKeepsItsDaysAndItsCountdownWhenTheClocksGoBack() => Isolated(() =>
    {
        var change = new DateTimeOffset(2026, 4, 5, 3, 0, 0, TimeSpan.FromHours(10.5));
        Run.Clock.Advance(change.AddMinutes(-1) - Time.UtcNow);
        UseOwnSite();
        new Site(SiteFolder).WriteExams(new Exam("7", "期中实验考核", [SeparationLab.Id], FirstDay: -2, LastDay: 12));
        EnterHall();
        StartExamLab("期中实验考核", SeparationLab.Name);
        BeginExperiment();
        var start = Time.UtcNow;
        PerformSteps(until: 1);
        Assert.True(Time.UtcNow < change);
        // The half second past 90 keeps the reading clear of a tick; an hour's jump must not show
        // in it.
        WaitUntil(() => Time.UtcNow >= start.AddSeconds(90.5), 100);
        See(Timer.Clock(Timer.intance!.SetTimenum - 90));
        PerformSteps(until: 3);
        // Local time falls from 03:00 to 02:00, so the later step bears the earlier hour.
        Assert.Matches(@"2026-04-05 02:59:\d\d.*2026-04-05 02:00:\d\d", Scoring.Allsteperrorinfo);
        Click("提前交卷");
        Click("确认交卷");
        var end = Time.UtcNow;
        WaitUntil(() => Platform.Scores.All().Count == 1);

        var fields = Assert.Single(Traffic.Requests("addScore")).Fields;
        var (from, to) = (start.ToUnixTimeSeconds(), end.ToUnixTimeSeconds());
        foreach (var (name, seconds) in new[] { ("startTime", from), ("endTime", to), ("dUsetime", to - from) })
            Assert.InRange(long.Parse(fields[name], CultureInfo.InvariantCulture), seconds - 2, seconds + 1);
        Assert.Equal("7", AppExamControl.CurrentExamId);
        // The end falls in the hour that local time repeats, where a conversion through local time
        // could slip by 3600 seconds.
        Assert.Equal(to, Time.ToUnix(Time.FromUnix(to)));

        Click("查看上传结果");
        Click("离开实验");
        Click("Header/Inside/Back");
        // The exam runs from two days before 5 April to twelve days after it.
        See("2026-04-03 00:00");
        See("2026-04-17 23:59");
    });
}
