/*
 * Plays the separation lab step by step and checks how the step engine reacts to finished steps,
 * jumps, drags, automatic operation, hints, voice and lab scripts. Nearly all tests call Begin and
 * then place the engine with MoveTo or a jump of ChangeBigStep before they act. Progress is kept
 * in static members of stepManager: stepIndex is the step shown and LStepindex the finished steps.
 * Many waits are chosen just below or above a delay, so their lengths are part of what is tested.
 */
using Qalvin.Assessment;
using Qalvin.Authoring.Interface;
using Qalvin.Content.LabKit.Rig.Viewer;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.Rendering;
using Qalvin.Engine.Sound;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Registry;
using Qalvin.Foundation.Resources;
using Qalvin.Platform.Inspection;
using Qalvin.Scene.Targets;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using Qalvin.Steps.Scripts;
using Qalvin.Steps.Snapshots;
using Timer = Qalvin.Assessment.Timer;

namespace Qalvin.Tests.Steps;

public sealed class StepTests : StepEngineTest
{
    /// <summary>
    /// SetStepIndex marks the given steps as finished and shows the first unfinished step after a
    /// finished one. With 1, 2 and 5 finished, giving 3 shows 4, and giving 4 after that skips 5
    /// and shows 6. Steps that were finished already, or none at all, leave the step at 1. Giving
    /// 30, the last step, stays there although 1 to 27 are not in the list.
    /// </summary>
    [Fact]
    public void StepsFinishedOutOfOrderLeadBackToTheEarliestGap() => Isolated(() =>
    {
        Begin();
        (int[] Finished, int[] Given, int Shown)[] cases =
        [
            ([1, 2], [5], 3),
            ([1, 2, 5], [3], 4),
            ([1, 2, 5, 3], [4], 6),
            ([1, 2, 3], [3, 4], 5),
            ([1, 4], [8], 2),
            ([28, 29], [30], 30),
            ([1, 2], [1, 2], 1),
            ([1], [], 1),
        ];
        foreach (var (finished, given, shown) in cases)
        {
            // Each case starts from step 1 with an emptied list, or the steps finished in the case
            // before would fill its gaps.
            Engine.MoveTo(1);
            stepManager.LStepindex.Clear();
            stepManager.LStepindex.AddRange(finished);
            Engine.SetStepIndex(given);
            Assert.Equal((shown, 0), (stepManager.stepIndex, stepManager.LLosestep.Count));
        }

        Engine.MoveTo(30);
        // The object is disarmed first, yet clickNext on the last step has to highlight it and
        // keep the index at 30.
        Thing("铝试剂").SetAstir(false);
        Engine.clickNext();
        Assert.Equal((30, "铝试剂"), (stepManager.stepIndex, Highlighted?.Name));
    });

    [Fact]
    public void ASecondEndOfTheTourStartsNothingTwiceAndARestartShowsStepOne() => Isolated(() =>
    {
        Begin();
        Engine.MoveTo(6);
        var left = Timer.intance!.use_time;
        // The tour has already ended once in Begin, so this is the second end.
        MoveAndLook.instance!.overRoam!();
        Seconds(10);
        // Ten seconds must cost exactly ten on the timer, where a second countdown would take
        // twenty. The step and the count of 8 in firstItemList would likewise show a repeated
        // start.
        Assert.Equal((6, 8, left - 10), (stepManager.stepIndex, stepManager.firstItemList.Count, Timer.intance.use_time));

        // The restart is made from step 6 and has to leave one single object armed, that of step
        // 1, with nothing highlighted.
        ChangeBigStep.instance!.LoadStepObjInOncestep();
        See("向1、2号离心管中滴加硝酸银溶液");
        Assert.Equal(
            ("硝酸银", null), (Assert.Single(SceneObject.FindAll<StepItem>(), item => item.isAstir).Owner.Name, Highlighted));
    });

    [Fact]
    public void ADragThatCompletesNothingPutsTheObjectBack() => Isolated(() =>
    {
        Begin();
        var (silver, copper) = (Thing("硝酸银"), Thing("硝酸铜"));
        var places = (silver.Transform.Position, copper.Transform.Position);
        // The wash bottle is not the target of this step, so the object goes back and is
        // highlighted again as the thing to take.
        Drag(silver, onto: Thing("洗瓶"));
        Assert.Equal(silver, Highlighted);

        Grab(silver);
        CarryTo(Thing("洗瓶"));
        // While the object is carried the highlight moves to the target, and the box appears only
        // once the object is over it.
        Assert.Equal("离心管1", Highlighted?.Name);
        CarryTo(Thing("离心管1"));
        Assert.True(Gl_Box.OnMainCamera?.isShowBox);
        Screenshot("over-the-target");
        // Leaving the target before letting go must count as a miss, although the target was
        // reached on the way.
        CarryTo(Thing("洗瓶"));
        Release();

        // Armed by a script, but without an entry for this step.
        copper.SetAstir(true);
        Drag(copper, onto: Thing("离心管1"));
        // The wait leaves time for a return movement, and also for a step that was wrongly set off
        // to show itself.
        Seconds(15);
        Assert.Equal(places, (silver.Transform.Position, copper.Transform.Position));
        // A failed drag must also leave the mouse state released and the box hidden, or the next
        // drag would start from a stale state.
        Assert.Equal((1, true, false), (stepManager.stepIndex, StepItem.isMouseUp, Gl_Box.OnMainCamera?.isShowBox));
    });

    [Fact]
    public void AutomaticOperationSendsEachStepOnceAndCanAlwaysBeStopped() => Isolated(() =>
    {
        Begin();
        AudioTools.StopAudio();
        Engine.AutoNextStep();
        // The jumps come right after the start of automatic operation, while its first step is
        // still pending. After the stop, twenty seconds must pass without that step being sent.
        Engine.List_bigStep_btn[3].Clicked.Raise();
        ChangeBigStep.instance!.LastStep();
        Seconds(1);
        Engine.StopAutoOperate();
        Seconds(20);
        Assert.Equal((1, false), (stepManager.stepIndex, Scoring.isclickauto));

        // The step is performed during its two seconds.
        Engine.AutoNextStep();
        Seconds(1);
        // The step is sent by hand one second into the wait. The finished list must hold 1 only
        // once, so the pending automatic step may not send it again.
        Engine.AutoNextSmallStep();
        WaitUntil(() => stepManager.stepIndex == 2);
        Engine.StopAutoOperate();
        Seconds(20);
        Assert.Equal([1], stepManager.LStepindex);

        Click("自动操作");
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        Frames(3);
        // Two clicks in the middle of the screen end automatic operation, as the notice confirms.
        Click(middle);
        Click(middle);
        See("提示：已退出自动操作！");
        // Here isclickauto stays true although the operation has ended, because it was started
        // with the button. Started by AutoNextStep, as above, it is false.
        Assert.Equal((false, true), (stepManager.IsAutomatic, Scoring.isclickauto));

        // A jump kills every tween, but the notice still goes.
        Seconds(1);
        ChangeBigStep.instance.LastStep();
        WaitUntil(() => AutomaticOperationHint.instance!.Transform.LocalScale == Vector3.Zero, seconds: 3);

        // Switched on while the time input waits for the student.
        Engine.MoveTo(10);
        Engine.AutoNextSmallStep();
        See("设定离心时间");
        Engine.AutoNextStep();
        // The time input is already open when automatic operation begins, and it must still
        // confirm itself: the progress bar appears within 1.2 seconds.
        WaitUntil(() => SceneObject.FindAll<ShowTime>().Count > 0, seconds: 1.2f);
        // Ending the experiment during the bar lets step 10 finish, which gives 11, but no further
        // step may be sent in the 200 seconds after it.
        ExperimentOver.intance!.gameover(false);
        Seconds(200);
        Assert.Equal((11, false), (stepManager.stepIndex, stepManager.IsAutomatic));
    });

    [Fact]
    public void AStepWithoutAnObjectIsSetOffByItsCueEvenAfterAJump() => Isolated(() =>
    {
        Begin();
        var cues = SceneObject.FindAll<StepCues>().Single().Cues;
        var button = new Widget((RectTransform)ObjID.GetObjByID(1)!.Transform, Theme.Lab).TargetButton("Go", "开机", id: 77);
        button.At(Alignment.Center);
        // The list counts from zero, so entry 4 serves step 5 and entry 5 serves step 6. The first
        // has no control and runs by itself after the jump to the second big step; the second
        // waits for its button.
        cues[4].Method = "IStep11";
        (cues[5].Method, cues[5].Control) = ("IStep9", button.Object.GetInChildren<UI_MessageItem>());
        ChangeBigStep.instance!.LoadStepObjInBig_step(2);
        Seconds(5);
        // Step 5 has been performed by its cue alone, while step 6 has not moved in spite of the
        // wait.
        Assert.Equal(6, stepManager.stepIndex);
        Click("开机");
        WaitUntil(() => stepManager.stepIndex == 7, seconds: 3);
    });

    [Fact]
    public void ALabScriptsRoutineFinishesItsStepUnlessItIsStopped() => Isolated(() =>
    {
        Begin();
        var script = new SceneObject("Script").Add<SampleScript>();
        Frames();
        // Both fields name the same ID, and one is filled with the object's transform, the other
        // with its material.
        Assert.Equal(("硝酸银", Shading.Glass), (script.Bottle?.Owner.Name, script.Glass?.Shading));
        // A message that matches no method must pass without an exception.
        script.SendMessage("Unknown");
        script.SendMessage("Read");
        See("读数：");
        // Stopping the routines has to close the question as well, and the step remains
        // unfinished.
        script.StopAllCon();
        Assert.False(Sees("读数："));

        // Finishing step 29 leads to 30 with the lab still open; finishing 30 keeps the index and
        // ends the lab.
        foreach (var (step, isOver) in new[] { (29, false), (30, true) })
        {
            Engine.MoveTo(step);
            script.SendMessage("Read");
            // The answer 10.1 lies within the accepted range of 9.8 to 10.2, so Enter ends the
            // routine and with it the step.
            Type("MainInput", "10.1");
            Press(Key.Enter);
            Frames(2);
            Assert.Equal((30, isOver), (stepManager.stepIndex, IsLabOver));
        }
    });

    [Fact]
    public void AStepsHintsOpenInOrderAndConfirmThemselvesDuringAutomaticOperation() => Isolated(() =>
    {
        Begin();
        // Silence is needed because a playing voice holds automatic operation back, which would
        // upset the timing below.
        AudioTools.StopAudio();
        var shown = TishiUI.instance!.tishiinfo!;
        // The first round confirms by clicking. Automatic operation is switched on at its end, so
        // in the second round it is enough to wait.
        foreach (var confirm in new Action[] { () => Click("确定"), () => Seconds(0.7f) })
        {
            Engine.MoveTo(7);
            foreach (var words in new[] { "AgCl↓", "平衡管" })
            {
                Seconds(0.5f);
                Assert.True(Sees(shown));
                Assert.Contains(words, shown.Content);
                confirm();
            }
            WaitUntilGone(shown, seconds: 1);
            Engine.isAutoOperate = true;
        }
    });

    [Fact]
    public void AStepLeftWithAHintOpenGoesOnWithItsNextHintOnReturn() => Isolated(() =>
    {
        Begin();
        AudioTools.StopAudio();
        // Step 3 gets two hints and step 4 one, so that a return to step 3 can tell the second
        // hint from the first.
        TishiControl.tishiinfoList = TishiInfoArray.FromText("3|前|三之一\n3|前|三之二\n4|前|四之一");
        var shown = TishiUI.instance!.tishiinfo!;
        // Step 3 is left with its first hint open and unconfirmed, and that still counts as shown:
        // the return opens the second.
        foreach (var (step, words) in new[] { (3, "三之一"), (4, "四之一"), (3, "三之二") })
        {
            Engine.MoveTo(step);
            Seconds(0.5f);
            // The step stands on both sides only so that a failure names it. The trim removes the
            // ideographic spaces around the text.
            Assert.Equal((step, true, words), (step, Sees(shown), shown.Content.Trim('\u3000')));
        }
        // The last hint of a step forgets what was shown, so the next visit begins again.
        Click("确定");
        WaitUntilGone(shown, seconds: 1);
        Engine.MoveTo(4);
        Engine.MoveTo(3);
        Seconds(0.5f);
        Assert.Equal("三之一", shown.Content.Trim('\u3000'));
    });

    [Fact]
    public void FailedTablesLeaveNoHintsOfAnEarlierLabAndNoBanner() => Isolated(() =>
    {
        // The list is static, so a hint from an earlier lab would still be there if a failed load
        // did not clear it.
        TishiControl.tishiinfoList = TishiInfoArray.FromText("1|前|上一个实验的提示");
        using (Traffic.Spoil("ILoadTishiInfo", Fault.Status(500)))
        using (Traffic.Spoil("ILoadStepInWWW", Fault.Status(500)))
        {
            EnterLab(SeparationLab.Id);
            Seconds(2);
        }
        Assert.Empty(SceneObject.FindAll<PopUpHint>());
        // The faults ended with the using block, so the retry meets working requests.
        Click("重试");
        BeginExperiment();
        Seconds(1);
        Assert.Empty(SceneObject.FindAll<TishiUI>());
    });

    [Fact]
    public void ALabelIsCutShortAtAnyWidth() => Isolated(() =>
    {
        var label = RectTransform.Create("Label", null).Owner.Add(new TishiText { FontSize = 20 });
        // Twelve full-width characters at size 20 need about 240, which fits into 300 but not into
        // 210. At width 5 not even one character fits, and the dots remain alone.
        foreach (var (width, expected) in new[] { (300, "一二三四五六七八九十甲乙"), (210, "一二三四五六七八..."), (5, "...") })
        {
            (label.RectTransform.Size, label.Content) = (new Vector2(width, 30), "一二三四五六七八九十甲乙");
            // The shortening works from the current size and content, so both have to be set again
            // before each call.
            label.SetTextStyleAsOmit();
            Assert.Equal(expected, label.Content);
        }
    });

    [Fact]
    public void TheVoiceComesFromThePackageOrTheFolderAndHoldsAutomaticOperation() => Isolated(() =>
    {
        Begin();
        var voices = AudioTools.instance!;
        voices.audioClipArray.Clear();
        // One name that is no number rejects the whole batch, so clip 1 is not added either. The
        // next batch shows that the order of the names does not matter.
        voices.AddAudiosToArray([Clip("1"), Clip("one")]);
        Assert.Empty(voices.audioClipArray);
        voices.AddAudiosToArray([Clip("5"), Clip("2")]);
        var folder = Directory.CreateDirectory(AssetsManager.GetLabFilePath("Audio", IsWWW: false)).FullName;
        // Step 4 has no clip in the package, only this file in the lab's folder, written with two
        // channels.
        File.WriteAllBytes(Path.Join(folder, "4.wav"), new AudioClip(2, 8000, new float[2 * 8000]).EncodeWav());

        foreach (var (step, heard) in new[] { (2, "2"), (3, null), (4, "testSound") })
        {
            Engine.MoveTo(step);
            Frames(5);
            AudioTools.PlayAudio();
            // The pattern also demands a single channel, so the stereo file must have been turned
            // into mono on loading. Step 3 has a voice in neither place and must be silent.
            Assert.Equal(heard, AudioTools.audioSource is { IsPlaying: true, Clip: { Channels: 1 } clip } ? clip.Name : null);
        }

        Engine.isAutoOperate = true;
        Engine.MoveTo(5);
        // The clip lasts six seconds and time stands still for as long as it plays: the scale is 0
        // at 5.9 seconds and 1 again at 6.1.
        Seconds(5.9f);
        Assert.Equal(0, Time.Scale);
        Seconds(0.2f);
        Assert.Equal(1, Time.Scale);

        // Leaving the lab while a voice is holding time must set the scale back to 1, or whatever
        // comes next would stand still.
        Engine.MoveTo(2);
        ExperimentOver.intance!.OnclickOverBtn();
        WaitUntil(() => AudioTools.instance is null);
        Assert.Equal((1, false), (Time.Scale, AudioTools.iscanplay));

        // At 8000 samples a second, 6 * 8000 samples on one channel make six seconds.
        static AudioClip Clip(string name) => new(1, 8000, new float[6 * 8000]) { Name = name };
    });

    /// <summary>
    /// A minimal lab script: the fields are filled from the IDs in their attributes, and Read is
    /// started by its name through SendMessage.
    /// </summary>
    private sealed class SampleScript : LabScript<SampleScript>
    {
        [ObjID(4393)] public Transform? Bottle = null;
        [ObjID(4393, isMaterial: true)] public Material? Glass = null;

        private static IEnumerator Read() => Ask("读数：", "mL", "9.8-10.2");
    }
}
