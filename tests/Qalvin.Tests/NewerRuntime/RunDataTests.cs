/*
 * Checks the data of a run from its beginning to its upload, without playing any steps. A test
 * installs the solution lab and lets BeginRun create a LabDataManager, whose record and upload are
 * then held in the static labData and uploadLabData. Requests are coroutines that Finish runs to
 * their end, and the outcome is read from the platform's stored scores and from the recorded
 * traffic. Traffic.Spoil replaces the platform's answer to one route for as long as its using
 * lasts.
 */
using Lab;
using Lab.Data;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Settings;
using Qalvin.Platform.Inspection;
using Qalvin.Tests.Harness;
using DataInfo = Qalvin.Assessment.Upload.DataInfo;

namespace Qalvin.Tests.NewerRuntime;

public sealed class RunDataTests : LabJourney
{
    [Theory]
    [InlineData("nobody is signed in")]
    [InlineData("the lab has no number")]
    public void ARefusedRunKeepsNothingOfTheRunBefore(string reason) => Isolated(() =>
    {
        var lab = InstallLab(SolutionLab.Id);
        // A first run is begun and its object destroyed. The static record outlives the object,
        // which is what gives the refused run something to clear.
        BeginRun().Owner.DestroyNow();
        Assert.NotNull(LabDataManager.labData);
        if (reason == "nobody is signed in")
            LogininfoArray.CurrentLogininfo = null;
        else
            lab.scan = "1005x";

        var application = BeginRun().Owner.Add<LabApplicattion>();
        application.Ac_OnEnterLab += () => Assert.Fail("The lab was entered.");
        application.OnEnterLab();
        // An upload with nothing held must end quietly and send no request.
        Finish(LabDataManager.IUpLoadLabData());

        Assert.Equal((null, null), (LabDataManager.labData, LabDataManager.uploadLabData));
        Assert.Empty(Traffic.Requests("addScore"));
    });

    [Fact]
    public void ThePlainFormCarriesTheHeldRecordOrAGivenOne() => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        BeginRun();
        var (upload, heard) = (LabDataManager.uploadLabData!, "");
        upload.OnUploadSucceed += () => heard += "+";
        upload.OnUploadError += () => heard += "-";
        var held = upload.uploadData;
        held.fScore = "60.00";
        PreferencesInfo mass = new() { parametersettig = "质量" }, volume = new() { parametersettig = "体积" };
        // The same object is added twice and must count once. With volume removed again, the
        // stored list has a Length of 1 and holds mass alone.
        LabDataManager.AddPreferences([mass, volume, mass]);
        LabDataManager.RemovePreferences(volume);

        // A dropped connection and a refusing answer both count as a failed upload, hence the two
        // minus signs before the plus.
        foreach (var fault in (Fault[])[Fault.Drop, Fault.Answer("上传失败")])
        {
            using (Traffic.Spoil("addScoreByLabidAndUserid", fault))
                Finish(LabDataManager.IUpLoadLabDataOLD());
        }
        // A record given by the caller is sent instead of the held one. Afterwards the held record
        // has taken over the score of 75.50 but kept its own data source, MP.
        Finish(LabDataManager.IUpLoadLabDataOLD(
            new() { userInfo = held.userInfo, labInfo = held.labInfo, fScore = "75.50", dataSource = "other" }));

        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal(("--+", 75.5, "75.50", "MP"), (heard, score.Score, held.fScore, held.dataSource));
        Assert.StartsWith("""{"Length":1,"id":0,"preferencesInfoarray":[{"parametersettig":"质量",""", held.preferencesInfoArray);
        // The joined string fixes the names of the form's fields and also their order, so adding,
        // renaming or moving a field fails here.
        Assert.Equal(
            "nKcid clabexamId loginID cScorename nUseridbys nBid nZid nYid nUsertype nLabid testDetailsJson stepsForIlabGuDing "
            + "fScore steperrorinfo startTime dUsetime endTime preferencesInfoArray",
            string.Join(' ', Traffic.Requests("addScoreByLabidAndUserid")[^1].Fields.Select(field => field.Key)));
    });

    [Fact]
    public void AKeyThatThePlatformDoesNotShareIsAFailedUpload() => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        BeginRun();
        // Changed on the lab's side only, after the run has begun, so the platform cannot read the
        // score. That must raise the error event once and store nothing.
        Deployment.Current.Ciphers.ScoreKey = "0123456789abcdef";
        var (upload, errors) = (LabDataManager.uploadLabData!, 0);
        upload.uploadData.fScore = "60.00";
        upload.OnUploadError += () => errors++;

        Finish(LabDataManager.IUpLoadLabData());

        Assert.Equal((1, 0), (errors, Platform.Scores.All().Count));
    });

    [Fact]
    public void ThePlatformTellsWhoRunsTheLabOfAKey() => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        var manager = BeginRun();
        // The key comes from a start by student2, so the answer must name that user and not the
        // one that the run began with.
        LabDataManager.labData!.SetUrlKey(Platform.Launcher.Start("student2", 1001, "").Key);

        Finish(manager.IGetLabData());
        Assert.Equal("student2", LabDataManager.labData.user?.loginID);
        Assert.Equal(Platform.Address + "/LoadUnityInfo/ILoadStepInWWW?PMid=1001", LabURL.StepInfoPath_url);

        // An unknown key must clear the user found before. Either of two messages will do, as both
        // ask the student to start again.
        LabDataManager.labData.SetUrlKey("unknown");
        Finish(manager.IGetLabData());
        Assert.True(HasLogged("未登录,请登录平台开始实验!") || HasLogged("用户身份过期,请重新点击开始实验!"));
        Assert.Null(LabDataManager.labData.user);
    });

    [Theory]
    [InlineData("100", "00:01:37")]
    [InlineData("soon", "00:09:57")]
    public void ALateLimitFromThePlatformKeepsTheTimeUsed(string reply, string shown) => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        var timer = new SceneObject("timer").Add(new LabTime { initialTime = 600 });
        Frames();
        timer.TimeStart();
        Seconds(3.2f);

        // The limit arrives after the clock has started, once the address and the lab's number are
        // set. Three whole seconds are used by then: a reply of 100 leaves 97 s, or 00:01:37,
        // while "soon" is no number and leaves the 600 s limit, so 597 s, or 00:09:57.
        using var limit = Traffic.Spoil("queryLabSetUpTimeByLabId", Fault.Answer(reply));
        (DataInfo.ServerIP, GetDataInfo.mainJson.labidAndnKcid) = (Platform.Address, new());
        Seconds(0.3f);

        Assert.Equal((true, shown), (HasLogged("加载到的时间：" + reply), timer.TimeToString()));
    });

    [Theory]
    [InlineData(false, """{"dataConns":[]}""")]
    [InlineData(true, "")]
    public void ALabWithoutInteractionStepsUploadsItsTextReport(bool hasCollector, string document) => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        var carrier = BeginRun().Owner;
        carrier.Add<LabTime>();
        // One line of scoring text and no interaction steps: the report is that line with a break
        // after it. The step document is an empty list without the collector and an empty string
        // with one that has collected nothing.
        carrier.Add<LabScore>().AddScoringInfo("称量");
        if (hasCollector)
            carrier.Add<LabIlabControl>();
        Frames();

        carrier.Add<LabApplicattion>().UpLoadLabData();
        WaitUntil(() => Platform.Scores.All().Count == 1);

        var score = Platform.Scores.All()[0];
        Assert.Equal((100, "称量<br>", document), (score.Score, score.Fields["steperrorinfo"], score.Fields["stepsForIlabGuDing"]));
    });

    /// <summary>
    /// The frames let the manager start, and only then can the static data be read. Callers use its
    /// Owner to add further components to the run or to destroy it.
    /// </summary>
    private LabDataManager BeginRun()
    {
        var manager = new SceneObject("run").Add<LabDataManager>();
        Frames();
        return manager;
    }
}
