/*
 * Plays the solution lab from entry to exit by simulated input and checks the bench, the panels
 * and the score that reaches the platform. PerformSteps carries the lab forward to a given step or
 * to its end, and the private helpers play the stretches that need special handling, such as
 * weighing, stirring, the video and the feedback. Several tests instead disturb the run, with
 * failed requests, jumps between steps, or a lab on the older runtime before and after, and check
 * that nothing is left behind. Vessels are looked up by number in ObjID, and their contents are
 * read through HeldLiquid.
 */
using personal.KWT;
using System.Text.Json;
using Lab;
using Lab.UI;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Registry;
using Qalvin.Instruments.Appliances;
using Qalvin.Instruments.Liquids;
using Qalvin.LabEntry;
using Qalvin.Platform.Inspection;
using Qalvin.Platform.Scores;
using Qalvin.Steps;
using Qalvin.Steps.Snapshots;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

/// <summary>The lab on the newer runtime, played by input.</summary>
public sealed class SolutionJourney : SolutionTest
{
    /// <summary>
    /// The numbers under which ObjID knows these objects; they must match the ones that the lab's
    /// scene registers.
    /// </summary>
    private const int Balance = 12, Flask = 16, Stopper = 17, Beaker = 19;
    private const string Uploaded = "成绩已上传至平台，\r\n请到平台实验上我的成绩内查看确认！";

    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void AimedSweep(int width, int height) => Isolated(() =>
    {
        EnterSolutionLab();
        // Hint mode gives the highlight, which leads PerformSteps through the lab. The window's
        // size goes into the picture names so that the shapes do not overwrite each other.
        Click("提示Btn");
        SweepIn(width, height);
        PerformSteps(pictures: $"sweep-{width}x{height}");
        Assert.True(IsLabOver);
        EndSweep();
    });

    [Fact]
    public void AStudentSitsTheExamAndOpensEveryPanel() => Isolated(() =>
    {
        EnterHall();
        StartExamLab("期中实验考核", SolutionLab.Name);
        Assert.Equal(("1-1.按下电子天平的电源键", "李明", "0.0"), (TextOf(StepBar), TextOf("UserName"), TextOf("UserInfo/Score")));
        Picture("entered");
        // A machine without a speech program packs no voices.
        Assert.Same(LabStepAudio.instance!.audioClipArray.GetValueOrDefault(1), LabSoundTool.instance!.GetCurrentAudioClip());

        ReadAndWatch();
        Weigh();
        // Stops before step 9, the stirring, which is done by hand to try the speed buttons while
        // it lasts. CheckTheFlask then follows the remaining steps, the ones that fill the flask.
        PerformSteps(until: 9, pictures: "step");
        StirAtFiveTimesTheSpeed();
        PerformSteps(pictures: "step", check: CheckTheFlask);
        See("当前实验操作完成，可继续练习或退出实验！");
        Picture("finished");
        Click(Confirm);

        SendFeedback();
        Click("退出Btn");
        Click(Quit);
        See("有试题未作答，无法上传成绩，请完成所有试题。");
        Picture("unanswered");
        Click("继续实验");
        AnswerTheBook();
        // Neither the refused attempt to leave nor the answering of the questions may have sent a
        // score.
        Assert.Empty(Platform.Scores.All());

        Click("退出Btn");
        Click(Quit);
        // The text is compared only as far as the first digit of the minutes, since the time used
        // varies from run to run; it does require a run of less than ten minutes.
        Assert.StartsWith("恭喜你完成实验\n你的最终得分：61.00\n实验用时：00:0", TextOf("LabFinish/bg/Hint"));
        Picture("result");
        Click("查看上传结果");
        See(Uploaded);
        Picture("uploaded");
        CheckRecord(Assert.Single(Platform.Scores.All()));
        // By now every panel that the enum names has been opened. Comparing sorted names also
        // catches a panel that was created twice.
        Assert.Equal(
            Enum.GetNames<LabUI_NameEnum>().Order(),
            LabUIPanelManager.Instance!.On_ShowpanelDict.Select(panel => panel.Owner.Name).Order());

        Click("离开实验");
        See("期中实验考核");
    });

    [Fact]
    public void AFailedUploadIsRetriedAndAMissingRouteBringsOnePlainPost() => Isolated(() =>
    {
        EnterSolutionLab();
        AnswerTheBook();
        // The run ends before this step does, so it earns nothing.
        Click("电源键");
        // The platform answers, but with a code of false. That has to count as a failed upload and
        // offer a retry.
        using (Traffic.Spoil("addScoreNew", Fault.Answer("""{"code":false}""")))
        {
            Click("退出Btn");
            // A double click ends the run once.
            var sure = PointOf(Quit);
            // The place is taken while the button is still there. Looking the button up again for
            // the second click would fail once the first has closed the dialog.
            Click(sure);
            Click(sure);
            Click("查看上传结果");
            See("成绩上传失败，请尝试重新上传！");
            Picture("upload-failed");
        }

        // A 404 means that the platform lacks the newer route, so the retry falls back to one
        // plain post on the older one. Compare the false code above, which brings no such post.
        using (Traffic.Spoil("addScoreNew", Fault.Answer("", 404)))
        {
            // Holds the plain post back, so that the clicks on the places of the retry and leave
            // buttons fall in the middle of an upload. They must neither send again nor leave the
            // lab.
            using (Stall("addScoreByLabidAndUserid"))
            {
                Click("重新上传");
                Picture("uploading");
                Click(PointOf("重新上传"));
                Click(PointOf("离开实验"));
            }
            See(Uploaded);
        }

        // Two requests on the newer route, the first attempt and the retry, and one on the older:
        // the clicks during the upload have added none.
        Assert.Equal((2, 1), (Traffic.Requests("addScoreNew").Count, Traffic.Requests("addScoreByLabidAndUserid").Count));
        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal((SolutionLab.Id, 0, false), (score.LabId, score.Score, score.WasEncrypted));
        Assert.Equal(0, LabScore.instance!.Score);
        Assert.All(InteractionSteps(score), step => Assert.Equal("未完成", step.GetProperty("remarks").GetString()));
    });

    [Fact]
    public void AJumpStopsTheStepAndPutsTheBenchBack() => Isolated(() =>
    {
        EnterSolutionLab();
        Click("提示Btn");
        Click(StepBar);
        Picture("step-list");
        // The jump leads to step 9. The program then begins the stirring at ten times the speed,
        // and going back in the middle must end the progress bar, restore the speed and return to
        // step 8.
        Click("把玻璃棒放入烧杯，搅拌至完全溶解");
        Click(StepBar);
        Click("下一步");
        Click("倍速Btn");
        Click("×10");
        Click("上一步");
        Assert.Equal((8, 1, false), (CurrentStep, Time.Scale, Sees("正在搅拌溶解")));
        // Long enough for a stirring that had not really been stopped to finish and move the lab
        // on. The beaker is empty because step 8 is the one that pours the cylinder into it.
        Seconds(15);
        Assert.Equal((8, 0, "量筒"), (CurrentStep, Millilitres(Beaker), Highlighted?.Name));

        Click(StepBar);
        Click("点击容量瓶，反复上下颠倒摇匀");
        // Starts the shaking and breaks it off after two seconds by a jump back to step 12. The
        // flask must then stand upright, empty and without its stopper, with the 30 mL back in the
        // beaker.
        Click("下一步");
        Seconds(2);
        Picture("scrolled-list");
        Click("把烧杯中的溶液沿玻璃棒注入容量瓶");
        Click(StepBar);
        Assert.Equal("3-3.把烧杯中的溶液沿玻璃棒注入容量瓶", TextOf(StepBar));
        Seconds(10);
        var flask = ObjID.GetObjByID(Flask)!.Transform;
        Assert.Equal((0, 30, true, null), (Millilitres(Flask), Millilitres(Beaker), flask.Up.Y > 0.999f, flask.Find("盖子")));
        Picture("jumped-back");

        // Only what was done counts, and only once.
        PerformSteps(until: 13);
        Click("上一步");
        PerformSteps(until: 13);
        Assert.Equal((30, "3.0"), (Millilitres(Flask), TextOf("UserInfo/Score")));
    });

    [Fact]
    public void EveryStepCanBeReturnedToFromTheMiddleOfAnother() => Isolated(() =>
    {
        EnterSolutionLab();
        Click("提示Btn");
        // The bench is recorded once before step 1 and again at each change of step, so the record
        // for step n is at index n - 1. Changes during the way back only append behind the first
        // twenty and leave those indexes valid.
        var benches = new List<List<string>> { BenchRecord.Take() };
        Steps.Ac_OnUpdateStep += _ => benches.Add(BenchRecord.Take());
        PerformSteps(until: 20);

        for (var step = 19; step >= 1; step--)
        {
            Click("下一步");
            // The program starts the current step and is interrupted 0.7 s into it. Going back
            // must then give exactly the bench on which the step before had begun: in the first
            // round step 20 is broken off and the bench of step 19 is expected.
            Seconds(0.7f);
            Click("上一步");
            Seconds(2);
            Assert.Equal(step, CurrentStep);
            Assert.Equal(benches[step - 1], BenchRecord.Take());
        }
    });

    [Fact]
    public void AStepTableThatFailsCanBeAskedForAgain() => Isolated(() =>
    {
        // The failure lasts only for this block, so the retry after it reaches the real step
        // table.
        using (Traffic.Spoil("ILoadStepInWWW", Fault.Answer("", 500)))
        {
            EnterLab(SolutionLab.Id);
            See("未能获取实验步骤，请检查网络连接后重试。");
        }
        Click("重试");
        Assert.Equal("1-1.按下电子天平的电源键", TextOf(StepBar));
    });

    [Fact]
    public void NothingIsCarriedOverBetweenTheRuntimes() => Isolated(() =>
    {
        // The older lab is played before and after the newer one. Equal descriptions prove that
        // the newer one changed nothing that the older one depends on.
        var first = PlayTheOlderLab();

        EnterSolutionLab();
        Assert.Equal((1, false, null, 20), (CurrentStep, Steps.IsOpenLight, Highlighted, ILSData.SaveDic.Count));
        Assert.Null(SceneObject.Find("MainCanvas/主菜单"));
        // From here the lab is left in as much disorder as possible: hint mode on, sound muted, a
        // progress bar of 600 s still open and the speed at ten. Leaving must undo it all.
        Click("提示Btn");
        Click("更多");
        Click("声音");
        PerformSteps(until: 3);
        Assert.Equal("6.0", TextOf("UserInfo/Score"));
        LabUIAgencyManager.OpenProgressBar("等待", 600);
        Click("倍速Btn");
        Click("×10");
        Click("退出Btn");
        Click("上传成绩");
        See("确定“不上传成绩”，并退出实验？");
        Seconds(0.5f);
        Screenshot("leaving-without-upload");
        Click(Quit);
        WaitUntil(() => Scenes.Find(LoadLabSceneControl.LabScene) is null);
        Assert.Equal((1, null, null), (Time.Scale, LabStepManager.instance, LabProfileSO.Current));

        Assert.Equal(first, PlayTheOlderLab());
        Assert.Empty(Platform.Scores.All());
    });

    /// <summary>
    /// Rounded to whole millilitres, because the tests compare with exact integers and the
    /// simulated volume is a float.
    /// </summary>
    private static int Millilitres(int vessel) =>
        (int)MathF.Round(new HeldLiquid(ObjID.GetObjByID(vessel)!.Transform).Millilitres);

    private static List<JsonElement> InteractionSteps(StoredScore score) =>
        [.. JsonElement.Parse(score.Fields["stepsForIlabGuDing"]).GetProperty("dataConns").EnumerateArray()];

    private static void CheckTheFlask(int done)
    {
        // Gives the volume expected after a step, for instance 45 mL after step 14 and 100 mL from
        // step 18 on. Steps that map to 0 fail the pattern and are not checked. The step's number
        // stands on both sides of the comparison so that a failure shows it.
        if (done switch { 12 => 30, 14 => 45, 15 => 60, >= 18 => 100, _ => 0 } is > 0 and var expected)
            Assert.Equal((done, expected, 0), (done, Millilitres(Flask), Millilitres(Beaker)));

        // Stoppered, the flask has its stopper back in the seat that it came in.
        if (done == 19 && ObjID.GetObjByID(Stopper)!.Get<MyApparatus>() is { } seat)
        {
            Assert.Equal(
                (ObjID.GetObjByID(Flask)!.Transform, seat.ori_Pos, seat.ori_qua),
                (seat.Transform.Parent, seat.Transform.LocalPosition, seat.Transform.LocalRotation));
        }
    }

    private static void CheckRecord(StoredScore score)
    {
        Assert.Equal((SolutionLab.Id, 61, true), (score.LabId, score.Score, score.WasEncrypted));
        Assert.Equal("1", JsonElement.Parse(score.Fields["labInfo"]).GetProperty("clabexamId").GetString());
        Assert.Equal($"{LabTime.instance!.UsedSeconds}", score.Fields["dUsetime"]);
        Assert.Contains("""{"parametersettig":"氯化钠的质量","result":"5.85 g"}""", score.Fields["preferencesInfoArray"]);
        Assert.Contains("""{"parametersettig":"溶液的体积","result":"100.0 mL"}""", score.Fields["preferencesInfoArray"]);

        var steps = InteractionSteps(score);
        Assert.Equal(Enumerable.Range(1, 20), steps.Select(step => step.GetProperty("seq").GetInt32()));
        // Two steps unaided earn 5 each, the one done by the program earns 0, and the 17 with the
        // highlight earn 3 each: 10 + 0 + 51 = 61. The order depends on how Weigh plays the first
        // three steps.
        Assert.Equal([5, 5, 0, .. Enumerable.Repeat(3, 17)], steps.Select(step => step.GetProperty("score").GetInt32()));
        Assert.Equal(["优", "优", "差", "良"], steps.Take(4).Select(step => step.GetProperty("evaluation").GetString()));
        Assert.All(steps, step => Assert.True(step.GetProperty("timeUsed").GetInt32() > 0));
        Assert.Contains("<td title='1-1：按下电子天平的电源键'", score.Fields["steperrorinfo"]);
    }

    /// <summary>Two steps unaided, one by the program, and from then on with the highlight.</summary>
    private void Weigh()
    {
        Assert.Null(Highlighted);
        Click("电源键");
        WaitUntil(() => CurrentStep == 2);
        Seconds(1);
        Drag("称量纸盒/称量纸", onto: ObjID.GetObjByID(Balance)!);
        WaitUntil(() => CurrentStep == 3);

        // Outside hint mode this only brings a hint and leaves the step alone. After the mode is
        // switched on, the same button does step 3, which is why that step earns nothing.
        Click("下一步");
        See("切换步骤功能需要在提示模式下执行，请打开提示模式！");
        Picture("hint");
        Click(Confirm);
        Click("提示Btn");
        Click("下一步");
        WaitUntil(() => CurrentStep == 4);
        PerformSteps(until: 6, pictures: "step");
        Assert.Equal("5.85", ObjID.GetObjByID<DianZhiTianPing>(Balance)?.show?.Text);
    }

    private void StirAtFiveTimesTheSpeed()
    {
        // The speed is chosen while the stirring is already under way, so it must act on a running
        // progress bar. Nothing here sets it back: the end of the bar has to return the scale to
        // 1.
        Seconds(1);
        OperateHighlighted();
        Click("倍速Btn");
        Picture("stirring");
        Click("×5");
        WaitUntilGone("正在搅拌溶解", seconds: 3);
        Assert.Equal(1, Time.Scale);
    }

    private void ReadAndWatch()
    {
        Click("教学");
        Picture("teaching-items");
        Click("误差分析");
        Picture("teaching");
        Click("课堂知识/Box/Close");

        Click("视频Btn");
        Picture("videos");
        Click(SolutionLab.VideoName);
        var player = Panel<LabUI_VideoPlayer>(LabUI_NameEnum.VideoPlayer).VideoPlayer;
        WaitUntil(() => player.IsPlaying);
        // A tenth of the track's width to the right of its middle is 0.5 + 0.1 = 0.6 of the video.
        // The range allows for the picking of the point and for the playing that goes on after the
        // click.
        var track = See("视频进度条").Get<RectTransform>()!.ScreenRect;
        Click(track.Center + new Vector2(track.Size.X / 10, 0));
        WaitUntil(() => player.IsPlaying);
        Assert.InRange(player.Position / player.Length, 0.55, 0.65);
        Picture("video");
        Click("QuitBtn");
    }

    private void SendFeedback()
    {
        Click("更多");
        Click("声音");
        Assert.True(LabSoundTool.instance!.AudioSource.IsMuted);
        Picture("more");
        Click("反馈Btn");
        Type("反馈输入", "刻度线很清楚");
        Click("提交");
        See("提交成功!");
        Picture("feedback");
        var feedback = Assert.Single(Platform.Pictures.Feedback());
        Assert.Equal((SolutionLab.Id, "刻度线很清楚"), (feedback.LabId, feedback.Note));
        Assert.NotNull(Texture.Decode(feedback.Png));
        Click("FeedBack/bg/Close");
    }

    /// <summary>Does the first two steps and leaves, and returns how things stood.</summary>
    private string PlayTheOlderLab()
    {
        EnterLab(SeparationLab.Id);
        BeginExperiment();
        PerformSteps(until: 3);
        Seconds(2);
        // Gathers whatever the newer lab could disturb into one string: step, highlight, saved
        // objects, speed, muted sources and visible texts. Texts with a colon are left out, since
        // a clock reading would differ between two runs.
        var state = $"{stepManager.stepIndex} {Highlighted?.Name} {ILSData.SaveDic.Count} {Time.Scale} "
            + $"{SceneObject.FindAll<AudioSource>().Count(source => source.IsMuted)} "
            + string.Join('|', VisibleTexts.Where(text => !text.Contains(':')));
        Click("系统");
        Click("退出实验");
        Click("确认退出");
        WaitUntil(() => Scenes.Find(LoadLabSceneControl.LabScene) is null);
        return state;
    }
}
