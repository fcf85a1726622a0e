using Qalvin.Authoring.Publishing;
using Qalvin.Desktop;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI.Controls;
using Qalvin.Foundation.Background;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.Foundation.Settings;
using Qalvin.Hall.Catalogue;
using Qalvin.LabEntry;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.Authoring.Rehearsing;

/// <summary>
/// The short way into a packed lab, for tests and recordings: a hall without screens, a signed-in student, and the lab's
/// files copied from the site. From there on the entry is the real one. Start the client without a scene first.
/// </summary>
public static class LabShortcut
{
    private const float Patience = 30;
    private const string Login = "student";

    /// <summary>Returns in the lab's first frames. It can be called again once the lab has been left.</summary>
    /// <param name="password">That of the demo's first student, which the demo's platform makes the same as the login.</param>
    /// <exception cref="InvalidOperationException">The entry failed.</exception>
    public static void EnterLab(this HeadlessRun run, string siteFolder, int id, string password = Login)
    {
        var (lab, hasEntered) = (run.InstallLab(siteFolder, id, password), false);
        LoadLabSceneControl.UploadLab(lab, progressHintOnLoadLab: null, OnEnd: () => hasEntered = true);
        run.RunUntil(() => !LoadLabSceneControl.IsEntering, Patience);
        if (!hasEntered)
            throw new InvalidOperationException($"The lab {id} cannot be entered.");
        run.Frame();
    }

    /// <summary>Everything short of entering: the lab is on the device, and is the current one.</summary>
    public static LabItem InstallLab(this HeadlessRun run, string siteFolder, int id, string password = Login)
    {
        var site = new Site(siteFolder);
        if (LoadLabSceneControl.instance is null)
            OpenBareHall(site);
        if (LogininfoArray.CurrentLogininfo is null)
            SignIn(run, password);

        LabItemControl.currentLabItemKey = $"{id}";
        var lab = LabItemControl.currentLabItem ?? throw new InvalidOperationException($"The platform lists no lab {id}.");
        var folder = Config.instance.GetLocalLabItemPath(Config.OperatingMode.IO, lab);
        lab.NewAssetConfig = new AssetConfig { Assets = CopyFiles(site.Lab(id).PackageFolder, folder) };
        return lab;
    }

    private static void OpenBareHall(Site site)
    {
        var hall = new SceneBuilder(Client.StartScene);
        hall.Add("Services").With(
            new Config(), new IEnumeratorTool(), new EventSystem(), new AssetsManager(), new LabItemControl(),
            new LoadTeachInfo(), new LoadLabSceneControl());
        hall.Open();

        // As an update would have put it on the device: the client takes packages only from their own places.
        var installed = Config.instance.GetLocalAppAssetsPath(Config.OperatingMode.IO) + "testui.assetbundle";
        Directory.CreateDirectory(Path.GetDirectoryName(installed)!);
        File.Copy(Path.Join(site.App.VersionFolder(Client.Version), "testui.assetbundle"), installed, overwrite: true);
        var panels = Package.LoadFile(installed);
        UIPanelManager.AddRangeUIObjAssets(panels?.GetAll<SceneObject>() ?? []);
        Lab.UI.LabUIPanelManager.AddRangeUIObjAssets(panels?.GetAll<SceneObject>() ?? []);
    }

    private static void SignIn(HeadlessRun run, string password)
    {
        SchoolInfoArray.CurrentSchoolInfo = new SchoolInfo { schoolDomain = Deployment.Current.ServerAddress };
        using var request = WebRequest.Get(AppDataUrl.Url_Login(Login, password, ""));
        run.RunUntil(() => request.IsDone, Patience);
        LogininfoArray.CurrentLogininfo = Json.Read<Logininfo>(request.Text);
        LabItemControl.instance.LoadLabItem();
        run.RunUntil(() => LabItemControl.LabItemArray is not null, Patience);
    }

    private static List<AssetItem> CopyFiles(string from, string to)
    {
        Directory.CreateDirectory(to);
        var names = Directory.GetFiles(from).Select(Path.GetFileName).OfType<string>().Order(StringComparer.Ordinal).ToList();
        names.ForEach(name => File.Copy(Path.Join(from, name), Path.Join(to, name), overwrite: true));
        return names.ConvertAll(name => new AssetItem { Name = name });
    }
}
