/*
 * Plays the routines of small tools such as the burner, matches, spatula, mortar, papers and jack,
 * and checks where their parts are at chosen moments and after a reset. Tools are stood at Home or
 * Aside, and a tool that works on another is given that tool's ID and often a marker name. Many
 * tests disturb a part first, so that the reset has something to restore. Marker gives a position
 * as it is at the call, so checks against a moving tool look it up inside a lambda.
 */
using Qalvin.Authoring.Modelling;
using Qalvin.Content.Apparatus;
using Qalvin.Content.Apparatus.Appliances;
using Qalvin.Content.Apparatus.HandTools;
using Qalvin.Content.Apparatus.Machines;
using Qalvin.Content.Apparatus.Stands;
using Qalvin.Content.Apparatus.Vessels;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Scene.Toolkit;

namespace Qalvin.Tests.Instruments;

public class HandToolTests : VesselBenchTest
{
    /// <summary>
    /// An index into ConstData.colors, passed to ShowDrug in place of a colour.
    /// </summary>
    private const int Olive = 4;

    /// <summary>
    /// A second place clear of Home, so that two tools do not overlap and a return to either place
    /// can be told apart.
    /// </summary>
    private static Vector3 Aside => Home + new Vector3(0.4f, 0, 0);

    [Fact]
    public void TheBurnerShowsOneFlameAndIsCappedTwice() => Isolated(() =>
    {
        var burner = Stand<AlcoholBurner>(AlcoholBurnerModel.Create());
        Action Burns(bool full, bool small) => IsShown(burner.Fire!.Owner, full) + IsShown(burner.SmallFire!.Owner, small);
        Action CapAt(string marker) => IsAt(burner.Hat!, Marker(burner.Owner, marker), within: 0.002f);

        // Flame 0 is the full one, 1 the small one and 2 neither. The last row follows a lit small
        // flame, so putting it out has something to hide.
        foreach (var (isLit, flame, full, small) in
            new[] { (true, 0, true, false), (true, 2, false, false), (true, 1, false, true), (false, 1, false, false) })
        {
            burner.SetFire(isLit, flame);
            Burns(full, small)();
        }

        // The cap leaves the burner's hierarchy here and no longer moves with it.
        burner.TakeHat();
        CapAt("灯帽pos")();
        Assert.Null(burner.Hat!.Parent);
        burner.SetFire(true, 0);
        // The cap goes down twice, at 2 and 4 seconds, and is lifted in between. The flame dies at
        // about 1.5 s, on the first way down, which the checks at 1.45 and 1.55 enclose.
        Follow(burner.Extinguish(), 4,
            [(1, CapAt("灯帽pos1")), (1.45f, Burns(true, false)), (1.55f, Burns(false, false)), (2, CapAt("灯帽pos0")),
             (3, CapAt("灯帽pos1"))]);
        CapAt("灯帽pos0")();

        burner.TakeHat();
        burner.SetFire(true, 1);
        // Moves the burner while its cap is loose, so the cap stays behind. The reset must then
        // bring back both and attach the cap again.
        burner.Transform.Position = Aside;
        burner.ResetToInit();
        (IsHome(burner) + CapAt("灯帽pos0") + Burns(false, false))();
        Assert.Same(burner.Transform, burner.Hat.Parent);
    });

    [Fact]
    public void AMatchIsStruckAndHeldToItsTarget() => Isolated(() =>
    {
        var (box, burner) =
            (Stand<MatchStickBox>(MatchboxModel.Create()), Stand<AlcoholBurner>(AlcoholBurnerModel.Create(), Aside));
        var match = (MatchStick)box.Stick!;
        // The drawer opens, the match comes out, the drawer shuts and the match is struck between
        // 3.65 and 3.8 s. The marker for the striking pose is looked up in a lambda because the
        // box does not stay where it began; the other markers are read before the routine starts.
        Follow(box.TakeStick(burner.ID), 5,
        [
            (0.5f, IsAt(box.drawer!, Marker(box.Owner, "Pos_盒子1"))),
            (1.3f, IsAt(match, Marker(box.Owner, "火柴pos"))),
            (1.8f, IsAt(box.drawer!, Marker(box.Owner, "Pos_盒子"))),
            (3.65f, IsShown(match.Fire, false)),
            (3.8f, IsShown(match.Fire) + (() => IsAt(match, Marker(box.Owner, "擦火柴pos1"))())),
        ]);
        (IsAt(match, Marker(burner.Owner, "火柴pos")) + IsAt(box, Marker(burner.Owner, "火柴盒pos")))();
        Assert.Null(match.Transform.Parent);

        // The match was left without a parent at the burner, so the reset has to put it out and
        // return it to the drawer. It lies inside the box and not at its origin, hence the wider
        // tolerance.
        box.ResetToInit();
        (IsHome(box) + IsShown(match.Fire, false) + IsAt(match, Home, within: 0.015f))();
        Assert.Same(box.drawer, match.Transform.Parent);
    });

    [Fact]
    public void TheSpatulaTakesReagentUnlessAnActionStandsIn() => Isolated(() =>
    {
        var spatula = Stand<Sao>(SpatulaModel.Create(), Aside);
        var bottle = Stand<GuangKouPing>(WideBottleModel.Create("生石灰", "CaO", Color.White, spatula.Owner));
        // Lifting comes before turning: halfway through, the bottle is 0.13 up and still nearly
        // upright, and only the second half brings it to its tilted pose.
        Follow(bottle.TakeUp(2), 2,
            [(1, IsAt(bottle, Home + new Vector3(0, 0.13f, 0)) + IsTurned(bottle.Transform, 0, 0, 0, within: 4))]);
        IsTurned(bottle.Transform, 0, 270, -45)();

        // Without an action, the reagent appears on the spatula at about 1 s. As isReturn is
        // false, the cover is still off at the end.
        Follow(bottle.TakeDrug(null, isReturn: false), 2.1f,
            [(0.95f, IsShown(spatula.Drug, false)),
             (1.2f, IsShown(spatula.Drug) + IsAt(spatula, Marker(bottle.Owner, "药勺pos1")))]);
        (IsShown(bottle.Cover, false) + IsAt(spatula, Marker(bottle.Owner, "药勺pos0")))();

        spatula.ResetToInit();
        var runs = 0;
        // The action runs once, at the moment when the reagent would have appeared, and the
        // spatula stays empty. With isReturn the bottle also goes home and gets its cover back.
        Follow(bottle.TakeDrug(() => runs++, isReturn: true), 2.1f,
            [(0.95f, () => Assert.Equal(0, runs)), (1.05f, () => Assert.Equal(1, runs))]);
        (IsShown(spatula.Drug, false) + IsShown(bottle.Cover) + IsHome(bottle))();
    });

    [Fact]
    public void TheRodStirsAndTheMortarPours() => Isolated(() =>
    {
        var mortar = Stand<YanBo>(MortarModel.Create());
        var rod = Stand<GlassBar>(GlassRodModel.Create(), Aside);
        // Takes only X and Z from the marker: the rod circles at the height at which it stands,
        // not at the marker's height.
        var centre = Marker(mortar.Owner, MortarModel.Middle) with { Y = Home.Y };
        rod.Transform.Position = centre + new Vector3(0.02f, 0, 0);
        // Two turns in 4 s make one turn every 2 s. From +X at radius 0.02, a quarter turn at 0.5
        // s leads to -Z, and one and a half turns at 3 s lead to -X. With isReset the rod ends
        // where it was stood up, not where the circle began.
        Follow(rod.Blending(mortar.ID, MortarModel.Middle, isReset: true, time: 4, turns: 2), 4,
            [(0.5f, IsAt(rod, centre + new Vector3(0, 0, -0.02f), 0.002f)),
             (3, IsAt(rod, centre - new Vector3(0.02f, 0, 0), 0.002f))]);
        IsAt(rod, Aside)();

        mortar.ShowDrug(new Vector3(0.5f), Olive);
        Assert.Equal((0.5f, ConstData.colors[Olive]), (mortar.yao!.LocalScale.X, mortar.yao.Get<Renderer>()!.Material.Color));
        // Gives the rod the named pose that Pour looks for: 0.3 above it and tilted by 60 degrees.
        // It has to exist before the call below.
        rod.Owner.WithMarker("倒料", new Pose(new Vector3(0, 0.3f, 0), Quaternion.Euler(0, 0, 60)));
        // A local position, read before anything moves. Adding it to Home at the end works because
        // the mortar is then unturned at Home.
        var rest = mortar.YanBang!.LocalPosition;
        // The marker is looked up when the check runs, since the mortar is lifted and tilted by
        // then and its markers move with it.
        Action PestleAt(string marker) => () => IsAt(mortar.YanBang, Marker(mortar.Owner, marker), within: 0.004f)();
        Follow(mortar.Pour(rod.ID, "倒料", 1), 2.45f,
            [(1.01f, IsTurned(mortar.Transform, 0, 0, 60) + IsShown(mortar.yao.Owner)), (1.52f, PestleAt("研棒pos1")),
             (2.42f, PestleAt("研棒pos2"))]);
        // Lets the routine finish its last moments after the 2.45 s that were followed.
        Frames(2);
        (IsHome(mortar) + IsShown(mortar.yao.Owner, false) + IsAt(mortar.YanBang, Home + rest))();
    });

    [Fact]
    public void FilterPaperIsDrawnFoldedAndRestored() => Isolated(() =>
    {
        var box = Stand<LvZhiBox>(FilterPaperModel.Box());
        var paper = Stand<LvZhi>(FilterPaperModel.Create());
        // Parented first, so the move to Aside below carries the paper along with the box.
        paper.Transform.SetParent(box.Transform);
        box.Transform.Position = Aside;
        // Read while the box is still Aside. The paper must stay at this spot after the box has
        // gone home, which is why it has to be without a parent by the end of the first second.
        var place = Marker(box.Owner, "滤纸pos");
        Follow(box.TakePaper(paper.ID, 2), 1);
        Assert.Null(paper.Transform.Parent);
        Seconds(1);
        (IsHome(box) + IsAt(paper, place))();

        // A size alone must not show the reagent; only the call with a colour does.
        paper.ShowDrug(new Vector3(2));
        IsShown(paper.yao, false)();
        paper.ShowDrug(Olive);
        IsShown(paper.yao)();

        // The second round starts from a cone that a reset has hidden.
        for (var round = 0; round < 2; round++)
        {
            // While folding, four pieces of the cone are drawn; at the end one is left and the
            // flat sheet's own renderer is off. The reset reverses both and hides the reagent.
            Follow(paper.Folding(), 4.2f, [(1, () => Assert.Equal(4, Drawn()))]);
            Assert.Equal((1, false), (Drawn(), paper.render!.Enabled));
            paper.ResetToInit();
            Assert.Equal((0, true), (Drawn(), paper.render.Enabled));
            IsShown(paper.yao, false)();
        }

        // Fetches hidden pieces as well and counts only the running ones, so a hidden cone gives
        // 0.
        int Drawn() => paper.LoudouPapper!.GetAllInChildren<MeshRenderer>(includeInactive: true).Count(mesh => mesh.IsRunning);
    });

    [Fact]
    public void WeighingPaperGoesToTheBalanceAndBackIntoItsBox() => Isolated(() =>
    {
        var (box, balance) =
            (Stand<ChengLiangBox>(WeighingPaperModel.Create()), Stand<Balance>(BalanceModel.Electronic(), Aside));
        var paper = box.paper!;
        Follow(box.PutPapper(balance.ID, BalanceModel.BoxPlace, BalanceModel.PaperPlace), 1.6f,
            [(0.8f, IsAt(box, Marker(balance.Owner, BalanceModel.BoxPlace))),
             (0.9f, () => Assert.Same(balance.Transform, paper.Transform.Parent))]);
        // Resets the box after the paper has become a child of the balance, so the paper must stay
        // on the pan. Only the paper's own reset, in the loop below, returns it to the box.
        box.ResetToInit();
        IsAt(paper, Marker(balance.Owner, BalanceModel.PaperPlace))();

        foreach (var (operate, isFolded) in new (Action, bool)[] { (paper.Fold, true), (paper.ResetToInit, false) })
        {
            // Switched on before each operation, as both folding and resetting must hide the
            // reagent.
            paper.yao!.SetActive(true);
            operate();
            (IsShown(paper.yao, false) + IsShown(paper.papperWan, isFolded))();
            Assert.Equal(!isFolded, paper.Get<MeshRenderer>()!.Enabled);
        }
        Assert.Same(box.Transform, paper.Transform.Parent);
    });

    [Fact]
    public void LegsBladesAndHandlesMoveByTheirAmounts() => Isolated(() =>
    {
        var tweezers = Stand<NieZi>(TweezersModel.Create());
        Follow(tweezers.Clamping(new Vector3(0, 5, 0)), 0.5f);
        IsTurned(tweezers.Leg, 0, 5, 0)();
        tweezers.ResetToInit();
        IsTurned(tweezers.Leg, 0, 0, 0)();

        var knife = Stand<BiZhiDao>(KnifeModel.Create());
        Follow(knife.TakeDao(), 0.8f);
        Assert.Equal(0.121f, knife.DaoPian!.LocalPosition.X, 1e-5f);
        knife.ResetToInit();
        Assert.Equal(new Vector3(0.0095f, 0.0004255497f, 0.007258318f), knife.DaoPian.LocalPosition);

        // A tap that names no handle finds it by its ID.
        var model = TapModel.Create();
        // Both changes are made before the tap is stood up, so that it starts without a handle and
        // has to search.
        model.Get<ShuiLongTou>()!.Bar!.Owner.Add(new ObjID { ID = 8216 });
        model.Get<ShuiLongTou>()!.Bar = null;
        var tap = Stand<ShuiLongTou>(model);
        // The handle turns 300 degrees a second from wherever it is: 0.5 s gives 150, closing for
        // 0.5 s returns to 0, and another 0.2 s goes on to -60, as nothing stops it at 0. The
        // reset inside the loop must not change the angle.
        foreach (var (opens, seconds, angle) in new[] { (true, 0f, 0), (true, 0.5f, 150), (false, 0.5f, 0), (false, 0.2f, -60) })
        {
            Follow(tap.SwitchBar(opens, seconds), seconds);
            tap.ResetToInit();
            IsTurned(tap.Bar, angle, 0, 0, within: 5.5f)();
        }
    });

    [Fact]
    public void TheJackPlaysBothWaysJumpsAndPauses() => Isolated(() =>
    {
        var jack = Stand<ShengJiangTai>(LabJackModel.Create());
        // The middle height belongs to half the playing time because the table moves evenly.
        const float Low = LabJackModel.Lowered, High = LabJackModel.Raised, Half = LabJackModel.Seconds / 2,
            Middle = (Low + High) / 2;
        (Action Operate, float After, float Height)[] cases =
        [
            (() => { }, 1, Low),
            (() => jack.Rise(true), Half, Middle),
            (() => jack.ani!.Pause(), 1, Middle),
            (() => jack.RiseImmediately(true), 0.02f, High),
            (jack.ResetToInit, 1, High),
            (() => jack.Rise(false), Half, Middle),
            (() => jack.RiseImmediately(false), 0.02f, Low),
        ];
        // Each row starts from the height that the row before it left, so their order matters. The
        // first does nothing and shows that the jack does not start by itself; the pause and the
        // reset must both hold the height for a full second.
        foreach (var (operate, after, height) in cases)
        {
            operate();
            Seconds(after);
            Assert.Equal(height, jack.Transform.Find(LabJackModel.Table)!.LocalPosition.Y, 0.002f);
        }
    });

    [Fact]
    public void FoamStartsHiddenAndGoesWithAReset() => Isolated(() =>
    {
        Assert.All(Stand<MuJu>(MouldModel.Create()).MuJus, mould => IsShown(mould.Transform.Find("泡沫")!.Owner, false)());

        var tray = Stand<HunHeWuLiao>(MixingTrayModel.Create());
        IsShown(tray.PaoMo!.Owner, false)();
        // Hides the cover, and the next line starts the foam, so the reset has both to undo. The
        // half second gives the emitter time to produce particles.
        tray.Cover!.SetActive(false);
        tray.PlayParticle();
        Seconds(0.5f);
        Assert.NotEqual(0, tray.PaoMo.Particles.Length);
        tray.ResetToInit();
        (IsShown(tray.Cover) + IsShown(tray.PaoMo.Owner, false))();
        Assert.False(tray.PaoMo.IsPlaying);
    });
}
