/*
 * Drives the step engine, the tables and the assessment through the entry points that a lab's own
 * script would call. Tests that need a running experiment start with Begin, which leaves the lab
 * in step 1; the others enter the lab under a fault or use a bare store. Much of the state is
 * static, such as stepManager, DataInfo and GetDataInfo, so the order of assignments within a test
 * decides what the next call sees. Waits let routines and requests run before the outcome is read.
 */
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Assessment.Upload;
using Qalvin.Authoring.Interface;
using Qalvin.Content.Labs.Separation;
using Qalvin.Engine;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Registry;
using Qalvin.LabEntry.Menu;
using Qalvin.LabEntry.Tables;
using Qalvin.LabEntry.Teaching;
using Qalvin.Platform.Inspection;
using Qalvin.Scene.Viewer;
using Qalvin.Shell.Voice;
using Qalvin.Steps;
using Qalvin.Steps.Hints;
using static Qalvin.Assessment.ResultsUploadHint;

namespace Qalvin.Tests.Steps;

/// <summary>What the step engine and the assessment offer to labs other than ours.</summary>
public sealed class ScriptFacingTests : StepEngineTest
{
    /// <summary>
    /// Autostep is called on all items at once, yet the index only goes to 2, so items that do not
    /// belong to the current step must ignore the call.
    /// </summary>
    [Fact]
    public void ObjectsOperateThemselvesToTheEndOfTheBigStep() => Isolated(() =>
    {
        Begin();
        var items = SceneObject.FindAll<StepItem>().ConvertAll(item => item.Owner.Add<ListStepItem>());
        Frames();
        items.ForEach(item => item.Autostep());
        WaitUntil(() => stepManager.stepIndex == 2);

        // The routines of all items run side by side, and the next assertion needs both flags to
        // be false as soon as they have started, before any routine is done.
        var runs = items.ConvertAll(item => item.StartRoutine(item.IGoNextStep()));
        Assert.False(ListObj.instance!.nextBtn!.Interactable || PlayerControl.iscanplay);
        WaitUntil(() => runs.TrueForAll(run => run.IsDone), seconds: 60);
        // The extra time would reveal a routine that runs on into step 5. The list of finished
        // steps must still end at 4, the end of the big step.
        Seconds(15);
        Assert.Equal([1, 2, 3, 4], stepManager.LStepindex);
        Assert.True(ListObj.instance.nextBtn.Interactable && PlayerControl.iscanplay && !ListStepItem.isAuto);
    });

    [Fact]
    public void ALabsOwnPopUpConfirmsItselfOnlyWhenTheProgramIsAskedToOperate() => Isolated(() =>
    {
        Begin();
        AudioTools.StopAudio();
        // The pop-up starts hidden because OnClickHelp is what opens it, through helpview.
        var popUp = new Widget((RectTransform)ObjID.GetObjByID(1)!.Transform, Theme.Lab).Child("Pop-up").Hidden();
        popUp.Button("OKBtn", "明白").Calls(popUp.Object.Add<ClickBegin>(), nameof(ClickBegin.OnClickBtn));
        var help = popUp.With(new AutoTishi()).Object.Add(new InfoTools { helpview = popUp.Object });

        (string? Pressed, bool Stays)[] cases = [(null, true), ("单步操作", false), (null, true), ("自动操作", false), (null, false)];
        // The cases depend on each other, since the mode outlives a case. 单步操作 confirms one
        // pop-up, so the next one stays open; 自动操作 remains on, so the last one closes although
        // nothing was pressed.
        foreach (var (pressed, stays) in cases)
        {
            help.OnClickHelp();
            if (pressed is not null)
                Click(pressed);
            Seconds(1.2f);
            Assert.Equal(stays, popUp.Object.IsActive);
        }
    });

    [Fact]
    public void TheTablesOfTheWebRoadWaitUntilThePageHasNamedTheLab() => Isolated(() =>
    {
        // With this request answered by status 500, the lab is entered without the page's
        // information, which leaves the table loaders nothing to go by.
        using (Traffic.Spoil("LoadUnityInfo", Fault.Status(500)))
        {
            EnterLab(SeparationLab.Id);
            Seconds(1);
        }
        LoadStepTxt.intance!.LoadStepInWWW();
        TishiControl.intance!.LoadTishiInfo();
        LoadTeachInfo.instance!.LoadTeachinfo();
        Seconds(1);
        Assert.Equal([false, false, false], Loaded());

        (DataInfo.ServerIP, DataInfo.PMid) = (Platform.Address, $"{SeparationLab.Id}");
        // The loaders are not called again after the address and the lab are set, so the calls
        // made above must still be waiting for them.
        WaitUntil(() => Loaded().All(isLoaded => isLoaded));

        static bool[] Loaded() =>
            [LoadStepTxt.isload, TishiControl.tishiinfoList.tishiInfo.Count > 0, LoadTeachInfo.teachinfoarray.Pages.Any()];
    });

    [Fact]
    public void TheStoreKeepsItsOrderAndTheLoopsOfASeriesApart() => Isolated(() =>
    {
        var store = new GameInfoArray { scoreid = 1 };
        // The value is the count before the call, so the first 甲 gets 0 and 乙 gets 1. FindInfo
        // later returns 0, the value of the first 甲.
        Array.ForEach(["甲", "乙", "甲"], name => store.AddInfo(name, $"{store.gameinfo.Count}"));
        store.AddInfoOnLoader("甲", "first loop");
        // Entries made on the loader are keyed by scoreid, as 1#&*甲. Under scoreid 2 the change
        // and the removal therefore find nothing and leave the first loop's entry alone.
        store.scoreid = 2;
        store.ChangeInfoOnLoader("甲", "lost");
        store.RemoveInfoOnLoader("甲");
        Assert.Equal(("0", null), (store.FindInfo("甲"), store.FindInfoOnLoader("甲")));

        store.RemoveInfo("甲");
        store.AddInfoOnLoader("甲", "second loop");
        store.ChangeInfo("乙", "changed");
        Assert.Equal("[乙, changed][1#&*甲, first loop][2#&*甲, second loop]", string.Concat(store.gameinfo));
    });

    [Fact]
    public void TheOlderRoutesSendTheirOwnFormsAndTellTheirOutcome() => Isolated(() =>
    {
        Begin();
        var upload = PostDataInfo.intance!;
        Scoring.instance!.UpdateScore(87.5f);
        // DataInfo.ServerIP is assigned only after this call, and a send without it must end in
        // Error.
        Assert.Equal(ResultsUploadState.Error, After(upload.SendDataON_OLDTERRACE));
        DataInfo.ServerIP = Platform.Address;
        // The body says 失败, but the state is still Succeed: this route judges by getting an
        // answer, not by its words.
        using (Traffic.Spoil("/utUpload.php", Fault.Answer("失败")))
            Assert.Equal(ResultsUploadState.Succeed, After(upload.SendDataON_OLDTERRACE));
        Assert.Equal(
            "[exp_id, ][login_student_id, 01][p_id, 01][data, 01][record, 01][para, 01][score, 87.5]",
            string.Concat(Assert.Single(Traffic.Requests("/utUpload.php")).Fields));

        // Without a mainJson no request may go out. The same call sends exactly one form once
        // mainJson is set below.
        After(() => upload.SendDataON_NEWTERRACE(isJiazaiqi: false));
        Assert.Empty(Traffic.Requests(ScoreRoute));
        GetDataInfo.mainJson = new Rootobject { loginFalg = 1, labidAndnKcid = new Labidandnkcid { labid = 7, nKcid = "k" } };
        GetGameInfo.gameInfoArray_getAndpost.AddInfo("温度", "25");
        After(() => upload.SendDataON_NEWTERRACE(isJiazaiqi: false));
        var form = Assert.Single(Traffic.Requests(ScoreRoute)).Fields;
        // This route writes the score with two decimals, 87.50, where the older one sends 87.5.
        Assert.Equal((17, "k", "7", "87.50"), (form.Count, form["nKcid"], form["nLabid"], form["fScore"]));
        Assert.Contains("温度", form["preferencesInfoArray"]);

        ResultsUploadState? After(Action send)
        {
            // The state is read half a second after sending, because the answer arrives later than
            // the call returns.
            send();
            Seconds(0.5f);
            return upload.LastState;
        }
    });
}
