/*
 * Walks through a running lab's menu by pointer and keyboard, checking what is on screen and
 * saving screenshots along the way. Each test runs its body through Isolated and starts with
 * BeginLab from MenuTest, which leaves the lab at step 1. See hands back the object it finds for a
 * closer look, while Sees only answers whether it shows. Modes, colours and the time scale sit in
 * static members, so a check depends on the clicks before it and the lines can't be reordered
 * freely.
 */
using Qalvin.Assessment;
using Qalvin.Authoring.Interface;
using Qalvin.Content.LabKit.Menu;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Settings;
using Qalvin.LabEntry.Menu;
using Qalvin.LabEntry.Teaching;
using Qalvin.Platform.Inspection;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Viewer;
using Qalvin.Steps;

namespace Qalvin.Tests.Menu;

public sealed class MenuJourney : MenuTest
{
    [Fact]
    public void EveryListAndToolOpensByInput() => Isolated(() =>
    {
        BeginLab();
        See("李明");
        Hover("提示");
        Seconds(1);
        See("闪烁标出物体，按步扣分");
        Screenshot("first-step");

        Click("大步骤Btn");
        Seconds(1.2f);
        Screenshot("big-steps");
        // The lists exclude each other: opening the small steps closes the big ones, and 教学 in
        // turn closes the small steps.
        Click("小步骤Btn");
        Assert.False(Sees("大步骤列表"));
        Click("教学");
        Assert.False(Sees("小步骤列表"));
        Click("小步骤Btn");
        Screenshot("small-steps");

        Click("教学");
        Screenshot("teaching");
        Click("操作要点");
        See("离心与滴加");
        Click("课堂知识/Box/Close");
        Click("教学");
        // Reopening 教学 after reading 操作要点 must mark the third tab alone, so the panel remembers
        // the page last read.
        Assert.Equal(
            [ClickChangeBtn.PlainSprite, ClickChangeBtn.PlainSprite, ClickChangeBtn.ChosenSprite],
            See("教学设置集合框").GetAllInChildren<ClickChangeBtn>().Select(tab => LookOf(tab.Get<Image>()!)));
        Screenshot("teaching-last-read");
        Click("更多");
        Click("鼠标左键旋转视角（关）");
        Assert.True(PlayerControl.mouseleftRot);
        Click("语音静音");
        // Select is lazy, so the four clicks happen only when ToList runs in the assertion;
        // enumerating it again would click four more times. The scheme cycles through 1 to 3,
        // giving 2, 3, 1, 2.
        var schemes = Enumerable.Range(0, 4).Select(_ =>
        {
            Click("更换配色");
            return SkinManager.colorindex;
        });
        Assert.Equal([2, 3, 1, 2], schemes.ToList());
        Screenshot("more-in-green");

        Click("放大镜");
        Hover(stepManager.instance!.CurrentOperateObj!);
        ShowTime.instance!.OpenShowtime("正在离心", 600, null);
        Type(Deployment.Current.CodeWords.TimeBar);
        Seconds(1.5f);
        Screenshot("magnifier-and-speed-bars");

        var slider = See("反应速度控制条/Slider").Get<RectTransform>()!.ScreenRect;
        Click(slider.Min + slider.Size * new Vector2(0.38f, 0.5f));
        Assert.Equal(2, ReactionSpeedControlBar.speed);
        ShowTime.instance.OnExit();
        Assert.Equal(1, ReactionSpeedControlBar.speed);
        // Order matters: 99 is held to 10, 1.234 is rounded to 1.23, "fast" is not a number and
        // keeps that 1.23, and the final 1 restores normal speed for the help pages.
        foreach (var (typed, scale) in (ReadOnlySpan<(string, float)>)[("99", 10), ("1.234", 1.23f), ("fast", 1.23f), ("1", 1)])
        {
            Type("时间加速条/Head/Input", typed);
            Assert.Equal(scale, Time.Scale);
        }

        ChooseSystemEntry("实验帮助");
        for (var page = 1; page <= 3; page++)
        {
            Screenshot($"help-{page}");
            if (page < 3)
                Click("下一页");
        }
        Click("实验帮助/Box/Close");
    });

    [Fact]
    public void TheFrameFoldsAndFollowsTheWindow() => Isolated(() =>
    {
        BeginLab();
        Click("倒计时bg");
        Seconds(1.2f);
        Screenshot("folded");
        Assert.DoesNotContain(["考核", "自动操作", "小步骤Btn", "得分"], name => Sees(name));
        Click("倒计时bg");
        See("得分");

        Screen.Resize(1700, 720);
        Click("系统");
        Assert.False(Sees("保存进度"));
        Assert.True(PointOf("系统").X > 1620);
        Screenshot("wide");

        // An x of 1800 fits a window 3440 wide but lies outside one 960 wide, so the next drag
        // works only if the button was brought back into view.
        Screen.Resize(3440, 400);
        Drag("系统", new Vector2(1800, 200));
        Screen.Resize(960, 720);
        Drag("系统", new Vector2(2, 2));
        Assert.False(Sees("系统"));
        Screenshot("narrow-and-docked");
        Click("系统浮窗贴边Btn");
        Drag("系统", new Vector2(200, 200));
        ChooseSystemEntry("退出实验");
        Screenshot("quit");
        Click("继续实验");
        Assert.False(Sees("确认退出"));
    });

    [Fact]
    public void ASecondLabWaitsOnItsCoverAndKeepsOnlyTheColours() => Isolated(() =>
    {
        BeginLab();
        Click("更多");
        Click("更换配色");
        ChooseSystemEntry("退出实验");
        Click("确认退出");
        WaitUntil(() => ClickSystemBtn.instance is null);
        // The colour event is static, so a handler left by the first lab would outlive it; null
        // shows that none remains.
        Assert.Null(SkinManager.OnColorChaneged);

        // Holding back the step request keeps the loading message up long enough to be checked;
        // the end of the block lets loading go on.
        using (Stall("ILoadStepInWWW"))
        {
            EnterLab(SeparationLab.Id);
            Seconds(1);
            See("正在获取实验内容…");
            Screenshot("fetching-steps");
        }
        WaitUntilGone("正在获取实验内容…");
        Click("开始实验");
        // Read before the tour: the second lab starts in exam mode with the steps off, and colour
        // 2 is what carries over from the first.
        Assert.Equal((true, false, 2), (ClickSystemBtn.isclickExamBtn, ClickSystemBtn.isOpenTishi, SkinManager.colorindex));
        Click("进入实验");
        Click("跳过漫游");
        See("自动操作");
    });

    [Fact]
    public void APictureHintShowsOnePageAtATime() => Isolated(() =>
    {
        BeginLab();
        var picture = Devices.Display!.Capture(withUI: false);
        var canvas = new Widget((RectTransform)UIPanelManager.Instance!.CanvasTransform!, Theme.Lab);
        var hint = PictureHint.AddTo(canvas, ("装置图", picture), ("现象", picture));
        Frames();
        // Three page numbers for two pictures, so one of them matches no page; after all three
        // calls 现象 must show alone.
        hint.ShowPage(0);
        hint.ShowPage(1);
        hint.ShowPage(2);
        Assert.Equal((false, true), (Sees("装置图"), Sees("现象")));
        Screenshot("picture-hint");
        Click("我知道了");
        Assert.False(Sees("现象"));
    });

    [Fact]
    public void TheCentrifugesPageOpensAsItIsFirstLoadedAndConfirmsItselfInADemonstration() => Isolated(() =>
    {
        BeginLab();
        PerformSteps(until: 7);
        Click("自动操作");
        WaitUntil(() => stepManager.stepIndex == 8);
        See("离心机的使用");
        Screenshot("centrifuge-page");
        var shown = Time.RealNow;
        WaitUntilGone("离心机的使用");
        // Measured in real time: at least a second, so the page can be seen, and at most twelve,
        // so the demonstration goes on without a click.
        Assert.InRange(Time.RealNow - shown, 1, 12);
        Click("停止");
    });

    private static string LookOf(Image image) =>
        image.Sprite == BuiltIn.Get<Sprite>(ClickChangeBtn.ChosenSprite) ? ClickChangeBtn.ChosenSprite : ClickChangeBtn.PlainSprite;

    [Fact]
    public void FeedbackReachesThePlatformWithAPictureOfTheBench() => Isolated(() =>
    {
        BeginLab();
        ChooseSystemEntry("问题反馈");
        Type("反馈内容", "离心机的盖子打不开");
        // The spoiled answer reads like a success with a trailing space, yet must count as a
        // failure and turn the message red. The typed note has to survive it, as the second press
        // sends it unchanged.
        using (Traffic.Spoil("UpLoadImgBytesForU3d", Fault.Answer("图片上传成功 ")))
        {
            Click("提交btn");
            Frames(5);
            Assert.Equal(Color.Red, See("反馈/tishi").Get<Text>()!.Color);
        }
        Click("提交btn");
        See("提交成功!");
        Screenshot("feedback");

        var sent = Assert.Single(Platform.Pictures.Feedback());
        Assert.Equal((1001, SeparationLab.Id, "离心机的盖子打不开"), (sent.StudentId, sent.LabId, sent.Note));
        // The form is open while the picture is taken, so it is compared with a capture that
        // leaves the UI out.
        Assert.Equal(Devices.Display!.Capture(withUI: false).GetPixel(640, 700), Texture.Decode(sent.Png)!.GetPixel(640, 700));
    });

    [Fact]
    public void AutomaticOperationSaysItsCostAndAnEarlyEndIsUploaded() => Isolated(() =>
    {
        BeginLab();
        See($"首次扣{Scoring.score_Auto}分");
        Click("自动操作");
        Seconds(1);
        See($"已扣{Scoring.score_Auto}分");
        Screenshot("automatic");
        Click("停止");
        Assert.False(stepManager.IsAutomatic);

        Click("提前交卷");
        Click("继续实验");
        Assert.False(Sees("确认交卷"));
        Click("提前交卷");
        Screenshot("early-submit");
        using (Traffic.Spoil("addScore", Fault.Status(500)))
        {
            Click("确认交卷");
            Screenshot("result");
            Click("查看上传结果");
            See("成绩上传失败，请尝试重新上传！");
            Screenshot("upload-failed");
        }
        Click("重新上传");
        // Exactly one stored score shows that the failed attempt left nothing behind and the retry
        // was not doubled.
        WaitUntil(() => Platform.Scores.All().Count == 1);
        Frames(2);
        Screenshot("uploaded");
    });
}
