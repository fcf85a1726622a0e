/*
 * Sets out the apparatus for the separation and marks the places at which it is used. The
 * constructor puts each model on the bench, hangs some of them on stands already placed, and keeps
 * the results in get-only properties. Only then does it add the pouring and shaking places, since
 * these are measured from the placed objects. Pour is open to other code that needs further
 * pouring places, and Cover builds a still picture by setting the funnel's liquid directly.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Separation;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>The left half of the bench, from left to right in the order of the experiment, as far as the precipitation.</summary>
internal sealed class ExtractionBench
{
    /// <summary>The height of the funnel's stopcock, at which its stem reaches into the beaker.</summary>
    private const float Stopcock = 0.131f;

    /// <summary>
    /// One entry of the common colour table, shared by the sample bottle, the dropper and the upper
    /// layer in the still, so that they match.
    /// </summary>
    private static readonly Color Yellow = ConstData.colors[Recipe.Yellow];

    private readonly Bench bench;

    public ExtractionBench(Bench bench)
    {
        // Assigned before anything else, because Put, Pour and AddPlaces all go through it.
        this.bench = bench;
        Shaker = Put(ShakerModel.Create(), -1, 0.04f, Ids.Shaker);
        ConicalFlask = Put(ConicalFlaskModel.Create(100), -0.8f, -0.2f, Ids.ConicalFlask);
        BaseFlask = Put(FlatFlaskModel.Create(100, "碳酸氢钠", "5% NaHCO₃", null, Recipe.Base), -0.735f, -0.03f, Ids.BaseFlask);
        Cylinder = Put(CylinderModel.Create(Ids.MeniscusCamera), -0.6f, -0.17f, Ids.Cylinder);
        SampleBottle = Put(NarrowBottleModel.Create("样品溶液", "苯甲酸 + 9-芴酮", Yellow, 125), -0.53f, -0.03f, Ids.SampleBottle);
        (var dropperBottle, Dropper) = DropperModel.Create("样品溶液", "苯甲酸 + 9-芴酮", Yellow);
        // Only the bottle is placed. The dropper was made along with it and just receives its ID
        // on the next line.
        Put(dropperBottle, -0.66f, -0.02f);
        bench.Identify(Dropper, Ids.Dropper);
        // Links the cylinder to the dropper that serves it, so both must exist by now. If the
        // cylinder lacks the component, the assignment is skipped.
        Cylinder.Get<Instruments.Vessels.Cylinder>()?.db = Dropper.Get<DropperBottle>();

        // The ring sits at the stopcock's height plus the funnel's own ring height, so that the
        // funnel rests in it with the stopcock at 0.131 m.
        var stand = RetortStandModel.Begin(height: 0.42f)
            .WithRing(Stopcock + SeparatingFunnelModel.RingHeight, SeparatingFunnelModel.RingRadius).Build();
        Stand = Put(stand, -0.29f, -0.04f, Ids.Stand);
        // Its pose is relative to the stand, so moving the stand takes the funnel along.
        Funnel = bench.Place(SeparatingFunnelModel.Create(), new Pose(0, Stopcock, 0), Ids.Funnel, on: Stand);
        RecoveryFlask = Put(FlatFlaskModel.Create(100, "有机相", "回收"), -0.43f, -0.22f, Ids.RecoveryFlask);
        Beaker = Put(BeakerModel.Create(100).WithPipettePlaces(tipHeight: 0.04f), -0.17f, -0.21f, Ids.Beaker);

        TipBox = Put(PipetteModel.TipBox(), -0.11f, 0.03f);
        // The pipette's stand is placed while the arguments are evaluated, and so is there before
        // the pipette is hung on it.
        Pipette = bench.Place(PipetteModel.Create(), PipetteModel.Hung, Ids.Pipette, on: Put(PipetteModel.Stand(), 0.06f, 0.02f));
        var tube = HingedTubeModel.Create("盐酸", "6 mol/L", millilitres: 8).WithPipettePlaces(tipHeight: 0.02f);
        AcidTube = bench.Place(tube, HingedTubeModel.Slot, Ids.AcidTube, on: Put(HingedTubeModel.Stand(), -0.03f, -0.17f));
        // Placed directly because Put takes no turn about the upright axis, which this bottle
        // needs.
        WasteBottle = bench.Place(WasteBottleModel.Create(), Room.OnBench(0.16f, -0.01f, WasteBottleModel.Yaw));

        // Last, since the places refer to the properties filled above.
        AddPlaces();
    }

    /// <summary>The separating station with the layers settled.</summary>
    public static Still Cover => new(
        Pose.Looking(new Vector3(-0.36f, Room.BenchHeight + 0.3f, -0.98f), new Vector3(-0.33f, Room.BenchHeight + 0.15f, 0)),
        FieldOfView: 35, ShowLayers);

    public SceneObject Shaker { get; }
    public SceneObject ConicalFlask { get; }
    public SceneObject BaseFlask { get; }
    public SceneObject Cylinder { get; }
    public SceneObject SampleBottle { get; }
    public SceneObject Dropper { get; }
    public SceneObject Stand { get; }
    public SceneObject Funnel { get; }
    public SceneObject RecoveryFlask { get; }
    public SceneObject Beaker { get; }
    public SceneObject TipBox { get; }
    public SceneObject Pipette { get; }
    public SceneObject AcidTube { get; }
    public SceneObject WasteBottle { get; }

    /// <summary>Gives the receiver the place at which the pourer leans by that many degrees.</summary>
    public void Pour(SceneObject pourer, SceneObject receiver, float lean) =>
        receiver.WithPourPlace(Places.PourOf(bench.Identify(pourer)), pourer, lean);

    private static void ShowLayers(SceneObject bench)
    {
        // Found by the names of the objects in the scene, so renaming the stand, the funnel or its
        // upper liquid breaks the still.
        var layers = bench.Transform.Require<MeshRenderer>($"铁架台/分液漏斗/{FenYeLouDou.UpperLiquidName}").Material;
        layers.SetColor(LiquidMaterial.UpperColor, Yellow);
        // The upper layer fills from 0.07 to 0.095, a thickness of 0.025.
        layers.SetFloat(LiquidMaterial.BoundaryLevel, 0.07f);
        layers.SetFloat(LiquidMaterial.TotalLevel, 0.095f);
    }

    /// <summary>
    /// For things that stand upright on the bench; an ID left at 0 is passed on as it is, as for
    /// the tip box and the stands.
    /// </summary>
    private SceneObject Put(SceneObject model, float x, float z, int id = 0) => bench.Place(model, Room.OnBench(x, z), id);

    private void AddPlaces()
    {
        Pour(SampleBottle, Cylinder, lean: 55);
        Pour(Cylinder, ConicalFlask, lean: 70);
        // The conical flask receives from two vessels. The place is named after the pourer's ID,
        // so this one does not replace the cylinder's.
        Pour(BaseFlask, ConicalFlask, lean: 80);
        Pour(ConicalFlask, Funnel, lean: 70);
        Pour(Funnel, RecoveryFlask, lean: 75);

        // Upside down, with the stem pointing up and away from the student's face.
        var shaking = new Pose(new Vector3(0.06f, 0.3f, -0.13f), Quaternion.Euler(0, 0, 130));
        Stand.WithMarker(Places.Shaking, shaking)
            .WithMarker(Places.UnderStem, new Pose(-0.0205f, RetortStandModel.PlateHeight, 0));
        // The centre lies 0.012 along the funnel's own turned axis. Turned by 130 degrees, that
        // shifts it from (0.06, 0.3) to about (0.052, 0.309) on the stand, and it follows any
        // change to the shaking pose.
        bench.Marker("振摇中心", shaking * new Vector3(0.012f, 0, 0), Ids.SwirlCentre, on: Stand);
    }
}
