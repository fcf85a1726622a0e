using Lab.UI;
using Qalvin.Engine;
using Qalvin.LabEntry.Teaching;
using Qalvin.LabEntry.Web;
using Qalvin.Steps;

namespace Lab;

/// <summary>Loads the packages that come with the program, as their manifest lists them, and enters "Main".</summary>
public sealed partial class LoadLabAssetBundle : PackageLoader
{
    /// <summary>The file of the manifest's package, whose own name is empty.</summary>
    public const string ManifestFile = "WebGL";

    /// <summary>A text with a package's file name on each line.</summary>
    public const string ManifestAsset = "AssetBundleManifest";

    private static string Folder => $"{App.PackagedFolder}/{App.PlatformName}";

    public string GetABPath(string name) => $"{Folder}/{name}";

    public void DownloadAB() => StartRoutine(ILoadAssets());

    public IEnumerator ILoadAssets()
    {
        yield return IDownloadAB(GetABPath(ManifestFile), "加载配制文件");
        yield return Require(GetAssetBundle(""));
        var names = TextTable.Lines(GetAssets<TextAsset>("", ManifestAsset)?.Text ?? "").Where(name => name.Length > 0);
        foreach (var (index, name) in names.Index())
            yield return IDownloadAB(GetABPath(name), $"正在加载资源...{index + 1}");
        yield return Require(
            GetAssetBundle(InterfacePackage), package => LabUIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>()));
        yield return LoadScene();
    }

    public IEnumerator IDownloadAB(string url, string info) => Fetch(
        url, package => AddAssetBundles(package.Name, package), progress => ShowProgress.instance?.UpdateSlider(progress, info));

    protected override void Wake() => SetAssets_url(Folder);
}
