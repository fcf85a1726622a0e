/*
 * Sets up the reflux apparatus and offers its parts to the steps. Heights are stacked from the
 * bottom up: the raised bath fixes the flask, the flask the extractor, and the extractor the
 * condenser, so a change in one model moves what stands above it. The constructor leaves the
 * condenser lying on the bench and the hoses hidden, for the script to mount. ShowExtracting
 * instead poses the bench as if the extraction were running, for the cover picture.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Animation;
using Qalvin.Engine.Rendering;
using Qalvin.Instruments.Separation;
using Qalvin.Instruments.Vessels;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The middle of the bench: the extractor on its flask, over a water bath that a jack raises.</summary>
internal sealed class ExtractionStation
{
    /// <summary>The height of the flask over the bench; the raised bath stops 8 mm short of it.</summary>
    private static readonly float FlaskBottom =
        RetortStandModel.PlateHeight + LabJackModel.Raised + StirrerModel.Plate.Position.Y + 0.008f;

    /// <summary>
    /// Static fields are initialised in the order they are written, so FlaskBottom has to stand
    /// above this line and CondenserFoot below it; otherwise a height would be worked out from
    /// zero.
    /// </summary>
    private static readonly float FlaskMouth = FlaskBottom + RoundFlaskModel.Form.Height;
    private static readonly float CondenserFoot = FlaskMouth + SoxhletModel.Height;

    /// <summary>Before a gap on the reagent shelf, so that the glass has a plain background.</summary>
    private static readonly Pose Stand = Room.OnBench(0.57f, 0);

    /// <summary>From the stand.</summary>
    private static readonly Vector3 TapPlace = new(0.21f, 0, 0.16f), DrainEnd = new(0.235f, 0.035f, 0.05f);

    public ExtractionStation(Bench bench)
    {
        bench.Place(ClampedStand(), Stand);
        var stirBar = StirrerModel.StirBar();
        Jack = bench.Place(LabJackModel.Create(), Above(RetortStandModel.PlateHeight), Ids.Jack);
        // Stands on the jack's table, and the bath stands on the stirrer in turn, so raising the
        // jack carries both up to the flask, which stays where it is.
        Stirrer = bench.Place(StirrerModel.Create(stirBar), Vector3.Zero, Ids.Stirrer, on: Jack.Part(LabJackModel.Table));
        WaterBath = bench.Place(BathModel.Water(), StirrerModel.Plate, Ids.WaterBath, on: Stirrer);

        Flask = bench.Place(RoundFlaskModel.Create(millilitres: Recipe.Ethanol), Above(FlaskBottom), Ids.Flask);
        bench.Place(stirBar, new Vector3(0, 0.007f, 0), on: Flask);
        Extractor = bench.Place(SoxhletModel.Create(), Above(FlaskMouth), Ids.Extractor)
            .WithMarker(Places.Thimble, new Vector3(0, SoxhletModel.Floor, 0))
            .WithMarker(Places.Condenser, new Vector3(0, SoxhletModel.Height, 0));
        // Turned 90° onto its side and lifted by 0.019, the radius its clamp is also given, so
        // that the glass rests on the bench and does not sink into it.
        var lying = new Pose(Room.OnBench(0.75f, -0.22f).Position + Vector3.Up * 0.019f, Quaternion.Euler(0, 0, 90));
        Condenser = bench.Place(SoxhletModel.Condenser(), lying, Ids.Condenser);
        // AnswersTo splits "冷却水_2605" into the name 冷却水 and the ID 2605. The name is the same as
        // before, so ShowExtracting can still find the part by it.
        Condenser.Part("冷却水").AnswersTo(Names.CoolingWater);
        Condenser.Part("回流").AnswersTo(Names.Reflux);
        Top = bench.Marker("装置顶端", Above(CondenserFoot + SoxhletModel.CondenserHeight));

        Tap = bench.Place(TapModel.Create(), Stand * TapPlace, Ids.Tap);
        bench.Place(TapModel.CupSink(), Stand * (TapPlace + TapModel.Outlet with { Y = 0 }));
        bench.Place(Hoses(), Stand);

        // The water leaves by the second hose.
        var stream = Tap.Part(TapModel.StreamName);
        // Both points are measured from the stand, so their difference is the drain's end as seen
        // from the tap: (0.025, 0.035, -0.11). The longest fall set below is 0.032, which stops
        // the drops 3 mm above the bench.
        stream.Transform.LocalPosition = DrainEnd - TapPlace;
        stream.Get<ParticleEmitter>()?.Main.LongestFall = DrainEnd.Y - 0.003f;
    }

    /// <summary>The apparatus at work, between its neighbours.</summary>
    public static Still Cover => new(
        Pose.Looking(Stand.Position + new Vector3(-0.12f, 0.52f, -1.55f), Stand.Position + new Vector3(0.02f, 0.35f, 0)),
        FieldOfView: 35, ShowExtracting);

    public SceneObject Jack { get; }
    public SceneObject Stirrer { get; }
    public SceneObject WaterBath { get; }
    public SceneObject Flask { get; }
    public SceneObject Extractor { get; }
    public SceneObject Condenser { get; }
    public SceneObject Tap { get; }

    /// <summary>The top of the condenser once it is mounted, for the cameras.</summary>
    public SceneObject Top { get; }

    private static Pose Above(float height) => Stand * (Vector3.Up * height);

    private static SceneObject ClampedStand() => RetortStandModel.Begin(height: 0.76f)
        .WithClamp(FlaskMouth - 0.016f)
        .WithClamp(CondenserFoot - 0.02f, SoxhletModel.Radius)
        .WithClamp(CondenserFoot + 0.1f, radius: 0.019f)
        .Build();

    private static SceneObject Hoses()
    {
        var (foot, nozzle) = (Vector3.Up * CondenserFoot, TapPlace + TapModel.Outlet);
        var (inlet, outlet) = (foot + SoxhletModel.WaterInlet, foot + SoxhletModel.WaterOutlet);
        var supply = Shape.Tube(0.0045f, bend: 0.045f,
        [
            nozzle + Vector3.Up * 0.015f, nozzle with { Y = 0.13f }, new(0.125f, 0.13f, 0.03f), new(0.115f, inlet.Y, 0),
            inlet - Vector3.Right * 0.008f,
        ]);
        var waste = Shape.Tube(0.0045f, bend: 0.1f,
        [
            outlet - Vector3.Right * 0.008f, outlet + Vector3.Right * 0.13f, DrainEnd,
        ]);
        // Both hoses form one mesh under one ID, so a single switch shows them. They start hidden
        // because they are shaped to reach the condenser in its mounted place.
        return new Model("").Inactive().Add(supply + waste, Palette.AmberRubber).Build().AnswersTo(Names.Hoses);
    }

    private static void ShowExtracting(SceneObject bench)
    {
        var (extractor, condenser, jack) = (bench.Part("索氏提取器"), bench.Part("冷凝管"), bench.Part("升降台"));
        Above(CondenserFoot).Place(condenser, bench);
        new Pose(0, SoxhletModel.Floor, 0).Place(bench.Part("滤纸筒"), extractor);
        bench.Part("胶管").SetActive(true);
        // Takes the jack straight to the end of its rise, with the stirrer and bath on it. The
        // animator is then disabled so that it cannot write over this pose.
        jack.Get<Animator>()?.Current?.Clip?.Sample(jack.Transform, LabJackModel.Seconds);
        jack.Get<Animator>()?.Enabled = false;
        jack.GetAllInChildren<TextMesh>()
            .ForEach(text => text.Text = text.Owner.Name == "温度" ? $"{Recipe.BathTemperature}" : "100");
        // A level of 1 is well above the 0.18 at which the script counts the jacket full, while
        // 0.1 leaves the chamber just short of its full 0.11.
        Fill(condenser.Part("冷却水"), 1, Palette.Water);
        Fill(extractor.Part(SuoSiTiQu.LiquidName), 0.1f, ConstData.colors[7]);
        Fill(bench.Part("圆底烧瓶").Part(LiquidVessel.LiquidName), 0.04f, ConstData.colors[7]);

        static void Fill(SceneObject liquid, float level, Color color) =>
            liquid.Get<MeshRenderer>()?.Material = LiquidMaterial.Create(color, level);
    }
}
