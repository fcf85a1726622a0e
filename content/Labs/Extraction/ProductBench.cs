/*
 * Sets out the apparatus for filtering, drying and weighing and keeps the pieces as properties for
 * the steps, while the script finds them by Ids and their markers by the names in Places. The
 * order within the constructor matters: the Büchner funnel stands on the suction flask, the tap is
 * placed from the pump, the hoses run between pump and flask as they stand, and the watch glass
 * takes its pouring place from the funnel.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;

namespace Qalvin.Content.Labs.Extraction;

/// <summary>The right half of the bench, where the product is filtered, dried and weighed.</summary>
internal sealed class ProductBench
{
    /// <summary>The mouth of the cup through which the pump's tank is filled, seen from the pump.</summary>
    private static readonly Vector3 Filler = new(0.14f, 0.115f, -0.02f);

    public ProductBench(Bench bench)
    {
        SuctionFlask = bench.Place(SuctionFilterModel.Flask(), Room.OnBench(0.3f, -0.17f), Ids.SuctionFlask)
            .WithMarker(Places.Seat, SuctionFilterModel.Seat);
        // Funnel and marker share one pose, so TransferCake can tell from the distance between
        // them whether the funnel is still on its flask.
        Buchner = bench.Place(SuctionFilterModel.Funnel(), SuctionFilterModel.Seat, Ids.Buchner, on: SuctionFlask);
        var pumpPlace = Room.OnBench(0.53f, 0.05f);
        Pump = bench.Place(VacuumPumpModel.Create(), pumpPlace, Ids.Pump);
        bench.Place(FillerCup(), Filler, on: Pump);
        // Shifting the tap by Filler minus its outlet brings the outlet straight above the cup. Y
        // is dropped so that the tap stays at the height of the pump's place.
        Tap = bench.Place(TapModel.Create(), pumpPlace * ((Filler - TapModel.Outlet) with { Y = 0 }), Ids.Tap);
        // The water falls from the outlet to the mouth of the cup and 0.01 further, so that the
        // stream ends inside the cup.
        Tap.Transform.Require<ParticleEmitter>(TapModel.StreamName).Main.LongestFall = TapModel.Outlet.Y - Filler.Y + 0.01f;
        Hose = AddHoses(bench);

        var rest = Room.OnBench(0.76f, -0.24f);
        bench.Marker("表面皿位", rest, Ids.WatchGlassRest);
        WatchGlass = bench.Place(SuctionFilterModel.WatchGlass(), rest, Ids.WatchGlass)
            .WithPourPlace(Places.PourOf(Ids.Buchner), Buchner, lean: 90);

        Balance = bench.Place(BalanceModel.Analytical(), Room.OnBench(0.96f, -0.02f), Ids.Balance)
            .WithMarker(Places.Seat, BalanceModel.Pan)
            .WithMarker(Places.Door, BalanceModel.Pan * new Vector3(-0.15f, 0.015f, -0.01f));
        // The oven is entered along Z and the balance along X. Both Door markers lie 0.015 above
        // the seat, so the glass goes in clear of the surface and is then set down.
        Oven = bench.Place(OvenModel.Create(), Room.OnBench(1.36f, 0.06f), Ids.Oven)
            .WithMarker(Places.Seat, OvenModel.Shelf)
            .WithMarker(Places.Door, OvenModel.Shelf * new Vector3(0, 0.015f, -0.2f))
            .WithMarker(Places.ClearOfDoor, OvenModel.Shelf * new Vector3(0.17f, 0.015f, -0.3f));
        Oven.Transform.Require<TextMesh>(OvenModel.ReadingName).Text = "60";
    }

    public SceneObject SuctionFlask { get; }
    public SceneObject Buchner { get; }
    public SceneObject Pump { get; }

    /// <summary>The hose from the pump to the flask's side arm, which is pulled off before the pump is switched off.</summary>
    public SceneObject Hose { get; }
    public SceneObject Tap { get; }
    public SceneObject WatchGlass { get; }
    public SceneObject Balance { get; }
    public SceneObject Oven { get; }

    /// <summary>
    /// The origin is the centre of the cup's mouth, as the profile runs from Y −0.03 up to 0;
    /// Filler can thus serve both to place the cup and to aim the water. The pipe starts at −0.028,
    /// inside the cup, so no gap shows.
    /// </summary>
    private static SceneObject FillerCup() => new Model("加水口")
        .Add(new Profile((0, -0.03f), (0.008f, -0.03f), (0.022f, -0.008f), (0.022f, 0)).Hollow(0.0015f), Palette.Housing)
        .Add(Shape.Tube(0.007f, 0.012f, [new(0, -0.028f, 0), new(0, -0.055f, 0), new(-0.04f, -0.055f, 0)]), Palette.Housing)
        .Build();

    private static Model Tubing(string name, params Vector3[] path) =>
        new Model(name).Add(Shape.Tube(0.0055f, 0.035f, path), Palette.AmberRubber);

    /// <summary>One hose joins the pump to the flask; the other, hidden at first, is the same hose pulled off.</summary>
    private SceneObject AddHoses(Bench bench)
    {
        // The paths are in world coordinates and the hoses are placed at zero, so they fit only
        // where pump and flask stand now.
        var nipple = Pump.Transform.TransformPoint(VacuumPumpModel.Nipple);
        var arm = SuctionFlask.Transform.TransformPoint(SuctionFilterModel.SideArm);
        // Both hoses share these two points, so the pump's end does not jump when one replaces the
        // other.
        var (onNipple, bend) = (nipple + 0.015f * Vector3.Forward, nipple - 0.035f * Vector3.Forward);
        var sag = new Vector3(nipple.X - 0.03f, arm.Y - 0.04f, arm.Z);
        // Raised by the tubing's radius of 0.0055, so that the hose lies on the bench and does not
        // sink into it.
        var lying = new Vector3(nipple.X - 0.01f, Room.BenchHeight + 0.0055f, bend.Z - 0.03f);

        var joined = Tubing("抽气管", onNipple, bend, sag, arm + 0.03f * Vector3.Right, arm - 0.014f * Vector3.Right);
        var loose = Tubing("拔下的抽气管", onNipple, bend, lying, lying + new Vector3(-0.05f, 0, -0.05f));
        bench.Place(loose.Inactive().Build(), Vector3.Zero, Ids.LooseHose);
        return bench.Place(joined.Pickable(0.004f).Build(), Vector3.Zero, Ids.Hose);
    }
}
