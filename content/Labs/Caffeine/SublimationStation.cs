using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The left of the bench, where the extract is dried with lime and the caffeine sublimed on a sand bath.</summary>
internal sealed class SublimationStation
{
    private const float RingHeight = 0.134f, PanBottom = RingHeight + 0.003f;
    private const float FunnelRadius = 0.045f, FunnelCone = 0.071f;
    private const float ThermometerX = -0.062f;

    /// <summary>
    /// Degrees by which the stand is turned, so that its rod stands back and to the right of the lamp beneath the ring,
    /// and is not seen through the lamp from the front.
    /// </summary>
    private const float StandYaw = 35;

    /// <summary>Metres by which the reading's tag hangs below the thermometer's holder.</summary>
    private const float TagDrop = 0.11f;

    private static readonly Quaternion UpsideDown = Quaternion.Euler(0, 0, 180), Lying = Quaternion.Euler(0, 0, 90);

    /// <param name="flask">What is emptied into the dish.</param>
    public SublimationStation(Bench bench, SceneObject flask)
    {
        Dish = bench.Place(EvaporatingDishModel.Create(), Room.OnBench(0.26f, -0.11f), Ids.Dish)
            .WithPourPlace(Places.Pouring, flask, lean: 86)
            .WithMarker(Places.Spatula, new Pose(new Vector3(0, 0.045f, 0), Quaternion.Euler(0, 0, 8)))
            .WithMarker(Places.Stirring, Vector3.Zero)
            .WithMarker(Places.Rod, new Pose(new Vector3(0.012f, 0.004f, 0), Quaternion.Euler(0, 0, -12)));
        Emitting(Dish, Names.Steam, height: 0.02f, HeatEffects.Steam(radius: 0.028f, rise: 0.09f));
        Emitting(Dish, Names.Fumes, height: 0.045f, HeatEffects.Steam(radius: 0.018f, rise: 0.028f));
        bench.Place(RoundFlaskModel.CorkRing(), Room.OnBench(0.38f, 0.1f), Ids.CorkRing)
            .WithMarker(Places.Flask, Vector3.Up * 0.002f);
        Spatula = bench.Place(SpatulaModel.Create(), Room.OnBench(0.11f, -0.2f));
        Spatula.Name = "石灰药匙";
        LimeBottle = bench.Place(
            WideBottleModel.Create("生石灰", "CaO", Color.Hex(0xF1EFE8), Spatula), Room.OnBench(0.1f, 0.08f), Ids.LimeBottle);
        Rod = bench.Place(GlassRodModel.Create(0.15f), LyingAt(0.46f, -0.21f, GlassRodModel.Radius), Ids.Rod);

        var stand = Room.OnBench(-0.29f, 0.02f, StandYaw);
        bench.Place(RingStand(), stand);
        SandBath = bench.Place(WithPlaces(BathModel.Sand()), stand * (Vector3.Up * PanBottom), Ids.SandBath);
        Burner = bench.Place(AlcoholBurnerModel.Create(), Room.OnBench(-0.135f, -0.06f), Ids.Burner);
        Matchbox = bench.Place(MatchboxModel.Create(), Room.OnBench(-0.08f, -0.17f), Ids.Matchbox);
        Thermometer = bench.Place(ThermometerModel.Create(), LyingAt(-0.2f, -0.15f, ThermometerModel.Radius), Ids.Thermometer);
        Thermometer.Part(ThermometerModel.ColumnName).AnswersTo(Names.Column);
        MarkColumn(Names.HotColumn, Recipe.SandTemperature);
        MarkColumn(Names.CooledColumn, Recipe.CooledTemperature);
        PiercedPaper = bench.Place(Pierced(), Room.OnBench(-0.45f, -0.07f), Ids.PiercedPaper);
        var cotton = Shape.Sphere(0.006f).Scaled(1, 1.4f, 1).At(FunnelModel.Tip);
        Funnel = bench.Place(
            FunnelModel.Begin(FunnelRadius).Add(cotton, Palette.Paper).BuildAs(new EquipmentBase()),
            new Pose(Room.OnBench(-0.51f, 0.06f).Position + Vector3.Up * FunnelCone, UpsideDown), Ids.Funnel);
    }

    public SceneObject Dish { get; }
    public SceneObject Spatula { get; }
    public SceneObject LimeBottle { get; }
    public SceneObject Rod { get; }
    public SceneObject SandBath { get; }
    public SceneObject Burner { get; }
    public SceneObject Matchbox { get; }
    public SceneObject Thermometer { get; }
    public SceneObject PiercedPaper { get; }
    public SceneObject Funnel { get; }

    private void MarkColumn(string name, float celsius) => new Pose(0, 0, 0)
        .Place(SceneObject.Dormant("").AnswersTo(name), Thermometer).Transform.LocalScale = ThermometerModel.ColumnAt(celsius);

    private static Pose LyingAt(float x, float z, float radius) => new(Room.OnBench(x, z).Position + Vector3.Up * radius, Lying);

    private static void Emitting(SceneObject vessel, string name, float height, Component emitter) =>
        new Pose(0, height, 0).Place(new Model("").Inactive().Node.AnswersTo(name), vessel).Add(emitter);

    /// <summary>
    /// With a holder for the thermometer, and a tag that repeats its reading large enough to be read. The tag hangs well
    /// below the holder, beside the column, so that it stays in the middle of the view while the sand heats.
    /// </summary>
    private static SceneObject RingStand()
    {
        var eye = new Vector3(ThermometerX, 0.31f, 0);
        var stand = RetortStandModel.Begin(height: 0.34f).WithRing(RingHeight, radius: 0.05f)
            .Add(Shape.Torus(0.0068f, 0.002f, sides: 10).At(eye), Palette.RedRubber)
            .Add(Shape.Tube(0.002f, 0.02f, [eye with { Z = 0.007f }, eye with { Z = 0.095f }, eye with { X = 0, Z = 0.095f }]),
                Palette.Steel);
        var tagPlace = eye - Vector3.Right * 0.068f - Vector3.Up * TagDrop;
        var tag = stand.Part("", new Pose(tagPlace, Quaternion.Euler(0, -StandYaw, 0))).Inactive()
            .Print("℃", 0.018f, Palette.RedDigits, new Vector3(0.027f, 0, -0.002f));
        tag.Node.AnswersTo(Names.ReadingTag);
        var reading = tag.Display("", $"{Recipe.RoomTemperature}", 0.078f, 0.03f, Vector3.Zero);
        reading.Owner.AnswersTo(Names.Reading).Transform.LocalPosition -= Vector3.Right * 0.01f;
        return stand.Build();
    }

    private static SceneObject WithPlaces(SceneObject sandBath)
    {
        var rim = sandBath.Part(BathModel.DishPlace).Transform.LocalPosition + Vector3.Up * EvaporatingDishModel.Form.Height;
        var eye = rim + new Vector3(0, 0.09f, -0.16f);
        new Pose(eye, Quaternion.LookRotation(rim - eye)).Place(SceneObject.Dormant("晶体近景"), sandBath)
            .Add(new ObjID { ID = Ids.CrystalView });
        return sandBath.WithMarker(Places.Paper, rim)
            .WithMarker(Places.Funnel, new Pose(rim + Vector3.Up * (FunnelCone + 0.001f), UpsideDown))
            .WithMarker(Places.Thermometer, new Vector3(ThermometerX, 0.008f, 0))
            .WithMarker(Places.Burner, Vector3.Up * (RetortStandModel.PlateHeight - PanBottom));
    }

    private static SceneObject Pierced()
    {
        var hole = Shape.Disc(0.0011f, sides: 5);
        var holes = hole.At(0.011f, 0, 0).Around(6) + hole.At(0.022f, 0, 0).Around(11) + hole.At(0.033f, 0, 0).Around(16);
        var paper = FilterPaperModel.Begin(radius: 0.051f).Add(holes.At(0, 0.0006f, 0), Palette.Matt(0x6B665A)).Build();

        // The heat browns it, and snapshots keep only a colour that a material has of its own.
        paper.Get<MeshRenderer>()?.Material = Palette.Powder(Color.White);
        return paper;
    }
}
