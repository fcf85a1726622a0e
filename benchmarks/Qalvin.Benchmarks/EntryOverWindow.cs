using System.Diagnostics;
using Qalvin.Content.Labs.Separation;
using Qalvin.Desktop;

namespace Qalvin.Benchmarks;

/// <summary>
/// A process's first entry into a downloaded lab, from the press on its start button to its first drawn frame, over the start
/// of a bare window.
/// </summary>
internal static class EntryOverWindow
{
    private const int Rounds = 3;

    public static double Measure()
    {
        var rounds = Enumerable.Range(0, Rounds).Select(_ => (Entry: SecondsToEnter(), Bare: BareWindow.SecondsToShow())).ToList();
        var (entry, bare) = (rounds.Select(round => round.Entry).Median(), rounds.Select(round => round.Bare).Median());
        Console.Error.WriteLine($"The lab shows after {entry:0.00} s, a bare window after {bare:0.00} s.");
        return entry / bare;
    }

    private static double SecondsToEnter()
    {
        using var school = new School();
        return Child.Run(Enter, school.Arguments).Figure;
    }

    private static void Enter(string[] school)
    {
        using var window = new WindowRun();
        using var visit = new Visit(window.Advance, School.OptionsFrom(school));
        visit.SignIn();
        var start = visit.Prepare(SeparationLab.Name);
        visit.Rest(1);

        var watch = Stopwatch.StartNew();
        start.Click();
        visit.AwaitLab();
        Child.Report(watch.Elapsed.TotalSeconds);
    }
}
