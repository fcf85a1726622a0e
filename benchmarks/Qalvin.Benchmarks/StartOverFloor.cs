using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Startup;

namespace Qalvin.Benchmarks;

/// <summary>
/// A repeat start of the client, from the launch of its process to the hall's first drawn frame, over the start of a bare
/// window plus the start-up's fixed waits. The platform is running already, and its notice list is empty.
/// </summary>
internal static class StartOverFloor
{
    private const double FixedWaits = 1.2;
    private const int Rounds = 5;

    public static double Measure()
    {
        using var school = new School();
        using var noNotices = school.Traffic.Spoil("APPNotice.xml", Fault.Answer("<ArrayOfNoticeXML />"));
        App.DataFolder = school.DataFolder;
        Prefs.SetInt(ReadMEFirstUI.AgreedKey, 1);
        Child.Run(StartClient, school.Arguments);

        var rounds = Enumerable.Range(0, Rounds)
            .Select(_ => (Start: Child.Run(StartClient, school.Arguments).Seconds, Bare: BareWindow.SecondsToShow())).ToList();
        var (start, bare) = (rounds.Select(round => round.Start).Median(), rounds.Select(round => round.Bare).Median());
        Console.Error.WriteLine($"The hall shows after {start:0.00} s, a bare window after {bare:0.00} s.");
        return start / (bare + FixedWaits);
    }

    private static void StartClient(string[] school)
    {
        Scenes.Entered += _ => AppAssetsManager.instance?.StartRoutine(ReportHall(AppAssetsManager.instance));
        Client.RunInWindow(School.OptionsFrom(school));
    }

    private static IEnumerator ReportHall(AppAssetsManager startup)
    {
        yield return Wait.While(() => startup is { Splash.IsActive: true, ErrorPanel.Owner.IsActive: false });
        yield return Wait.EndOfFrame;
        if (startup.Splash is { IsActive: false })
            Child.Report();
        App.Quit();
    }
}
