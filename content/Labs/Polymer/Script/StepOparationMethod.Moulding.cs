/*
 * Covers the injection moulding steps: filling the hopper from the box, working the computer's
 * program, heating and purging the barrel, and collecting the mouldings. The routines drive the
 * machine's own coroutines and add what the student sees beside them, such as pellets, readings
 * and the thread of melt. Inject ends by showing the body of the bar, which the sawing and
 * notching steps then work on. CloseProgram also runs on a jump between steps, so it has to work
 * from whatever state the screen is in.
 */
using Qalvin.Content.Labs.Polymer;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI.Controls;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Machines;
using Qalvin.Scene.Targets;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// The feeding box, the computer and the injection moulder.
public sealed partial class StepOparationMethod
{
    [ObjID(Ids.Moulder)] private ZhuShuJi moulder = null!;
    [ObjID(Ids.Box)] private ShuLiaoHe box = null!;
    [ObjID(Ids.BoxPellets)] private Transform boxPellets = null!;
    [ObjID(Ids.Hopper)] private Transform hopper = null!;
    [ObjID(Ids.HopperPellets)] private Transform hopperPellets = null!;
    [ObjID(Ids.Thread)] private Transform thread = null!;
    [ObjID(Ids.Temperature)] private TextMesh temperature = null!;
    [ObjID(Ids.Count)] private TextMesh count = null!;
    [ObjID(Ids.Mouldings)] private Transform mouldings = null!;
    [ObjID(ZhuShuJi.MarkersID)] private Transform mouldingPlaces = null!;
    [ObjID(ZhuShuJi.SpecimenID)] private Transform moulding = null!;
    [ObjID(Ids.Screen)] private Transform screen = null!;

    private Transform Program => Part(screen, Names.Program);

    private IEnumerator OpenBox() => box.Open();

    private IEnumerator FillHopper()
    {
        const float Seconds = 2.5f;
        yield return Bring(box.Transform, Part(hopper, Names.Pouring), seconds: 1.6f);
        // Pile returns at once while Drain is waited for. Both take the same time, so the hopper
        // fills as the box empties.
        Pile(hopperPellets, Seconds);
        yield return Drain(boxPellets, Part(box, Names.Stream), shift: 0.045f, Seconds);
        yield return box.CarryHome(seconds: 1.6f, arch: 0.3f);
        box.ResetToInit();
    }

    /// <summary>Shows the first page; from there the pages lead on by themselves.</summary>
    private void StartComputer()
    {
        // The page is made active before the program that holds it, so the program opens with its
        // page in place. It relies on CloseProgram having hidden the others.
        Part(Program, Names.Pages).Children[0].Owner.SetActive(true);
        Program.Owner.SetActive(true);
    }

    private void CloseProgram()
    {
        // Inactive fields are included because an entry may sit on a page that is hidden at the
        // moment.
        Program.Owner.GetAllInChildren<InputField>(includeInactive: true).ForEach(field => field.Text = "");
        Program.Owner.SetActive(false);
        foreach (var page in Part(Program, Names.Pages).Children)
            page.Owner.SetActive(false);
    }

    private void ToggleManual()
    {
        var manual = Part(screen, Names.Manual).Owner;
        manual.SetActive(!manual.IsActiveSelf);
    }

    private IEnumerator HeatBarrel()
    {
        // Set by the bar's closing callback, which the wait below polls; the callback before it
        // only writes the rising reading.
        var isHot = false;
        ShowTime.instance?.OpenShowtime(
            "料筒升温中", 5, Recipe.RoomTemperature, Recipe.BarrelTemperature,
            degrees => temperature.Text = $"{degrees:0}", () => isHot = true);
        yield return Wait.Until(() => isHot);
        // Writes the target itself, so the final reading does not hang on the last value that the
        // bar passed.
        temperature.Text = $"{Recipe.BarrelTemperature}";
    }

    private IEnumerator Purge()
    {
        yield return moulder.ZhuoTaiTui();
        thread.Owner.SetActive(true);
        yield return moulder.Gushing();
        thread.Owner.SetActive(false);
        yield return Wait.Seconds(1);
    }

    private IEnumerator ShutDoor()
    {
        // This method is no iterator, so the renderer goes off as soon as it is called, before the
        // door's returned routine begins to move.
        moulder.yuLiao?.Get<MeshRenderer>()?.Enabled = false;
        return moulder.OpenDoor(false);
    }

    private IEnumerator Inject()
    {
        // The machine runs alongside the loop, which needs one landing in the tray for each child
        // of mouldings. The machine's run is waited for after the last of them.
        var running = StartRoutine(moulder.ZhuShu());
        var landing = Part(mouldingPlaces, ZhuShuJi.InTray);
        // The machine drops the same specimen each time, so another takes its place in the tray.
        foreach (var (index, kept) in mouldings.Children.Index())
        {
            yield return Wait.Until(
                () => moulding.Owner.IsActiveSelf && Vector3.Distance(moulding.Position, landing.Position) < 1e-5f);
            // Hiding it makes the wait's condition false until the machine shows its specimen
            // again, so one landing is not counted twice.
            moulding.Owner.SetActive(false);
            count.Text = $"{index + 1}";
            // The child's authored position is its final place. It is saved first, because the
            // child is then put at the landing point and slid back from there.
            var place = kept.Position;
            kept.Position = landing.Position;
            kept.Owner.SetActive(true);
            yield return kept.CarryTo(place, kept.Rotation, seconds: 0.8f, arch: 0);
        }
        yield return running;
        yield return moulder.OpenDoor(true);
        // The last moulding gives way to the bar, the object that the later steps handle.
        mouldings.Children[^1].Owner.SetActive(false);
        Part(bar, Names.Body).Owner.SetActive(true);
    }
}
