/*
 * Checks the rules behind the lab menu: which modes exclude each other, when hints and labels come
 * and go, where the bar's texts stand, and what is sent to the platform. Each test starts with
 * BeginLab, then compares static flags and singletons such as ClickSystemBtn and Scoring with the
 * controls on screen. Platform replies are replaced by Traffic.Spoil for the length of a using
 * block, after which the recorded requests or stored pictures are examined.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Feedback;
using Qalvin.Assessment.Series;
using Qalvin.Assessment.Upload;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Endpoints;
using Qalvin.LabEntry.Menu;
using Qalvin.Platform.Inspection;
using Qalvin.Steps;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.Menu;

public sealed class MenuRuleTests : MenuTest
{
    [Fact]
    public void TheExamExcludesTheOtherModesAndAloneHidesTheSteps() => Isolated(() =>
    {
        BeginLab();
        Assert.Equal("hint demonstration steps", State());
        var afterTheTour = Scoring._fenshu;
        var told = new List<bool>();
        ClickSystemBtn.instance!.Ac_OnHintStateChanged += told.Add;

        (string Button, string Leaves)[] presses =
        [
            ("提示", "demonstration steps"), ("演示", "steps"), ("考核", "exam"), ("考核", "steps"), ("考核", "exam"),
            ("演示", "demonstration steps"), ("提示", "hint demonstration steps"), ("考核", "exam"), ("提示", "hint steps"),
        ];
        // Each row starts from the state the row before left. Entering the exam clears the other
        // flags, and pressing 考核 again brings back the steps alone, not the hint or demonstration
        // that were on earlier. Pressing 提示 or 演示 during the exam ends it and turns on that mode
        // with the steps.
        foreach (var (button, leaves) in presses)
        {
            Click(button + "Btn");
            Assert.Equal(leaves, State());
        }
        // The hint goes off at the first press and comes on again only at the seventh, yet four
        // falses precede the first true. The event therefore also fires when the hint was already
        // off, and a listener can't take it for a change.
        Assert.Equal([false, false, false, false, true, false, true], told);
        Assert.Equal(afterTheTour, Scoring._fenshu);

        static string State()
        {
            // Before naming the state, each flag is checked against its visible effect, so a flag
            // that drifts from the screen fails here. The names are joined in the order of the
            // list below, which the expected strings must follow.
            Assert.Equal(
                (ClickSystemBtn.isclickHintBtn, ClickSystemBtn.isclickShowBtn, ClickSystemBtn.isOpenTishi),
                (StepItem.IsOpenLight, Sees("自动操作Btn"), Sees("小步骤Btn")));
            (bool IsOn, string Name)[] flags =
            [
                (ClickSystemBtn.isclickHintBtn, "hint"), (ClickSystemBtn.isclickShowBtn, "demonstration"),
                (ClickSystemBtn.isclickExamBtn, "exam"), (ClickSystemBtn.isOpenTishi, "steps"),
            ];
            return string.Join(' ', flags.Where(flag => flag.IsOn).Select(flag => flag.Name));
        }
    });

    [Fact]
    public void TheExamClosesTheStepsHintsAndHelpBringsThemBack() => Isolated(() =>
    {
        BeginLab();
        See("把闪烁的滴瓶拖到1号离心管上再松手");
        Click("考核Btn");
        WaitUntilGone("把闪烁的滴瓶拖到1号离心管上再松手");
        Seconds(0.5f);
        Screenshot("exam-closes-the-hint");

        stepManager.instance!.MoveTo(7);
        Seconds(1);
        Assert.False(Sees("AgCl↓") || Sees("平衡管"));
        // Step 7 was reached during the exam without its hints. Leaving the exam shows them one
        // after the other, the second only once the first is confirmed.
        Click("演示Btn");
        See("AgCl↓");
        Click("确定");
        See("3号管装水，用作平衡管");
        Click("确定");
        WaitUntilGone("3号管装水，用作平衡管");

        // Only leaving the exam brings them back; the other buttons leave the hints as they are.
        Click("提示Btn");
        Seconds(1);
        Assert.False(Sees("平衡管"));
    });

    [Fact]
    public void TheDrawingRateStandsInTheTopBarClearOfTheTitle() => Isolated(() =>
    {
        BeginLab();
        Press(Key.LeftControl, Key.F);
        var rate = Letters(See("FPS"));
        var title = Letters(See(SeparationLab.Name));
        var bar = See("顶部bg").Get<RectTransform>()!.ScreenRect;
        Assert.True(rate.Min.X > title.Max.X && rate.Min.Y >= bar.Min.Y, $"{rate} beside {title} in {bar}");
        Screenshot("drawing-rate");

        // Measures the written text and not the label's rectangle, which can be larger than the
        // letters in it.
        static Rect Letters(SceneObject label) => new TextSpot(label.Get<Text>()!, label.Get<Text>()!.Content).Area;
    });

    [Fact]
    public void AStudentWhoHasWalkedOffFindsTheStepsViewAgain() => Isolated(() =>
    {
        BeginLab();
        var (eye, view) = (Camera.Main!.Transform, Camera.Main.Transform.Position);
        Hold(0.5f, Key.S);
        // Makes sure the walk really moved the camera; otherwise the return below would pass
        // without doing anything.
        Assert.True(Vector3.Distance(view, eye.Position) > 0.2f);
        Click("更多");
        Click("回到本步视角");
        WaitUntil(() => Vector3.Distance(view, eye.Position) < 0.001f, seconds: 1.2f);
    });

    [Fact]
    public void ASeriesSaysItHasSavedOnlyWhenItHas() => Isolated(() =>
    {
        BeginLab();
        GetDataInfo.mainJson.labidAndnKcid = new Labidandnkcid { jiazaiqiLabId = 7 };
        GetGameInfo.gameHistoryInfo_getAndpost = new GameHistoryInfo { score = "100", scoreid = 1 };
        Scoring.instance!.UpdateScore(85);

        (Fault Reply, string Message)[] saves = [(Fault.Status(500), "存档失败，请稍后再试。"), (Fault.Answer("1"), "存档成功！")];
        foreach (var (reply, message) in saves)
        {
            using (Traffic.Spoil("addOrUpdateLabExamingData", reply))
            {
                ChooseSystemEntry("保存进度");
                See(message);
            }
        }
        // Index 1 is the second save, since the refused one was recorded too. Its score is 100
        // less 85, written with a trailing comma.
        Assert.Contains(Traffic.Requests("addOrUpdateLabExamingData")[1].Fields, field => field is ("score", "15,"));

        ChooseSystemEntry("提交成绩");
        See("至少需要完成一遍完整的实验循环！");
        Assert.Empty(Traffic.Requests("addScore"));
    });

    [Fact]
    public void OverlappingReportPicturesKeepTheirOwnNames() => Isolated(() =>
    {
        BeginLab();
        var parameters = PostDataInfo.preferencesInfoArray.preferencesInfoarray;
        var report = PostScreenshotReport.instance!;
        report.ScreenshotAndPost("全景");
        // Started without waiting for the first, so both captures are under way together and could
        // mix up their names or pictures.
        report.ScreenshotAndPost(new Rect(10, 600, 200, 100), "局部");
        WaitUntil(() => parameters.Count == 2);

        var (whole, part) = (Picture("全景"), Picture("局部"));
        Assert.Equal((1280, 720, 200, 100), (whole.Width, whole.Height, part.Width, part.Height));
        // The part begins at (10, 600), so (20, 690) in the whole picture is (10, 90) in the part.
        Assert.Equal(whole.GetPixel(20, 690), part.GetPixel(10, 90));
        Assert.Equal(whole.GetPixel(150, 610), part.GetPixel(140, 10));

        using (Traffic.Spoil("UpLoadImgForLabReport", Fault.Answer("图片保存失败了")))
            Finish(report.IScreenshotAndPost("被拒绝"));
        Assert.Equal(2, parameters.Count);

        // Follows the address stored under a parameter to the picture whose name ends it. Single
        // fails if a name is missing or used twice.
        Texture Picture(string parameter)
        {
            var address = parameters.Single(info => info.parametersettig == parameter);
            return Texture.Decode(Platform.Pictures.ReportPictures().Single(stored => address.result.EndsWith(stored.Name)).Png)!;
        }
    });

    [Fact]
    public void ATooltipTurnsAtTheEdgeAndLingersForASecond() => Isolated(() =>
    {
        BeginLab();
        var labels = ShowObjInfo.instance!;
        Act(new InputEvent.PointerMoved(new Vector2(1270, 200)));
        labels.ShowIconWithMousePos("靠近右边", model: 1);
        Frames(5);
        Assert.InRange(labels.rect_1!.ScreenRect.Max.X, 1200, 1280);

        labels.OnExit();
        Seconds(0.8f);
        // Shown 0.8 seconds after the first exit, within its one-second delay. If that delay were
        // not cancelled it would hide this label 0.2 seconds later, so the next wait runs past
        // that moment before the text is checked.
        labels.ShowIconWithMousePos("下一个", model: 1);
        Seconds(0.8f);
        labels.OnExit();
        Assert.Equal("下一个", labels.infoLable1!.Content);
        Seconds(1.1f);
        Assert.False(labels.rect_1.Owner.IsActive);

        // The tour's name is out of sight before the camera has got far, and the next shows in full.
        labels.Show(new Vector2(640, 360), "离心机");
        labels.OnExit();
        Seconds(0.35f);
        Assert.InRange(labels.rect_2!.Get<CanvasGroup>()!.Alpha, 0, 0.1f);
        labels.Show(new Vector2(640, 360), "洗瓶");
        Seconds(1);
        Assert.Equal(1, labels.rect_2.Get<CanvasGroup>()!.Alpha);
    });
}
