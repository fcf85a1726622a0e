using System.Diagnostics;
using Qalvin.Content.Labs.Separation;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;

namespace Qalvin.Benchmarks;

/// <summary>
/// A process's first entry into a downloaded lab, from the press on its start button to its first drawn frame, over the start
/// of a bare window.
/// </summary>
internal static class EntryOverWindow
{
    public static double Measure()
    {
        _ = Visit.Content;
        var entry = SecondsToEnter();
        var bare = StartOverFloor.BareWindowSeconds();
        Console.Error.WriteLine($"The lab shows after {entry:0.00} s, a bare window after {bare:0.00} s.");
        return entry / bare;
    }

    private static double SecondsToEnter()
    {
        using var window = new WindowRun();
        using var visit = new Visit(window.Advance, Client.StartScene);
        visit.Press("同意", "知道了", "SchoolRow");
        visit.Find<InputField>("Login").Text = visit.Find<InputField>("Password").Text = "student";
        visit.Press("SignIn", SeparationLab.Name);
        visit.Press("Fetch");
        var start = visit.Find<Button>("开始实验");
        visit.Rest(1);

        var watch = Stopwatch.StartNew();
        start.Click();
        // The entry ends a frame after the scene has come in, so the drawing that counts shows its components started.
        visit.Until(() => Scenes.Active.Name == LoadLabSceneControl.LabScene && !LoadLabSceneControl.IsEntering, "the lab");
        return watch.Elapsed.TotalSeconds;
    }
}
