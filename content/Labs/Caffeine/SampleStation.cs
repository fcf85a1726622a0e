/*
 * Places what is needed to weigh, grind and pack the tea, running roughly from right to left in
 * the order of the work. Markers hold the poses in which one thing is emptied into another, so
 * that the script can find them by name. Furnished prepares the thimble before it goes on the
 * bench, nearly empty and with the falling tea hidden.
 */
using Qalvin.Authoring;
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Content.LabKit;
using Qalvin.Engine;
using Qalvin.Instruments.HandTools;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Content.Labs.Caffeine;

/// <summary>The right of the bench, where the tea is weighed, ground and packed into its thimble.</summary>
internal sealed class SampleStation
{
    public SampleStation(Bench bench)
    {
        Balance = bench.Place(BalanceModel.Electronic(), Room.OnBench(1.53f, 0.03f), Ids.Balance)
            .WithMarker(Places.Spatula, BalanceModel.Pan * new Pose(new Vector3(0.004f, 0.03f, 0), Quaternion.Euler(0, 0, 10)));
        PaperBox = bench.Place(WeighingPaperModel.Create(Tea), Room.OnBench(1.69f, -0.06f), Ids.PaperBox);
        // The paper is made as part of its box, so it gets an ID of its own on the next line. Its
        // collider is switched off, which lets a click on it reach the box.
        WeighingPaper = PaperBox.Part(WeighingPaperModel.PaperName).Unclickable();
        bench.Identify(WeighingPaper, Ids.WeighingPaper);
        // Made before the bottle, whose model takes the spatula as an argument.
        Spatula = bench.Place(SpatulaModel.Create(Tea), Room.OnBench(1.33f, -0.16f));
        TeaBottle = bench.Place(WideBottleModel.Create("茶叶", "", Tea, Spatula), Room.OnBench(1.36f, 0.12f), Ids.TeaBottle);

        var paperEdge = new Vector3(-WeighingPaperModel.PaperSide / 2, 0, 0);
        // The tilted paper has to meet the mortar with its edge and not its centre. The pose is
        // therefore worked back from a point half a side left of the middle, turned by 42° and
        // brought to a spot above the mortar's base.
        Mortar = bench.Place(MortarModel.Create(), Room.OnBench(1.23f, -0.05f), Ids.Mortar)
            .WithMarker(
                Places.Pouring, Pose.Bringing(paperEdge, new Vector3(-0.01f, 0.056f, -0.008f), Quaternion.Euler(0, 0, 42)));
        Mortar.Part(YanBo.PestleName).Unclickable();

        FilterBox = bench.Place(FilterPaperModel.Box(), Room.OnBench(1.08f, 0.03f), Ids.FilterBox);
        bench.Place(FilterPaperModel.Create().Unclickable(), FilterPaperModel.InBox, Ids.FilterPaper, on: FilterBox);
        var block = Room.OnBench(0.96f, -0.06f);
        bench.Place(ThimbleModel.Block(), block);
        Thimble = bench.Place(Furnished(ThimbleModel.Create(Tea)), block * ThimbleModel.Seat, Ids.Thimble);
        Tweezers = bench.Place(TweezersModel.Create(), Room.OnBench(0.9f, -0.17f), Ids.Tweezers);
    }

    public SceneObject Balance { get; }
    public SceneObject PaperBox { get; }
    public SceneObject WeighingPaper { get; }
    public SceneObject Spatula { get; }
    public SceneObject TeaBottle { get; }
    public SceneObject Mortar { get; }
    public SceneObject FilterBox { get; }
    public SceneObject Thimble { get; }
    public SceneObject Tweezers { get; }

    private static Color Tea => ConstData.colors[4];

    private static SceneObject Furnished(SceneObject thimble)
    {
        const float Rim = ThimbleModel.Height;
        var lip = new Vector3(0.006f, Rim + 0.03f, 0);
        var falling = new Model("").Inactive().Node.AnswersTo(Names.TeaFalling);
        // The lip is 0.03 above the rim, so the fall comes to the rim's height plus 0.01 and ends
        // 0.02 above the thimble's base.
        falling.Add(LiquidEffects.Drip(fall: lip.Y - 0.02f, rate: 90)).Main.StartColor = Tea;
        new Pose(lip, Quaternion.Identity).Place(falling, thimble);
        // The filling starts at a twentieth of its height, so that the thimble looks almost empty
        // before the tea is poured in.
        thimble.Part(ThimbleModel.FillingName).AnswersTo(Names.TeaInThimble).Transform.LocalScale = new Vector3(1, 0.05f, 1);
        thimble.Part(ThimbleModel.PlugName).AnswersTo(Names.CottonPlug);
        return thimble
            .WithMarker(Places.Cone, new Vector3(0, Rim - 0.025f, 0))
            .WithMarker(Places.Pouring, Pose.Bringing(MortarModel.Lip, lip, Quaternion.Euler(0, 0, 62)))
            .WithMarker(Places.Grip, new Pose(new Vector3(0.005f, Rim - 0.01f, ThimbleModel.Radius), Quaternion.Euler(0, 0, 90)));
    }
}
