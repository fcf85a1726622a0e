/*
 * Plays the panels of the solution lab and checks what they show, call back and log. Every test
 * enters the lab through EnterSolutionLab and then works from two sides: simulated input such as
 * Click, Hover and Wheel, and direct calls on LabUIAgencyManager, LabUIPanelManager or a panel
 * fetched with Panel. Time passes only where a test asks for it with Seconds, WaitUntil or a
 * helper that waits, so the waits are part of what is being tested. Callbacks usually append to a
 * captured string or list, and comparing that record at the end proves both their order and their
 * number.
 */
using Lab;
using Lab.UI;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Engine.UI.Controls;
using Qalvin.LabEntry;
using Qalvin.Platform.Inspection;

namespace Qalvin.Tests.NewerRuntime;

/// <summary>The rules of the step bar, the progress bar, the hints and the dialogs, on their real templates.</summary>
public sealed class PanelRuleTests : SolutionTest
{
    /// <summary>
    /// Relative to the panels' root: TextOf accepts it as it stands, while SceneObject.Find is
    /// given the full path with MainCanvas/Panels/ in front.
    /// </summary>
    private const string HintText = "LabHint/Scroll View/Viewport/Hint";

    [Fact]
    public void TheBarNamesTheBigStepThatHasScrolledBehindIt() => Isolated(() =>
    {
        EnterSolutionLab();
        // With the list open, the bar shows the heading of the big step that the scrolling has
        // reached; with the list closed, it shows the current step. Opening the list a second time
        // finds it still scrolled, so the heading is back without another turn of the wheel.
        Click(StepBar);
        Hover("按下去皮键，使读数归零");
        Wheel(-6);
        Assert.Equal("二.溶解", TextOf(StepBar));
        Click(StepBar);
        Assert.Equal("1-1.按下电子天平的电源键", TextOf(StepBar));
        Click(StepBar);
        Assert.Equal("二.溶解", TextOf(StepBar));
        Hover("取下容量瓶的瓶塞");
        // Turned back much further than the six notches down, so the list must stop at its top,
        // where the bar names the current step again.
        Wheel(20);
        Assert.Equal("1-1.按下电子天平的电源键", TextOf(StepBar));

        // A click on a big step's heading folds it, which hides the small steps below it.
        Click("称量");
        Assert.False(Sees("按下去皮键，使读数归零"));
        Picture("folded");
        // Hint mode has not been switched on, so a jump, a step back and a step forward must each
        // bring a hint to confirm and leave the step alone. The wait after the loop gives a
        // belated change of step the time to show itself.
        foreach (var change in (string[])["把量筒中的蒸馏水倒入烧杯", "上一步", "下一步"])
        {
            Click(change);
            Click(Confirm);
        }
        Seconds(2);
        Assert.Equal(1, CurrentStep);
    });

    [Fact]
    public void AButtonBoundInASceneShowsAPanelByItsNameOrNumber() => Isolated(() =>
    {
        EnterSolutionLab();
        var manager = LabUIPanelManager.Instance!;
        // The name is matched by case: "feedback" finds nothing and gives null, while the enum's
        // own spelling, FeedBack, opens the panel below.
        Assert.Null(manager.ShowPanel("feedback"));
        var button = RectTransform.Create("反馈", null).Owner.Add<Button>();
        // The method is bound by its name with one fixed string argument, so renaming ShowPanel or
        // changing its parameter breaks such a binding; nameof keeps this one in step.
        button.Clicked.Bind(manager, nameof(LabUIPanelManager.ShowPanel), nameof(LabUI_NameEnum.FeedBack));
        button.Click();
        See("反馈截图");
        Assert.Same(Panel<LabUI_PanelBase>(LabUI_NameEnum.VideoPlayer), manager.ShowPanel($"{(int)LabUI_NameEnum.VideoPlayer}"));
        See("视频进度条");
    });

    [Fact]
    public void AProgressBarClosesBeforeItCallsBack() => Isolated(() =>
    {
        EnterSolutionLab();
        var (values, ends) = (new List<double>(), new List<string>());
        // Two seconds at five times the speed last 0.4 s. Nothing may have ended after 0.35 s, and
        // at 0.55 s both bars must have: the first one's callback opens a second of zero length,
        // which ends within the same wait.
        LabUIAgencyManager.OpenProgressBar("甲", 2, OpenTheNext, 100, values.Add);
        Panel<LabUI_ProgressBar>(LabUI_NameEnum.ProgressBar).OnChangedSpeed(5);
        Seconds(0.35f);
        Assert.Empty(ends);
        Seconds(0.2f);
        Assert.Equal(["甲 at 1", "乙"], ends);
        // The reported values never fall, and the last is exactly the maximum of 100 that was
        // asked for.
        Assert.Equal(values.Order(), values);
        Assert.Equal(100, values[^1]);

        // Neither of these may add to the list: 丙 is closed before its second is up, and 丁 brings
        // a string where the callback belongs, which is logged as an error. The count therefore
        // stays at the two entries from before.
        LabUIAgencyManager.OpenProgressBar("丙", 1, () => ends.Add("丙"), 0, null);
        LabUIAgencyManager.CloseProgressBar();
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.ProgressBar, ["丁", 1.0, "no action"]);
        Seconds(2);
        Assert.Equal(2, ends.Count);
        Assert.True(HasLogged("打开进度条UI时报错"));

        // Run as a coroutine, the bar holds its caller for its whole second of real time, and it
        // accepts null for both callbacks.
        var began = Time.RealNow;
        Finish(LabUIAgencyManager.IOpenProgressBar("戊", 1, null, 0, null));
        Assert.InRange(Time.RealNow - began, 0.95, 1.1);

        // Notes the time scale at the moment of the call. An entry of "甲 at 1" proves that the bar
        // had already put the speed back from 5, and opening 乙 from here works only if 甲 no longer
        // holds the panel.
        void OpenTheNext()
        {
            ends.Add($"甲 at {Time.Scale}");
            LabUIAgencyManager.OpenProgressBar("乙", 0, () => ends.Add("乙"), 0, null);
        }
    });

    [Fact]
    public void AHintRunsItsCallbacksOnceAndCanOpenTheNext() => Isolated(() =>
    {
        EnterSolutionLab();
        var heard = "";
        // The verbatim string joins the lines with a backslash and an n, two characters, as hint
        // texts write a line break. The panel has to turn them into real breaks, which the
        // StartsWith below checks.
        var longText = string.Join(@"\n", Enumerable.Range(1, 12).Select(line => $"第{line}行"));
        LabUIAgencyManager.OpenLabHintPanel("甲", () => heard += "A");
        LabUIAgencyManager.OpenLabHintPanel("乙", () => LabUIAgencyManager.OpenLabHintPanel(longText, () => heard += "C"));
        // By the time of this one confirmation 甲's callback has added its A, and 乙's has put the
        // long hint on the screen. C is still missing because the long hint is open.
        Click(Confirm);
        Picture("long-hint");
        Assert.Equal("A", heard);
        var text = SceneObject.Find("MainCanvas/Panels/" + HintText)!;
        Assert.StartsWith("第1行\n第2行", text.Get<Text>()!.Content);
        Assert.True(text.GetInParents<ScrollArea>()!.Range.Y > 100);
        Assert.False(Sees("电源键"));

        // The second call finds no open hint and must do nothing, or C would be heard twice.
        LabUIAgencyManager.CloseLabHintPanel();
        LabUIAgencyManager.CloseLabHintPanel();
        Assert.Equal("AC", heard);

        LabUIAgencyManager.OpenLabHint_BottomPanel("<b>一二三四</b>");
        // The strip writes its text out character by character. After 0.4 s two of the four
        // characters stand there, and the closing tag is already in place, so that the
        // half-written text is still valid markup.
        Seconds(0.4f);
        Assert.Equal(("提示", "<b>一二</b>"), (TextOf("LabHint_Bottom/Label"), TextOf("LabHint_Bottom/Hint")));
    });

    [Fact]
    public void TheQuitDialogForgetsItsChoiceAndStopsAtTheFirstRefusal() => Isolated(() =>
    {
        EnterSolutionLab();
        Click("退出Btn");
        Picture("quit");
        // Switches the upload off, and leaving the dialog by 继续实验 must drop that choice: the
        // dialog opened further down says again that the scores will be uploaded.
        Click("上传成绩");
        Click("继续实验");

        // Questions that have lost their button are no obstacle.
        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.常驻菜单按键Panel, [new RFK(VideoBtn: true, QuestionBtn: false)]);
        var (asked, allows) = ("", false);
        var dialog = Panel<LabUI_QuitGame>(LabUI_NameEnum.退出实验提示Panel);
        // Each listener leaves its letter and answers whether the run may end. The first refuses
        // while allows is false, so B is not asked and the clock runs on. The second attempt asks
        // both, which makes "AAB" in all.
        dialog.Ac_OnUpLoadGradesBefore += () => (asked += "A") is not null && allows;
        dialog.Ac_OnUpLoadGradesBefore += () => (asked += "B") is not null;
        Click("退出Btn");
        See("提示：已选择上传成绩！");
        Click(Quit);
        Assert.True(LabTime.instance!.isTimings);
        allows = true;
        Click(Quit);
        WaitUntil(() => Platform.Scores.All().Count == 1);
        Assert.Equal("AAB", asked);
    });

    [Fact]
    public void HintsByNumberComeFromThisLabsFileOnly() => Isolated(() =>
    {
        EnterSolutionLab();
        var lines = LabUIAgencyManager.hintTxts;
        // A line without a backslash has no break to convert, so the shown text can be compared
        // with the file's line unchanged.
        var line = lines.FindIndex(text => text.Length > 0 && !text.Contains('\\'));
        Assert.Equal((null, null), (LabUIAgencyManager.OpenLabHintPanel(-1), LabUIAgencyManager.OpenLabHintPanel(lines.Count)));
        LabUIAgencyManager.OpenLabHintPanel(line, null, TextAlignment.LeftAligned, FontStyle.Bold);
        Assert.Equal(lines[line], TextOf(HintText));

        // Without its bundle the same number that worked a moment ago gives null, so no earlier
        // copy of the file is used in its place.
        LoadLabSceneControl.GetAssetBundle("labhint.assetbundle")?.Unload(withAssets: true);
        Assert.Null(LabUIAgencyManager.OpenLabHintPanel(line));
    });

    [Fact]
    public void TheBookJudgesEachPageAndNoLongerBlocksTheUploadOnceItIsGone() => Isolated(() =>
    {
        EnterSolutionLab();
        var book = Panel<LabUI_LabQuestion>(LabUI_NameEnum.LabQuestion);
        Click("试题Btn");
        // On the first question B replaces A. The next opening holds the second and third
        // questions together, and only the third gets an answer, which is incomplete: A without C.
        // The last two turns pass the fourth question by and reach the end page.
        foreach (var choice in (string[])["A. 0.585 g", "B. 5.85 g", "下一页", "A. 没有洗涤烧杯和玻璃棒", "下一页", "下一页"])
            Click(choice);
        See("答题结束");
        Picture("end-of-book");
        // What follows the bracket and line break in a page's ToString is the verdict. An
        // incomplete choice counts as wrong and lists all the right options.
        Assert.Equal(
            ["选择正确", "未作答", "选择错误\n正确选项：\n  A. 没有洗涤烧杯和玻璃棒\n  C. 定容时仰视刻度线", "未作答"],
            book.questionArray.Select(page => page.ToString().Split("]\n")[1]));

        // Two questions are still unanswered, which would refuse the upload; with the panel
        // destroyed, that refusal has to go too.
        LabUIAgencyManager.DestoryLabUI(LabUI_NameEnum.LabQuestion);
        Click("退出Btn");
        Click(Quit);
        WaitUntil(() => Platform.Scores.All().Count == 1);
    });

    [Fact]
    public void ATemplateThatIsGoneIsReportedOnceAndNoPanelIsMade() => Isolated(() =>
    {
        EnterSolutionLab();
        // The existing panel goes first, since otherwise opening it would not need the template
        // that is destroyed next.
        LabUIAgencyManager.DestoryLabUI(LabUI_NameEnum.FeedBack);
        LabUIPanelManager.UIObjAssets["FeedBack"].DestroyNow();

        Assert.Null(LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.FeedBack));
        Assert.Equal(
            ["实例化UI时没有找到对象：FeedBack"],
            Logged.Select(entry => entry.Message).Where(line => line.Contains("FeedBack", StringComparison.Ordinal)));
    });

    [Fact]
    public void TheClockKeepsTheTimeItLastSplit() => Isolated(() =>
    {
        EnterSolutionLab();
        var (info, clock) = (Panel<LabUI_UserInfo>(LabUI_NameEnum.UserInfo), SceneObject.Find("MainCanvas/Panels/UserInfo/计时器/TimeText")!);
        // 3725 s is 1 × 3600 + 2 × 60 + 5. Then 3599 s, one second short of an hour, must bring
        // the hour back to 0 instead of leaving the earlier 1.
        foreach (var (seconds, shown, split) in new[] { (3725, "01:02:05", (1, 2, 5)), (3599, "00:59:59", (0, 59, 59)) })
        {
            info.UpdateTimeText(seconds);
            Assert.Equal((shown, split), (clock.Get<Text>()!.Content, (info.hour, info.minute, info.second)));
        }
    });

    [Fact]
    public void AnswersSetFromCodeOnPagesNeverShownFollowTheQuestionsKind() => Isolated(() =>
    {
        EnterSolutionLab();
        var pages = Panel<LabUI_LabQuestion>(LabUI_NameEnum.LabQuestion).questionArray;
        // The same two options, A and C, are set on both pages before the book has been opened.
        // The first question takes one answer, so the later C ousts A; the third takes several and
        // keeps both.
        foreach (var page in new[] { pages[0], pages[2] })
            (page.Toggles[0].IsOn, page.Toggles[2].IsOn) = (true, true);

        Assert.Equal(("C", "AC"), (Chosen(pages[0]), Chosen(pages[2])));
        Click("试题Btn");
        Picture("set-from-code");
        Click("B. 5.85 g");
        Assert.Equal("B", Chosen(pages[0]));

        // Turns the positions of the chosen options into letters: positions 0 and 2 give "AC".
        static string Chosen(LabUI_LabQuestionItem page) =>
            string.Concat(page.Toggles.Index().Where(option => option.Item.IsOn).Select(option => (char)('A' + option.Index)));
    });

    [Fact]
    public void FeedbackTellsEachListenerOnceAndShowsARefusalInRed() => Isolated(() =>
    {
        EnterSolutionLab();
        var (feedback, heard) = (Panel<LabUI_FeedBack>(LabUI_NameEnum.FeedBack), new List<string>());
        // Called on the panel directly, without a picture having been taken, so that the upload
        // has no bytes to send and says so.
        feedback.OnClickFeedback();
        Click("提交");
        See("无法上传，bytes is null!");

        LabUIAgencyManager.OpenLabUI(LabUI_NameEnum.FeedBack);
        // The same listener is added twice and hears 甲 twice. 乙 reaches nobody, because the
        // listeners are dropped after one submission, even one that the platform refuses.
        feedback.OnInputEnd(heard.Add);
        feedback.OnInputEnd(heard.Add);
        using var refusal = Traffic.Spoil("UpLoadImgBytesForU3d", Fault.Answer("图片太大"));
        foreach (var note in (string[])["甲", "乙"])
        {
            Type("反馈输入", note);
            Click("提交");
            Assert.Equal(Color.Red, See("图片太大").Get<Text>()?.Color);
        }
        Assert.Equal(["甲", "甲"], heard);
    });
}
