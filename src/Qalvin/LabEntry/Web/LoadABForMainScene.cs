using System.Globalization;
using Lab.UI;
using Qalvin.Engine;
using Qalvin.Engine.Packages;
using Qalvin.Engine.UI;
using Qalvin.Foundation.Files;
using Qalvin.Foundation.Panels;
using Qalvin.Steps.Hints;

namespace Qalvin.LabEntry.Web;

/// <summary>Two loaders for trying packages out. Neither starts by itself, and neither reads the address table.</summary>
public sealed class LoadABForMainScene : PackageLoader
{
    /// <summary>Among the packaged files.</summary>
    public const string LocalFolder = "LOCAL_TEST";

    public static readonly PackageRegistry assetBundles = [];

    public List<string> DontLoadFile = ["labhotfixdll.assetbundle", "labhotfixpdb.assetbundle", "hotfixscene.assetbundle"];

    /// <summary>Shows <see cref="hint"/> while this component is enabled.</summary>
    public Text? HintLabel;

    [NotSaved] public string hint = "";

    /// <summary>The name is taken exactly; no extension is added.</summary>
    public static Package? GetAssetBundle(string ABName) => assetBundles.Find(ABName);

    /// <summary>Has no effect; a scene may still call it.</summary>
    public void InitOnLOCAL_TEST() { }

    public void LoadLocalFolder() => StartRoutine(ILoadAssetsOnLoacl_Test());

    /// <summary>Gives a lab's scene, opened by itself, its panels. The caller fills the address table first.</summary>
    public IEnumerator ILoadAssets()
    {
        yield return IDownloadAB(AddressOf(FontKey), "正在加载字体资源");
        yield return IDownloadAB(AddressOf(SchematicKey), "正在加载实验简介");
        yield return Require(GetAssetBundle(LoadLabSceneControl.SchematicPackage), OfferPanels);
        yield return IDownloadAB(AddressOf(InterfaceKey), "正在加载UI资源");
        yield return Require(GetAssetBundle(InterfacePackage), OfferPanels);
        UIApplication.Init();
        TishiControl.intance?.TishiUI = UIPanelManager.Instance?.GetPanel(UIPanelNameEnum.Tishi) as TishiUI;
    }

    /// <summary>Loads the packages of <see cref="LocalFolder"/>, and enters the lab scene that one of them holds.</summary>
    public IEnumerator ILoadAssetsOnLoacl_Test()
    {
        Say("<Color=yellow>手机端资源加载中...</Color>");
        var files = APIO.GetFileInfos($"{App.PackagedFolder}/{LocalFolder}") ?? [];
        foreach (var file in files.Where(file => IsWanted(file.Name)))
        {
            yield return Fetch(file.FullName, package =>
            {
                assetBundles.Register(package.Name, package);
                LoadLabSceneControl.AddAssetBundles(package.Name, package);
            });
        }
        yield return Require(
            GetAssetBundle(InterfacePackage), package => LabUIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>()));
        Say("<color=yellow>手机端资源加载完毕...</color>");
        Say("<color=yellow>开始进入场景...</color>");
        var load = Scenes.Load(LoadLabSceneControl.LabScene);
        load.AllowActivation = false;
        while (load.Progress < SceneLoad.Ready)
        {
            Say(string.Create(CultureInfo.InvariantCulture, $"<color=yellow>开始进入场景...{load.Progress}</color>"));
            yield return Wait.Frame;
        }
        load.AllowActivation = true;
    }

    protected override void Update() => HintLabel?.Content = hint;

    protected override void OnDisable() => HintLabel.OrNull()?.Content = "";

    private static void OfferPanels(Package package) => UIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>());

    private static IEnumerator IDownloadAB(string url, string info)
    {
        Log.Info(info);
        return Fetch(url, package => assetBundles.Register(package.Name, package));
    }

    private bool IsWanted(string name) =>
        name.Contains(Package.Extension) && !name.Contains(".meta") && !DontLoadFile.Contains(name);

    private void Say(string status) => Log.Info(hint = status);
}
