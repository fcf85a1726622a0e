/*
 * Plays the hazard search through the interface as a student would and compares the screen, the
 * running score and what reaches the platform. BeginSearch leads to the point where hazards can be
 * clicked, and Identify answers one of them correctly. DangerManager keeps the list of hazards and
 * what has been found, while Scoring holds the total. Much of the lab runs on delays, so the waits
 * between steps are part of each test.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Hazards;
using Qalvin.Content.Labs.Hazards;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Assessment;

public sealed class HazardJourney : LabJourney
{
    private const string Flame = "明火与乙醚", Food = "食物和饮料", Wrong = "选择错误，请重新选择";

    private static DangerManager Hazards => DangerManager.instance!;

    private static int Flashing => Highlighter.Running.Count(light => light.IsFlashing);

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() =>
    {
        BeginSearch();
        SweepIn(width, height);
        Click("提示");
        // The hazards are collected before the first is identified, because a found one goes
        // inactive.
        var items = SceneObject.FindAll<DangerItem>();

        // A student who only takes the standpoints sees each hazard flash from one of them, clear of the menus.
        HashSet<DangerItem> shown = [];
        foreach (var standpoint in (string?[])[null, "实验视角", "仪器视角", "辅助视角"])
        {
            if (standpoint is not null)
            {
                Click(standpoint);
                Seconds(1.5f);
            }
            Screenshot($"sweep-{width}x{height}-{standpoint ?? "start"}");
            foreach (var item in items.Where(item => OutOfSight(item.Owner) is null))
            {
                shown.Add(item);
                AssertClearOfTheInterface(item.Owner, $"from {standpoint ?? "the start"}");
            }
        }
        // Empty when each hazard was seen from some standpoint. For one that was not, the
        // assertion fails and names it.
        foreach (var item in items.Except(shown))
            AssertInSight(item.Owner, "From every standpoint");

        foreach (var item in items)
        {
            TurnTo(item.Owner);
            Screenshot($"sweep-{width}x{height}-{item.dangerIndex}");
            AssertInSight(item.Owner, $"Turned to hazard {item.dangerIndex}");
            Identify(item);
        }
        See("已找到 8 / 8");
        EndSweep();
    });

    [Fact]
    public void AllHazardsAreFoundOnFootAndUploadedOnce() => Isolated(() =>
    {
        EnterHall();
        StartLab(HazardLab.Name);
        See("我知道了");
        Seconds(1);
        Screenshot("task");
        Click("我知道了");
        Seconds(0.5f);
        Screenshot("page-1");
        foreach (var page in (int[])[2, 3])
        {
            Click("下一页");
            Screenshot($"page-{page}");
        }
        Click("进入实验");
        // Each of the five stops takes 4.05 seconds, with the picture near the middle, so the loop
        // covers 20.25 seconds before waiting for the search to begin.
        for (var stop = 1; stop <= 5; stop++)
        {
            Seconds(2);
            Screenshot($"tour-{stop}");
            Seconds(2.05f);
        }
        WaitUntil(() => stepManager.HasBegun);
        See("已找到 0 / 8");
        Seconds(1.2f);
        Assert.Equal(0, Flashing);
        Screenshot("room");
        Click("提示");
        Assert.Equal(8, Flashing);
        Screenshot("hint");
        Click("考核");
        Assert.Equal(0, Flashing);

        Click(Flame);
        Click("确认选择");
        Click("酒精灯里的酒精加得太满");
        Click("确认选择");
        See(Wrong);
        // A wrong answer neither counts as a find nor changes the score, and the same hazard can
        // be answered again below.
        Assert.Equal((0, 0), (Hazards.GetFinishedDangerCount(), Scoring._fenshu));
        Seconds(0.5f);
        Screenshot("wrong");

        Hold(0.4f, Key.W);
        foreach (var item in SceneObject.FindAll<DangerItem>())
        {
            TurnTo(item.Owner);
            Screenshot($"{item.dangerIndex}-seen");
            Identify(item, pictures: true);
            Assert.False(item.Owner.IsActive || Sees(Wrong));
            // dangerIndex counts from 1 and the list from 0, hence the subtraction.
            Assert.Same(Hazards.DangerInfos[item.dangerIndex - 1].audioClip, SoundTool.instance!.GetCurrentAudioClip());
        }
        See("已找到 8 / 8");
        // Finding the last hazard does not upload at once; the score is sent after the click that
        // follows.
        Assert.Empty(Platform.Scores.All());

        Click("查看上传结果");
        WaitUntil(() => Scoring.isSenddata);
        // The long wait gives a second, delayed upload time to arrive, which Single would then
        // reveal.
        Seconds(15);
        Screenshot("uploaded");
        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((HazardLab.Id, 100), (score.LabId, score.Score));
        Assert.Equal(
            string.Concat(Hazards.DangerInfos.Select(hazard => $"已找到隐患：{hazard.correct_option}，得分：{hazard.score}<br>")),
            score.Fields["steperrorinfo"]);
    });

    [Fact]
    public void AResetDropsTheRowsAndTheEndThatWasDue() => Isolated(() =>
    {
        BeginSearch();
        Identify(Item(Flame));
        // The first hazard is finished here for a second time, yet the total stays at 100, so a
        // repeated find adds nothing.
        Hazards.DangerInfos.ForEach(Hazards.FinisheDanger);
        Assert.Equal(100, Scoring._fenshu);
        Click("重新排查");
        Click("我知道了");
        // Finding all the hazards had set a delayed end going. Waiting past it shows that the
        // reset called it off and left rows and score empty.
        Seconds(11);
        See("已找到 0 / 8");
        Assert.Equal((8, 0, ""), (Hazards.GetUnFinishedDangerCount(), Scoring._fenshu, Scoring.Allsteperrorinfo));
        Assert.Null(SceneObject.Find("熄灯盖瓶"));

        // A hazard may be authored with few options, with markup in them, and without a sound.
        var food = Hazards.DangerInfos[1];
        (food.options, food.correct_option, food.audioClip) = (["无", "<b>食物&饮料</b>"], "<b>食物&饮料</b>", null);
        Identify(Item(Flame));
        Identify(Item(Food));
        WaitUntilGone(food.DoneHint);

        Click("提交结果");
        // Two of eight are found, worth 15 and 10, which gives the 25 shown.
        See("已找到隐患：2个\n未找到隐患：6个\n共得分：25\n是否确认提交分数？");
        Seconds(0.3f);
        Screenshot("submit");
        Click("确认提交");
        WaitUntil(() => Platform.Scores.All().Count > 0);
        // The report uses <br> as its own separator, so markup inside an option is escaped to keep
        // the two apart.
        Assert.Equal(
            "已找到隐患：明火旁放着敞口的易燃溶剂，得分：15<br>已找到隐患：&lt;b&gt;食物&amp;饮料&lt;/b&gt;，得分：10<br>",
            Assert.Single(Platform.Scores.All()).Fields["steperrorinfo"]);
    });

    [Fact]
    public void ASubmitAfterTheLastFindIsTheOnlyUpload() => Isolated(() =>
    {
        BeginSearch();
        // The screen position is taken before the panel opens, so the later press lands on the
        // panel right above the hazard.
        var flame = PointOf(Flame);
        Click("提交结果");
        See("继续排查");
        Click(flame);
        Assert.False(Hazards.dangerCamera!.Enabled, "A press on a panel reached the hazard beneath it.");

        // With the panel still open, this makes the automatic end due as well. Confirming and
        // waiting 12 seconds must still leave one score.
        Hazards.DangerInfos.ForEach(Hazards.FinisheDanger);
        Click("确认提交");
        Seconds(12);
        Assert.Equal(100, Assert.Single(Platform.Scores.All()).Score);
    });

    private static DangerItem Item(string name) => SceneObject.Find(name)!.Get<DangerItem>()!;

    private void BeginSearch()
    {
        EnterLab(HazardLab.Id);
        Click("我知道了");
        BeginExperiment();
        Seconds(1.2f);
    }

    /// <summary>
    /// The item must be in view for the click to reach it. Single requires exactly one open
    /// question panel, where the toggle of the right answer is chosen.
    /// </summary>
    private void Identify(DangerItem item, bool pictures = false)
    {
        var hazard = Hazards.DangerInfos[item.dangerIndex - 1];
        Click(item);
        Click(SceneObject.FindAll<DangerChoosePanel>().Single().toggles[hazard.GetGetAnswerIndex()]);
        if (pictures)
            Screenshot($"{item.dangerIndex}-asked");
        Click("确认选择");
        See(hazard.DoneHint);
        See("整改之后");
        Seconds(0.5f);
        if (pictures)
            Screenshot($"{item.dangerIndex}-put-right");
    }
}
