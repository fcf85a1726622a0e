/*
 * Takes a web-started lab from sign-in to the "Main" scene in one chain of routines. DownloadAB
 * waits for the sign-in flag, then ILoadAssets asks for the lab's home, lets the teaching data
 * load, and fetches the font, schematic, panel and scene packages in turn. IGetURL has to come
 * first, because it turns the table's relative addresses into full ones. Fetched packages go into
 * the static assetBundles, where later steps look them up by name or by scene. A required package
 * that is missing stops the loader's routines.
 */
using Qalvin.Assessment.Upload;
using Qalvin.Engine;
using Qalvin.Engine.Data;
using Qalvin.Engine.Net;
using Qalvin.Engine.Packages;
using Qalvin.Foundation.Endpoints;
using Qalvin.Foundation.Panels;
using Qalvin.Foundation.Resources;
using Qalvin.LabEntry.Teaching;

namespace Qalvin.LabEntry.Web;

/// <summary>Loads a lab that a web page started, from the lab's home on the platform.</summary>
public sealed class LoadAssetBundle : PackageLoader
{
    /// <summary>By the packages' own names.</summary>
    public static readonly PackageRegistry assetBundles = [];

    public static LoadAssetBundle? instance;

    /// <summary>The address of the lab's home; empty until the platform has told it.</summary>
    public static string thisFilePath = "";

    /// <param name="ABName">Without the extension.</param>
    public static Package? GetABAssets(string ABName) => assetBundles.Find(ABName + Package.Extension);

    public void DownloadAB() => StartRoutine(ICheckOutLoadWay());

    public IEnumerator ICheckOutLoadWay()
    {
        while (GetDataInfo.mainJson.loginFalg != 1)
            yield return Wait.PhysicsStep;
        Log.Info("GetDataInfo.mainJson.loginFalg: " + GetDataInfo.mainJson.loginFalg);
        StartRoutine(ILoadAssets());
    }

    public IEnumerator ILoadAssets()
    {
        yield return IGetURL();
        if (LoadTeachInfo.instance is { } teaching)
            yield return teaching.ILoadTeachInfo();
        yield return ILoadAssetsOnQalvin();
        yield return IDownloadAB(AddressOf(SceneKey), "正在加载场景资源");
        // The package is found by the scene it holds, so its own name does not matter here.
        yield return Require(assetBundles.Values.FirstOrDefault(package => package.SceneNames.Contains(MainScene)));
        yield return LoadScene();
    }

    /// <summary>The font, which is optional, the schematic and the panels.</summary>
    public IEnumerator ILoadAssetsOnQalvin()
    {
        // A failed font fetch is only logged, since no Require follows it; a missing schematic or
        // panel package ends the load.
        yield return IDownloadAB(AddressOf(FontKey), "正在加载字体资源");
        yield return IDownloadAB(AddressOf(SchematicKey), "正在加载实验简介");
        yield return Require(GetABAssets("testpurpose"), package =>
        {
            UIPanelManager.AddRangeUIObjAssets(package.GetAll<SceneObject>());
            UIPanelManager.Instance?.ShowPanel(UIPanelNameEnum.开始原理图);
        });
        yield return IDownloadAB(AddressOf(InterfaceKey), "正在加载UI资源");
        yield return Require(GetABAssets("testui"), Config.RegisterPanels);
    }

    /// <summary>Asks for the lab's home, once the sign-in state has named the lab.</summary>
    public IEnumerator IGetURL()
    {
        while (DataInfo.PMid.Length == 0)
            yield return Wait.PhysicsStep;
        using var request = WebRequest.Get(WebDataPath.Getlabhome_url);
        Log.Info("获取ab包的接口:" + request.Url);
        yield return request;
        var home = request.Succeeded && Json.TryRead<AssetsBundlePath>(request.Text, out var reply) ? reply : null;
        if (home is not { result: true })
        {
            Log.Info("获取AB路径时出错: " + (home?.msg ?? request.Error));
            Fail("未能找到实验内容，请稍后重试。");
            // Fail takes effect at the next wait, so without this frame control would return to
            // ILoadAssets and the load would go on.
            yield return Wait.Frame;
            yield break;
        }
        // LoadCover polls this field and fetches the picture once it is no longer empty.
        thisFilePath = $"{DataInfo.ServerIP}/{home.labPath}";
        SetAssets_url($"{thisFilePath}/StreamingAssets/{App.PlatformName}");
        Log.Info("项目根路径：" + home.labPath);
    }

    /// <param name="info">Not shown.</param>
    public IEnumerator IDownloadAB(string url, string info)
    {
        yield return Wait.PhysicsStep;
        // The key is the package's own name, not its address, so GetABAssets("testui") depends on
        // how the package names itself.
        yield return Fetch(url, package => assetBundles.Register(package.Name, package));
    }

    protected override void Wake()
    {
        instance = this;
        StartAssets_url();
    }

    protected override void OnDestroy() => Forget(ref instance);
}
