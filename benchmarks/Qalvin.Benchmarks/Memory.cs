using System.Runtime.Loader;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Desktop;
using Qalvin.LabEntry;

namespace Qalvin.Benchmarks;

/// <summary>The resident memory of the client in its window. The figures force no collection of their own.</summary>
internal static class Memory
{
    private const int Entries = 20;
    private const double Megabyte = 1 << 20;

    /// <summary>In a lab's first step, reached through the hall, over a bare window of the same size.</summary>
    public static double OverWindow()
    {
        using var school = new School();
        var (lab, bare) = (Child.Run(WorkInLab, school.Arguments).Figure, BareWindow.ResidentBytes());
        Console.Error.WriteLine($"A lab takes {lab / Megabyte:0} MB, a bare window {bare / Megabyte:0} MB.");
        return lab / bare;
    }

    /// <summary>Back in the hall from the twentieth lab, over back from the second. The two runtimes take turns.</summary>
    public static double AfterTwentyLabs()
    {
        using var school = new School();
        return Child.Run(ComeAndGo, school.Arguments).Figure;
    }

    private static void WorkInLab(string[] school)
    {
        using var window = new WindowRun();
        using var visit = new Visit(window.Advance, School.OptionsFrom(school));
        visit.SignIn();
        visit.Prepare(SeparationLab.Name).Click();
        visit.Press("进入实验", "跳过漫游");
        visit.Rest(5);
        Child.Report(Environment.WorkingSet);
    }

    private static void ComeAndGo(string[] school)
    {
        using var window = new WindowRun();
        using var visit = new Visit(window.Advance, School.OptionsFrom(school));
        visit.SignIn();
        string[] labs = [SeparationLab.Name, SolutionLab.Name];
        var resident = Enumerable.Range(0, Entries).Select(entry => BytesAfter(visit, labs[entry % labs.Length])).ToList();
        Console.Error.WriteLine($"MB after each lab: {string.Join(' ', resident.Select(bytes => $"{bytes / Megabyte:0}"))}");
        Console.Error.WriteLine($"Load contexts left: {string.Join(", ", AssemblyLoadContext.All.Select(context => context.Name))}");
        Child.Report(resident[^1] / resident[1]);
    }

    private static double BytesAfter(Visit visit, string lab)
    {
        visit.Prepare(lab).Click();
        visit.AwaitLab();
        visit.Rest(1);
        LoadLabSceneControl.RetureAppHallScenes();
        visit.Press("Back");
        visit.Rest(1.5f);
        return Environment.WorkingSet;
    }
}
