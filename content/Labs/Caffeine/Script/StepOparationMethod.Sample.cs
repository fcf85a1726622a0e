/*
 * Plays the tea's way from bottle to extractor as a set of coroutines, in which a yielded movement
 * has to end before the next one starts. The tea is handed on by hiding one prop and showing
 * another: the heap on the paper, the powder in the mortar, the tea in the thimble. Each routine
 * starts from the poses and visibility that the earlier ones left, so they have to run in the
 * order of the work. The common moves, such as Shift, Insert and Spoon, come from the rest of the
 * class.
 */
using personal.KWT;
using Qalvin.Content.Labs.Caffeine;
using Qalvin.Engine;
using Qalvin.Engine.Picking;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.HandTools;
using Qalvin.Instruments.Liquids;
using Qalvin.Scene.Toolkit;
using Qalvin.Steps.Scripts;

namespace HotFixProject;

// Weighing, grinding, and packing the tea into the extractor.
public sealed partial class StepOparationMethod
{
    [ObjID(Ids.Balance)] private readonly DianZhiTianPing balance = null!;
    [ObjID(Ids.PaperBox)] private readonly ChengLiangBox paperBox = null!;
    [ObjID(Ids.WeighingPaper)] private readonly ChengLiangPaper weighingPaper = null!;
    [ObjID(Ids.TeaBottle)] private readonly GuangKouPing teaBottle = null!;
    [ObjID(Ids.Mortar)] private readonly YanBo mortar = null!;
    [ObjID(Ids.FilterBox)] private readonly LvZhiBox filterBox = null!;
    [ObjID(Ids.FilterPaper)] private readonly LvZhi filterPaper = null!;
    [ObjID(Ids.Thimble)] private readonly Transform thimble = null!;
    [ObjID(Ids.Tweezers)] private readonly NieZi tweezers = null!;

    private IEnumerator SwitchBalanceOn()
    {
        balance.SwitchPower(true);
        yield return Wait.Seconds(0.8f);
    }

    private IEnumerator LayWeighingPaper()
    {
        yield return paperBox.PutPapper(balance.ID, Places.PaperBox, Places.WeighingPaper);
        // Set only once the sheet has arrived, so that the reading does not run ahead of what is
        // seen on the pan.
        balance.Weighting(Recipe.PaperMass);
        weighingPaper.Get<Collider>()?.Enabled = true;
        yield return paperBox.CarryHome(seconds: 0.7f, arch: 0.02f);
    }

    private IEnumerator Tare()
    {
        balance.ZhiLing();
        yield return Wait.Seconds(0.8f);
    }

    /// <summary>Three spoonfuls, the reading climbing as the tea lands, to the mass asked for.</summary>
    private IEnumerator WeighTea()
    {
        var heap = Part(weighingPaper, ChengLiangPaper.DrugName);
        heap.Owner.SetActive(true);
        // Shrunk to nothing in the same frame in which it is shown, so that a full heap never
        // flashes up before the first spoonful.
        heap.LocalScale = Vector3.Zero;
        yield return Spoon(teaBottle, Part(balance, Places.Spatula), spoonfuls: 3, landed =>
        {
            // Volume goes with the cube of the scale, so the cube root lets the heap grow evenly:
            // with half the tea landed the scale is 0.79, not 0.5.
            heap.LocalScale = new Vector3(MathF.Cbrt(landed));
            // The share counts all three spoonfuls, so midway through the second it is (1 + 0.5) /
            // 3 = 0.5. What is passed is the total so far, not the last addition.
            balance.WeightingAdd(MathF.Round(Recipe.TeaMass * landed, 2));
        });
    }

    private IEnumerator TipTeaIntoMortar()
    {
        var paper = weighingPaper.Transform;
        var tipped = Part(mortar, Places.Pouring);
        balance.Weighting(0);
        weighingPaper.Fold();
        // Brought level to the pouring place first, and only then tilted on the spot by the next
        // line, so that the tea does not travel on a slope.
        yield return paper.CarryTo(tipped.Position, Quaternion.Identity);
        yield return paper.CarryTo(tipped, seconds: 0.5f, arch: 0);

        // Looked up through the folded sheet, so this must come after Fold; it is not the heap
        // that WeighTea scaled.
        var tea = Part(weighingPaper, $"{ChengLiangPaper.FoldedName}/{ChengLiangPaper.DrugName}");
        yield return Shift(tea, -0.04f * paper.Right, 0.35f);
        tea.Owner.SetActive(false);
        mortar.ShowDrug(new Vector3(1, 1.3f, 1), Olive);
        yield return Shift(paper, new Vector3(0.05f, 0.05f, 0), 0.5f);
        paper.Owner.SetActive(false);
        balance.SwitchPower(false);
    }

    private IEnumerator Grind()
    {
        const int Turns = 5, AboutUpAxis = 2;
        var pestle = Part(mortar, YanBo.PestleName);
        // Taken before the pestle moves, since the last line needs both to lean it back as it was.
        var (rest, leaning) = (pestle.Position, pestle.Rotation);
        yield return pestle.CarryTo(rest, Quaternion.Euler(0, 0, -10), seconds: 0.7f, arch: 0);
        // Not waited for: the tea flattens while the pestle goes round below, for five turns or
        // 1800 degrees.
        ToolScript.ObjDoLocalScale(mortar.yao, new Vector3(1.12f, 0.7f, 1.12f), 3);
        yield return ToolScript.IE_ObjDoRotateAround(mortar.ybID, mortar.ID, Places.Grinding, Turns * 360, 3, AboutUpAxis);
        mortar.ShowDrug(DarkOlive);
        yield return pestle.CarryTo(rest, leaning, seconds: 0.5f, arch: 0);
    }

    private IEnumerator FoldPaperFunnel()
    {
        yield return filterBox.TakePaper(filterPaper.ID, 0.9f);
        filterPaper.Transform.SetParent(thimble.Parent);
        yield return filterPaper.Folding();
        yield return Insert(filterPaper.Transform, Part(thimble, Places.Cone), from: Vector3.Up * 0.035f, seconds: 0.8f);
    }

    private IEnumerator FillThimble()
    {
        const float Strokes = 1.4f;
        yield return mortar.Transform.CarryTo(Part(thimble, Places.Pouring).Position, Quaternion.Identity);
        // Started alongside, so that the falling tea can be timed against the tilt. The wait of
        // 0.7 s matches the time given to Pour.
        var pouring = Meanwhile(mortar.Transform.HoldThrough(mortar.Pour(Ids.Thimble, Places.Pouring, 0.7f)));
        yield return Wait.Seconds(0.7f);
        IDOperateTool.SetActive(Names.TeaFalling, true);
        IDOperateTool.SetActive(Names.TeaInThimble, true);
        yield return IDOperateTool.ShowLocalScale(Names.TeaInThimble, Vector3.One, Strokes, enable: true);
        IDOperateTool.SetActive(Names.TeaFalling, false);
        // Joined before the mortar goes home, or two movements would drive it at once.
        yield return pouring;
        yield return mortar.CarryHome();

        yield return Shift(filterPaper.Transform, Vector3.Up * 0.05f, 0.5f);
        filterPaper.Owner.SetActive(false);
        IDOperateTool.SetActive(Names.CottonPlug, true);
    }

    private IEnumerator LoadExtractor()
    {
        const float OutOfChamber = 0.18f;
        // The parent is noted now because the tweezers return to it after riding on the thimble.
        var (tool, bench) = (tweezers.Transform, thimble.Parent);
        yield return Insert(tool, Part(thimble, Places.Grip), from: Vector3.Up * 0.03f, seconds: 0.8f);
        yield return tweezers.Clamping(new Vector3(0, 5.6f, 0));

        // As a child of the thimble the tweezers follow its lift and descent without a movement of
        // their own.
        tool.SetParent(thimble);
        yield return Shift(thimble, Vector3.Up * 0.05f, 0.4f);
        yield return Insert(thimble, Part(extractor, Places.Thimble), from: Vector3.Up * OutOfChamber, seconds: 1.6f);
        // Released before they open and rise, so that the tweezers no longer hang on the thimble
        // left in the extractor.
        tool.SetParent(bench);

        yield return tweezers.Clamping(Vector3.Zero);
        yield return Shift(tool, Vector3.Up * 0.11f, 0.6f);
        yield return tweezers.CarryHome(seconds: 1.2f, arch: 0.12f);
    }
}
