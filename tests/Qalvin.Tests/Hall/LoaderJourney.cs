/*
 * Plays the loader lab through the user interface, from the hall to its menu, into its two modules
 * and back, and reads the cards and the ranking as a student sees them. One test follows two
 * students through three runs that share the platform and the downloaded packages; the other
 * breaks requests one by one and retries. The helpers build on each other: OpenLoader reaches the
 * menu, StartModule leaves it, and SubmitEarly and FinishSecondModule play a module and end in
 * WaitForMenu. Cards and Ranking are read afresh at each use, so they are only meaningful while
 * the menu is up and has finished synchronising.
 */
using Qalvin.Content.Labs.Loader;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.Platform.Inspection;
using Qalvin.Tests.NewerRuntime;

namespace Qalvin.Tests.Hall;

/// <summary>The loader lab, with one module on each runtime, played by input.</summary>
public sealed class LoaderJourney : SolutionTest
{
    private const string First = SeparationLab.Name, Second = SolutionLab.Name;
    private const string ReadRoute = "listAllLabCache";
    private const string Unsaved = "刚才的成绩还没有保存到平台";

    /// <summary>Each module's best score, its stars and its button.</summary>
    private static string[] Cards =>
    [
        .. Items("Modules").Select(card => string.Join(' ',
            card.Require<Transform>("Result").Owner.GetAllInChildren<Text>()[1].Content + new string('★', Shown(card, "Earned")),
            card.Require<Transform>("Action").Owner.GetInChildren<Text>()?.Content)),
    ];

    /// <summary>
    /// One line for each visible place, in the order shown, such as "李明（我） 130.0", where the mark
    /// after the name stands only in the student's own row.
    /// </summary>
    private static string[] Ranking =>
        [.. Items("Ranking/Places").Select(row => $"{row.Require<Text>("Name").Content} {row.Require<Text>("Grade").Content}")];

    /// <summary>
    /// The later runs depend on what the earlier ones left behind. The first stores 70 and 60 for
    /// one student, the second must find these again, and the third signs in as another student who
    /// has no results but finds the packages already downloaded.
    /// </summary>
    [Fact]
    public void ModulesAreUnlockedInTurnAndTheResultsLast() => Isolated(
        () =>
        {
            OpenLoader("student");
            See("还没有人上榜");
            Assert.Equal(["暂无 下载", "暂无 未解锁"], Cards);
            Screenshot("first-visit");
            // The package stops halfway, which keeps the progress notice on screen long enough to
            // be checked. The download can only finish once the stall is disposed, so StartModule
            // has to come after this block.
            using (Stall("hotfixscene.assetbundle", halfway: true))
            {
                Click(Beside(First, "下载"));
                See("正在下载...");
                Seconds(1);
                Screenshot("downloading");
            }
            StartModule(First);
            BeginExperiment();
            PerformSteps();
            Click("查看上传结果");
            Click("离开实验");
            WaitForMenu();
            Assert.Equal(["70.0★ 再练一次", "暂无 下载"], Cards);
            Screenshot("unlocked");

            Click(Beside(Second, "下载"));
            FinishSecondModule();
            Assert.Equal(["70.0★ 再练一次", "60.0★ 再练一次"], Cards);
            // The ranking adds up the best scores of the modules: 70 + 60 = 130.
            Assert.Equal(["李明（我） 130.0"], Ranking);
            CheckGrades();
            Click("返回大厅");
            See("开始实验");
        },
        () =>
        {
            EnterHall();
            DownloadLab(LoaderLab.Name);
            Screenshot("in-the-hall");
            using (Stall(ReadRoute))
            {
                Click("开始实验");
                See("正在同步成绩...");
                // The stalled read has to run into its time limit before the menu reports a
                // failure, hence the long wait.
                See("未能读取你的成绩", seconds: 70);
                Screenshot("read-timed-out");
            }
            // Results that could not be read are shown as unread, not as absent, and the second
            // module stays locked although it was finished in the first run.
            Assert.Equal(["未读取 开始训练", "未读取 未解锁"], Cards);

            // A result that comes while the stored ones are unknown must not replace them.
            using (Traffic.Spoil(ReadRoute, Fault.Drop))
            {
                SubmitEarly();
                See(Unsaved);
            }
            Click("Footer/Problem/Retry");
            WaitForMenu();
            // The 10 from SubmitEarly was held back until the read succeeded, and then lost to the
            // stored 70, so both cards are as the first run left them.
            Assert.Equal(["70.0★ 再练一次", "60.0★ 再练一次"], Cards);
        },
        () =>
        {
            OpenLoader("student2");
            // No download is offered for the first module because the package is still there from
            // the first student, while the lock follows the student's own results.
            Assert.Equal(["暂无 开始训练", "暂无 未解锁"], Cards);
            SubmitEarly();
            StartModule(Second);
            Click("退出Btn");
            Click("上传成绩");
            Click(Quit);
            WaitForMenu();
            // Even a 10 without a star unlocks the second module. Leaving that module by this
            // route adds no result to its card.
            Assert.Equal(["10.0 再练一次", "暂无 开始训练"], Cards);
            Assert.Equal(["李明 130.0", "王芳（我） 10.0"], Ranking);
            Screenshot("both-students");
        });

    /// <summary>
    /// Each fault lasts for its using block only, so the retry that follows the block meets a
    /// working platform.
    /// </summary>
    [Fact]
    public void EachFailureIsToldAndCanBeRetried() => Isolated(() =>
    {
        using (Traffic.Spoil("getLabTypeByLabId", Fault.Status(500)))
        using (Traffic.Spoil("findRankingList", Fault.Answer("<html>")))
        {
            OpenLoader("student");
            See("未能获取实验模块");
            See("未能读取排行榜");
            Screenshot("nothing-read");
        }
        Click("重试");
        using (Traffic.Spoil("hotfixscene.assetbundle", Fault.DropHalfway))
        {
            Click(Beside(First, "下载"));
            See("下载失败");
            Screenshot("download-failed");
        }
        Click(Beside(First, "重试"));

        // A module that is left unfinished returns to the menu too, with no result.
        StartModule(First);
        BeginExperiment();
        Click("系统");
        Click("退出实验");
        Click("确认退出");
        WaitForMenu();
        Assert.Equal(["暂无 开始训练", "暂无 未解锁"], Cards);

        // Saving the result and entering it in the ranking are separate requests, and each failure
        // has its own message.
        using (Traffic.Spoil("addLabCacheOne", Fault.Status(500)))
        using (Traffic.Spoil("addRankingList", Fault.Status(500)))
        {
            SubmitEarly();
            See(Unsaved);
            See("未能上榜");
            Screenshot("save-failed");
            Click("返回大厅");
            Screenshot("leaving-unsaved");
        }
        // Going back to the hall with an unsaved result offers another try first. This single
        // click brings the score into the ranking as well, as the check below shows.
        Click("重新保存");
        WaitForMenu();
        Assert.Equal(["李明（我） 10.0"], Ranking);
        Click("返回大厅");
        Click("开始实验");
        WaitForMenu();
        Assert.Equal(["10.0 再练一次", "暂无 下载"], Cards);
    });

    /// <summary>
    /// Fills in the one question that this lab puts to the student. False tells the caller that no
    /// such field is present, so nothing was answered.
    /// </summary>
    protected override bool AnswerLab()
    {
        if (SceneObject.Find("离心时间")?.GetInChildren<InputField>() is not { } field)
            return false;
        Type(field, "3");
        Press(Key.Enter);
        return true;
    }

    /// <summary>
    /// Inactive children are left out, so a hidden row or template does not count as a card or a
    /// place. Fails if the loader's canvas is not in the scene.
    /// </summary>
    private static IEnumerable<Transform> Items(string part) =>
        SceneObject.Find("LoaderCanvas")!.Transform.Require<Transform>($"Menu/Page/Body/{part}/List/Viewport/Content")
            .Children.Where(item => item.Owner.IsActive);

    /// <summary>
    /// Counts images by the name of their object. With "Earned" this gives the stars of a card: one
    /// for a score of 70 or 60, none for 10.
    /// </summary>
    private static int Shown(Transform card, string name) =>
        card.Owner.GetAllInChildren<Image>().Count(image => image.Owner.Name == name);

    private void OpenLoader(string login)
    {
        EnterHall(login);
        StartLab(LoaderLab.Name);
        WaitForMenu();
    }

    /// <summary>
    /// The half second gives the synchronising notice time to appear. Without it the wait could end
    /// before the notice came up, and the cards would be read too early.
    /// </summary>
    private void WaitForMenu()
    {
        See("返回大厅");
        Seconds(0.5f);
        WaitUntilGone("正在同步成绩...");
    }

    /// <summary>
    /// Works only for a module that is downloaded, unlocked and without a shown result, since a
    /// module with a score has "再练一次" on its button instead. The ranking's heading disappears with
    /// the menu, which proves that the menu was left before the lab is awaited.
    /// </summary>
    private void StartModule(string name)
    {
        Click(Beside(name, "开始训练"));
        WaitUntilGone("排行榜");
        WaitForLab();
    }

    private void FinishSecondModule()
    {
        StartModule(Second);
        Click("提示Btn");
        PerformSteps();
        Click(Confirm);
        AnswerTheBook();
        Click("退出Btn");
        Click(Quit);
        Click("查看上传结果");
        // Holding this request keeps the way back to the menu on screen for the picture. It must
        // be released before WaitForMenu.
        using (Stall("ILoadTeachInfo"))
        {
            Click("离开实验");
            Seconds(1);
            Screenshot("returning");
        }
        WaitForMenu();
    }

    /// <summary>Each score is on the platform twice, the second time for the loader, with the same time and report.</summary>
    private void CheckGrades()
    {
        // Splits the scores into those filed under the loader's own id (true) and those under the
        // modules' ids (false). Both groups keep the platform's order, so comparing them pairs
        // each module's score with its copy.
        var grades = Platform.Scores.All().ToLookup(score => score.LabId == LoaderLab.Id, score =>
            (score.Score, score.Fields["dUsetime"], score.Fields["steperrorinfo"]));
        Assert.Equal([70, 60], grades[true].Select(grade => grade.Score));
        Assert.Equal(grades[false], grades[true]);
    }

    /// <summary>The short road to a result of 10 in the first module.</summary>
    private void SubmitEarly()
    {
        StartModule(First);
        BeginExperiment();
        Click("提前交卷");
        Click("确认交卷");
        Click("查看上传结果");
        Click("离开实验");
        WaitForMenu();
    }
}
