/*
 * Opens the show bench or a scene built on the spot, moves models to named marker poses, and
 * measures them through transformed mesh points and rays. Open has to come first, because Find,
 * Bring and the camera helpers search the opened scene. CloseUp and Show move the object called
 * "Main Camera" before saving a picture, so a scene must contain one. The assertions guard the
 * geometry that step scripts rely on, while the pictures are left for a person to judge.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Engine.Rendering;
using Qalvin.Scene.Behaviours;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Apparatus;

/// <summary>Poses the models as step scripts do, checks that they meet, and saves pictures to judge them by.</summary>
public class ApparatusTests : IsolatedTest
{
    /// <summary>
    /// Looked up on each use, so it belongs to the scene that is open at that moment.
    /// </summary>
    private static Transform Eye => Find("Main Camera");

    [Fact]
    public void DropsAndPoursLandInTheTube() => Isolated(() =>
    {
        Open(ShowBench.Create());
        Screenshot("bench");
        var (tube, dropper, washBottle, other) = (Find("离心管4"), Find("硝酸铜/滴管"), Find("洗瓶"), Find("离心管2"));
        // This pins the rest position, because the dropper is put back to the same numbers after
        // use.
        Assert.Equal(new Vector3(0, 0.0637f, 0), dropper.LocalPosition);
        tube.Position = Find("离心管座").TransformPoint(TubeStandModel.Slot.Position);
        Find("离心管4/盖子").Owner.Get<MeshRenderer>()!.Enabled = Find("离心管2/盖子").Owner.Get<MeshRenderer>()!.Enabled = false;

        Bring(dropper, "离心管4/滴管Pos");
        AssertOverMouth(Find("硝酸铜/滴管/水粒子Pos").Position);
        var drops = WaterDrops.Create().Copy(Find("硝酸铜/滴管/水粒子Pos")).Get<ParticleControl>()!;
        drops.Play(ParticleCurveMode.Constant, 5);
        Seconds(0.9f);
        // The lowest edge of the drops, measured from the tube's origin, must be below the rim but
        // still at least 0.016 above the origin: the drops have fallen in without passing through
        // the bottom.
        Assert.InRange(drops.mainParticle!.Bounds.Min.Y - tube.Position.Y, 0.016f, CentrifugeTubeModel.Height);
        CloseUp("dropping", tube.Position + new Vector3(-0.05f, 0.08f, 0), distance: 0.4f);
        drops.Owner.DestroyNow();
        dropper.LocalPosition = new Vector3(0, 0.0637f, 0);

        Bring(washBottle, "离心管4/洗瓶Pos");
        AssertOverMouth(Find("洗瓶/水粒子Pos").Position);
        // The bottle is tilted at its marker, so each vertex is checked to see that no corner dips
        // into the bench.
        Assert.All(Points(washBottle), point => Assert.True(point.Y > Room.BenchHeight));
        CloseUp("washing", tube.Position + new Vector3(0.05f, 0.06f, 0), distance: 0.4f);
        washBottle.Owner.SetActive(false);

        var holder = Find("离心管4/离心管Pos父物体");
        // The tube becomes a child of the holder before it is posed, so that turning the holder
        // later swings the tube along with it.
        other.SetParent(holder);
        Bring(other, "离心管Pos父物体/离心管Pos", under: tube);
        Assert.True(other.Up.Y > 0, "The tube must not spill before it is tipped.");
        holder.LocalEulerAngles = new Vector3(0, 160, 30);
        Assert.True(other.Up.Y < 0, "The tipped tube must run empty.");
        // This is the point on the rim, on the tube's local X side, over which the liquid leaves
        // once the tube is tipped.
        AssertOverMouth(other.TransformPoint(new Vector3(CentrifugeTubeModel.Radius, CentrifugeTubeModel.Height, 0)));
        CloseUp("pouring", tube.Position + new Vector3(-0.02f, 0.05f, 0), distance: 0.25f);

        void AssertOverMouth(Vector3 point)
        {
            // Working in the receiving tube's own space makes the check independent of where the
            // tube stands. The point must lie 0.001 to 0.02 above the rim and within half a radius
            // of the axis.
            var local = tube.InverseTransformPoint(point);
            Assert.InRange(local.Y - CentrifugeTubeModel.Height, 0.001f, 0.02f);
            Assert.InRange((local with { Y = 0 }).Length(), 0, CentrifugeTubeModel.Radius / 2);
        }
    });

    [Fact]
    public void TheCentrifugeTakesATubeAndItsControlsCanBeClicked() => Isolated(() =>
    {
        Open(ShowBench.Create());
        var (machine, lid, tube) = (Find("离心机"), Find("离心机/离心机盖子"), Find("离心管2"));
        foreach (var name in new[] { "离心机/离心机开关", "离心机/离心机盖子", "离心机/定时旋钮", "离心管3", "硝酸银", "亚铁氰化钾", "洗瓶" })
        {
            var middle = Find(name).Owner.Get<Collider>()!.Bounds.Center;
            var sight = new Ray(Eye.Position, (middle - Eye.Position).Normalized);
            // The ray runs from the camera to the middle of the collider. If something else stood
            // in front, the picker would return that instead and a click would miss the control.
            Assert.Same(Find(name), Picker.Raycast(sight)?.Collider.Transform);
        }
        // Measured while the lid is still closed, because it serves below as the limit for the
        // tube's cap.
        var lidTop = Points(lid).Max(point => point.Y);

        lid.EulerAngles = new Vector3(0, 0, -90);
        Bring(tube, "离心机/离心管2#Pos1");
        Assert.True(Points(lid).Min(point => point.X) > machine.Position.X + 0.08f, "The lid must clear the rotor.");
        CloseUp("centrifuge-open", machine.Position + new Vector3(0, 0.14f, -0.03f), distance: 0.7f);

        // The second marker is the tube's place in the rotor with the lid shut; its cap must stay
        // more than 0.01 below the closed lid's top.
        tube.Position = Find("离心机/离心管2#Pos2").Position;
        Assert.True(Points(Find("离心管2/盖子")).Max(point => point.Y) < lidTop - 0.01f, "The lid must close over the tube.");
        lid.EulerAngles = Vector3.Zero;
        Find("离心机/离心机开关").LocalEulerAngles = new Vector3(24, 0, 0);
        Find("离心机/时间荧光屏").Owner.Get<TextMesh>()!.Enabled = Find("离心机/转速荧光屏").Owner.Get<TextMesh>()!.Enabled = true;
        CloseUp("centrifuge-running", machine.Position + new Vector3(0, 0.07f, -0.05f), distance: 0.5f);
    });

    [Fact]
    public void GlasswareHoldsItsNominalVolume() => Isolated(() =>
    {
        var scene = SceneObject.Dormant("Glassware");
        new Pose(0, 0, 0).Place(Room.Create(), scene);
        (Vessel Vessel, float Capacity, uint Color)[] pieces =
        [
            (Glassware.Beaker(), 250, 0x2E9BE6), (Glassware.Beaker(50), 50, 0), (Glassware.ConicalFlask(), 250, 0xE86AA6),
            (Glassware.MeasuringCylinder(), 100, 0), (Glassware.MeasuringCylinder(10), 10, 0xE0A526),
            (Glassware.VolumetricFlask(), 100, 0x7A3FB0), (Glassware.RoundFlask(isFlatBottomed: true), 250, 0x4FAE86),
            (Glassware.ReagentBottle("稀硫酸", "H₂SO₄"), 250, 0),
            (Glassware.ReagentBottle("碘化钾", "KI", 125, isBrown: true, isWide: true), 125, 0xFFFFFF),
        ];
        foreach (var (i, (vessel, capacity, color)) in pieces.Index())
        {
            // The mark for the nominal volume must lie between 40 and 90 percent of the height,
            // which catches a profile of the wrong size.
            Assert.InRange(vessel.LevelOf(capacity), 0.4f * vessel.Height, 0.9f * vessel.Height);
            // A colour of 0 means no colour and passes null. The fill is 80 percent of the
            // capacity, so a 250 piece receives 200.
            var filled = vessel.Begin("液体", color == 0 ? null : Color.Hex(color, 0.5f), 0.8f * capacity).Build();
            // Pieces stand 0.085 apart from -0.45 on, with odd ones shifted by -0.07. Piece 3, for
            // example, lands at -0.195 and -0.07.
            Room.OnBench(0.085f * i - 0.45f, i % 2 * -0.07f).Place(filled, scene);
        }
        var stand = RetortStandModel.Begin().WithRing(0.29f, 0.022f).WithClamp(0.15f).Build();
        Room.OnBench(0.36f, 0).Place(stand, scene);
        new Pose(0, 0.04f, 0).Place(Glassware.RoundFlask().Begin(millilitres: 120).Build(), stand);
        new Pose(0, 0.265f, 0).Place(FunnelModel.Begin().Build(), stand);
        var leaning = new Pose(new Vector3(0, 0.002f, 0), Quaternion.Euler(0, 0, -18));
        // The rod is placed as a child of the beaker, so its height and its lean of 18 degrees are
        // relative to the beaker.
        leaning.Place(GlassRodModel.Begin().Build(), scene.Transform.Find("烧杯")!.Owner);
        // This scene is not the show bench, so it needs its own "Main Camera" for the pictures.
        Room.BenchView.Place(SceneObject.Dormant("Main Camera"), scene).Add(new Camera { FieldOfView = 35 });

        Open(scene);
        CloseUp("glassware", new Vector3(-0.02f, Room.BenchHeight + 0.13f, 0), distance: 0.95f);
        CloseUp("glassware-near", new Vector3(-0.28f, Room.BenchHeight + 0.08f, -0.03f), distance: 0.45f);
    });

    [Fact]
    public void TheRoomIsClosedAndCarriesWhatIsPlacedInIt() => Isolated(() =>
    {
        Open(ShowBench.Create());
        var aisle = new Vector3(0, 1.5f, -1.5f);
        Assert.Equal(Room.FloorName, Picker.Raycast(new Ray(aisle, -Vector3.Up))?.Collider.Owner.Name);
        // A ray that hits nothing returns null, so a gap in a wall in one of the four directions
        // fails here.
        Assert.All([Vector3.Right, -Vector3.Right, Vector3.Forward, -Vector3.Forward], way =>
            Assert.NotNull(Picker.Raycast(new Ray(aisle, way))));
        // Each ray starts half a unit above the pose and must travel exactly that far down, so the
        // pose lies on a surface. A miss counts as 0 and fails.
        Assert.All([Room.OnBench(1, 0), Room.FumeHood, Room.RearBench], place =>
            Assert.Equal(0.5f, Picker.Raycast(new Ray(place.Position + Vector3.Up / 2, -Vector3.Up))?.Distance ?? 0, 0.001f));

        Eye.Owner.Get<Camera>()!.FieldOfView = 50;
        Show("room", Room.Overview);
        Show("room-rear", Pose.Looking(new Vector3(-1.6f, 1.6f, -0.6f), new Vector3(1.2f, 1.3f, -3.4f)));
        Show("room-windows", Pose.Looking(new Vector3(0.4f, 1.6f, -1.6f), new Vector3(-2.6f, 1.2f, -0.5f)));
    });

    private void Open(SceneObject root)
    {
        var scene = new SceneBuilder("Apparatus");
        scene.Add(root);
        scene.Open();
        Frames();
    }

    private static Transform Find(string path) => SceneObject.Find(path)?.Transform ?? throw new KeyNotFoundException(path);

    /// <summary>
    /// The marker is sought beneath the given parent first and in the whole scene if it is not
    /// found there. The thing takes over both position and rotation.
    /// </summary>
    private static void Bring(Transform thing, string marker, Transform? under = null)
    {
        var place = under?.Find(marker) ?? Find(marker);
        thing.SetPose(place.Position, place.Rotation);
    }

    /// <summary>
    /// Gives the vertices of the thing's own mesh in world space; meshes of its children are not
    /// included.
    /// </summary>
    private static IEnumerable<Vector3> Points(Transform thing) =>
        thing.Owner.Get<MeshRenderer>()!.Mesh!.Positions.Select(thing.TransformPoint);

    /// <summary>
    /// The offset has a length of about 0.997, so distance is very nearly the real distance from
    /// the camera to the point.
    /// </summary>
    private void CloseUp(string name, Vector3 at, float distance) =>
        Show(name, Pose.Looking(at + new Vector3(0, 0.36f, -0.93f) * distance, at));

    private void Show(string name, Pose view)
    {
        Eye.SetPose(view.Position, view.Rotation);
        Screenshot(name);
    }
}
