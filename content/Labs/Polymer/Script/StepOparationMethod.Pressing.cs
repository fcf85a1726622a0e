/*
 * Mixes the charge, fills the mould, foams it in the hot press and trims the result into the blank
 * that the mill later cuts. FillMould shows a charge in each cavity, RunPress replaces the charges
 * with foam and shows the flash, and Trim cuts the flash away and swaps the last cavity's foam for
 * the blank. These steps therefore depend on their order. During the press run, PressRun works out
 * the scene from the progress bar's value, while RunPress waits for the bar to finish.
 */
using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Machines;
using Qalvin.Scene.Targets;
using Qalvin.Steps;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// Mixing, and foaming in the hot press.
public sealed partial class StepOparationMethod
{
    [ObjID(Ids.Tray)] private HunHeWuLiao tray = null!;
    [ObjID(Ids.Mixture)] private Transform mixture = null!;
    [ObjID(Ids.TrayStream)] private Transform trayStream = null!;
    [ObjID(ReYaJi.MouldID)] private MuJu mould = null!;
    [ObjID(Ids.Flash)] private Transform flash = null!;
    [ObjID(Ids.Knife)] private BiZhiDao knife = null!;
    [ObjID(Ids.Press)] private ReYaJi press = null!;
    [ObjID(Ids.Platen)] private Transform platen = null!;
    [ObjID(Ids.Shelf)] private Transform shelf = null!;
    [ObjID(ReYaJi.MarkersID)] private Transform pressMarkers = null!;
    [ObjID(Ids.Gauge)] private PressureGauge gauge = null!;

    private IEnumerator Mix()
    {
        // The tray circles 8 times in 3 seconds while the sine swells and shrinks the offset. At
        // 1.5 seconds it has made 4 turns and is at the full 0.012 radius and 0.02 lift; at both
        // ends the offset is zero, so it leaves and rejoins its place without a jump.
        const float Seconds = 3, Turns = 8, Radius = 0.012f;
        tray.PlayParticle();
        for (var elapsed = 0f; elapsed < Seconds; elapsed += Time.Delta)
        {
            var (share, swing) = (elapsed / Seconds, Quaternion.Euler(0, 360 * Turns * elapsed / Seconds, 0));
            tray.Transform.Position = tray.OriginWorldPos + swing * new Vector3(Radius, 0.02f, 0) * float.SinPi(share);
            mixture.LocalEulerAngles = new Vector3(0, 720 * share, 0);
            yield return Wait.Frame;
        }
        // The last frame falls a little short of two full turns, so the rotation is set exactly.
        mixture.LocalRotation = Quaternion.Identity;
        tray.StopParticle();
        tray.ResetPose();
    }

    private IEnumerator FillMould()
    {
        const float Each = 1.2f, Between = 0.4f;
        tray.Cover?.SetActive(false);
        var cavities = mould.MuJus.Select(cavity => cavity.Transform).ToArray();
        yield return tray.Transform.CarryTo(Part(cavities[0], Names.Pouring));
        // Drains the tray once, across all the pours and the moves between them. Three cavities
        // take 3 × 1.6 − 0.4 = 4.4 seconds: three pours of 1.2 and two moves of 0.4. It runs
        // alongside the loop, which keeps the same time.
        StartRoutine(Drain(mixture, trayStream, shift: 0.04f, seconds: cavities.Length * (Each + Between) - Between));
        foreach (var cavity in cavities)
        {
            // The tray is already over the first cavity, and the time for the drain counts no move
            // to it.
            if (cavity != cavities[0])
                yield return tray.Transform.CarryTo(Part(cavity, Names.Pouring), Between, arch: 0);
            Pile(Part(cavity, Names.Charge), Each);
            yield return Wait.Seconds(Each);
        }
        yield return tray.CarryHome();
        tray.ResetToInit();
    }

    private IEnumerator PowerPress() => press.OpenPower();

    private IEnumerator HeatPress() => press.Heating();

    private IEnumerator LoadPress()
    {
        // First up to the shelf in an arch, then level onto the platen, so the mould goes in from
        // the front instead of through the press.
        yield return Bring(mould.Transform, shelf);
        yield return mould.Transform.CarryTo(platen, arch: 0);
    }

    private IEnumerator RunPress()
    {
        // As a child of the platen, the mould rides along with its strokes.
        mould.Transform.SetParent(platen);
        var run = new PressRun(press, pressMarkers, gauge);
        var isDone = false;
        // The bar runs from 0 to PressRun.Seconds in that same number of seconds, 14 + 16 + 14 + 1
        // = 45, so the value handed to Show is the time into the run.
        ShowTime.instance?.OpenShowtime(run.Caption(0), PressRun.Seconds, 0, PressRun.Seconds, run.Show, () => isDone = true);
        yield return Wait.Until(() => isDone);
        foreach (var cavity in mould.MuJus)
        {
            Part(cavity.Transform, Names.Charge).Owner.SetActive(false);
            Part(cavity.Transform, MuJu.FoamName).Owner.SetActive(true);
        }
        foreach (var film in flash.Children)
            film.Owner.SetActive(true);

        yield return mould.Transform.CarryTo(shelf, seconds: 0.9f, arch: 0);
        yield return press.PowerOff();
        yield return Wait.Seconds(0.6f);
        yield return mould.CarryHome(seconds: 1.4f, arch: 0.14f);
        mould.ResetToInit();
    }

    private IEnumerator Trim()
    {
        foreach (var film in flash.Children)
        {
            var (start, above) = (Part(film, Names.CutStart), Vector3.Up * 0.035f);
            yield return knife.Transform.CarryTo(start.Position + above, start.Rotation, seconds: 0.7f);
            // Called for the first film alone, while the knife hovers above it and before it is
            // lowered to cut.
            if (film == flash.Children[0])
                yield return knife.TakeDao();
            yield return knife.Transform.CarryTo(start, seconds: 0.3f, arch: 0);
            yield return knife.Transform.CarryTo(Part(film, Names.CutEnd), seconds: 1.2f, arch: 0);
            film.Owner.SetActive(false);
        }
        yield return knife.CarryHome();
        knife.ResetToInit();

        // There is no yield between hiding the foam and showing the blank in its place, so both
        // happen in one frame and look like one object.
        var foam = Part(mould.MuJus[^1].Transform, MuJu.FoamName);
        foam.Owner.SetActive(false);
        blank.SetPose(foam.Position, Quaternion.Euler(0, 90, 0));
        Part(blank, Names.Body).Owner.SetActive(true);
        var home = blank.Owner.GetOrAdd<StepItem>().StartPostion;
        // Height and depth come from the blank's place on the mat, but X stays 0.08 from the foam,
        // so the blank is first shown beside the mould before PutDown takes it home.
        yield return blank.CarryTo(home with { X = foam.Position.X + 0.08f }, Quaternion.Identity, seconds: 1.2f, arch: 0.08f);
        yield return Wait.Seconds(0.6f);
        yield return PutDown(blank);
    }
}
