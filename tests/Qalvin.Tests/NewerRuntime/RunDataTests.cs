using Lab;
using Lab.Data;
using Qalvin.Content.Labs.Solution;
using Qalvin.Engine;
using Qalvin.Foundation.Endpoints;
using Qalvin.Platform.Inspection;
using Qalvin.Tests.Harness;

namespace Qalvin.Tests.NewerRuntime;

public sealed class RunDataTests : LabJourney
{
    [Theory]
    [InlineData("nobody is signed in")]
    [InlineData("the lab has no number")]
    public void ARefusedRunKeepsNothingOfTheRunBefore(string reason) => Isolated(() =>
    {
        var lab = InstallLab(SolutionLab.Id);
        BeginRun().Owner.DestroyNow();
        Assert.NotNull(LabDataManager.labData);
        if (reason == "nobody is signed in")
            LogininfoArray.CurrentLogininfo = null;
        else
            lab.scan = "1005x";

        var application = BeginRun().Owner.Add<LabApplicattion>();
        application.Ac_OnEnterLab += () => Assert.Fail("The lab was entered.");
        application.OnEnterLab();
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
        LabDataManager.AddPreferences([mass, volume, mass]);
        LabDataManager.RemovePreferences(volume);

        foreach (var fault in (Fault[])[Fault.Drop, Fault.Answer("上传失败")])
        {
            using (Traffic.Spoil("addScoreByLabidAndUserid", fault))
                Finish(LabDataManager.IUpLoadLabDataOLD());
        }
        Finish(LabDataManager.IUpLoadLabDataOLD(
            new() { userInfo = held.userInfo, labInfo = held.labInfo, fScore = "75.50", dataSource = "other" }));

        var score = Assert.Single(Platform.Scores.All());
        Assert.Equal(("--+", 75.5, "75.50", "MP"), (heard, score.Score, held.fScore, held.dataSource));
        Assert.StartsWith("""{"Length":1,"id":0,"preferencesInfoarray":[{"parametersettig":"质量",""", held.preferencesInfoArray);
        Assert.Equal(
            "nKcid clabexamId loginID cScorename nUseridbys nBid nZid nYid nUsertype nLabid testDetailsJson stepsForIlabGuDing "
            + "fScore steperrorinfo startTime dUsetime endTime preferencesInfoArray",
            string.Join(' ', Traffic.Requests("addScoreByLabidAndUserid")[^1].Fields.Select(field => field.Key)));
    });

    [Fact]
    public void ThePlatformTellsWhoRunsTheLabOfAKey() => Isolated(() =>
    {
        InstallLab(SolutionLab.Id);
        var manager = BeginRun();
        LabDataManager.labData!.SetUrlKey(Platform.Launcher.Start("student2", 1001, "").Key);

        Finish(manager.IGetLabData());
        Assert.Equal("student2", LabDataManager.labData.user?.loginID);
        Assert.Equal(Platform.Address + "/LoadUnityInfo/ILoadStepInWWW?PMid=1001", LabURL.StepInfoPath_url);

        LabDataManager.labData.SetUrlKey("unknown");
        Finish(manager.IGetLabData());
        Assert.True(HasLogged("未登录,请登录平台开始实验!") || HasLogged("用户身份过期,请重新点击开始实验!"));
        Assert.Null(LabDataManager.labData.user);
    });

    private LabDataManager BeginRun()
    {
        var manager = new SceneObject("run").Add<LabDataManager>();
        Frames();
        return manager;
    }
}
