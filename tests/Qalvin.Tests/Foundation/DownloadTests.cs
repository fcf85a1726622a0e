/*
 * Runs downloads, version checks, the network hint and the sign-in state against a platform whose
 * traffic a test can spoil. Prepare publishes lab 7 with one signed package, makes it the current
 * lab and runs the version check, which fills the list of assets to fetch. A test then spoils
 * requests by a part of their address for the length of a using block, drives the routine to its
 * end with Finish or WaitUntil, and looks at the callbacks and at the files on disk.
 */
using Qalvin.Assessment.Upload;
using Qalvin.Authoring.Packing;
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.Net;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Platform.Inspection;
using Qalvin.Shell.Chrome;
using Qalvin.Shell.HotFix;
using Qalvin.Tests.Harness;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Tests.Foundation;

public sealed class DownloadTests : Journey
{
    private static LabSite LabSite => new Site(Path.Combine(TempFolder, "site")).Lab(7);

    private static string LabFolder => Path.Combine(DataFolder, "LabAssets", "7");

    /// <summary>
    /// Signed once and kept, so that the bytes published by Prepare are the same ones a test
    /// compares with the downloaded file. The identity names lab 7, the lab that Prepare publishes.
    /// </summary>
    private static byte[] Table => field ??= Signer.Sign(
        new PackageWriter("table.assetbundle").Add(new TextAsset("台面") { Name = "top" }),
        new PackageIdentity(CodeOwner.Lab("7"), "table.assetbundle", FixtureVersion));

    [Fact]
    public void EveryFormReportsAFailureAndKeepsTheEarlierFile() => Isolated(() =>
    {
        var (lab, item) = Prepare();
        // The callbacks append to calls, so a form that reports twice, or reports both success and
        // failure, fails the comparison with a single word.
        var (url, path, calls) = (item.ServerLoadPath, item.LocalLoadPath, "");
        Action over = () => calls += "over", error = () => calls += "error";
        // These forms are given the hash name or the item itself, and must also refuse an answer
        // that arrives whole but is no package. The lambdas read item.HashName when they run, not
        // here.
        Func<IEnumerator>[] checkingForms =
        [
            () => NetworkingTools.LoadAsset(url, path, 1, _ => { }, item.HashName, error),
            () => NetworkingTools.LoadAsset(url, path, null, error, over, item.HashName),
            () => NetworkingTools.LoadAssetAndAsyncWrite(url, path, null, error, over, item.HashName),
            () => NetworkingTools.LoadAsset(url, path, 1, 0f, null, 0, _ => over(), error, item.HashName),
            () => NetworkingTools.LoadAsset(lab, item, error),
        ];
        void AllFail(params IEnumerable<Func<IEnumerator>> forms) => Assert.All(forms, form =>
        {
            calls = "";
            Finish(form());
            Assert.Equal("error", calls);
        });

        APIO.WriteText(path, "earlier");
        foreach (var fault in (Fault[])[Fault.Status(404), Fault.DropHalfway])
        {
            // The sixth form takes no hash name, so it joins for failed transfers but not for the
            // wrong content below.
            using (Traffic.Spoil(item.Name, fault))
                AllFail([.. checkingForms, () => NetworkingTools.LoadAsset(url, path, 1, null, over, error)]);
        }
        using (Traffic.Spoil(item.Name, Fault.Answer("<html>请先登录校园网</html>")))
            AllFail(checkingForms);
        // No failed attempt, not even one cut off halfway, has touched the file from before.
        Assert.Equal("earlier", File.ReadAllText(path));

        File.Delete(path);
        // A folder in the file's place lets the download succeed and makes the final write fail.
        Directory.CreateDirectory(path);
        AllFail(checkingForms);
        // FilesIn lists files and not folders, so an empty result means that no partial file was
        // left behind.
        Assert.Empty(Archives.FilesIn(LabFolder));

        Directory.Delete(path);
        item.HashName = "version 2";
        // The third form now sees the changed hash name and, with the folder gone and the traffic
        // unspoiled, stores the package.
        Finish(checkingForms[2]());
        Assert.Equal(Table, File.ReadAllBytes(path));
    });

    [Fact]
    public void OnlyAPackageCountsAsLoaded() => Isolated(() =>
    {
        var (_, item) = Prepare();
        var calls = "";
        // Constructing the loader starts the download; the tests only wait for its outcome.
        NetworkingTools Load() =>
            new(item.ServerLoadPath, item.LocalLoadPath, null, () => calls += "error ", () => calls += "loaded");

        using (Traffic.Spoil(item.Name, Fault.Answer("no package")))
        {
            var failed = Load();
            WaitUntil(() => failed.Error is not null);
            // A failed loader has its Error set but never counts as done, so code that waits for
            // isDone alone would not notice.
            Assert.False(failed.isDone || File.Exists(item.LocalLoadPath));
        }
        Assert.Null(AssetsManager.GetAsset("Table"));

        var loader = Load();
        WaitUntil(() => loader.isDone);
        // Both loaders append to the same text: one error from the first, one success from the
        // second.
        Assert.Equal(("error loaded", "台面"), (calls, loader.LoadAsset<TextAsset>("top")?.Text));

        var cached = AssetsManager.GetAsset("Table");
        var top = cached?.Get<TextAsset>("top");
        // Bundles are found by name whatever the letter case, and a repeated request returns the
        // cached object.
        Assert.Same(cached, AssetsManager.GetAsset("TABLE"));
        AssetsManager.UnLoadAllAB();
        // Unloading destroys the bundle and empties the cache, but an asset already taken from it
        // lives on.
        Assert.True(top.Exists() && !cached.Exists() && AssetsManager.AssetDic.Count == 0);
    });

    [Fact]
    public void TheVersionCheckAlwaysCallsBack() => Isolated(() =>
    {
        var (lab, _) = Prepare();
        // In turn: no file, no answer, no JSON, a length that is no number, and a name that climbs
        // out of the lab's folder.
        Fault[] faults =
        [
            Fault.Status(404), Fault.Drop, Fault.Answer("<html/>"), Fault.Answer("""{"Assets":[{"Name":"a","FileLengh":"x"}]}"""),
            Fault.Answer("""{"Assets":[{"Name":"../../preferences.json"}]}"""),
        ];
        foreach (var fault in faults)
        {
            using (Traffic.Spoil("VersionConfig", fault))
                Assert.Equal(LabItemState.NoFindVersion, Check(lab));
        }
        // A lab without a key has no version to look for, even though its home address is good.
        Assert.Equal(LabItemState.NoFindVersion, Check(new LabItem("", "", "", "", lab.CZyhome)));

        // A local configuration cut short counts as nothing downloaded, so the lab can be fetched
        // again.
        APIO.WriteText(Path.Combine(LabFolder, AssetConfig.FileName), """{"Platfrom":"Andr""");
        Assert.Equal(LabItemState.Default, Check(lab));
    });

    [Fact]
    public void TheNetworkHintShowsUntilThereIsANetwork() => Isolated(() =>
    {
        var hint = RectTransform.Create("Hint", null).Owner.Add(new Hint_Top_UI { MoveY = -20 });
        var text = RectTransform.Create("Text", hint.Transform).Owner.Add<Text>();
        Network.Probe = _ => false;
        var waiting = hint.Owner.Add<IEnumeratorTool>().StartRoutine(NetworkMeter.ICheckNetworkState());
        Seconds(10);
        // After ten seconds without a network the hint still stands at its MoveY, and the routine
        // is still waiting.
        Assert.Equal(("无网络连接,请重试!", -20, false), (text.Content, hint.RectTransform.AnchoredPosition.Y, waiting.IsDone));

        Network.Probe = _ => true;
        Seconds(4.1f);
        // Once the probe succeeds, the hint moves away to 80 and the routine ends.
        Assert.Equal((80, true), (hint.RectTransform.AnchoredPosition.Y, waiting.IsDone));
    });

    [Fact]
    public void AWebPagesKeyBringsTheSignInState() => Isolated(() =>
    {
        Prepare();
        var panel = RectTransform.Create("Error", null).Owner;
        var error = panel.Add(new ErrorLoadTest { errorinfo = panel.Add<Text>() });
        var fetcher = new SceneObject("Sign-in state").Add<GetDataInfo>();
        Seconds(1);
        // Without a key the component must stay silent.
        Assert.Empty(Traffic.Requests("getUserAndLabkey"));

        (DataInfo.ServerIP, DataInfo.key) = (Platform.Address, Platform.Launcher.Start("student", 7)?.Key ?? "");
        // No call starts this fetch: the component itself notices that the address and key have
        // arrived.
        WaitUntil(() => GetDataInfo.mainJson.loginFalg == 1);
        Assert.Equal(("7", "student", false), (DataInfo.PMid, GetDataInfo.mainJson.user?.loginID, panel.IsActive));

        using (Traffic.Spoil("getUserAndLabkey", Fault.Status(500)))
            Finish(fetcher.getJson());
        // A server error says nothing about the user, so the earlier sign-in stays, and the log
        // must not reveal the key.
        Assert.Equal(1, GetDataInfo.mainJson.loginFalg);
        Assert.False(HasLogged(DataInfo.key));

        Platform.Launcher.ExpireAll();
        Finish(fetcher.getJson());
        // An expired key is a real answer, unlike the error above, so the user is told to start
        // again.
        Assert.Equal(("用户身份过期,请重新点击开始实验!", true), (error.errorinfo?.Content, panel.IsActive));
    });

    /// <summary>Publishes a lab of one package, and makes it the running one, checked but not downloaded.</summary>
    private (LabItem Lab, AssetItem Item) Prepare()
    {
        LabSite.WriteListing(new LabListing("滴定", "化学", "分析", ""));
        APIO.WriteBytesFile(Path.Combine(LabSite.PackageFolder, "table.assetbundle"), Table);
        // The package must be in the folder by now, since the version configuration lists what is
        // there.
        VersionConfiguration.Write(LabSite.PackageFolder);
        SchoolInfoArray.CurrentSchoolInfo.schoolDomain = Platform.Address;
        new SceneObject("Services").Add<Config>().Owner.Add<IEnumeratorTool>();

        var lab = new LabItem("7", "滴定", "", "", LabSite.Home + "/01.html");
        (LabItemControl.LabItemArray, LabItemControl.currentLabItemKey) = (new() { Dic_LabItem = { ["7"] = lab } }, "7");
        // The device has no configuration yet, so this check puts the one package into
        // NeedUpdateAssets, where Single expects it.
        Check(lab);
        return (lab, lab.NeedUpdateAssets.Single());
    }

    private LabItemState? Check(LabItem lab)
    {
        // Stays null if the callback never comes, which then differs from every expected state.
        LabItemState? state = null;
        Finish(AssetsVersion.ICheckUpdate(lab, () => state = lab._LabItemState));
        return state;
    }
}
