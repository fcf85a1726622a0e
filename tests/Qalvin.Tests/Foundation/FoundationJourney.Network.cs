/*
 * Takes a lab from sign-in to unpacked files against a site written to a temporary folder. The
 * test publishes a package folder, points AppDataUrl at the local platform, then repeats a cycle
 * of version check and DownloadLab, changing the published folder between rounds. The lab item
 * carries the state: each check fills its list of assets to fetch, which DownloadLab then works
 * through. SignInAndListLabs gets its records through Ask, so the server address must be set
 * before it runs.
 */
using Qalvin.Authoring.Publishing;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Foundation.Downloads;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Resources;
using Qalvin.Hall.Catalogue;
using Qalvin.Tests.Harness;
using static Qalvin.Hall.Catalogue.LabItem;

namespace Qalvin.Tests.Foundation;

public sealed partial class FoundationJourney : Journey
{
    [Fact]
    public void SignsInDownloadsUpdatesAndUnpacksALab() => Isolated(() =>
    {
        var published = new Site(Path.Combine(TempFolder, "site")).Lab(1042);
        published.WriteListing(new LabListing("酸碱滴定", "化学", "分析化学", ""));
        APIO.WriteBytesFile(Path.Combine(published.PackageFolder, "Audio", "第 1 步.wav"), new byte[400_000]);
        APIO.WriteBytesFile(Path.Combine(published.PackageFolder, "extra.zip"),
            Archives.Of(("a/", ""), ("a/b", "1"), ("c", "2")));
        // Written once both files are in place, so the first check finds two assets to fetch: the
        // wav and the zip.
        VersionConfiguration.Write(published.PackageFolder);
        AppDataUrl.SeverIP = Platform.Address;
        var config = new SceneObject("Config").Add<Config>();

        var lab = SignInAndListLabs().LabItemsOfType2["分析化学"].Single();
        var folder = config.GetLocalLabItemPath(Config.OperatingMode.IO, lab);
        Finish(AssetsVersion.ICheckUpdate(lab));
        Assert.Equal((LabItemState.Default, 2), (lab._LabItemState, lab.NeedUpdateAssets.Count));

        var progress = new List<float>();
        lab.OnDownLoadProgressChange = progress.Add;
        Engine.Routine download;
        // The wav is held halfway while the wait looks for a progress between 0.3 and 0.6. The
        // download can only be finished after the block has released it.
        using (Stall(".wav", halfway: true))
        {
            download = config.StartRoutine(DownloadLab(lab, folder));
            WaitUntilInRealTime(() => lab.DownLoadProgress is > 0.3f and < 0.6f);
        }
        Finish(download);
        // Progress may repeat a value but must not fall back.
        Assert.Equal(progress.Order(), progress);
        Assert.Equal(Archives.FilesIn(published.PackageFolder), Archives.FilesIn(folder));
        Finish(AssetsVersion.ICheckUpdate(lab));
        Assert.Equal(LabItemState.Loaded, lab._LabItemState);

        Directory.Delete(Path.Combine(published.PackageFolder, "Audio"), recursive: true);
        APIO.WriteText(Path.Combine(published.PackageFolder, "ObjStep.txt"), "锥形瓶");
        VersionConfiguration.Write(published.PackageFolder);
        Finish(AssetsVersion.ICheckUpdate(lab));
        // The deleted wav is not fetched and the zip is unchanged, which leaves ObjStep.txt alone
        // in the list.
        Assert.Equal((LabItemState.Update, "ObjStep.txt"), (lab._LabItemState, lab.NeedUpdateAssets.Single().Name));
        Finish(DownloadLab(lab, folder));

        progress.Clear();
        Finish(ZIPTools.IUnpackFiles(folder + "extra.zip", folder, deleOnOver: true, progress.Add));
        // Progress is told before each of the three entries a/, a/b and c, as 0/3, 1/3 and 2/3, so
        // 1 is not reported.
        Assert.Equal([0, 1 / 3f, 2 / 3f], progress);
        Assert.Equal(["Android_VersionConfig.json", "ObjStep.txt", "a/b", "c"], Archives.FilesIn(folder));
    });

    private static IEnumerator DownloadLab(LabItem lab, string folder)
    {
        lab.UpdateLabItemLoadingState();
        foreach (var item in lab.NeedUpdateAssets)
            yield return NetworkingTools.LoadAsset(lab, item, () => Assert.Fail($"{item.Name} did not arrive."));
        // Saved only after the loop, when the assets that it describes have arrived.
        lab.NewAssetConfig?.SaveTo(folder);
        lab.DownLoadEnd();
        AssetsVersion.SelfCheck(folder, lab.NewAssetConfig);
    }

    private LabItemArray SignInAndListLabs()
    {
        SchoolInfoArray.CurrentSchoolInfo = Ask<SchoolInfoArray>(AppDataUrl.Url_GetAllSchoolInfo).schoolInfos.Single();
        // Unescaped, the ampersand would end the password early and this login would succeed.
        Assert.False(Ask<Logininfo>(AppDataUrl.Url_Login("student", PasswordOf("student") + "&x=", "")).code);
        var login = Ask<Logininfo>(AppDataUrl.Url_Login("student", PasswordOf("student"), ""));
        Assert.Equal((true, "李明"), (login.code, login.user?.name));

        var form = new WebForm().Add("userId", login.user?.id).Add("appLoginStatusVerCode", login.appLoginStatusVerCode);
        var list = Ask<LabItemArray>(AppDataUrl.Url_GetAllLabInfo, form);
        list.Init();
        // Ask has logged the login address and reply by now, so this shows that the log withholds
        // both secrets.
        Assert.False(HasLogged(login.appLoginStatusVerCode) || HasLogged(Uri.EscapeDataString(PasswordOf("student"))));
        return list;
    }

    /// <summary>Logs address and reply as a careless script would.</summary>
    private T Ask<T>(string url, WebForm? form = null)
    {
        var reply = "";
        // Finish runs the request to its end, so the callback has set the reply before it is read
        // below.
        Finish(new SendDataToServer(null, request => reply = request.Text, Assert.Fail).UpLoadData(url, form));
        Log.Info($"{url} {reply}");
        Assert.True(Json.TryRead<T>(reply, out var record), reply);
        return record;
    }

    /// <summary>For bytes that arrive while a stall lets simulated time run on.</summary>
    private void WaitUntilInRealTime(Func<bool> condition)
    {
        // Gives up after 600 tries of 50 ms, about 30 seconds of real time.
        for (var tries = 0; tries < 600 && !condition(); tries++)
        {
            System.Threading.SpinWait.SpinUntil(() => false, 50);
            Frames(2);
        }
        Assert.True(condition());
    }
}
