/*
 * Sets out the apparatus for making up the salt solution and gives the pieces that the script
 * handles the IDs 11 to 22, the same numbers as the ObjID fields of StepOparationMethod. The
 * constructor places each piece, keeps it in a property, and ends with AddPlaces, which adds the
 * named markers where tools and vessels are brought to one another. CreateFlask and
 * CreateWashBottle build the two pieces that need extra parts. SolutionSteps reaches the pieces
 * through the properties, but SolutionStills finds pieces and markers by their Chinese names, so a
 * renamed marker must be changed there too.
 */
using personal.KWT;
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments;
using Qalvin.Instruments.Liquids;
using Qalvin.Instruments.Vessels;

namespace Qalvin.Content.Labs.Solution;

/// <summary>The lab's apparatus, with the IDs and the markers by which its script finds and moves it.</summary>
internal sealed class SolutionBench
{
    /// <summary>
    /// Degrees by which the rod leans in the flask's neck. The beaker's pouring place is worked out
    /// from the leaning rod, so it follows when this changes.
    /// </summary>
    private const float RodLean = 4;

    /// <summary>Metres by which the water climbs the neck's glass.</summary>
    private const float MeniscusClimb = 0.0015f;

    /// <summary>Bluer than water is, so that its level can be read in the flask's narrow neck.</summary>
    private static readonly Color Water = Color.Hex(0x7CC0F0, 0.6f);

    /// <summary>
    /// Two things depend on the order: the salt bottle's model takes Spatula, so the spatula is
    /// placed before it, and AddPlaces reads Beaker, Cylinder and Flask, so it runs last.
    /// </summary>
    public SolutionBench(Bench bench)
    {
        var box = bench.Place(WeighingPaperModel.Create(), Room.OnBench(-0.5f, -0.04f));
        bench.Identify(Paper = box.Part(WeighingPaperModel.PaperName), 11);
        Balance = bench.Place(BalanceModel.Electronic(), Room.OnBench(-0.33f, 0.03f), id: 12);
        Spatula = bench.Place(SpatulaModel.Create(), Room.OnBench(-0.19f, -0.13f), id: 13);
        Salt = bench.Place(WideBottleModel.Create("氯化钠", "NaCl", Color.White, Spatula), Room.OnBench(-0.16f, 0.05f), id: 14);

        var (bottle, dropper) = DropperModel.Create("蒸馏水", "H₂O", Water);
        DropperBottle = bench.Place(bottle, Room.OnBench(-0.04f, 0.08f));
        // The model comes as two objects. The bottle is only placed, without an ID; the dropper is
        // the one that the script gets, as 15.
        bench.Identify(Dropper = dropper, 15);
        Flask = bench.Place(CreateFlask(), Room.OnBench(0.06f, 0.02f), id: 16);
        // It remembers its seat on the flask, to which the script puts it back.
        bench.Identify(Stopper = Flask.Part("盖子").With(new MyApparatus()), 17);
        // Half a turn about Z stands the stopper on its head, and the 0.015 lifts its origin off
        // the bench to make up for the turn.
        var upsideDown = new Pose(new Vector3(0, 0.015f, 0), Quaternion.Euler(0, 0, 180));
        StopperRest = bench.Marker("瓶塞放置位", Room.OnBench(0, -0.05f) * upsideDown, id: 18);
        Mark = Flask.Part("刻度线");

        Beaker = bench.Place(BeakerModel.Create(100, Water), Room.OnBench(0.18f, -0.06f), id: 19);
        // A quarter turn lays the upright rod along the bench. Its axis is raised by its own
        // radius, so that its side touches the surface instead of sinking into it.
        var lying = new Pose(new Vector3(0, GlassRodModel.Radius, 0), Quaternion.Euler(0, 0, -90));
        Rod = bench.Place(GlassRodModel.Create(), Room.OnBench(0.1f, -0.15f) * lying, id: 20);
        Cylinder = bench.Place(CylinderModel.Create(cameraID: 30, 50, Water), Room.OnBench(0.29f, 0.06f), id: 21);
        WashBottle = bench.Place(CreateWashBottle(), Room.OnBench(0.43f, 0.08f), id: 22);
        AddPlaces();
    }

    /// <summary>
    /// Worked out afresh on each read. MarkHeight, CreateFlask and AddPlaces all measure from this
    /// one form, so the mark, the liquid and the rod's place agree on the flask's shape.
    /// </summary>
    public static Vessel FlaskForm => Glassware.VolumetricFlask(100);

    /// <summary>Above the bench.</summary>
    public static float MarkHeight => FlaskForm.LevelOf(100) + FlaskForm.Wall;

    public SceneObject Paper { get; }
    public SceneObject Balance { get; }
    public SceneObject Spatula { get; }
    public SceneObject Salt { get; }
    public SceneObject DropperBottle { get; }
    public SceneObject Dropper { get; }
    public SceneObject Flask { get; }
    public SceneObject Mark { get; }
    public SceneObject Stopper { get; }
    public SceneObject StopperRest { get; }
    public SceneObject Beaker { get; }
    public SceneObject Rod { get; }
    public SceneObject Cylinder { get; }
    public SceneObject WashBottle { get; }

    /// <summary>
    /// The marker for the mark sits at the height of 100 mL, and the one for the mouth at the
    /// form's full height. The stopper gets a collider of its own, since it is clicked and dragged
    /// apart from the flask.
    /// </summary>
    private static SceneObject CreateFlask()
    {
        var form = FlaskForm;
        var flask = form.Begin(LiquidVessel.LiquidName, Water).Receives(form.Height, form.MouthRadius)
            .Marker("刻度线", 0, MarkHeight, 0).Marker("瓶口", 0, form.Height, 0)
            .BuildAs(new EquipmentBase());
        flask.Part("盖子").Add(new BoxCollider { Center = new Vector3(0, 0.008f, 0), Size = new Vector3(0.036f) });
        // The level is read at the ring, where the meniscus is concave.
        var surface = flask.Transform.Require<MeshRenderer>(LiquidVessel.LiquidName).Material;
        surface.SetFloat(LiquidMaterial.Meniscus, MeniscusClimb);
        // The neck's inner radius at the mark: the outer radius there less the glass's thickness.
        // The meniscus has to be as wide as the water it curves.
        surface.SetFloat(LiquidMaterial.MeniscusRadius, form.Outside.RadiusAt(MarkHeight) - form.Wall);
        return flask;
    }

    /// <summary>
    /// The jet is posed at the nozzle as a child of the bottle, so it moves and tilts with it. It
    /// starts inactive, so no water shows until something switches it on.
    /// </summary>
    private static SceneObject CreateWashBottle()
    {
        var bottle = WashBottleModel.Create().With(new EquipmentBase());
        var jet = ((Pose)WashBottleModel.Nozzle).Place(SceneObject.Dormant(HeldLiquid.StreamName), bottle).Inactive();
        jet.Add(LiquidEffects.Stream()).Main.StartColor = Water;
        return bottle;
    }

    private void AddPlaces()
    {
        foreach (var vessel in (SceneObject[])[Beaker, Cylinder, Flask])
        {
            // Only the inlet's height is taken, which puts the target on the vessel's axis. The
            // marker's pose then brings the nozzle to that point with the bottle tilted by 45
            // degrees.
            var mouth = Vector3.Up * vessel.Part(Transfers.Inlet).Transform.LocalPosition.Y;
            vessel.WithMarker("洗瓶Pos", Pose.Bringing(WashBottleModel.Nozzle, mouth, Quaternion.Euler(0, 0, 45)));
        }

        var brim = Beaker.Part(Transfers.Inlet).Transform.LocalPosition.Y;
        Beaker.WithPourPlace("量筒Pos", Cylinder)
            .WithMarker("称量纸Pos", new Pose(new Vector3(-0.042f, brim + 0.012f, 0), Quaternion.Euler(0, 0, -8)))
            .WithMarker("玻璃棒Pos", new Pose(new Vector3(-0.008f, 0.004f, 0), Quaternion.Euler(0, 0, -16)));

        // The rod's tip rests on the neck below the mark, and the beaker's lip on the rod above the mouth.
        var rod = new Pose(new Vector3(0.002f, MarkHeight - 0.008f, 0), Quaternion.Euler(0, 0, RodLean));
        // A point on the rod's side, in the flask's space. The rod's origin is 0.008 below the
        // mark, so going up it by the neck above the mark plus 0.04 ends about 0.032 above the
        // mouth; the lean of 4 degrees hardly changes that.
        var touch = (rod * new Vector3(GlassRodModel.Radius, FlaskForm.Height - MarkHeight + 0.04f, 0)).Position;
        var lip = Beaker.Part(HeldLiquid.StreamName).Transform.LocalPosition;
        Flask.WithDropperPlace("滴管Pos").WithMarker("玻璃棒Pos", rod)
            .WithMarker("烧杯Pos", Pose.Bringing(lip, touch, Quaternion.Euler(0, 0, 40)));
    }
}
