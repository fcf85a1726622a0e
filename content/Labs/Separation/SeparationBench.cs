/*
 * Sets out the apparatus of the separation experiment and keeps a reference to each object, so
 * that the tour and the steps can address it. The stands come before what they carry: bottles are
 * placed on the shelf and tubes on the rack. The table of samples settles how many tubes there
 * are, their IDs and their colours, and the cover picture loops over the same table. That picture
 * is given only the bench's scene object, so it finds the tubes by path, not through the
 * properties.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Labs.Separation;

/// <summary>The lab's apparatus, under the IDs by which its step script finds it.</summary>
internal sealed class SeparationBench
{
    /// <summary>Each tube's ID, and the colours that its liquid and its precipitate come to have.</summary>
    private static readonly (int Id, Color Liquid, Color Precipitate)[] Samples =
    [
        (9219, Color.Hex(0x8FD0B8, 0.5f), Color.Hex(0xF4F4F0)),
        (445, Color.Hex(0x8FD0B8, 0.5f), Color.Hex(0xF4F4F0)),
        (2162, Palette.Water, Color.Hex(0xF4F4F0)),
        (4879, Color.Hex(0x2450D8, 0.7f), Color.Hex(0xA9562B)),
        (4644, Color.Hex(0x5C86E0, 0.5f), Color.Hex(0x8E3B2A)),
        (3142, Color.Hex(0xF0C4C0, 0.4f), Color.Hex(0xE2374B)),
    ];

    /// <summary>
    /// The order of the assignments matters. The local function at the end reads Shelf when it is
    /// called, so the stand must be placed before the first bottle, and Rack before the tubes.
    /// </summary>
    public SeparationBench(Bench bench)
    {
        bench.Identify(bench.Root, 620);

        Shelf = bench.Place(BottleStandModel.Create(), at: Room.OnBench(-0.24f, 0.08f));
        // The first number is the slot in the stand, the second the ID. Reagents without a colour
        // argument hand the model null.
        SilverNitrate = Bottle(1, 4393, "硝酸银", "AgNO₃", isBrown: true);
        CopperNitrate = Bottle(2, 870, "硝酸铜", "Cu(NO₃)₂", Color.Hex(0x2E9BE6, 0.7f));
        AluminiumNitrate = Bottle(3, 8770, "硝酸铝", "Al(NO₃)₃");
        IronNitrate = Bottle(4, 308, "硝酸铁", "Fe(NO₃)₃", Color.Hex(0xE0A526, 0.7f));
        Thiocyanate = Bottle(5, 7062, "硫氰化钾", "KSCN");
        HydrochloricAcid = Bottle(6, 8076, "盐酸", "HCl");
        Ammonia = Bottle(7, 2020, "氨水", "NH₃·H₂O");
        NitricAcid = Bottle(8, 1188, "硝酸", "HNO₃", isBrown: true);
        Ferrocyanide = Bottle(9, 2852, "亚铁氰化钾", "K₄[Fe(CN)₆]", Color.Hex(0xEEE08A, 0.55f));
        SodiumHydroxide = Bottle(10, 932, "氢氧化钠", "NaOH");
        Aluminon = Bottle(11, 5410, "铝试剂", "C₂₂H₂₃N₃O₉", Color.Hex(0xD9483B, 0.7f));
        AceticAcid = Bottle(12, 6120, "醋酸", "CH₃COOH");

        Rack = bench.Place(TubeRackModel.Create(), id: 4356, at: Room.OnBench(-0.17f, -0.17f));
        // The index starts at 0, slots and tube numbers at 1: the fourth entry, ID 4879, becomes
        // tube 4 in slot 4. Reordering the table therefore renumbers the tubes.
        Tubes = [.. Samples.Select((sample, i) => bench.Place(
            CentrifugeTubeModel.Create(i + 1, sample.Liquid, sample.Precipitate),
            at: TubeRackModel.Slot(i + 1), id: sample.Id, on: Rack))];

        // The script turns the lid and the pouring holders by world angles, so the centrifuge and both markers stay unturned.
        var workPlace = Room.OnBench(0.03f, -0.16f);
        // The stand and the marker after it both derive from workPlace, so moving that one pose
        // keeps the marker in the stand's slot.
        TubeStand = bench.Place(TubeStandModel.Create(), at: workPlace);
        bench.Marker("离心管操作位", id: 4880, at: workPlace * TubeStandModel.Slot);
        bench.Marker("滴瓶操作位", id: 8068, at: Room.OnBench(0.1f, -0.15f));
        WashBottle = bench.Place(WashBottleModel.Create(), id: 8327, at: Room.OnBench(0.135f, 0.1f));
        Centrifuge = bench.Place(CentrifugeModel.Create(), id: 7313, at: Room.OnBench(0.31f, 0.04f));

        SceneObject Bottle(int slot, int id, string name, string formula, Color? liquid = null, bool isBrown = false) =>
            bench.Place(DropperBottleModel.Create(name, formula, liquid, isBrown), BottleStandModel.Slot(slot), id, on: Shelf);
    }

    /// <summary>The bench as it is at the end of the experiment.</summary>
    public static Still Cover => new(
        Pose.Looking(new Vector3(-0.1f, Room.BenchHeight + 0.25f, -0.8f), new Vector3(0, Room.BenchHeight + 0.08f, 0)),
        FieldOfView: 35, ShowResults);

    public SceneObject Shelf { get; }
    public SceneObject SilverNitrate { get; }
    public SceneObject CopperNitrate { get; }
    public SceneObject AluminiumNitrate { get; }
    public SceneObject IronNitrate { get; }
    public SceneObject Thiocyanate { get; }
    public SceneObject HydrochloricAcid { get; }
    public SceneObject Ammonia { get; }
    public SceneObject NitricAcid { get; }
    public SceneObject Ferrocyanide { get; }
    public SceneObject SodiumHydroxide { get; }
    public SceneObject Aluminon { get; }

    /// <summary>Acidifies the liquids in which copper and aluminium are identified.</summary>
    public SceneObject AceticAcid { get; }
    public SceneObject Rack { get; }

    /// <summary>Tube 1 is at index 0.</summary>
    public IReadOnlyList<SceneObject> Tubes { get; }

    public SceneObject TubeStand { get; }
    public SceneObject WashBottle { get; }
    public SceneObject Centrifuge { get; }

    /// <summary>
    /// Fills the tubes for the cover only. A part that isn't found gives null, and the assignment
    /// is then skipped without an error.
    /// </summary>
    private static void ShowResults(SceneObject bench)
    {
        for (var tube = 1; tube <= Samples.Length; tube++)
        {
            Contents(tube, "液体")?.SetFloat(LiquidMaterial.Level, 0.033f);
            // Tubes 1 and 3 show no precipitate: the first serves the iron test, which only
            // colours the liquid, and the third holds water for balance.
            Contents(tube, "沉淀物")?.SetFloat(LiquidMaterial.Level, tube is 1 or 3 ? 0 : 0.02f);
        }
        // The table gives tube 1 the colour of the mixture, so the red of the iron test has to be
        // set here.
        Contents(1, "液体")?.Color = Color.Hex(0xB3121B, 0.85f);

        // The path repeats the names of the rack, the tubes and their parts, as in 离心管架/离心管2/沉淀物.
        // If one of these is renamed in its model, the picture loses that part silently.
        Material? Contents(int tube, string part) =>
            bench.Transform.Find($"离心管架/离心管{tube}/{part}")?.Get<MeshRenderer>()?.Material;
    }
}
