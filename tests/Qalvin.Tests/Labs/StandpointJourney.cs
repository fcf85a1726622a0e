/*
 * Visits three standpoints in each of six labs, at each window shape, and checks that no menu
 * covers the apparatus there. Things mostly outside the window are left out by IsMostlyInView.
 * SweepIn comes before the first standpoint and EndSweep after the last, so one sweep spans all
 * three.
 */
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Hazards;
using Qalvin.Content.Labs.Polymer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Labs;

/// <summary>From each of a lab's standpoints, the apparatus that the student works with lies clear of the menus.</summary>
public sealed class StandpointJourney : LabJourney
{
    private static readonly string[] Standpoints = ["实验视角", "仪器视角", "辅助视角"];

    public static TheoryData<int, int, int> LabsAndShapes =>
    [
        .. from lab in new[] { SeparationLab.Id, CaffeineLab.Id, ExtractionLab.Id, PolymerLab.Id, SolutionLab.Id, HazardLab.Id }
        from shape in Shapes
        select (lab, shape.Width, shape.Height),
    ];

    /// <summary>A thing that the window cuts in half is one to turn to; the menus are no reason for it.</summary>
    private static bool IsMostlyInView(StepObject thing)
    {
        // Without a main camera or a box on the screen, the thing counts as out of view.
        if (Camera.Main is not { } camera || Silhouette.ScreenBox(camera, Framing.BoundsOf(thing.Owner)) is not { } box)
            return false;
        // Cuts the box to the window. The outer Max stops two negative sides from multiplying into
        // a positive area; a 100 by 100 box with 40 hidden on the left keeps 6000 of 10000 and
        // counts.
        var shown = Vector2.Max(Vector2.Min(box.Max, Screen.Size) - Vector2.Max(box.Min, Vector2.Zero), Vector2.Zero);
        return shown.X * shown.Y >= 0.5f * box.Width * box.Height;
    }

    [Theory]
    [MemberData(nameof(LabsAndShapes))]
    public void AimedSweepOfTheStandpoints(int lab, int width, int height) => Isolated(() =>
    {
        EnterLab(lab);
        if (lab == HazardLab.Id)
            Click("我知道了");
        // The solution lab is ready once its step text shows; the others go through
        // BeginExperiment.
        if (lab == SolutionLab.Id)
            See("当前步骤/当前步骤Text");
        else
            BeginExperiment();
        SweepIn(width, height);
        foreach (var standpoint in Standpoints)
        {
            Click(standpoint);
            Seconds(1.5f);
            Screenshot($"{lab}-{width}x{height}-{standpoint}");
            foreach (var thing in SceneObject.FindAll<StepObject>().Where(IsMostlyInView))
                AssertClearOfTheInterface(thing.Owner, $"at {standpoint}");
        }
        EndSweep();
    });
}
