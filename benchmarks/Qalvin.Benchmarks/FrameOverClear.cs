using System.Diagnostics;
using System.Globalization;
using Qalvin.Authoring.Rehearsing;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Hazards;
using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Silk.NET.OpenGL;

namespace Qalvin.Benchmarks;

/// <summary>
/// A 1280 × 720 frame of a lab in its first step, with its menu and its highlight, over a bare clear and swap.
/// The camera turns and a panel's text changes in every frame, so nothing that was drawn before can be shown again.
/// </summary>
internal static class FrameOverClear
{
    private const int WarmUpRounds = 10;
    private const int Rounds = 30;
    private const int FramesPerRound = 10;

    private static readonly int[] Labs =
        [SeparationLab.Id, CaffeineLab.Id, ExtractionLab.Id, PolymerLab.Id, SolutionLab.Id, HazardLab.Id];

    /// <summary>The figure of the heaviest lab.</summary>
    public static double Measure() => Labs.Max(lab => Child.Run(MeasureLab, lab.ToString(CultureInfo.InvariantCulture)).Figure);

    private static void MeasureLab(string[] lab)
    {
        using var school = new School();
        using var run = new HeadlessRun(DateTimeOffset.UnixEpoch);
        using var visit = new Visit(run.Frame, school.ClientOptions with { Scene = null });
        run.EnterLab(school.Content.SiteFolder, int.Parse(lab[0], CultureInfo.InvariantCulture));
        Begin(visit);
        using var window = GlWindow.Open(Screen.Width, Screen.Height);
        using var compositor = new Compositor(window.GL);
        window.Show();
        var (camera, clock) = (Camera.Main!.Transform, SceneObject.FindAll<Text>().First(text => text.Content.Contains(':')));

        // The two take turns, so that other work on the machine weighs on both alike.
        var (clears, frames) = (new List<double>(), new List<double>());
        for (var round = 0; round < WarmUpRounds + Rounds; round++)
        {
            Time(Clear, clears);
            Time(DrawFrame, frames);
        }
        var (clear, frame) = (Median(clears), Median(frames));
        Console.Error.WriteLine($"A frame of lab {lab[0]} takes {frame:0.00} ms, a clear {clear:0.00} ms.");
        Child.Report(frame / clear);

        void Clear()
        {
            window.GL.DepthMask(true);
            window.GL.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
        }

        void DrawFrame()
        {
            camera.Rotate(new Vector3(0, frames.Count % 2 == 0 ? 0.5f : -0.5f, 0), Space.World);
            clock.Content = frames.Count.ToString("0000", CultureInfo.InvariantCulture);
            FrameLoop.Step();
            compositor.Draw(frameBuffer: 0);
        }

        void Time(Action draw, List<double> milliseconds)
        {
            for (var count = 0; count < FramesPerRound; count++)
            {
                var start = Stopwatch.GetTimestamp();
                draw();
                window.Swap();
                window.GL.Finish();
                milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            }
        }
    }

    private static double Median(List<double> times) => times.Skip(WarmUpRounds * FramesPerRound).Median();

    /// <summary>Plays up to the first step, with the tour skipped.</summary>
    private static void Begin(Visit visit)
    {
        string[] road = ["我知道了", "进入实验", "跳过漫游"];
        for (visit.Rest(3); Array.Find(road, Visit.Shows) is { } button; visit.Rest(3))
            visit.Press(button);
    }
}
