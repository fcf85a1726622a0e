/*
 * Sets out the machines that shape the specimens, with a mat on which the moulded bar and the foam
 * blank lie. The constructor does all the work: it places the objects, gives IDs to the parts that
 * the script looks up, and keeps the main objects in properties for PolymerSteps and PolymerLab.
 * The specimens and the chips are there from the start but hidden.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Content.LabKit;
using Qalvin.Engine;

namespace Qalvin.Content.Labs.Polymer;

/// <summary>The right of the bench: saw, notching machine and dumbbell cutter, and a mat for the specimens.</summary>
internal sealed class MachiningStation
{
    public MachiningStation(Bench bench)
    {
        Saw = bench.Place(CuttingMachineModel.Create(), Room.OnBench(0.02f, 0.04f), Ids.Saw);
        Notcher = bench.Place(NotchingMachineModel.Create(), Room.OnBench(0.36f, 0.04f), Ids.Notcher);
        Mill = bench.Place(DumbbellCutterModel.Create(), Room.OnBench(0.72f, 0.04f), Ids.Mill);

        const float Thickness = 0.003f;
        var mat = new Model("试样垫").Add(Shape.Box(0.3f, Thickness, 0.09f, bevel: 0.001f), Palette.Matt(0x2E6B57));
        // Must be assigned before the specimens are placed, because Unmade puts them on it.
        Mat = bench.Place(mat.Build(), Room.OnBench(0.36f, -0.27f));
        Bar = Unmade(SpecimenModels.ImpactBar(), -0.08f, Ids.Bar);
        Blank = Unmade(SpecimenModels.FoamBlank(), 0.07f, Ids.Blank);

        // The saw's slot takes the gate, at the end of the bar.
        var gate = new Pose(0, 0, -SpecimenModels.BarLength / 2 - 0.001f, yaw: -90);
        bench.Marker("样条pos", gate, Ids.SawSeat, on: Saw.Part(CuttingMachineModel.Table));
        bench.Identify(Notcher.Part(NotchingMachineModel.Slide), Ids.Slide);
        bench.Identify(Notcher.Part(NotchingMachineModel.FeedEnd), Ids.SlideEnd);
        bench.Identify(Notcher.Part(NotchingMachineModel.Seat), Ids.NotchSeat);
        bench.Identify(Mill.Part(DumbbellCutterModel.Seat), Ids.MillSeat);

        var chips = new Model("切屑").Inactive();
        chips.Node.Add(GrainEffects.Chips());
        bench.Place(chips.Build(), Room.OnBench(0, 0), Ids.Chips);

        SceneObject Unmade(SceneObject specimen, float x, int id)
        {
            // Only the body is hidden; the specimen itself stays active under its ID.
            specimen.Part(SpecimenModels.Body).SetActive(false);
            return bench.Place(specimen, new Pose(x, Thickness, 0), id, on: Mat);
        }
    }

    public SceneObject Saw { get; }

    public SceneObject Notcher { get; }

    public SceneObject Mill { get; }

    public SceneObject Mat { get; }

    public SceneObject Bar { get; }

    public SceneObject Blank { get; }
}
