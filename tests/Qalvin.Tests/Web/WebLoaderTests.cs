/*
 * Drives the web lab client through its pages inside Isolated, then checks what is on screen, in
 * the log and in the requests it sent. Faults registered with Traffic.Spoil replace the answer to
 * a matching request, so each must be in place before the Open, Begin, Click or Finish that sends
 * it. A fault held by a using ends with its scope, while one registered without it stays for the
 * rest of the test. The tests cover loading and retrying, saved initial data and exam records, and
 * the loaders that packaged scenes use.
 */
using Lab;
using Lab.UI;
using Qalvin.Assessment;
using Qalvin.Assessment.Series;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Content.Labs.Extraction;
using Qalvin.Content.Labs.Separation;
using Qalvin.Content.Labs.Solution;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Settings;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Web;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.HotFix;

namespace Qalvin.Tests.Web;

public sealed class WebLoaderTests : WebLabTest
{
    [Fact]
    public void EveryFailedStageStopsWithAMessageAndCanBeTriedAgain() => Isolated(() =>
    {
        // Needed because the script package and version configuration under SiteFolder are
        // overwritten further down.
        UseOwnSite();
        const string NoHome = "未能找到实验内容，请稍后重试。", NoPackage = "实验资源加载失败，请检查网络连接后重试。";
        (string Path, Fault Fault, string Message)[] failures =
        [
            ("getUserAndLabkey", Fault.Drop, "未能连接教学平台，请检查网络连接后重试。"),
            ("getlabhome", Fault.Answer("""{"result":false,"msg":"no"}"""), NoHome),
            ("getlabhome", Fault.Status(500), NoHome),
            ("labhotfixdll", Fault.Answer("other code"), "实验文件下载失败，请检查网络连接后重试。"),
            ("StreamingAssets/Android/testpurpose", Fault.Status(404), NoPackage),
            ("testui", Fault.DropHalfway, NoPackage),
            ("main.assetbundle", Fault.Answer("no package"), NoPackage),
        ];
        var launch = Platform.Launcher.Start("student", SeparationLab.Id);
        // The entries follow the order of the loading stages: a retry has to pass the earlier
        // ones, now answering normally, to reach the one spoiled this time.
        foreach (var (index, (path, fault, message)) in failures.Index())
        {
            // Disposed at the end of each pass, so only one stage is failing at a time.
            using var spoiled = Traffic.Spoil(path, fault);
            // Only the first pass opens the page; the other six go on from the message left by the
            // pass before.
            if (index == 0)
                Open(launch);
            else
                Click("重试");
            Seconds(3);
            See(message);
            Assert.NotNull(Scenes.Find(HostingPage.CoverScene));
        }
        // Seven failed attempts must leave nothing logged under this launch's key.
        Assert.False(HasLogged(launch.Key));

        // The font and the picture are optional; a script from an unknown signer is not run.
        Traffic.Spoil("font.assetbundle", Fault.Status(404));
        Traffic.Spoil("Cover.png", Fault.Status(404));
        var served = new Site(SiteFolder).Lab(SeparationLab.Id).PackageFolder;
        var script = Path.Combine(served, "labhotfixdll.assetbundle");
        var lab = CodeOwner.Lab($"{SeparationLab.Id}");
        // The name and lab passed to Sign are the script's own, so the newly created signer is
        // what sets this package apart.
        File.WriteAllBytes(script, PackageSigner.Create().Sign(File.ReadAllBytes(script), "labhotfixdll.assetbundle", lab));
        // Has to follow the script's replacement, so that the configuration is written from the
        // folder's final contents.
        VersionConfiguration.Write(served);
        Click("重试");
        See("实验程序缺失、已损坏或未通过安全校验。请联系任课教师。");
        Click("关闭");
        Assert.True(App.WantsToQuit);
    });

    [Fact]
    public void ALabOnTheNewerRuntimeOpensToo() => Isolated(() =>
    {
        Open(SolutionLab.Id);
        See("提示Btn");
        Seconds(1);
        Screenshot("newer-runtime");
        Assert.DoesNotContain(Logged, entry => entry.Level >= LogLevel.Error);
    });

    /// <summary>
    /// In the first case 时刻:8:30 gives the name 时刻 and the value 8:30, 无值 is dropped for want of a
    /// colon, and the first 温度 (25) wins over the second (30). The login page contains colons too,
    /// yet must lead to no save, hence null.
    /// </summary>
    [Theory]
    [InlineData("时刻:8:30,无值,温度:25,温度:30", "时刻:8:30,温度:25")]
    [InlineData("<html><body>请先登录:<a href=\"http://10.0.0.1/login\">校园网</a></body></html>", null)]
    public void InitialDataSplitsAtTheFirstColonAndIsSavedBack(string reply, string? saved) => Isolated(() =>
    {
        using (Traffic.Spoil("queryLabExerciseInitializedData", Fault.Answer(reply)))
        {
            Open(ExtractionLab.Id);
            Begin(ExtractionLab.Id);
        }
        GameControl.instance!.UpdateDefaultData();
        Seconds(0.2f);
        // SingleOrDefault yields null when no save was sent and throws if there were several, so
        // this also checks that at most one went out.
        Assert.Equal(saved, Traffic.Requests("addOrUpdateLabExerciseInitializedData").SingleOrDefault()?.Fields["canshu"]);
    });

    [Fact]
    public void AnExamRecordThatCannotBeReadIsNotOverwritten() => Isolated(() =>
    {
        // Stays in force throughout, so the record is still unread when the points are scored.
        Traffic.Spoil("/LoadUnityInfo/queryLabExamingData", Fault.Status(500));
        Open(SeparationLab.Id, Exam);
        Begin(SeparationLab.Id);
        Scoring.instance!.Points(10);
        // Leaves time for a save to go out; without it the check for no requests could pass too
        // early.
        Seconds(1);
        Assert.Empty(Traffic.Requests(SaveRoute));
    });

    [Fact]
    public void AnExamRecordKeepsItsIdWhenASaveIsAnsweredByAForeignPage() => Isolated(() =>
    {
        Open(SeparationLab.Id, Exam);
        Begin(SeparationLab.Id);
        // The id is filled in some time after Begin, so copying it at once could capture an empty
        // string.
        WaitUntil(() => ExamineModeInfo.examineDateid.Length > 0);
        var id = ExamineModeInfo.examineDateid;

        using (Traffic.Spoil(SaveRoute, Fault.Answer("<!DOCTYPE html><html><body>请先登录校园网</body></html>")))
            Finish(ExamineModeInfo.IPostExamineDate("50", ""));
        // This save shows which id was kept: had the HTML reply been taken for one, the last
        // request would carry it.
        Finish(ExamineModeInfo.IPostExamineDate("40", ""));

        Assert.Equal(id, Traffic.Requests(SaveRoute)[^1].Fields["id"]);
    });

    [Theory]
    [InlineData("按清单加载", PackageLoader.MainScene)]
    [InlineData("加载测试文件夹", LoadLabSceneControl.LabScene)]
    public void ThePackagedLoadersEnterTheirSceneWhereAnotherCanBeAdded(string button, string scene) => Isolated(() =>
    {
        StartClient(Client.TrialScene);
        Screenshot("chooser");
        Click(button);
        Click("叠加场景");
        // Adding a scene leaves the loader's scene active; the switch comes only with the 设为当前场景
        // click below.
        Assert.Equal(scene, Scenes.Active.Name);
        Assert.NotNull(LoadLabAssetBundle.GetAssetBundle("testui"));
        Assert.NotEmpty(LabUIPanelManager.UIObjAssets);
        Click("设为当前场景");
        Assert.Equal(LoadScene.SceneName, Scenes.Active.Name);
        Screenshot(scene);
        Click("卸载场景");
        WaitUntilGone("这条说明来自叠加的场景");
    });

    [Fact]
    public void TheTableLoaderGivesABareSceneItsPanels() => Isolated(() =>
    {
        StartClient(scene: null);
        var loader = new SceneObject("Loader").Add<LoadABForMainScene>();
        // The address must be set before ILoadAssets runs, as the routine is given no other
        // source.
        loader.SetAssets_url(new Site(SiteFolder).Lab(SeparationLab.Id).WebPackageFolder);
        Finish(loader.StartRoutine(loader.ILoadAssets()));
        // Superset lets the package hold further panels; only these three are required.
        Assert.Superset(new HashSet<string> { "开始原理图", "试题", "Tishi" }, UIPanelManager.UIObjAssets.Keys.ToHashSet());
        Assert.Null(LoadABForMainScene.GetAssetBundle("testpurpose"));
    });
}
